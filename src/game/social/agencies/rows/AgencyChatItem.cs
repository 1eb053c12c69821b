namespace Vantor.Game;

/// <summary>One row of an agency's chat. Other players wrote its record, which may therefore hold anything.</summary>
public abstract class AgencyChatItem : Component
{
    public static bool IsMine(BackendRecord entry) => entry.Reference(ChatFields.Poster)?.Id == Backend.GetPlayerId();

    public abstract void Show(BackendRecord entry);

    protected static string PosterOf(BackendRecord entry) => entry.Reference(ChatFields.Poster)?.Username ?? "";
}
