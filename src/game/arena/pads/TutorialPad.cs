namespace Vantor.Game;

/// <summary>Freezes the race when the player reaches it, until the player has done what its prompt asks.</summary>
public sealed class TutorialPad : RunnerZone
{
    /// <summary>The template of the prompt.</summary>
    public Node displayText = null!;
    public int tutorialStep = 99;
    public TouchCommand requiredCommand;

    /// <summary>It teaches the boost, and holding completes it.</summary>
    public bool isHoldRequired;

    /// <summary>It completes by itself after <see cref="waitTime"/> seconds of real time.</summary>
    public bool isWaitRequired;
    public float waitTime;
    public SoundClip? sound;

    RunnerInput? input;
    Node? prompt;
    float endTime;

    /// <summary>Whether it has frozen the race.</summary>
    public bool IsWaiting => input is not null;

    protected override void OnRunnerEnter(RunnerController runner)
    {
        if (!runner.IsLocalHuman || IsWaiting)
            return;
        if (isHoldRequired)
            runner.run!.RefillSpeedProto();
        if (IsDoingItAlready(runner))
            return;

        AnalyticWrapper.S_SendEvent($"TQ_TUT_Step_{tutorialStep}");
        AudioManager.Instance?.GetAndPlaySFX(sound);
        prompt = displayText.Copy();
        input = runner.runnerInput!;
        input.NeededCommand = requiredCommand;
        (Time.Scale, endTime) = (0, Time.RealNow + waitTime);
    }

    protected override void OnUpdate()
    {
        if (input is null)
            return;

        bool done = isHoldRequired ? input.isTouchHeld : !isWaitRequired && input.NeededCommandGiven;
        if (done || (isWaitRequired && Time.RealNow > endTime))
            Node.Destroy();
    }

    // Here, so that leaving the level at a prompt does not leave the whole game frozen.
    protected override void OnDestroy()
    {
        if (input is null)
            return;

        input.NeededCommand = TouchCommand.None;
        prompt!.Destroy();
        Time.Scale = 1;
    }

    bool IsDoingItAlready(RunnerController runner) =>
        isHoldRequired
            ? runner.run!.isSpeedProtoOn
            : requiredCommand switch
            {
                TouchCommand.Swipe_up => runner.jump!.isJumpInProgress(),
                TouchCommand.Swipe_down => runner.slide!.isSlideInProgress(),
                _ => false,
            };
}
