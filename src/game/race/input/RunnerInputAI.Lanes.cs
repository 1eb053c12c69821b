/*
 * Picks the lane that the computer driver steers for. BranchChanged refills the obstacle and boost
 * lists whenever the runner enters a spline, and ChooseLane then works from them each time Decide
 * calls it. It sorts the near obstacles into lanes, weighs each lane, ranks the weights and swipes
 * one way if the move is worth it. The lists and the weights are reused between calls, so the
 * obstacles returned hold good only until the next call.
 */
namespace Vantor.Game;

public sealed partial class RunnerInputAI
{
    const float ReadThreshold = 40;
    const int MostObstaclesRead = 8;
    /// <summary>
    /// Marks a lane outside the spline's open range; LaneRanked looks for this exact value.
    /// </summary>
    const float ClosedLaneWeight = -1;

    readonly List<CollisionObject> splineObstacles = [];
    readonly List<SplineFollow> boosts = [];
    readonly List<CollisionObject>[] laneObstacles =
    [
        [],
        [],
        [],
        [],
    ];
    readonly float[] weights = new float[SplineBase.Lanes];
    readonly List<(float Distance, bool IsSlide, float Height)> weighed = [];
    float splineL;

    void BranchChanged(SplineBase spline)
    {
        // Measured once per spline, since DistanceAhead needs it to turn a difference in t into a
        // length.
        splineL = spline.EvalSplineLength(SplineBase.RoughSteps);
        splineObstacles.Clear();
        boosts.Clear();
        // The lists are already empty here, so a spline without a holder reads as clear road.
        if (spline.obstacleManager is not { } holder)
            return;

        splineObstacles.AddRange(
            holder.initialObstacles.Select(follower => follower.Get<CollisionObject>()).OfType<CollisionObject>()
        );
        splineObstacles.RemoveAll(obstacle => obstacle.Node.Tag == Tags.Deco);
        boosts.AddRange(holder.initialObstacles.Where(follower => follower.Node.Tag == Tags.Boost));
    }

    /// <summary>
    /// Negative once the runner has passed the point.
    /// </summary>
    float DistanceAhead(float t) => (t - Running.T) * splineL;

    /// <summary>Steers for a lane, the best one only with full judgement, and gives the obstacles ahead in it.</summary>
    List<CollisionObject> ChooseLane(float judgement)
    {
        SplineBase spline = Running.spline;
        ReadObstacles();
        for (int lane = 0; lane < weights.Length; lane++)
            weights[lane] =
                lane < spline.laneLeft || lane > spline.laneRight
                    ? ClosedLaneWeight
                    : ObstacleWeight(laneObstacles[lane]) + BoostWeight(lane);

        int otherLanes = spline.laneCount - 1;
        int own = (int)runner.strafe!.lane;
        // Skips the closed lanes at the bottom of the ranking, then climbs with judgement. With 4
        // lanes and a laneCount of 3, judgement 0 gives rank 1, the worst open lane, and judgement
        // 1 gives rank 3, the best.
        int target = LaneRanked(weights.Length - spline.laneCount + Mathx.RoundToInt(judgement * otherLanes));
        // Stays put when there is no other lane, when the weights differ by less than 1, or when
        // its own lane beats the average of the others. Own 2 against 4, 0.5 and a closed -1
        // stays, as 3.5 / 2 = 1.75.
        if (
            otherLanes == 0
            || MathF.Abs(weights[own] - weights[target]) < 1
            || WeightBeside(own) / otherLanes < weights[own]
        )
            return laneObstacles[own];

        // Only the direction counts: a target two lanes off takes a second swipe, given once the
        // first change is over.
        int way = Mathx.RoundToInt(target - runner.strafe.lane);
        if (way != 0 && !runner.strafe.ChangingLane)
            ActiveCommand = way > 0 ? TouchCommand.Swipe_right : TouchCommand.Swipe_left;
        return laneObstacles[target];
    }

    void ReadObstacles()
    {
        foreach (List<CollisionObject> lane in laneObstacles)
            lane.Clear();
        // Nearest must come first: the loop stops at the first obstacle beyond the threshold, and
        // Tackle takes the first of a lane as the nearest.
        splineObstacles.Sort();

        for (int i = 0; i < Math.Min(MostObstaclesRead, splineObstacles.Count); i++)
        {
            CollisionObject obstacle = splineObstacles[i];
            float distance = DistanceAhead(obstacle.GetT);
            if (distance > ReadThreshold)
                break;
            // Dropped for good once its far edge is behind: at depth 2, a distance of -0.9 stays
            // and -1.1 goes. Stepping i back keeps the next obstacle from being skipped and leaves
            // the reading limit unspent.
            if (!obstacle.IsInTheWay || distance + obstacle.Depth / 2 < 0)
                splineObstacles.RemoveAt(i--);
            else if (obstacle.GetLane is 0 or 1 or 2 or 3)
                laneObstacles[(int)obstacle.GetLane].Add(obstacle);
        }
    }

    float ObstacleWeight(List<CollisionObject> obstacles)
    {
        weighed.Clear();
        foreach (CollisionObject obstacle in obstacles)
            weighed.Add((DistanceAhead(obstacle.GetT), obstacle.Node.Tag == Tags.Slide, obstacle.Height));
        return LaneWeights.OfObstacles(weighed);
    }

    float BoostWeight(int lane)
    {
        float sum = 0;
        // The cube makes near pads count far more: one 10 ahead adds 0.42, one 20 ahead 0.125.
        foreach (SplineFollow pad in boosts)
            if (pad.Exists() && pad.lane == lane)
                sum += MathF.Pow(1 - MathF.Max(0, DistanceAhead(pad.main_T)) / ReadThreshold, 3);
        return sum;
    }

    float WeightBeside(int own)
    {
        float sum = 0;
        for (int lane = 0; lane < weights.Length; lane++)
            sum += lane == own ? 0 : weights[lane];
        return sum;
    }

    /// <summary>The lane at a rank from the worst up; closed lanes come first, and equal ones in lane order.</summary>
    int LaneRanked(int rank)
    {
        // Tuples compare from left to right, so openness outranks weight, and weight outranks lane
        // number.
        Span<(bool Open, float Weight, int Lane)> ranking = stackalloc (bool, float, int)[SplineBase.Lanes];
        for (int lane = 0; lane < ranking.Length; lane++)
            ranking[lane] = (weights[lane] != ClosedLaneWeight, weights[lane], lane);
        ranking.Sort();
        return ranking[Math.Clamp(rank, 0, ranking.Length - 1)].Lane;
    }
}
