namespace Vantor.Game;

/// <summary>The end of its spline at which a follower goes on to a neighbouring one.</summary>
public enum SplineDirection
{
    Forward = 1,
    Backward = -1,
}

/// <summary>Holds the place of an obstacle, a pad or a shot on the track, and moves it along its lane on this peer.</summary>
public sealed class SplineFollow : Component, IComparable<SplineFollow>
{
    const float LaneSwapTime = 0.1f;
    const float WarningDistance = 10;

    /// <summary>Just inside a branch, so that it does not count as being at the branch's start.</summary>
    const float BranchEntry = 0.00001f;

    public SplineDirection dir = SplineDirection.Backward;
    public float main_T;

    /// <summary>Units a second; a negative speed goes toward the start.</summary>
    public float speed;
    public SplineBase? spline;
    public float lane;
    public float yOffset;

    Animator? animator;
    Projectile? projectile;
    ForkEvent? fork;
    Routine? move;

    /// <summary>Ends the movement for good.</summary>
    public bool isDestroyed { get; set; }

    public float splineY => spline!.GetPoint(main_T).Y;
    public int CurveIndex => spline!.ToCurveIndex(main_T);

    public void StartMove()
    {
        if (!Node.ActiveInHierarchy)
            return;

        animator?.Set("IsRunning", true);
        if (animator?.Has("IsAnimating1in2") == true)
            animator.Set("IsAnimating1in2", Rng.Value > 0.5f);

        if (speed == 0)
            Enabled = false;
        else if (move is not { IsDone: false })
            move = Run(Move());
    }

    public void StopMove()
    {
        animator?.Set("IsRunning", false);
        move?.Stop();
    }

    /// <summary>Sets the object down on the road, where it stays.</summary>
    public void Stop()
    {
        yOffset = 0;
        UpdatePosition(main_T);
        move?.Stop();
        Enabled = false;
    }

    /// <summary>Places the object in its lane, facing the runners.</summary>
    public void UpdatePosition(float t) => spline?.Place(Node, t, lane, yOffset);

    public void ChangeToLane(float targetLane)
    {
        float start = lane;
        Run(Blend.Over(LaneSwapTime, progress => lane = float.Lerp(start, targetLane, progress)));
    }

    /// <summary>By place on the track, with decorations after all else.</summary>
    public int CompareTo(SplineFollow? other) =>
        other is null ? 1 : (Node.Tag == Tags.Deco, main_T).CompareTo((other.Node.Tag == Tags.Deco, other.main_T));

    protected override void OnCreate()
    {
        (animator, projectile) = (Get<Animator>(), Get<Projectile>());
        if (Get<LaneSwap>() is { } laneSwap)
            fork = laneSwap.OnFork;
        if (Get<NetworkSplineObject>() is { } networked)
        {
            networked.OnTriggerRun += StartMove;
            networked.OnTriggerStop += StopMove;
        }
    }

    Steps Move()
    {
        while (!isDestroyed && Enabled)
        {
            if (spline is not null)
                Advance(spline);
            yield return Wait.Frame;
        }

        if (isDestroyed)
        {
            speed = 0;
            animator?.Set("IsRunning", false);
        }
    }

    void Advance(SplineBase current)
    {
        UpdatePosition(main_T);
        WarnOfShot();
        if (dir == SplineDirection.Forward ? main_T >= 1 : main_T <= 0)
            (spline, main_T) = Beyond(current);
        else
            main_T += current.ShareOf(speed * TimeScaleManager.GameplayDelta, main_T);
    }

    /// <summary>Where the follower goes on from the end it has reached; where it is, if nothing lies beyond.</summary>
    (SplineBase, float) Beyond(SplineBase current)
    {
        if (dir == SplineDirection.Backward)
            return current.Behind(lane) ?? (current, main_T);
        if (current.BranchTaken(main_T, lane, fork) is { } branch)
            return (branch, BranchEntry);
        return current.NextSpline is { } next ? (next, next.JointT(current.NextControlPointIndex)) : (current, main_T);
    }

    void WarnOfShot()
    {
        if (
            projectile is { shooterID: not -1 }
            && RunnerControllerPlayer.MainRunnerController is { } player
            && projectile.shooterID != player.lobbyId
            && lane == player.strafe!.lane
            && Vector3.Distance(Node.Position, player.Node.Position) < WarningDistance
        )
            RaceHUD.Instance?.PlayShortProjectileWarning();
    }
}
