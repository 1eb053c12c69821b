namespace Vantor.Game;

/// <summary>
/// A runner in a trap. Once caught it can only run on, into the lane that the host gives it; there the trap closes
/// and holds it until its player has won a small game or the time is up.
/// </summary>
public abstract class TrapBehavior : BaseBehavior
{
    public const float TimeLimit = 15;

    Node? canvas;
    Animator? prop;
    int lane;
    float timer;
    bool completedForAI;

    /// <summary>The game is won and the runner waits only for the trap to show it; the clock has stopped.</summary>
    bool won;

    /// <summary>Whether the trap has closed on the runner.</summary>
    public bool IsClosed { get; private set; }

    protected TrapInitializer Road { get; private set; } = null!;

    /// <summary>The screen of the game; only the player at this device has one.</summary>
    protected TrapCanvas? Screen { get; private set; }

    /// <summary>How far before its prop the runner is stopped.</summary>
    protected virtual float ClosingDistance => 1;
    protected virtual float FrameTime => TimeScaleManager.GameplayDelta;

    public bool IsInWrap() => runnerController.Trap == this;

    public override bool Holds(Component behavior) =>
        base.Holds(behavior) || (IsClosed && behavior == runnerController.run);

    public void Initialize(TrapInitializer road, Node? screen)
    {
        (Road, canvas, Screen) = (road, screen, screen?.Require<TrapCanvas>());
        (timer, prop, completedForAI, won) = (0, null, false, false);
        runnerController.Trap = this;
        Initialize();
        ToggleScripts(false);
        OnCaught();
    }

    /// <summary>Closes the trap of a lane as soon as the runner reaches it.</summary>
    public void ShowClosing(int lane)
    {
        if (prop is not null || Road.traps.ElementAtOrDefault(lane) is not { } laneProp)
            return;
        (prop, this.lane) = (laneProp, lane);
        Run(CloseOnArrival(laneProp));
    }

    /// <summary>A computer driver has taken its time over the game.</summary>
    public void CompleteForAI() => completedForAI = true;

    /// <summary>Ends the game, won or not, and sets the runner going again.</summary>
    public void Release()
    {
        StopAllRoutines();
        canvas?.Destroy();
        input.ResetActiveCommand();
        (runnerController.Trap, Enabled) = (null, false);
        ToggleScripts(true);
        if (!IsClosed)
            return;

        IsClosed = false;
        prop!.Fire(TrapInitializer.Open);
        runnerController.LiftCageEverywhere(lane);
        if (runnerController.HasFinished)
            return;

        runnerController.Release(runnerController.run);
        modelAnimator?.Reset(RunnerAnimation.EndAnim);
        runnerController.TriggerEverywhere(RunnerAnimation.Run);
    }

    protected virtual void OnCaught() { }

    protected abstract void OnClosed();

    /// <summary>One frame of the game, from the moment the runner is caught.</summary>
    protected abstract void Play();

    protected void RestartClock() => timer = 0;

    protected void Win()
    {
        PlayForPlayer(Road.solvedSound);
        Release();
    }

    /// <summary>Wins the game now and lets the runner go when the trap has shown it, however little time is left.</summary>
    protected void WinAfter(Steps showing)
    {
        won = true;
        Run(WinOnceShown(showing));
    }

    protected void PlayForPlayer(SoundClip? sound)
    {
        if (runnerController.IsLocalHuman)
            AudioManager.Instance?.GetAndPlaySFX(sound);
    }

    /// <summary>The held item too: a click on the game, or a tap, must not fire it.</summary>
    protected override void AddToggleScripts() =>
        ScriptsToToggle.AddRange(
            runnerController.jump,
            runnerController.strafe,
            runnerController.slide,
            runnerController.equipmentBehavior
        );

    protected override void OnCreate()
    {
        base.OnCreate();
        Enabled = false;
    }

    protected override void OnDestroy() => canvas?.Destroy();

    protected sealed override void OnUpdate()
    {
        if (won)
            return;

        timer += FrameTime;
        Screen?.ShowTimeLeft(1 - timer / TimeLimit);
        if (timer <= TimeLimit && !(completedForAI && IsClosed))
        {
            Play();
            return;
        }

        PlayForPlayer(Road.failedSound);
        Release();
    }

    Steps WinOnceShown(Steps showing)
    {
        yield return Wait.For(showing);
        Win();
    }

    Steps CloseOnArrival(Animator laneProp)
    {
        yield return Wait.Until(() => runnerController.DistanceTo(laneProp.Node) < ClosingDistance);

        IsClosed = true;
        runnerController.run!.Enabled = false;
        laneProp.Fire(TrapInitializer.Close);
        runnerController.DropCageEverywhere(lane, runnerController.DistanceTo(laneProp.Node));
        AudioManager.Instance?.GetAndPlaySFX(Road.closeSound, Node);
        audioController?.PlayCollisionSound(playForSure: true);
        modelAnimator?.Reset(RunnerAnimation.Run);
        runnerController.TriggerEverywhere(RunnerAnimation.EndAnim);
        Screen?.Appear();
        OnClosed();
    }
}
