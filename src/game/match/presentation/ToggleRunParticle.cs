namespace Vantor.Game;

/// <summary>Kicks up dust for as long as its state lasts, except at the lowest quality.</summary>
public sealed class ToggleRunParticle : StateHook
{
    /// <summary>A template, placed as it is to be beneath the character.</summary>
    public ParticleEmitter runParticlesEffect = null!;

    ParticleEmitter? runParticleInstance;

    public override void OnEnter(Animator animator)
    {
        if (GraphicsQuality.Level > 0)
            (runParticleInstance ??= runParticlesEffect.Copy(animator.Node)).Play();
    }

    public override void OnExit(Animator animator) => runParticleInstance?.Stop();
}
