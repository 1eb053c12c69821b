namespace Vantor.Game;

/// <summary>Shows another peer's runner a moment in the past, gliding between the states that have arrived.</summary>
public sealed class MoveObserved : Component, IRaceStateHandler
{
    readonly List<RaceState> stateBuffer = [];
    RunnerController playerController = null!;
    RaceState interpolatedState;

    /// <summary>The moment being shown, on the host's clock.</summary>
    float currentInterpTimeStamp;

    public void OnStateChanged(RaceState moveState) => AddState(moveState);

    public void AddState(RaceState moveState)
    {
        // Samples that a lost packet held up reach the host together, and only the last of them is news.
        if (stateBuffer[^1].timeStamp == moveState.timeStamp)
            stateBuffer.RemoveAt(stateBuffer.Count - 1);
        stateBuffer.Add(moveState);

        currentInterpTimeStamp = MathF.Max(
            currentInterpTimeStamp,
            moveState.timeStamp - playerController.interpolationDelay
        );
        while (stateBuffer.Count > 1 && stateBuffer[0].timeStamp <= currentInterpTimeStamp)
            stateBuffer.RemoveAt(0);

        // Going on from where the runner is shown hides every correction.
        stateBuffer.Insert(0, new RaceState(0, interpolatedState.data with { _timeStamp = currentInterpTimeStamp }));
    }

    protected override void OnCreate()
    {
        playerController = Require<RunnerController>();
        interpolatedState = playerController.serverState;
        stateBuffer.Add(interpolatedState);
    }

    protected override void OnUpdate()
    {
        currentInterpTimeStamp += Time.Delta;
        while (stateBuffer.Count > 2 && stateBuffer[1].timeStamp <= currentInterpTimeStamp)
            stateBuffer.RemoveAt(0);

        interpolatedState = stateBuffer is [var from, var to, ..] ? Between(from, to) : stateBuffer[0];
        playerController.SyncState(interpolatedState);
    }

    RaceState Between(RaceState from, RaceState to)
    {
        RaceState blend = RaceState.Interpolate(from, to, currentInterpTimeStamp);
        if (from.splineIndex == to.splineIndex)
            return blend;

        // The two states lie on either side of a joint: share the way between the splines by its length on each.
        SplineBase left = RunnerController.SplineAt(from.splineIndex)!;
        SplineBase entered = RunnerController.SplineAt(to.splineIndex)!;
        float exit = entered.PrevSpline == left ? left.JointT(entered.PrevControlPointIndex) : 1;
        float entry = left.NextSpline == entered ? entered.JointT(left.NextControlPointIndex) : 0;
        float before = (exit - from.t) / left.ShareOf(1, exit);
        float after = (to.t - entry) / entered.ShareOf(1, entry);
        float pastJoint = RaceState.Fraction(from, to, currentInterpTimeStamp) * (before + after) - before;

        (SplineBase spline, float joint) = pastJoint < 0 ? (left, exit) : (entered, entry);
        return new RaceState(
            0,
            blend.data with
            {
                _splineIndex = spline.ID,
                _t = joint + spline.ShareOf(pastJoint, joint),
            }
        );
    }
}
