namespace Vantor.Game;

/// <summary>The axe in a mining runner's hands. Its swing calls <see cref="hack"/>.</summary>
public sealed class MiningAxe : Component
{
    /// <summary>The five stages of a block's damage.</summary>
    public Material[] blockMaterials = [];
    public ParticleEmitter? hackSystem;

    public MiningBehavior? miningBehavior { get; set; }

    public void hack()
    {
        hackSystem?.Play();
        miningBehavior?.hack();
    }
}
