namespace Vantor.Desktop;

/// <summary>Makes what the graphics card needs for an object when it is first drawn, and frees it after disuse.</summary>
sealed class GpuCache<TKey, TValue>(Func<TKey, TValue> make)
    where TKey : class
    where TValue : IDisposable
{
    /// <summary>
    /// A minute: what a race shows again after a stretch out of sight stays, since making it again lengthens the frame
    /// that shows it, while what a finished race leaves behind goes soon enough.
    /// </summary>
    const int FramesBetweenSweeps = 3600;

    readonly Dictionary<TKey, TValue> entries = new(ReferenceEqualityComparer.Instance);
    readonly HashSet<TKey> used = new(ReferenceEqualityComparer.Instance);
    int lastSweep;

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
        // Counted in the game's frames, not in those drawn, so that disuse lasts as long however few of them are shown.
        if (Time.Frame - lastSweep < FramesBetweenSweeps)
            return;

        lastSweep = Time.Frame;

        foreach (var (key, value) in entries)
        {
            if (!used.Contains(key) && entries.Remove(key))
                value.Dispose();
        }
        used.Clear();
    }
}
