namespace Vantor.Server;

/// <summary>
/// The prize that each computer runner whom the relay carried in a public match may be sent by the match's host, once.
/// A runner's prize is sent as it finishes, which may be after the match was scored and its seats let go.
/// </summary>
static class ComputerPrizes
{
    /// <summary>Well beyond the longest race, and the wait of a send that stalled.</summary>
    const int SecondsToSend = 60 * 60;

    /// <summary>Offers a prize for the match's seat of the computer runner, if the relay carried it there.</summary>
    public static Task Offer(Session session, string matchId, string userId) =>
        session.Execute(
            """
            insert into computer_prizes (match_id, user_id, host_id, awarded, expires)
            select s.match_id, s.user_id, m.host_id, false, @expires
            from match_seats s join unscored_matches m on m.id = s.match_id
            where s.match_id = @matchId and s.user_id = @userId
            on conflict (match_id, user_id) do nothing
            """,
            new
            {
                matchId,
                userId,
                expires = session.Seconds + SecondsToSend,
            }
        );

    /// <summary>Takes the host's oldest unsent prize for the computer runner. False if none is left.</summary>
    public static async Task<bool> Take(Session session, string hostId, string userId) =>
        await session.Execute(
            """
            update computer_prizes set awarded = true
            where user_id = @userId and not awarded and match_id = (
                select match_id from computer_prizes
                where host_id = @hostId and user_id = @userId and not awarded and expires > @Seconds
                order by expires limit 1
            )
            """,
            new
            {
                hostId,
                userId,
                session.Seconds,
            }
        ) > 0;
}
