/*
 * Plays whole matches between up to four peers in one process, each peer a Sandbox holding its own
 * copy of the game, joined through one Relay. A test first sets passTime and connect, for real UDP
 * or for a simulated network, and then calls Gather, which opens the match and seats the peers in
 * order, seat 0 as host. After that, time moves only through Step: it passes network time once,
 * then runs one engine frame in each peer. The lists peers and lines share the seat number as
 * index. Results are read mostly from each peer's SampleMatch.Journal.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;
using CsCheck;
using Vantor.Online;
using Vantor.Server;

namespace Vantor.Game.Tests;

public sealed class MultiplayerTests
{
    const float Frame = 1f / Engine.FramesPerSecond;

    readonly Relay relay = new(TimeProvider.System);
    readonly byte[] key = MatchTicket.NewKey();
    readonly List<Sandbox> peers = [];
    readonly List<IRelayLine> lines = [];
    /// <summary>
    /// Has to be set before Gather, since its first Step already calls it.
    /// </summary>
    Action passTime = () => { };
    Func<byte[], IRelayLine> connect = _ => throw new InvalidOperationException("No network is set up.");
    /// <summary>
    /// The player count from the relay's latest report, by which Seat knows that a peer has been
    /// let in.
    /// </summary>
    int seated;

    [Fact]
    public void A_host_and_three_clients_exchange_commands_through_the_udp_relay_at_ten_percent_loss()
    {
        // The relay reports from a thread of its own, where a failed assertion would end the test process.
        ConcurrentQueue<Exception> faults = [];
        // Port 0 lets the system pick a free port, which the lines then read from server.Port.
        using var server = new UdpRelay(relay, new IPEndPoint(IPAddress.Loopback, 0), faults.Enqueue);
        // Real sockets need real time to deliver, whereas the engine still advances by Frame for
        // each step.
        passTime = () => Thread.Sleep(2);
        // Begin adds a line to the list only after connect returns, so lines.Count is the number
        // of the seat being filled, and the four lossy layers get 0 to 3.
        connect = ticket => new UdpLine(
            new IPEndPoint(IPAddress.Loopback, server.Port),
            ticket,
            new LossyLayer(0.1, lines.Count)
        );
        Gather();

        const int Rounds = 60;
        for (int round = 0; round < Rounds; round++)
        {
            foreach (int seat in Enumerable.Range(0, 4))
                Say(seat, $"{seat} {round}");
            Step(2);
        }

        // Four seats speak in each of 60 rounds and the host passes all words on to everyone, so a
        // full journal has at least 240 entries.
        StepUntil(() => peers.All(peer => JournalOf(peer).Length >= 4 * Rounds));
        string[] heard = JournalOf(peers[0]);
        // Compares order as well as content: the peers must hear the four speakers interleaved in
        // the same way.
        Assert.All(peers, peer => Assert.Equal(heard, JournalOf(peer)));
        // Words start with the seat, so this picks out seat 3's own, which must run from "3 0" to
        // "3 59" without a gap, repeat or swap.
        Assert.Equal(Enumerable.Range(0, Rounds).Select(round => $"3 {round}"), heard.Where(words => words[0] == '3'));
        Assert.Empty(faults);
        lines.ForEach(line => line.Dispose());
    }

    [Fact]
    public void Objects_values_and_calls_reach_every_peer_and_only_owners_command()
    {
        GatherOnSimulatedNetwork();

        On(
            0,
            () =>
            {
                // The mood is set before the spawn and so travels with it: clients log "ball in
                // mood 3 at 7" but no "mood 3". Clearing the host's journal drops what the host
                // logged while setting up, so that all journals can be compared.
                Node ball = Network.FindSpawnable("Ball")!.Copy(new Vector3(7, 0, 0), Quaternion.Identity);
                ball.Require<Talker>().Mood.Value = 3;
                Talker.Hear.Send(Network.Spawn(ball).Require<Talker>(), "set up");
                SampleMatch.Journal.Clear();
            }
        );
        Step(30);
        On(0, () => SampleMatch.Door.Mood.Value = 5);
        // Seat 1 owns neither the door nor the other player's Talker, so "forged" may not turn up
        // in any journal.
        On(1, () => Talker.Say.Send(SampleMatch.Door, "forged"));
        On(
            1,
            () =>
                Talker.Say.Send(
                    Scenes.FindAll<Talker>().First(other => other.Node.Name.StartsWith("Player") && !other.IsOwned),
                    "forged"
                )
        );
        Step(30);
        On(0, () => SampleMatch.Door.Node.Destroy());
        Step(30);

        Assert.All(peers, peer => Assert.Equal(["set up", "ball in mood 3 at 7", "mood 5"], JournalOf(peer)));
        Assert.All(peers, peer => Assert.False(Get(peer, () => Scenes.FindNamed("Door") is not null)));

        // A remote call is for the host to send; the refusal is logged, and SampleMatch.Begin
        // copies the log into the journal.
        On(1, () => Talker.Hear.Send(SampleMatch.Own, "out of turn"));
        Assert.Equal("Error: RPC Function RpcHear called on client.", JournalOf(peers[1])[^1]);
    }

    [Fact]
    public void A_spawned_object_is_attached_on_every_peer_and_an_owned_one_moves_on_every_peer()
    {
        GatherOnSimulatedNetwork();

        On(
            0,
            () =>
                Network
                    .Spawn(Network.FindSpawnable("Kite")!.Copy(Vector3.Zero, Quaternion.Identity))
                    .Require<SpawnHandler>()
                    .CallRpcSetParentString("Door")
        );
        // Only the owner's copy is moved, so a value near 3 on the other peers must have come over
        // the network.
        On(2, () => SampleMatch.Own.Node.Position = new Vector3(3, 0, 0));
        Step(60);

        Assert.All(peers, peer => Assert.Equal("Door", Get(peer, () => Scenes.FindNamed("Kite(Clone)")?.Parent?.Name)));
        Assert.All(
            peers,
            peer =>
                Assert.InRange(
                    Get(peer, () => Scenes.FindAll<NetworkMovement>().Max(moved => moved.Node.Position.X)),
                    2.9f,
                    3.1f
                )
        );
    }

    [Fact]
    public void Garbage_from_either_side_is_dropped_and_the_match_goes_on()
    {
        GatherOnSimulatedNetwork();

        // Half of the choices for a body byte come from 0 to 6, so that small numbers, like the
        // template number 2 in ForgeSpawn, come up often.
        Gen.Select(Gen.Byte[0, 9], Gen.OneOf(Gen.Byte, Gen.Byte[0, 6]).Array[0, 50])
            .Sample(
                (type, body) =>
                {
                    // Framed as in ForgeSpawn, with two bytes each for length and type; the length
                    // fits one byte because a body has at most 50. The body is sent once more
                    // behind the message, where a reader looks for the next header.
                    byte[] message = [(byte)body.Length, 0, type, 0, .. body];
                    // The byte after the kind names the receiver: client 1 writes to the host (0)
                    // here, and the host to client 2 below.
                    lines[1].Send([(byte)RelayKind.Data, 0, .. message, .. body], reliable: true);
                    lines[0].Send([(byte)RelayKind.Data, 2, .. message, .. body], reliable: true);
                },
                iter: 2000,
                threads: 1
            );
        Step(30);
        Say(3, "still here");
        Step(30);

        Assert.Equal("still here", JournalOf(peers[0])[^1]);
        Assert.All(peers, peer => Assert.DoesNotContain(JournalOf(peer), line => line.Contains("Exception")));
    }

    [Fact]
    public void A_client_in_the_lobby_takes_no_spawn_but_a_seat()
    {
        // Has to be the number that spawn messages use for the Ball of SampleMatch.Begin.
        const int Ball = 2;
        GatherOnSimulatedNetwork(seats: 2);

        ForgeSpawn(number: 90, Ball);
        Step(30);
        Assert.Empty(Get(peers[1], () => Scenes.FindAll<Talker>()));
        Assert.Contains(JournalOf(peers[1]), line => line.Contains("Only seats are spawned in the lobby."));

        SeatTheRest();
        // The same spawn under a fresh number is taken now, because SeatTheRest has waited until
        // the match left the lobby.
        ForgeSpawn(number: 91, Ball);
        Step(30);
        Assert.Contains("ball in mood 3 at 7", JournalOf(peers[1]));
    }

    static T Get<T>(Sandbox peer, Func<T> read) => (T)peer.Call(read, typeof(T))!;

    /// <summary>
    /// Copies the list inside the peer, so the result stays as it was when later steps add entries.
    /// </summary>
    static string[] JournalOf(Sandbox peer) => Get(peer, () => SampleMatch.Journal.ToArray());

    void On(int seat, Action act) => peers[seat].Call(act, typeof(object));

    void Say(int seat, string words) => On(seat, () => Talker.Say.Send(SampleMatch.Own, words));

    /// <summary>The host sends client 1 a spawn as its own, in mood 3 at x = 7, of a template that it names by number.</summary>
    void ForgeSpawn(uint number, int template)
    {
        // The body gets a writer of its own because its length has to be written ahead of it.
        var spawn = new WireWriter();
        spawn.WritePacked(number);
        spawn.WritePacked((uint)template);
        spawn.WritePacked(IMatchLink.HostPeer);
        spawn.WritePacked(0);
        spawn.Write((new Vector3(7, 0, 0), Quaternion.Identity, Vector3.Zero, 3));
        var message = new WireWriter();
        message.WriteUInt16((ushort)spawn.Length);
        message.WriteUInt16((ushort)MessageType.Spawn);
        message.WriteBytes(spawn.Bytes);
        lines[0].Send([(byte)RelayKind.Data, 1, .. message.Bytes], reliable: true);
    }

    void GatherOnSimulatedNetwork(int seats = 4)
    {
        // The network's clock advances by exactly one frame per step, so latency is counted in
        // game time and not in time spent waiting.
        var network = new SimulatedNetwork(relay, seed: 1) { Latency = TimeSpan.FromMilliseconds(60) };
        passTime = () => network.Advance(Frame);
        connect = ticket => network.AddCable().Connect(new MatchPass(1, null, 0, ticket));
        Gather(seats);
    }

    void Gather(int seats = 4)
    {
        relay.Open(1, "0", size: 4, listed: false, key);
        relay.Reported += report => seated = report.Players;
        Step();
        for (int seat = 0; seat < seats; seat++)
            Seat(seat);
        // Five Talkers are the four players and the door. With fewer seats the match stays in the
        // lobby, where there are none, so nothing is awaited.
        if (seats == 4)
            StepUntil(() => peers.All(peer => Get(peer, () => Scenes.FindAll<Talker>().Count) == 5));
    }

    void SeatTheRest()
    {
        for (int seat = peers.Count; seat < 4; seat++)
            Seat(seat);
        StepUntil(() => peers.All(peer => Get(peer, () => Scenes.FindAll<Talker>().Count) == 5));
    }

    void Seat(int seat)
    {
        // The peer is added before Begin, which reaches it by index through On.
        peers.Add(new Sandbox($"seat {seat}"));
        Begin(seat, connect(MatchTicket.Issue(1, $"{seat}", key)));
        // Waiting for the relay to count this peer before the next one connects keeps seat numbers
        // equal to the relay's peer numbers, which the hand-made messages rely on.
        StepUntil(() => seated > seat);
    }

    void Begin(int seat, IRelayLine line)
    {
        lines.Add(line);
        On(seat, () => SampleMatch.Begin(line, hosting: seat == 0));
    }

    void Step(int frames = 1)
    {
        for (int frame = 0; frame < frames; frame++)
        {
            passTime();
            for (int seat = 0; seat < peers.Count; seat++)
                On(seat, () => Engine.Step(Frame));
        }
    }

    void StepUntil(Func<bool> done)
    {
        // The limit is 40 seconds of real time, not of game time. The condition is tested before
        // the first step, so one that already holds costs no frame.
        for (var waited = Stopwatch.StartNew(); !done(); Step())
            Assert.True(waited.Elapsed < TimeSpan.FromSeconds(40), "The peers never got there.");
    }
}
