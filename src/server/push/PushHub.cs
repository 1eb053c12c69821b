/*
 * Finds the open push streams to wake when the database announces an audience. Each listener is
 * held in two indexes, by audience and by user, which change together under one lock. Add and
 * Remove must be paired for each stream: ending a stream only cancels its token, and it stays in
 * both indexes until Remove.
 */
namespace Vantor.Server;

/// <summary>The push streams that are open on this server.</summary>
sealed class PushHub
{
    readonly Dictionary<string, HashSet<PushListener>> byAudience = [];
    readonly Dictionary<string, List<PushListener>> byUser = [];
    readonly Lock gate = new();
    readonly int mostPerUser;

    public PushHub(Database database, ServerOptions options)
    {
        mostPerUser = options.PushStreamsPerUser;
        // Of returns a copy, so the listeners are woken after the lock is released.
        database.Announced += audience => Of(audience).ForEach(listener => listener.Wake(audience));
    }

    public bool IsDelivering
    {
        get
        {
            lock (gate)
                foreach (List<PushListener> streams in byUser.Values)
                foreach (PushListener listener in streams)
                    if (listener.IsDelivering)
                        return true;
            return false;
        }
    }

    /// <summary>Null means every listener.</summary>
    public List<PushListener> Of(string? audience)
    {
        lock (gate)
            return audience is null
                ? [.. byUser.Values.SelectMany(streams => streams)]
                : [.. byAudience.GetValueOrDefault(audience) ?? []];
    }

    /// <summary>Ends the user's oldest streams beyond the few that a user may hold.</summary>
    public void Add(PushListener listener)
    {
        lock (gate)
        {
            foreach (string audience in listener.Audiences)
                if (!byAudience.TryAdd(audience, [listener]))
                    byAudience[audience].Add(listener);
            List<PushListener> streams = byUser.TryGetValue(listener.UserId, out var held)
                ? held
                : byUser[listener.UserId] = [];
            streams.Add(listener);
            // Streams already ending do not count. The list runs from oldest to newest: with a
            // limit of 3 and 4 open, Take(1) ends the first; with 2 open, Take(-1) takes none.
            List<PushListener> open = [.. streams.Where(stream => !stream.Ending.IsCancellationRequested)];
            foreach (PushListener oldest in open.Take(open.Count - mostPerUser))
                oldest.End();
        }
    }

    public void Remove(PushListener listener)
    {
        lock (gate)
        {
            // The listener must have been added, since a missing entry throws. Empty entries go,
            // so that the indexes do not grow with users long gone.
            foreach (string audience in listener.Audiences)
                if (byAudience[audience].Remove(listener) && byAudience[audience].Count == 0)
                    byAudience.Remove(audience);
            if (byUser[listener.UserId].Remove(listener) && byUser[listener.UserId].Count == 0)
                byUser.Remove(listener.UserId);
        }
    }
}
