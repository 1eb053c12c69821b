namespace Vantor.Server;

/// <summary>The live matches of every server of this world. A row names the relay that carries it.</summary>
static class MatchList
{
    /// <summary>A relay renews its rows well within this time, so those of a dead server drop off the list.</summary>
    public const int LeaseSeconds = 45;
    const int PageSize = 20;

    public static long NewId(Chance chance) => ((long)chance.Between(1, 1 << 20) << 30) + chance.Between(0, 1 << 30);

    /// <summary>
    /// Takes the host's earlier matches off the list, so that one player cannot fill it with lobbies that nobody
    /// hosts. Their races go on, but nobody new gets a ticket for them. A host that others sit with gets no new match.
    /// </summary>
    public static async Task Add(
        Session session,
        long id,
        NewMatch match,
        string hostId,
        RelayAddress relay,
        byte[] key
    )
    {
        // A second device of the host must not end a race that others share; the relay keeps that race going too.
        if (
            await session.First<int>(
                "select count(*) from matches where host_id = @hostId and players > 1",
                new { hostId }
            ) > 0
        )
            throw Refusal.Conflict("This account hosts a match that others sit in.");
        await session.Execute("delete from matches where host_id = @hostId", new { hostId });
        // A public match is listed from the moment it exists: its host may take a while to reach the relay, and
        // those who search meanwhile would otherwise open matches of their own. The relay holds clients who come
        // first until the host is there.
        await session.Execute(
            """
            insert into matches (
                id, relay_id, relay_host, relay_port, ticket_key, name, size, skill, players, listed, expires, host_id,
                is_open
            )
            values (
                @id, @RelayId, @Host, @Port, @key, @Name, @Size, @Skill, 0, @Listed, @expires, @hostId, @Listed
            )
            """,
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
                hostId,
                match.Listed,
            }
        );
        if (match.Listed)
            await UnscoredMatches.Open(session, $"{id}", hostId);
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

    /// <summary>Whether the match is live, hosted by this user, and has a seat left.</summary>
    public static async Task<bool> IsOffered(Session session, long id, string hostId) =>
        await session.First<int>(
            "select count(*) from matches where id = @id and host_id = @hostId and expires > @Seconds and players < size",
            new
            {
                id,
                hostId,
                session.Seconds,
            }
        ) > 0;

    /// <summary>A private match lets in only its host, the friends it invited and the members of the agency it challenged.</summary>
    public static async Task<MatchPass> IssuePass(Session session, long id, string userId, string ownRelayId)
    {
        var (relayId, host, port, key, hostId, isOpen, players, size) = await session.First<(
            string?,
            string,
            int,
            string,
            string,
            bool,
            int,
            int
        )>(
            """
            select relay_id, relay_host, relay_port, ticket_key, host_id, is_open, players, size from matches
            where id = @id and expires > @Seconds
            """,
            new { id, session.Seconds }
        );
        if (relayId is null || !(isOpen || userId == hostId || await IsInvited(session, id, hostId, userId)))
            throw Refusal.Missing("match");
        // The count lags a little behind the relay, which has the last word, but a ticket it would refuse is no use.
        if (userId != hostId && players >= size)
            throw Refusal.Conflict("The match is full.");
        return new MatchPass(
            id,
            relayId == ownRelayId ? null : host,
            port,
            MatchTicket.Issue(id, userId, Convert.FromBase64String(key))
        );
    }

    /// <summary>Anyone may write a call naming any room, so only the host's own calls count.</summary>
    static async Task<bool> IsInvited(Session session, long id, string hostId, string userId)
    {
        Database database = session.Database;
        string room =
            $"{database.Field(ChallengeFields.Room)} = {database.Value("@room")} and {database.Field(ChallengeFields.Sender)} = {database.Value("@host")}";
        var invitee = new
        {
            room = Json.Write(id),
            host = Json.Write(Json.Reference(Classes.User, hostId)),
            receiver = Json.Write(Json.Reference(Classes.User, userId)),
            agency = Json.Write((await session.Get(RecordClass.Users, userId)).Text(UserFields.Agency)),
        };
        return await session.First<int>(
                $"""
                select 1 from invitations
                where {room} and {database.Field(ChallengeFields.Receiver)} = {database.Value("@receiver")}
                union all
                select 1 from challenges
                where {room} and {database.Field(ChallengeFields.Agency)} = {database.Value("@agency")}
                """,
                invitee
            ) == 1;
    }

    public static async Task Apply(Session session, MatchReport report)
    {
        var (hostId, size) = await session.First<(string?, int)>(
            "select host_id, size from matches where id = @Id",
            new { report.Id }
        );
        if (hostId is not null && (report.Closed || report.Players >= size))
            await AgencyChallengeClass.CloseFor(session, report.Id, hostId);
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
        if (report.NewComputer is { } computer)
            await UnscoredMatches.SeatComputer(session, $"{report.Id}", computer);
        if (report.Closed || report.FormerMember is not null)
        {
            if (report.Dropped)
                await UnscoredMatches.Forget(session, $"{report.Id}", report.FormerMember!);
            else
                await UnscoredMatches.Unseat(session, $"{report.Id}", report.FormerMember);
            // One who goes is done with the race, which may be all that its run waited for.
            await RunClass.Settle(session, $"{report.Id}");
        }
    }

    public static Task Renew(Session session, string relayId) =>
        session.Execute(
            "update matches set expires = @expires where relay_id = @relayId",
            new { relayId, expires = Lease(session) }
        );

    /// <summary>
    /// Ends the races that no relay carries any longer, as when the server that carried one went down mid-race, so
    /// that nobody waits for their credit for ever: a match whose lease lapsed a whole lease ago has nobody left in
    /// it, and its run is scored from what reached the world once the reports have had their while. A closed match
    /// is settled here too, until its run is scored.
    /// </summary>
    public static async Task SettleAbandoned(Session session)
    {
        List<string> abandoned = await session.All<string>(
            """
            select id from unscored_matches u where run_id is not null and not exists (
                select 1 from matches m where m.id = cast(u.id as bigint) and m.expires > @lapsed
            )
            """,
            new { lapsed = session.Seconds - LeaseSeconds }
        );
        foreach (string id in abandoned)
        {
            await UnscoredMatches.Unseat(session, id, null);
            await RunClass.Settle(session, id);
        }
    }

    static long Lease(Session session) => session.Seconds + LeaseSeconds;
}

sealed record RelayAddress(string RelayId, string Host, int Port);
