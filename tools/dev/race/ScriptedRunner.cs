/*
 * Steers the device's own runner by feeding key presses to Input. Each frame OnUpdate holds or
 * releases the boost, taps for the item when that is due, and makes at most one move. A lesson's
 * request comes before a move of its own choice. ChooseMove deals with the nearest obstacle in the
 * lane and otherwise steers toward what Sought wants. Nearly all these decisions rest on Ahead,
 * which searches a list of obstacles taken once for each new runner.
 */
namespace Vantor.Dev;

/// <summary>Plays the race of its device with the keys, about as well as a person who has had some practice.</summary>
public sealed class ScriptedRunner : Component
{
    // How many seconds ahead of an obstacle each move is made.
    const float DodgeTime = 1.1f;
    /// <summary>
    /// Shorter than DodgeTime, so a low obstacle is seen early but the key waits until it is this
    /// near.
    /// </summary>
    const float JumpTime = 0.36f;
    const float SlideTime = 0.25f;

    // A swing lands about a third of a second after the tap, and reaches a few units ahead.
    const float SwingTime = 0.5f;
    /// <summary>
    /// Looks further ahead than DodgeTime, since reaching a wanted lane can take several moves.
    /// </summary>
    const float SeekTime = 2.5f;

    /// <summary>
    /// Anything taller that is not overhead counts as a wall and has to be passed in another lane.
    /// </summary>
    const float HighestJumpable = 1.4f;
    const float SecondsBetweenMoves = 0.3f;
    const float SecondsBetweenTaps = 0.15f;
    const float SecondsBetweenShots = 2.5f;
    /// <summary>
    /// The level at which a boost starts; once started, it goes on until the value is down to 0.
    /// </summary>
    const float BoostFrom = 0.9f;

    List<CollisionObject> obstacles = [];
    RunnerController? runner;
    float nextMove;
    float nextTap;
    /// <summary>
    /// Whether Shift is held down at present.
    /// </summary>
    bool boosting;

    /// <summary>
    /// The card whose pickups it steers for. Holding that item, it uses it on purpose where it can: a bat is swung at
    /// what it can knock away, which is sought out and not dodged.
    /// </summary>
    public static string? Favourite { get; set; }

    /// <summary>Stays for every race that the device will play.</summary>
    public static void Install()
    {
        // One solver for the device is enough, so calling this again changes nothing.
        if (Scenes.Find<ScriptedRunner>() is null)
            Node.Create(nameof(ScriptedRunner)).With(new ScriptedRunner()).KeepAcrossScenes();
    }

