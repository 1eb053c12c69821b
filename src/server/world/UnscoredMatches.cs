namespace Vantor.Server;

/// <summary>
/// The public matches whose run has not come in yet, and when the relay carried each of their players. Only these
/// move trophies, and an account is carried in one of them at a time.
/// </summary>
static class UnscoredMatches
{
    /// <summary>A host's earlier matches can no longer be scored.</summary>
    public static async Task Open(Session session, string matchId, string hostId)
    {
        await session.Execute("delete from unscored_matches where host_id = @hostId", new { hostId });
        await session.Execute(
            "insert into unscored_matches values (@matchId, @hostId, @expires)",
            new
            {
                matchId,
                hostId,
                expires = session.Seconds + Session.SecondsPerDay,
            }
        );
    }

    /// <summary>Ends the account's seats in every other match. A seat that was left is not taken again.</summary>
    public static async Task Seat(Session session, string matchId, string userId)
    {
        var seat = new
        {
            matchId,
            userId,
            now = session.Milliseconds,
        };
        await session.Execute(
            "update match_seats set left_at = @now where user_id = @userId and left_at is null and match_id <> @matchId",
            seat
        );
        await session.Execute(
            "insert into match_seats select id, @userId, @now, null from unscored_matches where id = @matchId on conflict do nothing",
            seat
        );
    }

    /// <summary>Null for every seat of the match, as when it closes.</summary>
    public static Task Unseat(Session session, string matchId, string? userId) =>
        session.Execute(
            $"update match_seats set left_at = @now where match_id = @matchId and left_at is null {(userId is null ? "" : "and user_id = @userId")}",
            new
            {
                matchId,
                userId,
                now = session.Milliseconds,
            }
        );

    /// <summary>The seats of the match, once. Null unless this user hosts such a match.</summary>
    public static async Task<Dictionary<string, Carriage>?> Take(Session session, string matchId, string hostId)
    {
        var match = new { matchId, hostId };
        List<(string User, long Joined, long? Left)> seats = await session.All<(string, long, long?)>(
            "select user_id, joined, left_at from match_seats where match_id = @matchId",
            match
        );
        return
            await session.Execute("delete from unscored_matches where id = @matchId and host_id = @hostId", match) > 0
            ? seats.ToDictionary(seat => seat.User, seat => new Carriage(seat.Joined, seat.Left))
            : null;
    }

    /// <summary>In milliseconds since 1970; no end while the player is still there.</summary>
    public readonly record struct Carriage(long Joined, long? Left);
}
