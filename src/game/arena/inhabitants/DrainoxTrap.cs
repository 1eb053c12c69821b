namespace Vantor.Game;

/// <summary>The villain of the sewers, who draws breath and then blows.</summary>
public sealed class DrainoxTrap : Inhabitant
{
    public const float BreathSeconds = 1;

    public Node watereffect = null!;
    public SoundClip? DrainoxAttackClip;

    protected override void Wake()
    {
        animator.Set(Awake, true);
        RunAfter(BreathSeconds, Attack);
    }

    void Attack()
    {
        watereffect.Active = true;
        AudioManager.Instance?.GetAndPlayVoice(DrainoxAttackClip, null, is2d: true);
    }
}
