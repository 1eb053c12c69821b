namespace Vantor.Game;

/// <summary>Holds the runner's lane, changes it on a swipe, and keeps it among the lanes that the spline allows.</summary>
public sealed class StrafeBehavior : BaseBehavior
{
    /// <summary>Lanes a second: a change takes an eighth of a second.</summary>
    const float LanesPerSecond = 8;

    /// <summary>A change is already this far on at its first step.</summary>
    const float FirstStep = 0.01f;

    Routine? changeLaneRoutine;

    /// <summary>Whole numbers are the middles of lanes.</summary>
    public float lane { get; set; }
    public int MinLane { get; private set; }
    public int MaxLane { get; private set; } = SplineBase.Lanes - 1;

    public bool ChangingLane => changeLaneRoutine is { IsDone: false };

    public void SetMinMaxLane(int newMin, int newMax) => (MinLane, MaxLane) = (newMin, newMax);

    /// <summary>Replaces a change under way with one to a whole lane; a lane that is not allowed is not taken.</summary>
    public void ChangeToAnyLane(float target)
    {
        changeLaneRoutine?.Stop();
        changeLaneRoutine = Run(ChangeTo(MathF.Round(target)));
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        lane = runnerController.lobbyId;
    }

    protected override void OnUpdate()
    {
        if (ChangingLane)
            return;

        // A change that was cut short leaves the runner between lanes; it goes back to the nearer one.
        if (lane != MathF.Round(lane))
            ChangeToAnyLane(Math.Clamp(MathF.Round(lane), MinLane, MaxLane));
        else if (input.ActiveCommand == TouchCommand.Swipe_left || lane > MaxLane)
            Step(-1);
        else if (input.ActiveCommand == TouchCommand.Swipe_right || lane < MinLane)
            Step(+1);
    }

    /// <summary>A step back inside the allowed lanes takes the pending swipe too, whichever way it pointed.</summary>
    void Step(int direction)
    {
        runnerController.TriggerEverywhere(direction < 0 ? RunnerAnimation.SwitchLeft : RunnerAnimation.SwitchRight);
        input.ResetActiveCommand();
        ChangeToAnyLane(lane + direction);
    }

    Steps ChangeTo(float target)
    {
        if (runnerController.IsLocalHuman)
            audioController?.PlayLaneSwitch();
        // Beyond the allowed lanes only a step back toward them is taken.
        if ((target < MinLane && target < lane) || (target > MaxLane && target > lane))
            yield break;

        (float start, float progress) = (lane, FirstStep);
        lane = float.Lerp(start, target, progress);
        while (lane != MathF.Round(lane))
        {
            progress = Mathx.Clamp01(progress + LanesPerSecond * TimeScaleManager.GameplayDelta);
            lane = start * (1 - progress) + target * progress;
            yield return Wait.Frame;
        }
    }
}
