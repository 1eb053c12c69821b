/*
 * Takes batches of analytics events and stores them with the sender's id. Every check and limit
 * comes before the write, and the rows go into one transaction, so a batch is stored whole or not
 * at all.
 */
using System.Text;

namespace Vantor.Server;

sealed class AnalyticsRoutes(Database database, AttemptLimits limits, StoredBytes stored) : IRoutes
{
    const int LargestBatch = 200;
    const int LargestParameters = 2 * 1024;

    public void Map(Api api) => api.Map("POST", "/v1/analytics", Store);

    async Task Store(Call call)
    {
        IReadOnlyList<AnalyticsEvent> events = (await call.Body<AnalyticsRequest>()).Events;
        if (events.Count > LargestBatch)
            throw Refusal.Malformed($"A batch has at most {LargestBatch} events.");
        limits.CountEvents(call, events.Count);

        // The sender's time is stored as whole seconds since 1970 in UTC, beside the server's own
        // time of receipt.
        var rows = events
            .Select(sent => new
            {
                call.UserId,
                name = FieldType.Word.Check("name", sent.Name).AsText(),
                at = (long)(sent.At.ToUniversalTime() - DateTime.UnixEpoch).TotalSeconds,
                parameters = Json.Write(sent.Parameters),
            })
            .ToList();
        // Counted in UTF-8 bytes, not characters: an é written as itself takes two.
        if (rows.Any(row => Encoding.UTF8.GetByteCount(row.parameters) > LargestParameters))
            throw Refusal.Malformed($"An event's parameters take at most {LargestParameters} bytes.");
        stored.Count(call, rows.Sum(row => Encoding.UTF8.GetByteCount(row.parameters) + row.name!.Length));
        // Given a list, Dapper runs the insert once for each row, and not at all for an empty one.
        await database.Write(session =>
            session.Execute(
                $"insert into analytics (user_id, name, at, parameters, received) values (@UserId, @name, @at, @parameters, {session.Seconds})",
                rows
            )
        );
    }
}
