using Vantor.Server;

namespace Vantor.Dev;

// TODO(lead): the real server in place of Stopgap.cs
public sealed partial class World
{
    readonly Dictionary<string, Dictionary<string, object?>> rows = [];
    readonly Dictionary<long, (string Name, int Size, byte[] Key, int Players, bool Listed)> matches = [];
    Relay relay = null!;
    public SimulatedNetwork Network { get; private set; } = null!;

    void StartServer()
    {
        relay = new Relay(Clock);
        Network = new SimulatedNetwork(relay, Seed);
        relay.Reported += r =>
        {
            if (r.Closed)
                matches.Remove(r.Id);
            else
                matches[r.Id] = matches[r.Id] with { Players = r.Players, Listed = r.Listed };
        };
    }

    void StopServer() { }

    internal void Connect(Peer peer)
    {
        var (all, listed, live, folder, debug) = (rows, matches, relay, peer.Folder, peer.IsDebugBuild);
        TimeProvider clock = Clock;
        Func<MatchPass, IRelayLine> line = peer.Cable.Connect;
        peer.Run(() => new Stopgap(all, listed, live, line, clock, folder, debug).Install());
    }
}
