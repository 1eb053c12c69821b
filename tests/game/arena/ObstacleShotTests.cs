namespace Vantor.Game.Tests;

/// <summary>Shots that act on obstacles, in races of four devices on a slow line.</summary>
[RunsLong]
public sealed class ObstacleShotTests
{
    const int Latency = 130;
    const float ShotSpeed = 25;

    /// <summary>Less than the head start that the host gives a spawned shot, in parts of the spline.</summary>
    const float Behind = 0.004f;

    static readonly string[] Shots = ["Bazooka Shot", "Shrink Shot"];

    /// <summary>On each peer, the obstacle that each shot is fired at.</summary>
    static CollisionObject[] targets = [];

    /// <summary>
    /// A joined device fires at the last obstacle of a lane, from so close behind it that the host's copy of the shot,
    /// which starts a little further on, passes it by.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_device_ends_with_the_same_obstacles_whoever_fires_and_whether_or_not_they_stay(bool firerLeaves)
    {
        using World world = RaceOfFour();
        Peer firer = world[2];

        uint[] chosen = world[0].Get(() => LastOfEachLane().Take(Shots.Length).Select(Number).ToArray());
        foreach (Peer peer in world.Peers)
            peer.Run(() =>
                targets = [
                    .. chosen.Select(number => Scenes.FindAll<CollisionObject>().Single(o => Number(o) == number)),
                ]
            );

        firer.Run(() =>
        {
            foreach ((string shot, CollisionObject target) in Shots.Zip(targets))
                FireAt(shot, target);
        });
        world.RunFor(0.15f);
        if (firerLeaves)
            firer.Kill();
        world.RunFor(3);

        Peer[] left = [.. world.Peers.Where(peer => !firerLeaves || peer != firer)];
        string[][] seen = [.. left.Select(peer => peer.Get(Describe))];
        Assert.All(seen, view => Assert.Equal(seen[0], view));
        Assert.DoesNotContain("standing but unhittable", seen[0]);
        if (!firerLeaves)
            Assert.Equal(["gone", "shrunk"], seen[0]);
    }

    [Fact]
    public void A_relish_spray_whose_user_left_before_it_found_them_still_ends_on_every_device()
    {
        using World world = RaceOfFour();
        Peer leaver = world[3];
        int seat = leaver.Get(() => RunnerControllerPlayer.MainRunnerController!.lobbyId);
        leaver.Quit();
        Peer[] left = [.. world.Peers.SkipLast(1)];
        world.RunUntil(() => left.All(peer => peer.Get(() => RunnerController.All.All(r => r.lobbyId != seat))), 20);

        // The host spawns the spray that the user asked for just before leaving.
        world[0]
            .Run(() =>
            {
                Node spray = Network.FindSpawnable("Relish Shot")!.Copy(Vector3.Zero, Quaternion.Identity);
                spray.Require<Projectile>().Bind(seat, 0);
                Network.Spawn(spray);
            });
        world.RunFor(0.5f);
        Assert.Equal([1, 1, 1], Sprays());
        world.RunFor(1.5f);
        Assert.Equal([0, 0, 0], Sprays());

        int[] Sprays() => [.. left.Select(peer => peer.Get(() => Scenes.FindAll<RelishProjectile>().Count))];
    }

    static World RaceOfFour()
    {
        World world = World.WithPlayers(4);
        world.Network.Latency = TimeSpan.FromMilliseconds(Latency);
        world.SearchTogether("Arena1Level3");
        world.RunUntil(() => world.Peers.All(peer => peer.IsRacing), Racing.LongestStart);
        return world;
    }

    /// <summary>Fires as an item does: a copy shown at once on the firer's device, and the host's for everyone.</summary>
    static void FireAt(string shotName, CollisionObject target)
    {
        RunnerController firer = RunnerControllerPlayer.MainRunnerController!;
        SplineBase road = target.splineFollow.spline!;
        LanePlace place = new(road.Node.Name, target.GetLane, target.GetT - Behind, 0, ShotSpeed);
        Node template = Network.FindSpawnable(shotName)!;
        var twin = template.Copy(firer.Node.Position, firer.Node.Rotation).Require<Projectile>();
        twin.Bind(firer.lobbyId, 0);
        twin.SendAlong(place);
        firer.DoFireProjectileSpline(template, place, 0);
    }

    static IEnumerable<CollisionObject> LastOfEachLane() =>
        Scenes
            .FindAll<CollisionObject>()
            .Where(obstacle =>
                obstacle is { IsEpic: false, IsInTheWay: true, splineFollow.speed: 0 }
                && obstacle.Get<ObstacleShooter>() is null
                && obstacle.Get<NetworkSplineObject>() is not null
            )
            .GroupBy(obstacle => (obstacle.splineFollow.spline!.Node.Name, obstacle.GetLane))
            .Select(lane => lane.MaxBy(obstacle => obstacle.GetT)!)
            .OrderByDescending(obstacle => obstacle.GetT);

    static uint Number(CollisionObject obstacle) => obstacle.Identity.Number;

    static string[] Describe() =>
        [
            .. targets.Select(obstacle =>
                (
                    obstacle.Exists() && obstacle.Node.ActiveInHierarchy,
                    obstacle.IsInTheWay,
                    obstacle.Node.LocalScale.X
                ) switch
                {
                    (false, _, _) => "gone",
                    (true, true, 1) => "standing",
                    (true, false, < 0.5f) => "shrunk",
                    (true, false, _) => "standing but unhittable",
                    _ => "half shrunk",
                }
            ),
        ];
}
