namespace Vantor.Server;

/// <summary>
/// A write that a device sends again because it never heard the answer: under the key that the device gave it, it is
/// answered as it was the first time, and changes nothing more. Keys are kept for a day, for each user apart, and only
/// the newest few of each user, since each holds an answer of up to a record's size: the game sends one write at a
/// time and repeats only its latest.
/// </summary>
static class Repeats
{
    /// <summary>Runs the write in the session unless its key has been seen; the answer is the first one either way.</summary>
    /// <param name="kept">How many of the user's newest keys are kept.</param>
    public static async Task<JsonNode?> Once(Session session, Call call, int kept, Func<Task<JsonNode?>> write)
    {
        string key = call.Context.Request.Headers[Vantor.Protocol.Once.Header].ToString();
        if (key.Length == 0 || call.UserId.Length == 0)
            return await write();
        if (key.Length > Vantor.Protocol.Once.LongestKey)
            throw Refusal.Malformed("The request's key is too long.");

        var seen = new { call.UserId, key };
        if (
            await session.First<string>("select answer from repeats where user_id = @UserId and key = @key", seen) is
            { } answer
        )
            return JsonNode.Parse(answer);

        JsonNode? result = await write();
        await session.Execute(
            "insert into repeats values (@UserId, @key, @answer, @expires)",
            new
            {
                call.UserId,
                key,
                answer = result?.ToJsonString() ?? "null",
                expires = session.Seconds + Session.SecondsPerDay,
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
}
