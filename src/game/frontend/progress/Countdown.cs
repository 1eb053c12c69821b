namespace Vantor.Game;

/// <summary>Shows the time left until a moment, or until the next midnight in UTC once that has passed.</summary>
public sealed class Countdown : Component
{
    long shownSeconds = -1;

    public DateTime Until { get; set; }

    public static TimeSpan TimeLeft(DateTime now, DateTime until) => (until >= now ? until : now.Date.AddDays(1)) - now;

    protected override void OnUpdate()
    {
        TimeSpan left = TimeLeft(Services.Clock.UtcNow, Until);
        if ((long)left.TotalSeconds == shownSeconds)
            return;
        shownSeconds = (long)left.TotalSeconds;
        Require<Label>().Text = $"{left.Hours:D2}:{left.Minutes:D2}:{left.Seconds:D2}";
    }
}
