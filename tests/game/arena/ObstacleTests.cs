/*
 * Starts a solo race and puts a loose box, a second obstacle or a shrink shot into an obstacle,
 * then checks what breaks, stumbles or sounds. The test framework builds a new instance for each
 * case, so no case sees obstacles broken by another. Arranging and checking both run on the
 * player's peer with three frames between them, and a static field carries the obstacles across in
 * two of the tests.
 */
namespace Vantor.Game.Tests;

/// <summary>Obstacles far down the road of a solo race, with things put into them.</summary>
public sealed class ObstacleTests : IDisposable
{
    readonly World world = World.WithPlayers(1);

    /// <summary>On the player's peer; a destroyed obstacle leaves the scene, but its fields stay readable.</summary>
    static CollisionObject[] chosen = [];

    public ObstacleTests() => Player.StartAlone("Arena1Level3");

    Peer Player => world[0];

    public void Dispose() => world.Dispose();

    [Fact]
    public void Anything_that_enters_an_obstacle_breaks_it_but_only_a_runner_stumbles()
    {
        Player.Run(() =>
        {
            CollisionObject obstacle = (chosen = [Farthest(0)])[0];
            // The box is solid and on the character layer but has no runner on it, so the obstacle
            // has to break without one, and the player's own stumble must stay off.
            Node stray = Node.Create("Stray box");
            (stray.Layer, stray.Position) = (Layers.Character, Centre(obstacle));
            stray.Add(new BoxCollider { size = Vector3.One, isTrigger = false });
        });
        world.Step(3);

        Assert.Equal(
            (true, true, false),
            Player.Get(() =>
            {
                CollisionObject obstacle = chosen[0];
                return (
                    obstacle.hasBeenDestroyed,
                    obstacle.myCols.All(box => !box.Enabled),
                    RunnerControllerPlayer.MainRunnerController!.stumble!.Enabled
                );
            })
        );
    }

    [Fact]
    public void Of_two_obstacles_that_meet_one_breaks_and_both_lose_their_boxes()
    {
        Player.Run(() =>
        {
            chosen = [Farthest(0), Farthest(1)];
            // Sharing one position makes the two overlap, though neither is a runner or a shot.
            chosen[1].Node.Position = chosen[0].Node.Position;
        });
        world.Step(3);

        // A count of exactly 1 fails both when neither obstacle breaks and when each breaks the
        // other; the one left unbroken must still have its boxes off.
        Assert.Equal(
            (1, true),
            Player.Get(() =>
                (
                    chosen.Count(obstacle => obstacle.hasBeenDestroyed),
                    chosen.All(obstacle => obstacle.myCols.All(box => !box.Enabled))
                )
            )
        );
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_shrink_shot_sounds_its_hit_only_when_it_shrinks_an_obstacle(bool intoObstacle)
    {
        Player.Run(() =>
        {
            // The second case starts the shot one unit above a computer runner's position, away
            // from the far obstacles, and there the clip must not be playing.
            Vector3 target = intoObstacle
                ? Centre(Farthest(0))
                : RunnerController.All.First(runner => runner.IsComputer).Node.Position + Vector3.Up;
            Network.FindSpawnable("Shrink Shot")!.Copy(target, Quaternion.Identity);
        });
        world.Step(3);

        Assert.Equal(
            intoObstacle,
            Player.Get(() =>
                Scenes
                    .FindAll<PooledAudioSource>()
                    .Exists(source => source.audioSource is { IsPlaying: true, clip.Name: "Shrunk" })
            )
        );
    }

    /// <summary>The obstacles counted back from the finish, far from every runner.</summary>
    static CollisionObject Farthest(int rank) =>
        Scenes
            .FindAll<CollisionObject>()
            .OrderByDescending(obstacle => obstacle.splineFollow.spline!.Node.Name, StringComparer.Ordinal)
            .ThenByDescending(obstacle => obstacle.GetT)
            .ThenBy(obstacle => obstacle.GetLane)
            .ElementAt(rank);

    /// <summary>
    /// A box's center is given in its node's own space, so it goes through ToWorld; the node's
    /// position alone could lie off the middle of the box.
    /// </summary>
    static Vector3 Centre(CollisionObject obstacle) => obstacle.myCols[0].Node.ToWorld(obstacle.myCols[0].center);
}
