using Dapper;

namespace Vantor.Server;

/// <summary>Messages wait here until each user of their audience, a user's address or a topic, has received them.</summary>
static class PushMessages
{
    const int MostAtOnce = 50;
    static readonly TimeSpan usualLife = TimeSpan.FromDays(7);

    public static string AddressOf(string userId) => $"user:{userId}";

    public static bool IsTopic(string name) =>
        name.Length is > 0 and <= 40 && name.All(letter => char.IsAsciiLetterOrDigit(letter) || letter == '-');

    public static Task Send(Session session, string audience, PushNotice notice, TimeSpan? life = null)
    {
        session.Announce(audience);
        return session.Execute(
            "insert into push_messages values (@id, @audience, @notice, @Seconds, @expires)",
            new
            {
                id = session.Chance.NewId(),
                audience,
                notice = Json.Write(notice),
                session.Seconds,
                expires = session.Seconds + (long)(life ?? usualLife).TotalSeconds,
            }
        );
    }

    /// <summary>
    /// The oldest few, the rest coming once these are received. What a topic was told before the account existed is
    /// not meant for it.
    /// </summary>
    public static Task<List<(string Id, string Notice)>> Waiting(Session session, Record user, string[] audiences)
    {
        DynamicParameters parameters = new(
            new
            {
                session.Seconds,
                user.Id,
                joined = new DateTimeOffset(user[Json.CreatedAt].AsDate()!.Value).ToUnixTimeSeconds(),
            }
        );
        foreach ((int index, string audience) in audiences.Index())
            parameters.Add($"audience{index}", audience);
        return session.All<(string, string)>(
            $"""
            select id, notice from push_messages
            where audience in ({string.Join(", ", audiences.Index().Select(audience => $"@audience{audience.Index}"))})
                and expires > @Seconds and sent >= @joined
                and not exists (select 1 from push_receipts where message_id = id and user_id = @Id)
            order by sent, id limit {MostAtOnce}
            """,
            parameters
        );
    }

    /// <summary>
    /// The free coins or pies of a message go to the first of the agent's devices that asks, so the agent is paid once.
    /// The claim keeps the key it came under, so that the device that never heard its answer is told so again however
    /// long after, until the claim goes with its message; a message that is gone gives nothing.
    /// </summary>
    /// <returns>
    /// "Claimed", or the empty text when the message gives nothing, was claimed before, or was sent to another user.
    /// </returns>
    public static async Task<JsonNode?> ClaimReward(Session session, Invocation call)
    {
        var claim = new
        {
            messageId = call.Text("message"),
            call.UserId,
            call.Key,
        };
        if (
            await session.First<(string Audience, string Notice)?>(
                "select audience, notice from push_messages where id = @messageId",
                claim
            )
                is not var (audience, notice)
            || !(IsTopic(audience) || audience == AddressOf(call.UserId))
            || Reward.FromPush(Json.Read<PushNotice>(notice).Data) is null
        )
            return "";
        bool isFirst =
            await session.Execute(
                "insert into push_claims values (@messageId, @UserId, @Key) on conflict do nothing",
                claim
            ) > 0;
        return
            isFirst
            || await session.First<string>(
                "select key from push_claims where message_id = @messageId and user_id = @UserId and key = @Key",
                claim
            )
                is not null
            ? "Claimed"
            : "";
    }

    public static Task MarkReceived(Session session, string messageId, string userId) =>
        session.Execute(
            "insert into push_receipts select id, @userId from push_messages where id = @messageId on conflict do nothing",
            new { messageId, userId }
        );
}
