namespace Vantor.Game;

/// <summary>Holds the runner's lane, changes it on a swipe, and keeps it among the lanes that the spline allows.</summary>
public sealed class StrafeBehavior : BaseBehavior
{
    const float ChangeTime = 0.125f;

    Routine? changeLaneRoutine;

    /// <summary>Whole numbers are the middles of lanes.</summary>
    public float lane { get; set; }
    public int MinLane { get; private set; }
    public int MaxLane { get; private set; } = SplineBase.Lanes - 1;

    public bool ChangingLane => changeLaneRoutine is { IsDone: false };

    public void SetMinMaxLane(int newMin, int newMax) => (MinLane, MaxLane) = (newMin, newMax);

    /// <summary>Replaces a change under way. A lane that is not allowed is refused, and that change goes on.</summary>
    public void ChangeToAnyLane(float target)
    {
        if (target >= MinLane && target <= MaxLane)
            ChangeTo(target);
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

        if (lane > MaxLane)
            Step(-1);
        else if (lane < MinLane)
            Step(+1);
        else if (input.ActiveCommand is TouchCommand.Swipe_left or TouchCommand.Swipe_right)
        {
            Step(input.ActiveCommand == TouchCommand.Swipe_left ? -1 : +1);
            input.ResetActiveCommand();
        }
    }

    void Step(int direction)
    {
        runnerController.TriggerEverywhere(direction < 0 ? RunnerAnimation.SwitchLeft : RunnerAnimation.SwitchRight);
        if (runnerController.IsLocalHuman)
            audioController?.PlayLaneSwitch();

        float target = MathF.Round(lane) + direction;
        if (direction < 0 ? target >= MinLane : target <= MaxLane)
            ChangeTo(target);
    }

    void ChangeTo(float target)
    {
        float start = lane;
        changeLaneRoutine?.Stop();
        changeLaneRoutine = Run(Blend.Over(ChangeTime, progress => lane = float.Lerp(start, target, progress)));
    }
}
