namespace Vantor.Server;

sealed class AnalyticsRoutes(Database database, AttemptLimits limits) : IRoutes
{
    const int LargestBatch = 200;

    public void Map(Api api) => api.Map("POST", "/v1/analytics", Store);

    async Task Store(Call call)
    {
        IReadOnlyList<AnalyticsEvent> events = (await call.Body<AnalyticsRequest>()).Events;
        if (events.Count > LargestBatch)
            throw Refusal.Malformed($"A batch has at most {LargestBatch} events.");
        limits.CountEvents(call, events.Count);

        var rows = events
            .Select(sent => new
            {
                call.UserId,
                name = FieldType.Word.Check("name", sent.Name).AsText(),
                at = (long)(sent.At.ToUniversalTime() - DateTime.UnixEpoch).TotalSeconds,
                parameters = Json.Write(sent.Parameters),
            })
            .ToList();
        await database.Write(session =>
            session.Execute(
                $"insert into analytics (user_id, name, at, parameters, received) values (@UserId, @name, @at, @parameters, {session.Seconds})",
                rows
            )
        );
    }
}
