namespace Vantor.Game;

/// <summary>The computer driver: it reads the road and gives the commands that a player's touches would.</summary>
public sealed partial class RunnerInputAI : RunnerInput
{
    const float EmptyBar = 0.01f;
    const float BarWorthBoosting = 0.7f;

    /// <summary>How much clear road it wants before it boosts.</summary>
    const float BoostRoom = 15;
    const float SlideDistance = 5;
    const float TimeBetweenShots = 2;

    /// <summary>How far ahead, in t, a rival is still worth a shot.</summary>
    const float ShotReach = 0.1f;

    readonly AiNeedToKnows?[] needToKnows = new AiNeedToKnows?[SplineBase.Lanes];

    /// <summary>The kinds of obstacle that the held item breaks.</summary>
    readonly AiConditionObstacleMask itemTargets = new("ItemTargets", bypass: false, value: 0);
    DriverSkill skill;
    Routine? lockRoutine;
    float shotTimer;

    RunBehavior Running => runner.run!;

    /// <summary>Takes note of where the human runner of a seat is.</summary>
    public void Learn(AiNeedToKnows news, int seat)
    {
        if (seat >= 0 && seat < needToKnows.Length)
            needToKnows[seat] = news;
    }

    protected override void OnFirstFrame()
    {
        skill = DriverSkill.OfHost;
        Running.OnBranch += BranchChanged;
    }

    protected override void Decide()
    {
        if (Running.SpeedProtoVal < EmptyBar)
            isTouchHeld = false;
        if (lockRoutine is { IsDone: false } || Struggles())
            return;

        NoteHumans();
        if (ChooseLane(skill.Judgement) is [CollisionObject nearest, ..])
            Tackle(nearest);
    }

    /// <summary>Works its way out of a hazard or trap, if it is in one.</summary>
    bool Struggles()
    {
        if (runner.IsInHazard)
            Repeat(TouchCommand.Tap);
        else if (runner.Trap is WrappedBehavior wrapping)
            Repeat(wrapping.CurrentCommand);
        else if (runner.Trap is { } trap)
            lockRoutine = RunAfter(skill.DrawTrapTime(), trap.CompleteForAI);
        else
            return false;
        return true;
    }

    void Repeat(TouchCommand command)
    {
        ActiveCommand = command;
        lockRoutine = RunAfter(skill.DrawTapTime(), static () => { });
    }

    void NoteHumans()
    {
        AiRaceState state = ((RunnerControllerAI)runner).aiRaceState;
        foreach (AiNeedToKnows? entry in needToKnows)
        {
            if (entry is not { } human)
                continue;
            state.playerInLane.value = human.clientLane == runner.strafe!.lane;
            state.distanceFromPlayer.value = runner.runProgress - human.distanceFromEnd;
            if (state.playerInLane.value)
                break;
        }
    }

    void Tackle(CollisionObject obstacle)
    {
        float distance = DistanceAhead(obstacle.GetT);
        if (distance < 0)
            return;
        if (distance > BoostRoom && Running.SpeedProtoVal > BarWorthBoosting)
            isTouchHeld = true;

        if (obstacle.Node.Tag == Tags.Slide)
        {
            if (distance < SlideDistance)
                ActiveCommand = TouchCommand.Swipe_down;
        }
        else if (!ShootsAt(obstacle))
            ConsiderJump(distance);
    }

    /// <summary>Uses the held item on rivals or on the obstacle, and tells whether the obstacle is dealt with.</summary>
    bool ShootsAt(CollisionObject obstacle)
    {
        if (shotTimer <= TimeBetweenShots)
        {
            shotTimer += Time.Delta;
            return false;
        }
        if (runner.equipmentBehavior!.GetCard is not { targetObstacle: var targets })
            return false;

        itemTargets.value = targets;
        bool atRivals = targets.HasFlag(ObstacleMask.Player);
        bool fires = atRivals
            ? HasRivalInSights()
            : itemTargets.ConditionMet(obstacle.obstacleType) && obstacle.Height > runner.jump!.JumpHeight;
        if (fires)
            (shotTimer, ActiveCommand) = (0, TouchCommand.Tap);
        return fires && !atRivals;
    }

    bool HasRivalInSights()
    {
        RaceState own = runner.visibleState;
        foreach (RunnerController rival in RunnerController.All)
            if (
                rival != runner
                && !rival.IsDone
                && rival.visibleState.lane == own.lane
                && rival.visibleState.t - own.t < ShotReach
            )
                return true;
        return false;
    }

    // The better the driver, the earlier it may leave the ground; a poor one mostly jumps too late.
    void ConsiderJump(float distance)
    {
        JumpBehavior jump = runner.jump!;
        float lead = Rng.Range(0, skill.Judgement / 2) * jump.JumpTime;
        if (distance > lead * Running.speed || jump.isJumpInProgress())
            return;

        ActiveCommand = TouchCommand.Swipe_up;
        RunAfter(jump.JumpTime / 2, () => isTouchHeld |= Running.SpeedProtoVal > 1 - skill.Eagerness);
    }
}
