namespace Vantor.Game;

/// <summary>Gives a runner a short burst of speed.</summary>
public sealed class SpeedPad : RunnerZone
{
    public float time = 1;
    public float modifier = 1.25f;

    /// <summary>A flag that it sets on the runner's animator, if any.</summary>
    public string animName = "";
    public SoundClip? sound;

    protected override void OnRunnerEnter(RunnerController runner)
    {
        AudioManager.Instance?.GetAndPlaySFX(sound, runner.Node);
        runner.run!.AlterSpeed(time, modifier, lerp: false);
    }

    /// <summary>Every peer shows, and counts, every runner that it sees cross; only the owner speeds it up.</summary>
    protected override void OnContact(Collider other)
    {
        base.OnContact(other);
        if (other.Get<RunnerController>() is not { } runner)
            return;

        if (animName != "")
            runner.modelAnimator?.Set(animName, true);
        AnalyticWrapper.S_SendEvent($"Speed_Pad_Used_{Scenes.Active.Name}");
    }
}
