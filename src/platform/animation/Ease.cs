namespace Vantor.Platform;

public enum Ease
{
    /// <summary>Starts fast and settles.</summary>
    Out,
    Linear,
    InOut,
    OutBounce,
    InOutBounce,
}

public static class Easing
{
    /// <summary>How far along a change is when a share of its time, from 0 to 1, has passed.</summary>
    public static float At(this Ease ease, float t) =>
        ease switch
        {
            Ease.Out => 1 - (1 - t) * (1 - t) * (1 - t),
            Ease.InOut => t < 0.5f ? 2 * t * t : 1 - 2 * (1 - t) * (1 - t),
            Ease.OutBounce => Bounce(t),
            Ease.InOutBounce => t < 0.5f ? (1 - Bounce(1 - 2 * t)) / 2 : (1 + Bounce(2 * t - 1)) / 2,
            _ => t,
        };

    // A ball that falls for one beat, and then hops for a beat, half a beat and a quarter.
    static float Bounce(float t)
    {
        const float Beats = 2.75f;
        float beat = t * Beats;
        (float peak, float halfHop) = beat switch
        {
            < 1 => (0, 1),
            < 2 => (1.5f, 0.5f),
            < 2.5f => (2.25f, 0.25f),
            _ => (2.625f, 0.125f),
        };
        return 1 - halfHop * halfHop + (beat - peak) * (beat - peak);
    }
}
