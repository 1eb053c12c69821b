namespace Vantor.Platform;

public sealed record ListedMatch(long Id, string Name, int Players, int Size);

/// <summary>The match list and the relay.</summary>
public interface IMatchService
{
    /// <summary>The first page of public matches, those nearest to a skill first.</summary>
    Operation<IReadOnlyList<ListedMatch>> List(int skill);

    /// <summary>Opens a match with this device as its host. It ends when the link is disposed.</summary>
    Operation<IMatchLink> Create(string name, int size, bool listed, int skill);

    Operation<IMatchLink> Join(long matchId);
}
