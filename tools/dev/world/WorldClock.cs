namespace Vantor.Dev;

/// <summary>
/// A world's virtual time. Reading it runs nothing: its timers fire only inside <see cref="Advance"/>, on the thread
/// that steps the world, so no callback of a game meets a frame of it or runs on one of the server's threads.
/// </summary>
public sealed class WorldClock(DateTimeOffset start) : TimeProvider
{
    readonly Lock guard = new();
    readonly List<WorldTimer> timers = [];
    DateTimeOffset now = start;
    long created;

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;
    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override DateTimeOffset GetUtcNow()
    {
        lock (guard)
            return now;
    }

    public override long GetTimestamp() => GetUtcNow().UtcTicks;

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period) =>
        CreateTimer(callback, state, dueTime, period, owner: null);

    /// <summary>A view of this clock whose timers all stop with <see cref="StopTimersOf"/>.</summary>
    /// <param name="ahead">How far the owner's own reading of the date runs ahead of the world's; its timers keep time.</param>
    public TimeProvider For(object owner, Func<TimeSpan>? ahead = null) => new OwnedView(this, owner, ahead);

    /// <summary>Ends the timers made through <see cref="For"/> with this owner, as the end of its process would.</summary>
    public void StopTimersOf(object owner)
    {
        lock (guard)
            timers.RemoveAll(timer => timer.Owner == owner);
    }

    /// <summary>Moves time on, firing each timer that falls due at its own moment, in order.</summary>
    public void Advance(TimeSpan delta)
    {
        DateTimeOffset end;
        lock (guard)
            end = now + delta;
        while (NextDue(end) is { } timer)
            timer.Callback(timer.State);
        lock (guard)
            now = end;
    }

    WorldTimer? NextDue(DateTimeOffset end)
    {
        lock (guard)
        {
            WorldTimer? next = null;
            foreach (WorldTimer timer in timers)
                if (
                    timer.Due <= end
                    && (next is null || (timer.Due, timer.Order).CompareTo((next.Due, next.Order)) < 0)
                )
                    next = timer;
            if (next is null)
                return null;

            now = next.Due;
            if (next.Period is { } period)
                next.Due += period;
            else
                timers.Remove(next);
            return next;
        }
    }

    ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period, object? owner)
    {
        WorldTimer timer = new(this, callback, state, owner);
        timer.Change(dueTime, period);
        return timer;
    }

    sealed class OwnedView(WorldClock clock, object owner, Func<TimeSpan>? ahead) : TimeProvider
    {
        public override TimeZoneInfo LocalTimeZone => clock.LocalTimeZone;
        public override long TimestampFrequency => clock.TimestampFrequency;

        public override DateTimeOffset GetUtcNow() => clock.GetUtcNow() + (ahead?.Invoke() ?? TimeSpan.Zero);

        public override long GetTimestamp() => clock.GetTimestamp();

        public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period) =>
            clock.CreateTimer(callback, state, dueTime, period, owner);
    }

    sealed class WorldTimer(WorldClock clock, TimerCallback callback, object? state, object? owner) : ITimer
    {
        public TimerCallback Callback => callback;
        public object? State => state;
        public object? Owner => owner;
        public long Order { get; } = Interlocked.Increment(ref clock.created);
        public DateTimeOffset Due { get; set; }
        public TimeSpan? Period { get; private set; }

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            lock (clock.guard)
            {
                clock.timers.Remove(this);
                if (dueTime == Timeout.InfiniteTimeSpan)
                    return true;

                // As with the system's timers, a period of zero or infinity fires once.
                (Due, Period) = (clock.now + dueTime, period > TimeSpan.Zero ? period : null);
                clock.timers.Add(this);
                return true;
            }
        }

        public void Dispose()
        {
            lock (clock.guard)
                clock.timers.Remove(this);
        }

        public ValueTask DisposeAsync()
        {
            Dispose();
            return ValueTask.CompletedTask;
        }
    }
}
