namespace Vantor.Game;

public delegate void Branched(SplineBase spline);

/// <summary>Moves the runner along the track, from spline to spline, until the last one ends.</summary>
public sealed partial class RunBehavior : BaseBehavior
{
    const float FinishApproach = 20;
    const float FinishReach = 2;

    ForkEvent? fork;
    int curveIndex;

    /// <summary>Raised for the first spline, and whenever the runner is put onto another.</summary>
    public event Branched? OnBranch;

    public SplineBase spline { get; private set; } = null!;

    /// <summary>The place on <see cref="spline"/>, from 0 to 1.</summary>
    public float T { get; private set; }

    public float splineY => spline.GetPoint(T).Y;

    bool IsRacing => runnerController.gameReady;

    /// <summary>Where the runner is now, as it is shown and sent.</summary>
    public SplineTransformData Move() =>
        new(
            spline.ID,
            RaceState.LaneToByte(runnerController.strafe!.lane),
            RaceState.HeightToByte(runnerController.jump!.JumpDiscplacement),
            T
        );

    /// <summary>Puts the runner further down its spline, at the place of a track object there, in the lane it runs in.</summary>
    public void WarpTo(SplineFollow place)
    {
        if (place.spline == spline)
            T = place.main_T;
    }

    protected override void OnFirstFrame()
    {
        fork = Require<LaneSwap>().OnFork;
        Enter(Scenes.FindNamed(SplineBase.MainName)!.Require<SplineBase>(), curve: 0);
        input.ApplyMove(Move());
        ShowBoostBar();
        Run(SpeedUp());
    }

    protected override void OnUpdate()
    {
        if (!IsRacing)
            return;

        UpdateBoost();
        UpdateJam();
        if (spline.ToCurveIndex(T) != curveIndex || T >= 1)
            CheckFork();
        WatchForFinish();

        if (T < 1)
            T += spline.ShareOf(Time.Delta * speed, T);
        else if (spline.NextSpline is { } next)
            HandOver(next, spline.NextControlPointIndex / 3);
        else
            Finish();
    }

    void CheckFork()
    {
        curveIndex = spline.ToCurveIndex(T);
        if (spline.BranchTaken(T, runnerController.strafe!.lane, fork) is { } branch)
            HandOver(branch, curve: 0);
    }

    void HandOver(SplineBase next, int curve)
    {
        runnerController.CallCmdSendSplinePassed(spline.Node.Name);
        Enter(next, curve);

        // Joining in the middle counts as reaching that joint, which may be a fork itself.
        if (curve > 0)
            curveIndex--;
    }

    void Enter(SplineBase next, int curve)
    {
        (spline, curveIndex, T) = (next, curve, curve / (float)next.CurveCount);
        runnerController.strafe!.SetMinMaxLane(next.laneLeft, next.laneRight);
        OnBranch?.Invoke(next);
    }

    void WatchForFinish()
    {
        if (spline.NextSpline is not null || spline.HasBranches(spline.ControlPointCount - 1))
            return;

        float distance = Vector3.Distance(spline.GetPoint(1), spline.GetPoint(T));
        if (distance < FinishReach)
        {
            runnerController.equipmentBehavior!.CheckClear(forceClear: true, passiveOnly: false);
            if (runnerController.IsLocalHuman)
                FinishLineAnimator.instance.OrNull()?.TriggerEndAnimation();
        }
        else if (distance < FinishApproach)
            FinishLineAnimator.instance.OrNull()?.TriggerEndAnimation2();
    }

    void Finish()
    {
        runnerController.TriggerEverywhere(RunnerAnimation.EndAnim);
        runnerController.CrossFinishLine();
    }
}
