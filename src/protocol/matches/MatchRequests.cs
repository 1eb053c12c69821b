namespace Vantor.Protocol;

public static class MatchRoutes
{
    public const string Matches = "/v1/matches";

    public static string Tickets(long matchId) => $"{Matches}/{matchId}/tickets";
}

public sealed record NewMatch(string Name, int Size, bool Listed, int Skill);

public sealed record MatchSummary(long Id, string Name, int Players, int Size);

/// <summary>Lets one account into one match, once.</summary>
/// <param name="RelayHost">Null when the relay is on the host that answered.</param>
public sealed record MatchPass(long MatchId, string? RelayHost, int RelayPort, byte[] Ticket);
