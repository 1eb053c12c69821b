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
        runner.modelAnimator?.Set(animName, true);
        AnalyticWrapper.S_SendEvent($"Speed_Pad_Used_{Scenes.Active.Name}");
        AudioManager.Instance?.GetAndPlaySFX(sound, runner.Node);
        runner.run!.AlterSpeed(time, modifier, lerp: false);
    }
}
