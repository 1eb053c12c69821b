namespace Vantor.Server;

/// <summary>The public matches whose run has not come in yet, and who was in them. Only these move trophies.</summary>
static class UnscoredMatches
{
    public static Task Open(Session session, string matchId, string hostId) =>
        session.Execute(
            "insert into unscored_matches values (@matchId, @hostId, @expires)",
            new
            {
                matchId,
                hostId,
                expires = session.Seconds + Session.SecondsPerDay,
            }
        );

    /// <summary>Does nothing for a private match.</summary>
    public static Task Join(Session session, string matchId, string userId) =>
        session.Execute(
            "insert into unscored_guests select id, @userId from unscored_matches where id = @matchId on conflict do nothing",
            new { matchId, userId }
        );

    /// <summary>The host and the guests, once. Null unless this user hosted such a match.</summary>
    public static async Task<List<string>?> Take(Session session, string matchId, string hostId)
    {
        var match = new { matchId, hostId };
        List<string> guests = await session.All<string>(
            "select user_id from unscored_guests where match_id = @matchId",
            match
        );
        return
            await session.Execute("delete from unscored_matches where id = @matchId and host_id = @hostId", match) > 0
            ? [hostId, .. guests]
            : null;
    }
}
