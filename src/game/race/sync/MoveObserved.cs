namespace Vantor.Game;

/// <summary>Shows another peer's runner a moment in the past, gliding between the states that have arrived.</summary>
public sealed class MoveObserved : Component, IRaceStateHandler
{
    /// <summary>The time over which a guess is followed, and the least over which a wrong one is put right.</summary>
    const float GuessSpan = 0.1f;
    const float LongestGuess = 0.6f;

    /// <summary>A boost is over too soon to be counted on, and catching up looks better than falling back.</summary>
    const float FastestPace = 12;

    /// <summary>States closer together than this were held up by a lost packet, and only the last of them is news.</summary>
    const float LeastSpacing = 0.08f;

    /// <summary>The states to glide between; the first is behind the clock.</summary>
    readonly List<RaceState> stateBuffer = [];
    RunnerController playerController = null!;
    RaceState interpolatedState;
    RaceState newest;
    RaceState beforeNewest;
    bool isGuessing;

    /// <summary>The moment being shown, on the host's clock.</summary>
    float currentInterpTimeStamp;

    public void OnStateChanged(RaceState moveState) => AddState(moveState);

    public void AddState(RaceState moveState)
    {
        float heldUpSince = moveState.timeStamp - LeastSpacing;
        if (newest.timeStamp < heldUpSince)
            beforeNewest = newest;
        newest = moveState;
        currentInterpTimeStamp = MathF.Max(
            currentInterpTimeStamp,
            moveState.timeStamp - playerController.interpolationDelay
        );

        for (int i = stateBuffer.Count - 1; i >= 0; i--)
            if (
                isGuessing
                || stateBuffer[i].timeStamp <= currentInterpTimeStamp
                || stateBuffer[i].timeStamp >= heldUpSince
            )
                stateBuffer.RemoveAt(i);

        // Going on from where the runner is shown hides every correction.
        stateBuffer.Insert(0, new RaceState(0, interpolatedState.data with { _timeStamp = currentInterpTimeStamp }));
        if (moveState.timeStamp >= currentInterpTimeStamp + GuessSpan / 2)
            stateBuffer.Add(moveState);
        isGuessing = false;
    }

    protected override void OnCreate()
    {
        playerController = Require<RunnerController>();
        interpolatedState = newest = beforeNewest = playerController.serverState;
        stateBuffer.Add(interpolatedState);
    }

    protected override void OnUpdate()
    {
        currentInterpTimeStamp += Time.Delta;
        if (stateBuffer[^1].timeStamp <= currentInterpTimeStamp)
        {
            stateBuffer.Add(GuessAt(currentInterpTimeStamp + GuessSpan));
            isGuessing = true;
        }
        while (stateBuffer[1].timeStamp <= currentInterpTimeStamp)
            stateBuffer.RemoveAt(0);

        interpolatedState = Between(stateBuffer[0], stateBuffer[1]);
        playerController.SyncState(interpolatedState);
    }

    /// <summary>While news is late the runner goes on down its lane, for a while, at the pace it last had.</summary>
    RaceState GuessAt(float time)
    {
        float t = newest.t;
        if (beforeNewest.splineIndex == newest.splineIndex && beforeNewest.timeStamp < newest.timeStamp)
        {
            float pace = (newest.t - beforeNewest.t) / (newest.timeStamp - beforeNewest.timeStamp);
            float fastest = RunnerController.SplineAt(newest.splineIndex)!.ShareOf(FastestPace, t);
            t += Math.Clamp(pace, 0, fastest) * MathF.Min(time - newest.timeStamp, LongestGuess);
        }
        return new RaceState(0, newest.data with { _t = Mathx.Clamp01(t), _timeStamp = time });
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
