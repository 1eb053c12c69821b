namespace Vantor.Server;

/// <summary>
/// A write that a device sends again because it never heard the answer: under the key that the device gave it, it is
/// answered as it was the first time, and changes nothing more. Keys are kept for a day, for each user apart.
/// </summary>
static class Repeats
{
    /// <summary>Runs the write in the session unless its key has been seen; the answer is the first one either way.</summary>
    public static async Task<JsonNode?> Once(Session session, Call call, Func<Task<JsonNode?>> write)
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
        return result;
    }
}
