/*
 * Places the host's copy of a client's runner inside an obstacle during a two-peer race, then
 * checks that the obstacle neither breaks nor loses a box. Both steps run on the host, and a
 * static field carries the obstacle from one to the other.
 */
namespace Vantor.Game.Tests;

public sealed class ObstacleSightTests
{
    const int ClientSeat = 1;

    [Fact]
    public void A_rival_shown_inside_an_obstacle_leaves_it_standing_for_everyone_behind()
    {
        using World world = World.WithPlayers(2);
        world.SearchTogether("Arena1Level3");
        world.RunUntil(() => world.Peers.All(peer => peer.IsRacing), Racing.LongestStart);
        Peer host = world[0];

        // The host shows the client's runner a little late, so it may seem to run into what it slid under.
        host.Run(() =>
        {
            CollisionObject obstacle = Scenes.FindAll<CollisionObject>().MaxBy(obstacle => obstacle.GetT)!;
            BoxCollider box = obstacle.myCols[0];
            RunnerController.All.Single(runner => runner.lobbyId == ClientSeat).Node.Position = box.Node.ToWorld(
                box.center
            );
            watched = obstacle;
        });
        // The overlap has to last through some frames, or the check below would pass without
        // testing anything.
        world.Step(3);

        Assert.Equal(
            (false, true),
            host.Get(() => (watched!.hasBeenDestroyed, watched.myCols.All(box => box.Enabled)))
        );
    }

    static CollisionObject? watched;
}
