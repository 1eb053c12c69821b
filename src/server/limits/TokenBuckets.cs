using System.Collections.Concurrent;

namespace Vantor.Server;

/// <summary>
/// Lets each key spend a burst at once and then a steady rate, on the server's own clock, so that a world on a
/// virtual clock meets the rate its players would.
/// </summary>
sealed class TokenBuckets(TimeProvider clock, double perMinute, double burst)
{
    const int SweepEvery = 4096;

    readonly ConcurrentDictionary<string, Bucket> buckets = new();
    int takes;

    public bool TryTake(string key, double tokens = 1)
    {
        long now = clock.GetTimestamp();
        if (Interlocked.Increment(ref takes) % SweepEvery == 0)
            Sweep(now);
        while (true)
        {
            Bucket bucket = buckets.GetOrAdd(key, _ => new Bucket(burst, now));
            lock (bucket)
            {
                // A sweep took it between the look-up and the lock.
                if (bucket.IsGone)
                    continue;
                bucket.Fill(Refilled(bucket, now), now);
                if (bucket.Tokens < tokens)
                    return false;
                bucket.Tokens -= tokens;
                return true;
            }
        }
    }

    /// <summary>Returns what was taken for something that then did not happen.</summary>
    public void GiveBack(string key, double tokens = 1)
    {
        if (buckets.TryGetValue(key, out Bucket? bucket))
            lock (bucket)
                bucket.Tokens = Math.Min(burst, bucket.Tokens + tokens);
    }

    double Refilled(Bucket bucket, long now) =>
        Math.Min(burst, bucket.Tokens + clock.GetElapsedTime(bucket.FilledAt, now).TotalMinutes * perMinute);

    /// <summary>A full bucket is the same as none, so it goes.</summary>
    void Sweep(long now)
    {
        foreach ((string key, Bucket bucket) in buckets)
            lock (bucket)
                if (Refilled(bucket, now) >= burst)
                {
                    bucket.IsGone = true;
                    buckets.TryRemove(key, out _);
                }
    }

    sealed class Bucket(double tokens, long filledAt)
    {
        public double Tokens = tokens;
        public long FilledAt = filledAt;
        public bool IsGone;

        public void Fill(double tokens, long at) => (Tokens, FilledAt) = (tokens, at);
    }
}
