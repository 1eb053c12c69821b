namespace Vantor.Online;

/// <summary>
/// Sends events in batches. Those from before signing in wait for it, as many as one batch holds; a batch that fails
/// is not sent again.
/// </summary>
sealed class AnalyticsClient(ServerLink server) : IAnalytics
{
    const int LargestBatch = 200;
    const int TicksPerBatch = 30;

    readonly List<AnalyticsEvent> waiting = [];
    int ticks;
    int dropped;

    public void Send(string name, IEnumerable<(string Name, object Value)> parameters)
    {
        if (waiting.Count >= LargestBatch)
        {
            // One line for each run of losses, so that a long wait for the server does not fill the log too.
            if (dropped++ == 0)
                Log.Warning($"{LargestBatch} analytics events are waiting for the server; later ones are dropped.");
            return;
        }

        JsonObject values = [];
        foreach ((string key, object value) in parameters)
            values[key] = Convert.ToString(value, CultureInfo.InvariantCulture);
        waiting.Add(new AnalyticsEvent(name, Services.Clock.UtcNow, values));
    }

    public void Tick()
    {
        if (++ticks % TicksPerBatch == 0 || waiting.Count > LargestBatch / 2)
            SendBatch();
    }

    public Task SendBatch()
    {
        if (waiting.Count == 0 || server.Token is null)
            return Task.CompletedTask;

        AnalyticsRequest batch = new([.. waiting]);
        waiting.Clear();
        if (dropped > 0)
            Log.Warning($"{dropped} analytics events were dropped while the server could not be reached.");
        dropped = 0;
        return server.Send(HttpMethod.Post, "v1/analytics", batch);
    }
}
