namespace Vantor.Server;

/// <summary>
/// A write that a device sends again because it never heard the answer: under the key that the device gave it, it is
/// answered as it was the first time, and changes nothing more. Keys are kept as long as devices are told they are,
/// for each user apart, and only the newest few of each user, since each holds an answer of up to a record's size: the
/// game sends one write at a time and repeats only its latest.
/// </summary>
static class Repeats
{
    /// <summary>
    /// The first answer to a write sent again, looked up before the write spends any allowance: a repeat costs nothing
    /// more than the first time did.
    /// </summary>
    public static async Task<(bool IsRepeat, JsonNode? Answer)> Earlier(Database database, Call call) =>
        KeyOf(call) is { } key
            ? await database.Read(async session => Parsed(await AnswerTo(session, call.UserId, key)))
            : (false, null);

    /// <summary>Runs the write in the session unless its key has been seen; the answer is the first one either way.</summary>
    /// <param name="kept">How many of the user's newest keys are kept.</param>
    public static async Task<JsonNode?> Once(Session session, Call call, int kept, Func<Task<JsonNode?>> write)
    {
        if (KeyOf(call) is not { } key)
            return await write();
        if (Parsed(await AnswerTo(session, call.UserId, key)) is (true, var answer))
            return answer;

        JsonNode? result = await write();
        await session.Execute(
            "insert into repeats values (@UserId, @key, @answer, @expires)",
            new
            {
                call.UserId,
                key,
                answer = result?.ToJsonString() ?? "null",
                expires = session.Seconds + (long)Vantor.Protocol.Once.KeptFor.TotalSeconds,
            }
        );
        await session.Execute(
            """
            delete from repeats where user_id = @UserId and key not in
                (select key from repeats where user_id = @UserId order by expires desc, key limit @kept)
            """,
            new { call.UserId, kept }
        );
        return result;
    }

    public static string? KeyOf(Call call)
    {
        string key = call.Context.Request.Headers[Vantor.Protocol.Once.Header].ToString();
        if (key.Length == 0 || call.UserId.Length == 0)
            return null;
        return key.Length <= Vantor.Protocol.Once.LongestKey
            ? key
            : throw Refusal.Malformed("The request's key is too long.");
    }

    static Task<string?> AnswerTo(Session session, string userId, string key) =>
        session.First<string>("select answer from repeats where user_id = @userId and key = @key", new { userId, key });

    static (bool, JsonNode?) Parsed(string? answer) => answer is null ? (false, null) : (true, JsonNode.Parse(answer));
}
