namespace Vantor.Platform;

/// <summary>A fader that sources play through. Snapshots move it.</summary>
public sealed class MixerGroup : Asset
{
    float from = 1;
    float fadeStart;
    float fadeSeconds;

    /// <summary>Where the fader is going, or has come to rest.</summary>
    public float Target { get; private set; } = 1;

    public float Volume =>
        fadeSeconds > 0 ? Mathx.Lerp(from, Target, (Time.RealNow - fadeStart) / fadeSeconds) : Target;

    internal void FadeTo(float volume, float seconds) =>
        (from, Target, fadeStart, fadeSeconds) = (Volume, volume, Time.RealNow, seconds);
}
