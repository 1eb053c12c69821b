namespace Vantor.Dev;

public sealed partial class World
{
    /// <summary>A world whose players are all signed in and looking at the home screen.</summary>
    public static World WithPlayers(int count, Agent? agent = null, int seed = 1)
    {
        var world = new World(seed);
        for (int i = 0; i < count; i++)
            world.AddPlayer((agent ?? new Agent()) with { Badge = i });
        return world;
    }

    /// <summary>A device whose game has started as an existing agent, and has come to rest on the home screen.</summary>
    /// <param name="display">Shows the game in a real window there, and plays it with that display's pointer.</param>
    /// <param name="quality">The graphics quality picked in place of the one the device's memory allows.</param>
    public Peer AddPlayer(
        Agent? agent = null,
        bool debugBuild = false,
        VirtualDisplay? display = null,
        int? quality = null
    )
    {
        Agent named = (agent ?? new Agent()) with { Name = agent?.Name ?? Agent.UsualName(peers.Count) };
        Peer peer = AddDevice();
        (peer.IsDebugBuild, peer.Display, peer.Quality) = (debugBuild, display, quality);
        peer.Start(() => named.Settle()).WaitForMenu();
        return peer;
    }
}
