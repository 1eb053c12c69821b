namespace Vantor.Dev;

static class NetBenchmark
{
    /// <summary>IP, UDP and the transport's own header.</summary>
    const int HeaderBytes = 32;

    [Benchmark("net")]
    static object Measure() =>
        new { Race = RaceTraffic(), Relay = RelayLoad.Measure(matches: 250, TimeSpan.FromSeconds(8)) };

    static object RaceTraffic()
    {
        using World world = World.WithPlayers(LobbyManager.MaxPlayers);
        (Peer host, Peer client) = (world[0], world[1]);
        world.SearchTogether();
        world.RunUntil(() => client.IsRacing, Racing.LongestStart);

        (float start, long bytes, long packets, long hostPackets) = (
            world.Seconds,
            client.Cable.BytesReceived,
            client.Cable.PacketsReceived,
            host.Cable.PacketsReceived
        );
        world.RunUntil(() => !client.IsRacing, Racing.LongestRace);
        (bytes, packets) = (client.Cable.BytesReceived - bytes, client.Cable.PacketsReceived - packets);
        return new
        {
            BytesPerSecondToClient = PerSecond(bytes + packets * HeaderBytes),
            PacketsPerSecondToClient = PerSecond(packets),
            PacketsPerSecondToHost = PerSecond(host.Cable.PacketsReceived - hostPackets),
        };

        int PerSecond(long count) => (int)(count / (world.Seconds - start));
    }
}
