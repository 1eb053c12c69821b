/*
 * Each key has a lane, whose semaphore limits who runs and whose count covers runners and waiters
 * alike. Enter counts a caller in before it waits, and disposing the turn it returns frees the
 * slot. A lane is dropped once its count reaches zero.
 */
namespace Vantor.Server;

/// <summary>Lets each key run a few things at once, with a short line of others waiting their turn behind them.</summary>
sealed class Turns(int atOnce, int waiting)
{
    readonly Dictionary<string, Lane> lanes = [];

    /// <summary>Null when the key's line is full.</summary>
    public async Task<IDisposable?> Enter(string key, CancellationToken cancellation = default)
    {
        Lane lane;
        lock (lanes)
        {
            lane = lanes.TryGetValue(key, out Lane? open) ? open : lanes[key] = new Lane(atOnce);
            // With atOnce 2 and waiting 3, a sixth caller finds 5 taken and gets null.
            if (lane.Taken >= atOnce + waiting)
                return null;
            lane.Taken++;
        }
        try
        {
            await lane.Running.WaitAsync(cancellation);
        }
        catch
        {
            // A cancelled wait holds no slot, so only the count is undone.
            Leave(key, lane);
            throw;
        }
        return new Turn(() =>
        {
            // Release comes first, since the last to leave disposes the semaphore.
            lane.Running.Release();
            Leave(key, lane);
        });
    }

    void Leave(string key, Lane lane)
    {
        lock (lanes)
            if (--lane.Taken == 0)
            {
                lanes.Remove(key);
                lane.Running.Dispose();
            }
    }

    sealed class Lane(int atOnce)
    {
        public readonly SemaphoreSlim Running = new(atOnce);
        public int Taken;
    }

    sealed class Turn(Action end) : IDisposable
    {
        int isOver;

        public void Dispose()
        {
            // Ending a turn twice would free a slot it no longer holds.
            if (Interlocked.Exchange(ref isOver, 1) == 0)
                end();
        }
    }
}
