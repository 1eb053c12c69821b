namespace Vantor.Game;

/// <summary>Shows another peer's runner a moment in the past, gliding between the states that have arrived.</summary>
public sealed class MoveObserved : Component, IRaceStateHandler
{
    /// <summary>The time over which a guess is followed, and the least over which a wrong one is put right.</summary>
    const float GuessSpan = 0.1f;
    const float LongestGuess = 0.6f;

    /// <summary>A boost is over too soon to be counted on, and catching up looks better than falling back.</summary>
    const float FastestPace = 12;

    /// <summary>The fastest that a runner is shown making up ground after late news.</summary>
    const float CatchUpPace = 2 * FastestPace;

    /// <summary>States closer together than this were held up by a lost packet, and only the last of them is news.</summary>
    const float LeastSpacing = 0.08f;

    /// <summary>Further than late news ever puts a runner from where it is shown: a warp pad has moved it.</summary>
    const float WarpDistance = 20;

    /// <summary>The states to glide between; the first is behind the clock.</summary>
    readonly List<RaceState> stateBuffer = [];
    RunnerController playerController = null!;
    ForkEvent fork = null!;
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

        // A warped runner is shown where it went at once: gliding there would take it through all that it skipped.
        if (MathF.Abs(UnitsBetween(interpolatedState, moveState)) > WarpDistance)
        {
            stateBuffer.Clear();
            (interpolatedState, beforeNewest) = (moveState, moveState);
        }

        for (int i = stateBuffer.Count - 1; i >= 0; i--)
            if (
                isGuessing
                || stateBuffer[i].timeStamp <= currentInterpTimeStamp
                || stateBuffer[i].timeStamp >= heldUpSince
            )
                stateBuffer.RemoveAt(i);

        // Going on from where the runner is shown hides every correction, and a long way to make up takes a while.
        stateBuffer.Insert(0, new RaceState(0, interpolatedState.data with { _timeStamp = currentInterpTimeStamp }));
        float catchUp = MathF.Max(GuessSpan, UnitsBetween(interpolatedState, moveState) / CatchUpPace);
        isGuessing = moveState.timeStamp < currentInterpTimeStamp + catchUp;
        stateBuffer.Add(isGuessing ? GuessAt(currentInterpTimeStamp + catchUp) : moveState);
    }

    protected override void OnCreate()
    {
        playerController = Require<RunnerController>();
        fork = Node.Add<LaneSwap>().OnFork;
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

    /// <summary>
    /// While news is late the runner goes on down its lanes, for a while, at the pace it last had, and over a joint onto
    /// the next spline rather than waiting at the end of the one it was on.
    /// </summary>
    RaceState GuessAt(float time)
    {
        SplineBase spline = RunnerController.SplineAt(newest.splineIndex)!;
        float pace =
            beforeNewest.timeStamp < newest.timeStamp
                ? UnitsBetween(beforeNewest, newest) / (newest.timeStamp - beforeNewest.timeStamp)
                : 0;
        float ahead = Math.Clamp(pace, 0, FastestPace) * MathF.Min(time - newest.timeStamp, LongestGuess);
        float t = newest.t + spline.ShareOf(ahead, newest.t);
        if (t > 1 && Onward(spline, newest.lane) is var (next, entry))
            (spline, t) = (next, entry + next.ShareOf((t - 1) / spline.ShareOf(1, 1), entry));
        return new RaceState(
            0,
            newest.data with
            {
                _splineIndex = spline.ID,
                _t = Mathx.Clamp01(t),
                _timeStamp = time,
            }
        );
    }

    /// <summary>Where a runner goes on from the end of a spline, as its own peer would take it.</summary>
    (SplineBase Spline, float Entry)? Onward(SplineBase spline, float lane) =>
        spline.BranchTaken(1, lane, fork) is { } branch ? (branch, 0)
        : spline.NextSpline is { } next ? (next, next.JointT(spline.NextControlPointIndex))
        : null;

    RaceState Between(RaceState from, RaceState to)
    {
        RaceState blend = RaceState.Interpolate(from, to, currentInterpTimeStamp);
        if (from.splineIndex == to.splineIndex)
            return blend;

        // A guess that ran on over a joint may be put right by news from before it.
        float fraction = RaceState.Fraction(from, to, currentInterpTimeStamp);
        Joint joint = IsJoined(to, from) ? new Joint(to, from) : new Joint(from, to);
        float pastJoint = (IsJoined(to, from) ? 1 - fraction : fraction) * joint.Length - joint.Before;

        (SplineBase spline, float at) = pastJoint < 0 ? (joint.Left, joint.Exit) : (joint.Entered, joint.Entry);
        return new RaceState(0, blend.data with { _splineIndex = spline.ID, _t = at + spline.ShareOf(pastJoint, at) });
    }

    /// <summary>
    /// The distance down the track from one state to another, over a joint if they lie on either side of one; less than
    /// 0 when the second lies behind the first, as late news does behind a guess that ran on over a joint.
    /// </summary>
    static float UnitsBetween(RaceState from, RaceState to) =>
        from.splineIndex == to.splineIndex
            ? (to.t - from.t) / RunnerController.SplineAt(from.splineIndex)!.ShareOf(1, from.t)
        : IsJoined(to, from) ? -new Joint(to, from).Length
        : new Joint(from, to).Length;

    static bool IsJoined(RaceState earlier, RaceState later)
    {
        (SplineBase left, SplineBase entered) = (
            RunnerController.SplineAt(earlier.splineIndex)!,
            RunnerController.SplineAt(later.splineIndex)!
        );
        return left.NextSpline == entered || entered.PrevSpline == left;
    }

    /// <summary>Two states on either side of a joint, and their distances from it, by the length of each spline there.</summary>
    readonly struct Joint
    {
        public Joint(RaceState from, RaceState to)
        {
            (Left, Entered) = (
                RunnerController.SplineAt(from.splineIndex)!,
                RunnerController.SplineAt(to.splineIndex)!
            );
            Exit = Entered.PrevSpline == Left ? Left.JointT(Entered.PrevControlPointIndex) : 1;
            Entry = Left.NextSpline == Entered ? Entered.JointT(Left.NextControlPointIndex) : 0;
            Before = (Exit - from.t) / Left.ShareOf(1, Exit);
            After = (to.t - Entry) / Entered.ShareOf(1, Entry);
        }

        public SplineBase Left { get; }
        public SplineBase Entered { get; }
        public float Exit { get; }
        public float Entry { get; }
        public float Before { get; }
        public float After { get; }
        public float Length => Before + After;
    }
}
