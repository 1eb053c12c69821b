namespace Vantor.Platform;

/// <summary>A fader that sources play through. Snapshots move it.</summary>
public sealed class MixerGroup : Asset
{
    float from = 1;

    // A double, so that a fade is as smooth in a game left open for weeks as in its first minute.
    double fadeStart;
    float fadeSeconds;

    /// <summary>Where the fader is going, or has come to rest.</summary>
    public float Target { get; private set; } = 1;

    public float Volume => fadeSeconds > 0 ? Mathx.Lerp(from, Target, Time.RealSince(fadeStart) / fadeSeconds) : Target;

    internal void FadeTo(float volume, float seconds) =>
        (from, Target, fadeStart, fadeSeconds) = (Volume, volume, Time.RealMoment, seconds);
}