    protected override void OnUpdate()
    {
        if (RunnerControllerPlayer.MainRunnerController is not { gameReady: true, HasFinished: false } own)
        {
            // Lets go of Shift between races, or the key would stay down.
            Boost(false);
            return;
        }

        // A different runner means a new race, and the old list would hold the obstacles of the
        // last one.
        if (own != runner)
            (runner, obstacles) = (own, Scenes.FindAll<CollisionObject>());
        // Two thresholds stop the key from flickering: at 0.5 a running boost continues, but a new
        // one does not start.
        Boost(own.run!.SpeedProtoVal > (boosting ? 0 : BoostFrom));
        // A bat is saved for something within reach, while other items are simply tried on a
        // timer.
        if (Time.RealNow > nextTap && (!SwingsBat(own) || IsInReach(own)))
        {
            Press(Key.Space);
            nextTap = Time.RealNow + (own.IsInHazard || SwingsBat(own) ? SecondsBetweenTaps : SecondsBetweenShots);
        }
        // If neither gives a key, nextMove stays as it is and the choice is made again on the next
        // frame.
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

    /// <summary>
    /// With no card in hand the name is null, which never equals a favourite that is set.
    /// </summary>
    static bool HoldsFavourite(RunnerController own) =>
        Favourite is not null && own.equipmentBehavior!.GetCard?.Name == Favourite;

    /// <summary>
    /// A melee item that is not the favourite does not count, so it is used on the timer like the
    /// rest.
    /// </summary>
    static bool SwingsBat(RunnerController own) => HoldsFavourite(own) && own.equipmentBehavior!.equipment is Melee;

    static bool IsBattable(CollisionObject obstacle) =>
        !obstacle.IsEpic && obstacle.myCols.Exists(box => box.Tag == Tags.Obstacle);

    bool IsInReach(RunnerController own) =>
        Ahead(own, Mathx.RoundToInt(own.strafe!.lane), out float seconds) is { } obstacle
        && IsBattable(obstacle)
        && seconds < SwingTime;

    void Boost(bool on)
    {
        // Feeds the key only on a change and records the new state in the same step.
        if (on != boosting)
            Input.FeedKey(Key.Shift, boosting = on);
    }

    /// <summary>
    /// Returns null both when nothing needs doing and when it is too early to jump or slide, so the
    /// caller asks again.
    /// </summary>
    Key? ChooseMove(RunnerController own)
    {
        int lane = Mathx.RoundToInt(own.strafe!.lane);
        if (Ahead(own, lane, out float seconds) is not { } obstacle || SwingsBat(own) && IsBattable(obstacle))
            return Toward(own, lane, Sought(own));
        if (!IsWall(obstacle))
            return IsOverhead(obstacle)
                ? (seconds < SlideTime ? Key.Down : null)
                : (seconds < JumpTime ? Key.Up : null);

        // Tries the nearest lanes first, and left before right at equal distance. In lane 1 with a
        // wall in lane 0 and lane 2 open, the answer is Right.
        for (int step = 1; step < SplineBase.Lanes; step++)
            if (IsOpen(own, lane - step))
                return Key.Left;
            else if (IsOpen(own, lane + step))
                return Key.Right;
        return null;
    }

    /// <summary>
    /// Moves one lane at a time and only into an open neighbour; to get from lane 0 to lane 2, lane
    /// 1 must be open. It waits if the way is blocked.
    /// </summary>
    Key? Toward(RunnerController own, int lane, int? wanted) =>
        wanted is not { } target || target == lane ? null
        : target < lane ? (IsOpen(own, lane - 1) ? Key.Left : null)
        : IsOpen(own, lane + 1) ? Key.Right
        : null;

    /// <summary>The lane to be in: that of something to knock away with a bat in hand, or else of a pickup of the favourite.</summary>
    int? Sought(RunnerController own) =>
        Favourite is null ? null
        : SwingsBat(own) ? LaneToBat(own)
        : HoldsFavourite(own) ? null
        : LaneOfFavourite(own);

    /// <summary>
    /// Takes the soonest battable obstacle over all lanes. A lane whose nearest obstacle cannot be
    /// batted is left out. The cast to int? makes an empty result null, which would otherwise read
    /// as lane 0.
    /// </summary>
    int? LaneToBat(RunnerController own) =>
        Enumerable
            .Range(own.strafe!.MinLane, own.strafe.MaxLane - own.strafe.MinLane + 1)
            .Select(lane => (lane, obstacle: Ahead(own, lane, out float seconds, SeekTime), seconds))
            .Where(found => found.obstacle is { } obstacle && IsBattable(obstacle))
            .OrderBy(found => found.seconds)
            .Select(found => (int?)found.lane)
            .FirstOrDefault();

    static int? LaneOfFavourite(RunnerController own)
    {
        SplineBase spline = own.run!.spline;
        // The vector from one lane to the next at the runner's position. Projecting an offset on
        // it and dividing by its squared length gives lanes: with lanes 2 units apart, a pickup 4
        // units across gives 8 / 4 = 2 lanes.
        Vector3 laneStep = spline.GetLanePoint(own.run.T, 1) - spline.GetLanePoint(own.run.T, 0);
        return Scenes
            .FindAll<EquipmentPickup>()
            .Where(pickup => pickup.Node.Active && pickup.Node.Name == Favourite)
            .Select(pickup => pickup.Node.Position - own.Node.Position)
            .Select(offset => (ahead: Vector3.Dot(offset, own.Node.Forward), across: Vector3.Dot(offset, laneStep)))
            .Where(place => place.ahead > 0 && place.ahead < SeekTime * own.run.speed)
            .OrderBy(place => place.ahead)
            .Select(place => (int?)Mathx.RoundToInt(own.strafe!.lane + place.across / laneStep.LengthSquared()))
            .FirstOrDefault();
    }

    /// <summary>
    /// Low and overhead obstacles leave a lane open, because they can be jumped or slid under on
    /// arrival.
    /// </summary>
    bool IsOpen(RunnerController own, int lane) =>
        lane >= own.strafe!.MinLane
        && lane <= own.strafe.MaxLane
        && (Ahead(own, lane, out _) is not { } obstacle || !IsWall(obstacle));

    /// <summary>
    /// Finds the obstacle in a lane that is reached soonest, in less than the given seconds. If
    /// there is none, it returns null and seconds equals the limit.
    /// </summary>
    CollisionObject? Ahead(RunnerController own, int lane, out float seconds, float within = DodgeTime)
    {
        CollisionObject? nearest = null;
        seconds = within;
        foreach (CollisionObject obstacle in obstacles)
        {
            // Leaves out obstacles on another spline and those the runner has already passed.
            if (!obstacle.IsInTheWay || obstacle.splineFollow.spline != own.run!.spline || obstacle.GetT < own.run.T)
                continue;

            // The floor of 1 avoids dividing by zero for a runner at rest. At speed 10, an
            // obstacle 5 units away is 0.5 seconds off.
            float until = Vector3.Distance(obstacle.Node.Position, own.Node.Position) / MathF.Max(own.run.speed, 1);
            if (Mathx.RoundToInt(obstacle.GetLane) == lane && until < seconds)
                (nearest, seconds) = (obstacle, until);
        }
        return nearest;
    }
}
