namespace Vantor.Platform;

/// <summary>The clocks of the running frame, in seconds.</summary>
public static class Time
{
    public const float FixedDelta = 0.02f;
    public const float LongestFrame = 0.1f;

    static double now;
    static double realNow;

    /// <summary>How fast game time runs; 0 stops it, but not input or real-time waits.</summary>
    public static float Scale { get; set; } = 1;

    /// <summary>This frame's length in game time.</summary>
    public static float Delta { get; private set; }

    /// <summary>This frame's length whatever the time scale.</summary>
    public static float UnscaledDelta { get; private set; }

    /// <summary>Game time since the start.</summary>
    public static float Now => (float)now;

    /// <summary>Real time since the start, neither scaled nor capped.</summary>
    public static float RealNow => (float)realNow;

    /// <summary>
    /// Real time since a moment of <see cref="RealMoment"/>, as fine after days of running as in the first minute,
    /// when a float of the time since the start has long lost its fractions.
    /// </summary>
    public static float RealSince(double moment) => (float)(realNow - moment);

    /// <summary>The present, for <see cref="RealSince"/>.</summary>
    public static double RealMoment => realNow;

    /// <summary>Game time since the start, as fine after days of running as in the first minute.</summary>
    public static double GameMoment => now;

    public static int Frame { get; private set; }

    internal static void Advance(float seconds)
    {
        UnscaledDelta = MathF.Min(seconds, LongestFrame);
        Delta = UnscaledDelta * Scale;
        now += Delta;
        realNow += seconds;
        Frame++;
    }
}
