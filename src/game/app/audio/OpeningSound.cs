namespace Vantor.Game;

/// <summary>Plays a sound each time its object is switched on, as a popup is when it opens.</summary>
public sealed class OpeningSound : Component
{
    public SoundClip? sound;

    protected override void OnEnable() => AudioManager.Instance?.GetAndPlaySFX(sound);
}
