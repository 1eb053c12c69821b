/*
 * Runs a relay and a UDP server in this process and plays matches + 1 races against it over
 * loopback. Race 0 is the timed one, polled about every millisecond on its own task, while the
 * others share at most two tasks and only make load. Each driver loops over Match.Step, which
 * sends when due and then polls the lines, and the lines call back into OnPacket and OnClosed.
 * Every data packet carries the Stopwatch timestamp of its sending, so the receiving side gets the
 * delay by subtraction on the same clock.
 */
using System.Diagnostics;
using System.Net;
using Vantor.Online;
using Vantor.Server;

namespace Vantor.Dev;

/// <summary>Loads one relay with the traffic of many races over real UDP, and times the packets of one more.</summary>
static class RelayLoad
{
    const int Seats = 4;
    /// <summary>
    /// Also the size of the buffer that both kinds of packet are cut from, so ClientPacketSize must
    /// not exceed it.
    /// </summary>
    const int HostPacketSize = 50;
    const int ClientPacketSize = 30;

    // As measured in a race of four people: a client sends half as often as the host.
    static readonly TimeSpan SendInterval = TimeSpan.FromSeconds(1.0 / 21);
    /// <summary>
    /// Time for the seats to be welcomed and the traffic to settle; delays gathered until then are
    /// skipped in the result.
    /// </summary>
    static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(2);

    public static object Measure(int matches, TimeSpan duration)
    {
        var relay = new Relay(TimeProvider.System);
        // Every seat of every race comes from this machine.
        using var server = new UdpRelay(
            relay,
            new IPEndPoint(IPAddress.Loopback, 0),
            Console.Error.WriteLine,
            peersPerAddress: (matches + 1) * Seats
        );
        // The server was bound to port 0, so the system chose the port and it has to be read back.
        var address = new IPEndPoint(IPAddress.Loopback, server.Port);
        Match[] all = [.. Enumerable.Range(0, matches + 1).Select(id => new Match(relay, address, id))];

        using var stop = new CancellationTokenSource();
        // Chunks of matches / 2 + 1 give two shares at most: 10 matches split into 6 and 4.
        Task[] drivers =
        [
            .. all[1..].Chunk(matches / 2 + 1).Select(share => Task.Run(() => Drive(share, SendInterval, stop.Token))),
            Task.Run(() => Drive(all[..1], TimeSpan.FromMilliseconds(1), stop.Token)),
        ];
        Thread.Sleep(WarmUp);
        (TimeSpan busyBefore, int warmUpCount) = (server.Busy, all[0].Delays.Count);
        Thread.Sleep(duration);
        TimeSpan busy = server.Busy - busyBefore;
        // Read while the drivers still run, and less one for the timed race, so it shows how many
        // load races are still open.
        int alive = relay.MatchCount - 1;
        stop.Cancel();
        // The timed race's list is sorted only after its driver has ended and can add nothing
        // more.
        Task.WaitAll(drivers);

        // Both figures below index into this sorted list, so at least one delay must come after
        // the warm-up. With 200 of them the median is item 100 and P99 is item 198.
        double[] delays = [.. all[0].Delays.Skip(warmUpCount).Order()];
        return new
        {
            Matches = alive,
            CoreShare = Math.Round(busy / duration, 2),
            MedianMs = Math.Round(delays[delays.Length / 2], 1),
            P99Ms = Math.Round(delays[delays.Length * 99 / 100], 1),
        };
    }

    /// <summary>
    /// Steps each match once per pass. A match that is done ahead of its part of the interval costs
    /// one sleep: with 4 matches in 40 ms, the second is due by 20 ms.
    /// </summary>
    static void Drive(Match[] matches, TimeSpan pollInterval, CancellationToken stop)
    {
        while (!stop.IsCancellationRequested)
        {
            long start = Stopwatch.GetTimestamp();
            foreach ((int index, Match match) in matches.Index())
            {
                match.Step();

                // Real matches are not in step with each other, so the sends are spread over the interval.
                if (Stopwatch.GetElapsedTime(start) < pollInterval * (index + 1) / matches.Length)
                    Thread.Sleep(1);
            }
        }
    }

    sealed class Match : IRelayListener
    {
        readonly UdpLine[] lines = new UdpLine[Seats];
        readonly byte[] buffer = new byte[HostPacketSize];
        /// <summary>
        /// Both the clock for the next send and the timestamp written into each packet of that
        /// round.
        /// </summary>
        long lastSend;
        int sends;
        /// <summary>
        /// Seats now connected. A closed line lowers it, and the match then stops sending.
        /// </summary>
        int welcomed;

        public Match(Relay relay, IPEndPoint address, long id)
        {
            byte[] key = MatchTicket.NewKey();
            // An account hosts one match and sits in one seat at a time.
            relay.Open(id, $"{id} 0", Seats, listed: false, key);
            for (int seat = 0; seat < Seats; seat++)
                lines[seat] = new UdpLine(address, MatchTicket.Issue(id, $"{id} {seat}", key));
        }

        public List<double> Delays { get; } = [];

        public void Step()
        {
            // The 3 percent of slack lets a pass that comes slightly early still send, instead of
            // losing a whole pass.
            if (welcomed == Seats && Stopwatch.GetElapsedTime(lastSend) > SendInterval * 0.97)
            {
                (lastSend, sends) = (Stopwatch.GetTimestamp(), sends + 1);
                for (int client = 1; client < Seats; client++)
                {
                    Send(lines[0], client, HostPacketSize);
                    // Halves the clients' rate and staggers them: clients 1 and 3 send on odd
                    // rounds, client 2 on even ones.
                    if ((sends + client) % 2 == 0)
                        Send(lines[client], RelayPacket.HostPeer, ClientPacketSize);
                }
            }
            foreach (UdpLine line in lines)
                line.Poll(this);
        }

        public void OnPacket(ReadOnlySpan<byte> packet)
        {
            // The payload starts with the eight bytes of the sender's timestamp; what follows is
            // only padding.
            RelayPacket.TryRead(packet, out RelayKind kind, out _, out ReadOnlySpan<byte> payload);
            if (kind == RelayKind.Welcome)
                welcomed++;
            else if (kind == RelayKind.Data)
                Delays.Add(Stopwatch.GetElapsedTime(BitConverter.ToInt64(payload)).TotalMilliseconds);
        }

        public void OnClosed(RelayFarewell reason) => welcomed--;

        void Send(UdpLine line, int peer, int size)
        {
            // Writes the packet at the front of the shared buffer, and the slice below then fixes
            // its size on the wire.
            RelayPacket.Write(buffer, RelayKind.Data, peer, BitConverter.GetBytes(lastSend));
            line.Send(buffer.AsSpan(0, size), reliable: true);
        }
    }
}
