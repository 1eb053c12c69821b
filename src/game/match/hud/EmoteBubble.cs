namespace Vantor.Game;

/// <summary>A face that pops up over a runner, looks at the camera for a moment and is gone.</summary>
public sealed class EmoteBubble : Component
{
    public const float Seconds = 2.6f;

    public SoundClip? sound;

    protected override void OnFirstFrame()
    {
        AudioManager.Instance?.GetAndPlaySFX(sound);
        Node.Destroy(Seconds);
    }

    protected override void OnLateUpdate() => Node.Rotation = Camera.Main?.Node.Rotation ?? Node.Rotation;
}
