using System.Runtime.CompilerServices;

namespace Vantor.Game.Tests;

public class WorldMemoryTests
{
    const int MostCollections = 20;

    [Fact]
    public void The_games_of_a_world_that_is_over_are_unloaded_restarted_ones_too()
    {
        WeakReference[] games = PlayAndForget();

        // The serializer keeps what it made for a type for a second after it last served, until it serves again.
        using (var next = World.WithPlayers(1))
            next.RunFor(2);
        for (int i = 0; i < MostCollections && games.Any(game => game.IsAlive); i++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }

        Assert.All(games, game => Assert.False(game.IsAlive));
    }

    /// <summary>Two players, one of whom restarts; returns a type of each of the three games that ran.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static WeakReference[] PlayAndForget()
    {
        using var world = World.WithPlayers(2);
        var restarted = new WeakReference(world[1].Get(() => typeof(Engine)));
        world[1].Restart();
        world[1].WaitForMenu();
        world.RunFor(1);
        return [restarted, .. world.Peers.Select(peer => new WeakReference(peer.Get(() => typeof(Engine))))];
    }
}
