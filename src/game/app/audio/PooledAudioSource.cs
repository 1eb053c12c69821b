namespace Vantor.Game;

/// <summary>A source on loan from the <see cref="AudioManager"/>; it goes back by itself when it falls silent.</summary>
public sealed class PooledAudioSource : Component
{
    public SoundSource audioSource => field ??= Require<SoundSource>();

    /// <summary>The node it follows while it plays.</summary>
    public Node? target { get; private set; }

    public void Activate(MixerGroup? group, SoundClip clip, Node? target, bool is2d, int priority)
    {
        is2d |= !target.Exists();
        this.target = is2d ? AudioManager.Instance.twoDSoundParent.OrNull() : target;
        Node.SetParent(this.target, keepWorldPose: false);
        Node.LocalPosition = Vector3.Zero;

        SoundSource source = audioSource;
        (source.group, source.clip, source.priority) = (group, clip, priority);
        (source.volume, source.pitch, source.loop, source.spatialBlend) = (1, 1, false, is2d ? 0 : 1);
        source.Play();
    }

    protected override void OnUpdate()
    {
        if (!audioSource.IsPlaying)
            Node.SetParent(AudioManager.Instance.Node, keepWorldPose: false);
    }
}
