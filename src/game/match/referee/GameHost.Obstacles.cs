namespace Vantor.Game;

public sealed partial class GameHost
{
    /// <summary>How far along a spline a runner is when the obstacles of the next one are released.</summary>
    const float ReleasePoint = 0.3f;

    /// <summary>The seats that have left each spline behind.</summary>
    readonly Dictionary<SplineBase, HashSet<int>> splineCompletion = [];

    /// <summary>The holders of the splines on which no runner has come to the release point.</summary>
    List<ObstacleManager> obstacleManagers = [];

    /// <summary>Counts a runner as past a spline, whose obstacles go once every runner is.</summary>
    public void AddSplineCompletionData(RunnerController runner, string splineName)
    {
        if (Scenes.FindAll<ObstacleManager>().Find(holder => holder.spline.Node.Name == splineName) is not { } passed)
            return;

        splineCompletion.TryAdd(passed.spline, []);
        HashSet<int> seats = splineCompletion[passed.spline];
        seats.Add(runner.lobbyId);
        if (RunnerController.All.TrueForAll(other => seats.Contains(other.lobbyId)))
            passed.Node.DestroyChildren();
    }

    /// <summary>Lets go of what should outlast a spline's obstacles: pickups, decorations and all that is not networked.</summary>
    static void SpawnSplineObstacles(ObstacleManager? holder)
    {
        foreach (Node child in holder?.Node.Children.ToArray() ?? [])
        {
            if (child.Tag is Tags.Pickup or Tags.Deco || child.Get<NetworkIdentity>() is null)
                child.SetParent(null);
            if (child.Tag == Tags.Deco && GraphicsQuality.Level == 0)
                child.Active = false;
        }
    }

    void ReleaseObstaclesAhead()
    {
        foreach (RunnerController runner in RunnerController.All)
            if (
                runner.serverState.t > ReleasePoint
                && HolderOf(RunnerController.SplineAt(runner.serverState.splineIndex)) is { } holder
            )
                ReleaseAfter(holder);
    }

    void ReleaseAfter(ObstacleManager reached)
    {
        obstacleManagers.Remove(reached);
        SplineBase spline = reached.spline;
        SplineBranch[] branches = spline.GetBranches(spline.ControlPointCount - 1);
        foreach (SplineBranch branch in branches)
            SpawnSplineObstacles(HolderOf(spline.BranchToSpline(branch)));
        if (branches.Length == 0)
            SpawnSplineObstacles(HolderOf(spline.NextSpline));
    }

    ObstacleManager? HolderOf(SplineBase? spline)
    {
        foreach (ObstacleManager holder in obstacleManagers)
            if (holder.spline == spline)
                return holder;
        return null;
    }
}
