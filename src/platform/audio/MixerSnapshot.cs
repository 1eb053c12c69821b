namespace Vantor.Platform;

/// <summary>A position for each of the mixer's faders.</summary>
public sealed class MixerSnapshot : Asset
{
    public Dictionary<MixerGroup, float> volumes = [];

    /// <summary>Moves the faders there over some seconds of real time.</summary>
    public void FadeIn(float seconds)
    {
        foreach ((MixerGroup group, float volume) in volumes)
            group.FadeTo(volume, seconds);
    }
}
