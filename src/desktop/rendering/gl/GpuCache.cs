namespace Vantor.Desktop;

/// <summary>Makes what the graphics card needs for an object when it is first drawn, and frees it after disuse.</summary>
sealed class GpuCache<TKey, TValue>(Func<TKey, TValue> make)
    where TKey : class
    where TValue : IDisposable
{
    const int FramesBetweenSweeps = 600;

    readonly Dictionary<TKey, TValue> entries = new(ReferenceEqualityComparer.Instance);
    readonly HashSet<TKey> used = new(ReferenceEqualityComparer.Instance);
    int frames;

    public TValue this[TKey key]
    {
        get
        {
            used.Add(key);
            return entries.TryGetValue(key, out var value) ? value : entries[key] = make(key);
        }
    }

    public void EndFrame()
    {
        if (++frames % FramesBetweenSweeps != 0)
            return;

        foreach (var (key, value) in entries)
        {
            if (!used.Contains(key) && entries.Remove(key))
                value.Dispose();
        }
        used.Clear();
    }
}
