namespace Vantor.Game;

/// <summary>The trigger across the road that catches runners for a trap, and the four props that close on them.</summary>
public abstract class TrapInitializer : RunnerZone
{
    public const string Close = "Close";
    public const string Open = "Open";

    /// <summary>One for each lane.</summary>
    public Animator[] traps = [];

    /// <summary>The template of the screen on which the player plays the trap's game.</summary>
    public Node canvas = null!;
    public SoundClip? closeSound;
    public SoundClip? solvedSound;
    public SoundClip? failedSound;

    protected abstract TrapBehavior StateOf(RunnerController runner);

    protected abstract void ShowNotice(RaceHUD hud);

    protected override void OnRunnerEnter(RunnerController runner)
    {
        if (runner.Trap is not null || runner.HasFinished)
            return;

        runner.DropPassiveItem();
        if (runner.IsLocalHuman && RaceHUD.Instance is { } hud)
            ShowNotice(hud);
        StateOf(runner).Initialize(this, runner.IsLocalHuman ? canvas.Copy() : null);
    }
}

public sealed class PinkPuzzleInitializer : TrapInitializer
{
    /// <summary>How many slides shuffle the picture.</summary>
    public int numberOfSteps;
    public SoundClip? puzzleMove;

    protected override TrapBehavior StateOf(RunnerController runner) => runner.pinkPuzzleBehavior!;

    protected override void ShowNotice(RaceHUD hud) => hud.ShowPuzzleNotice();
}

public sealed class PortalooInitializer : TrapInitializer
{
    protected override TrapBehavior StateOf(RunnerController runner) => runner.portalooBehaviour!;

    protected override void ShowNotice(RaceHUD hud) => hud.ShowPortalooNotice();
}

public sealed class WrappingPaperInitializer : TrapInitializer
{
    public int numberOfLayers;

    protected override TrapBehavior StateOf(RunnerController runner) => runner.wrappingBehavior!;

    protected override void ShowNotice(RaceHUD hud) => hud.ShowWrapNotice();
}
