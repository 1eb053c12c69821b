namespace Vantor.Server;

/// <summary>The live matches of every server of this world. A row names the relay that carries it.</summary>
static class MatchList
{
    /// <summary>A relay renews its rows well within this time, so those of a dead server drop off the list.</summary>
    public const int LeaseSeconds = 45;
    const int PageSize = 20;

    public static async Task<long> Add(Session session, NewMatch match, string hostId, RelayAddress relay, byte[] key)
    {
        long id = ((long)session.Chance.Between(1, 1 << 20) << 30) + session.Chance.Between(0, 1 << 30);
        await session.Execute(
            "insert into matches values (@id, @RelayId, @Host, @Port, @key, @Name, @Size, @Skill, 0, false, @expires)",
            new
            {
                id,
                relay.RelayId,
                relay.Host,
                relay.Port,
                key = Convert.ToBase64String(key),
                match.Name,
                match.Size,
                match.Skill,
                expires = Lease(session),
            }
        );
        if (match.Listed)
            await UnscoredMatches.Open(session, $"{id}", hostId);
        return id;
    }

    public static async Task<IEnumerable<MatchSummary>> Open(Session session, long skill) =>
        (
            await session.All<(long Id, string Name, int Players, int Size)>(
                $"""
                select id, name, players, size from matches where listed and expires > @Seconds and players < size
                order by abs(skill - @skill), id limit {PageSize}
                """,
                new { session.Seconds, skill }
            )
        ).Select(row => new MatchSummary(row.Id, row.Name, row.Players, row.Size));

    public static async Task<MatchPass> IssuePass(Session session, long id, string userId, string ownRelayId)
    {
        var (relayId, host, port, key) = await session.First<(string?, string, int, string)>(
            "select relay_id, relay_host, relay_port, ticket_key from matches where id = @id and expires > @Seconds",
            new { id, session.Seconds }
        );
        return relayId is null
            ? throw Refusal.Missing("match")
            : new MatchPass(
                id,
                relayId == ownRelayId ? null : host,
                port,
                MatchTicket.Issue(id, userId, Convert.FromBase64String(key))
            );
    }

    public static async Task Apply(Session session, MatchReport report)
    {
        await session.Execute(
            report.Closed
                ? "delete from matches where id = @Id"
                : "update matches set players = @Players, listed = @Listed where id = @Id",
            new
            {
                report.Id,
                report.Players,
                report.Listed,
            }
        );
        if (report.NewMember is { } newcomer)
            await UnscoredMatches.Seat(session, $"{report.Id}", newcomer);
        if (report.Closed || report.FormerMember is not null)
            await UnscoredMatches.Unseat(session, $"{report.Id}", report.FormerMember);
    }

    public static Task Renew(Session session, string relayId) =>
        session.Execute(
            "update matches set expires = @expires where relay_id = @relayId",
            new { relayId, expires = Lease(session) }
        );

    static long Lease(Session session) => session.Seconds + LeaseSeconds;
}

sealed record RelayAddress(string RelayId, string Host, int Port);
