namespace Vantor.Dev;

/// <summary>Plays the race of its device with the keys, about as well as a person who has had some practice.</summary>
public sealed class ScriptedRunner : Component
{
    // How many seconds ahead of an obstacle each move is made.
    const float DodgeTime = 1.1f;
    const float JumpTime = 0.36f;
    const float SlideTime = 0.25f;

    const float HighestJumpable = 1.4f;
    const float SecondsBetweenMoves = 0.3f;
    const float SecondsBetweenTaps = 0.15f;
    const float SecondsBetweenShots = 2.5f;
    const float BoostFrom = 0.9f;

    List<CollisionObject> obstacles = [];
    RunnerController? runner;
    float nextMove;
    float nextTap;
    bool boosting;

    /// <summary>Stays for every race that the device will play.</summary>
    public static void Install()
    {
        if (Scenes.Find<ScriptedRunner>() is null)
            Node.Create(nameof(ScriptedRunner)).With(new ScriptedRunner()).KeepAcrossScenes();
    }

    protected override void OnUpdate()
    {
        if (RunnerControllerPlayer.MainRunnerController is not { gameReady: true, HasFinished: false } own)
        {
            Boost(false);
            return;
        }

        if (own != runner)
            (runner, obstacles) = (own, Scenes.FindAll<CollisionObject>());
        Boost(own.run!.SpeedProtoVal > (boosting ? 0 : BoostFrom));
        if (Time.RealNow > nextTap)
        {
            Press(Key.Space);
            nextTap = Time.RealNow + (own.IsInHazard ? SecondsBetweenTaps : SecondsBetweenShots);
        }
        if (Time.RealNow > nextMove && (Answer(own.runnerInput!.NeededCommand) ?? ChooseMove(own)) is { } key)
        {
            Press(key);
            nextMove = Time.RealNow + SecondsBetweenMoves;
        }
    }

    static void Press(Key key)
    {
        Input.FeedKey(key, down: true);
        Input.FeedKey(key, down: false);
    }

    /// <summary>The key that a lesson's sign asks for.</summary>
    static Key? Answer(TouchCommand asked) =>
        asked switch
        {
            TouchCommand.Swipe_up => Key.Up,
            TouchCommand.Swipe_down => Key.Down,
            TouchCommand.Swipe_left => Key.Left,
            TouchCommand.Swipe_right => Key.Right,
            TouchCommand.Tap => Key.Space,
            _ => null,
        };

    static bool IsWall(CollisionObject obstacle) => !IsOverhead(obstacle) && obstacle.Height > HighestJumpable;

    static bool IsOverhead(CollisionObject obstacle) => obstacle.Node.Tag == Tags.Slide;

    void Boost(bool on)
    {
        if (on != boosting)
            Input.FeedKey(Key.Shift, boosting = on);
    }

    Key? ChooseMove(RunnerController own)
    {
        int lane = Mathx.RoundToInt(own.strafe!.lane);
        if (Ahead(own, lane, out float seconds) is not { } obstacle)
            return null;
        if (!IsWall(obstacle))
            return IsOverhead(obstacle)
                ? (seconds < SlideTime ? Key.Down : null)
                : (seconds < JumpTime ? Key.Up : null);

        for (int step = 1; step < SplineBase.Lanes; step++)
            if (IsOpen(own, lane - step))
                return Key.Left;
            else if (IsOpen(own, lane + step))
                return Key.Right;
        return null;
    }

    bool IsOpen(RunnerController own, int lane) =>
        lane >= own.strafe!.MinLane
        && lane <= own.strafe.MaxLane
        && (Ahead(own, lane, out _) is not { } obstacle || !IsWall(obstacle));

    CollisionObject? Ahead(RunnerController own, int lane, out float seconds)
    {
        CollisionObject? nearest = null;
        seconds = DodgeTime;
        foreach (CollisionObject obstacle in obstacles)
        {
            if (!obstacle.IsInTheWay || obstacle.splineFollow.spline != own.run!.spline || obstacle.GetT < own.run.T)
                continue;

            float until = Vector3.Distance(obstacle.Node.Position, own.Node.Position) / MathF.Max(own.run.speed, 1);
            if (Mathx.RoundToInt(obstacle.GetLane) == lane && until < seconds)
                (nearest, seconds) = (obstacle, until);
        }
        return nearest;
    }
}
