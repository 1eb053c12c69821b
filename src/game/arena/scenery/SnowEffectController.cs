namespace Vantor.Game;

/// <summary>Snow that falls about the device's own runner, at the top quality level only.</summary>
public sealed class SnowEffectController : Component
{
    /// <summary>Where the snow hangs, from the runner.</summary>
    public Vector3 offset;
    public ParticleEmitter p1 = null!;

    protected override void OnFirstFrame()
    {
        if (GraphicsQuality.Level < GraphicsQuality.Highest)
        {
            Node.Destroy();
            return;
        }

        p1.Play(withChildren: false);
        Run(FollowLocalRunner());
    }

    Steps FollowLocalRunner()
    {
        while (!RunnerControllerPlayer.MainRunnerController.Exists())
            yield return Wait.Frame;

        Node.SetParent(RunnerControllerPlayer.MainRunnerController.Node, keepWorldPose: false);
        Node.LocalPosition = offset;
    }
}
