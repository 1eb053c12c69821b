namespace Vantor.Game;

// TODO(account): the rest follows with the backend client
public sealed partial class BackendDataManager : Component
{
    public static BackendDataManager Instance { get; } = new();

    // TODO(net): Connection's play scene; use that in place of this
    public static string PlayScene => "";

    public int GetCharacterCardCount(string name) => 0;

    public int GetEquipmentCardCount(string name) => 0;

    public int getMyLeagueIndex() => 0;

    public void SetLevelTutorialCompleted() { }
}
