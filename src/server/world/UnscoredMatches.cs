namespace Vantor.Server;

/// <summary>
/// The public matches whose run has not been scored yet, and when the relay carried each of their players and
/// computer runners. Only these move trophies, and a player's account is carried in one of them at a time.
/// </summary>
static class UnscoredMatches
{
    /// <summary>A host's earlier matches can no longer be scored.</summary>
    public static async Task Open(Session session, string matchId, string hostId)
    {
        await session.Execute("delete from unscored_matches where host_id = @hostId", new { hostId });
        await session.Execute(
            "insert into unscored_matches (id, host_id, expires) values (@matchId, @hostId, @expires)",
            new
            {
                matchId,
                hostId,
                expires = session.Seconds + Session.SecondsPerDay,
            }
        );
    }

    /// <summary>
    /// Ends the account's seats in every other match. A seat taken again in the same match is carried again, from
    /// when it was first taken.
    /// </summary>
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
            """
            insert into match_seats select id, @userId, @now, null from unscored_matches where id = @matchId
            on conflict (match_id, user_id) do update set left_at = null
            """,
            seat
        );
    }

    /// <summary>
    /// A computer runner whom the relay carries in the match from now, if its user is one of the server's, and who may
    /// then be sent its prize. One such user may race in many matches at once.
    /// </summary>
    public static async Task SeatComputer(Session session, string matchId, string userId)
    {
        Database database = session.Database;
        await session.Execute(
            $"""
            insert into match_seats select id, @userId, @now, null from unscored_matches
            where id = @matchId and exists (
                select 1 from users where id = @userId and {database.Field(UserFields.IsAI)} = {database.Value(
                "@computer"
            )}
            )
            on conflict (match_id, user_id) do nothing
            """,
            new
            {
                matchId,
                userId,
                now = session.Milliseconds,
                computer = Json.Write(true),
            }
        );
        await ComputerPrizes.Offer(session, matchId, userId);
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

    /// <summary>
    /// A player whom the host put out is no longer carried in the match at all: the host's word alone must not make it
    /// lose, so it is scored neither for nor against anyone there.
    /// </summary>
    public static Task Forget(Session session, string matchId, string userId) =>
        session.Execute(
            "delete from match_seats where match_id = @matchId and user_id = @userId",
            new { matchId, userId }
        );

    /// <summary>Makes the run the one that scores the match, if the match is its host's and has none yet.</summary>
    public static Task Link(Session session, string matchId, string hostId, string runId) =>
        session.Execute(
            "update unscored_matches set run_id = @runId where id = @matchId and host_id = @hostId and run_id is null",
            new
            {
                matchId,
                hostId,
                runId,
            }
        );

    public static async Task<bool> IsUnscored(Session session, string matchId) =>
        await session.First<int>("select count(*) from unscored_matches where id = @matchId", new { matchId }) > 0;

    /// <summary>The run that scores the match, while it has not been scored.</summary>
    public static Task<string?> RunOf(Session session, string matchId) =>
        session.First<string?>("select run_id from unscored_matches where id = @matchId", new { matchId });

    /// <summary>The seats of the match. Null unless this user hosts the match and it is still unscored.</summary>
    public static async Task<Dictionary<string, Carriage>?> Seats(Session session, string matchId, string hostId)
    {
        var match = new { matchId, hostId };
        if (
            await session.First<int>(
                "select count(*) from unscored_matches where id = @matchId and host_id = @hostId",
                match
            ) == 0
        )
            return null;
        List<(string User, long Joined, long? Left)> seats = await session.All<(string, long, long?)>(
            "select user_id, joined, left_at from match_seats where match_id = @matchId",
            match
        );
        return seats.ToDictionary(seat => seat.User, seat => new Carriage(seat.Joined, seat.Left));
    }

    /// <summary>Ends the match's scoring. False if it had ended already.</summary>
    public static async Task<bool> Take(Session session, string matchId, string hostId) =>
        await session.Execute(
            "delete from unscored_matches where id = @matchId and host_id = @hostId",
            new { matchId, hostId }
        ) > 0;

    /// <summary>In milliseconds since 1970; no end while the player is still there.</summary>
    public readonly record struct Carriage(long Joined, long? Left);
}
