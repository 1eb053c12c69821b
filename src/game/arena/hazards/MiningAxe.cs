namespace Vantor.Game;

/// <summary>The axe in a mining runner's hands. Its swing calls <see cref="hack"/>.</summary>
public sealed class MiningAxe : Component
{
    /// <summary>The five stages of a block's damage.</summary>
    public Material[] blockMaterials = [];
    public ParticleEmitter? hackSystem;

    public MiningBehavior? miningBehavior { get; set; }

    /// <summary>What a pick that only shows a rival mining sounds like; a miner's own pick leaves the sound to it.</summary>
    public SoundClip? lookHackSound { get; set; }

    public void hack()
    {
        hackSystem?.Play();
        if (miningBehavior is { } miner)
            miner.hack();
        else
            AudioManager.Instance?.GetAndPlaySFX(lookHackSound, Node);
    }
}
