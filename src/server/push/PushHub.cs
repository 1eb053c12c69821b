namespace Vantor.Server;

/// <summary>The push streams that are open on this server.</summary>
sealed class PushHub
{
    readonly Dictionary<string, HashSet<PushListener>> byAudience = [];
    readonly Lock gate = new();

    public PushHub(Database database) =>
        database.Announced += audience => Of(audience).ForEach(listener => listener.Wake());

    public bool IsDelivering
    {
        get
        {
            lock (gate)
                foreach (HashSet<PushListener> group in byAudience.Values)
                foreach (PushListener listener in group)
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
                ? [.. byAudience.Values.SelectMany(group => group).Distinct()]
                : [.. byAudience.GetValueOrDefault(audience) ?? []];
    }

    public void Add(PushListener listener)
    {
        lock (gate)
            foreach (string audience in listener.Audiences)
                if (!byAudience.TryAdd(audience, [listener]))
                    byAudience[audience].Add(listener);
    }

    public void Remove(PushListener listener)
    {
        lock (gate)
            foreach (string audience in listener.Audiences)
                if (byAudience[audience].Remove(listener) && byAudience[audience].Count == 0)
                    byAudience.Remove(audience);
    }
}
