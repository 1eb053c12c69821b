/*
 * Sends thousands of random datagrams at a running relay and at a client's own port while a match
 * is in progress, and checks that the host's packets still arrive and that the log stays short.
 * The relay runs on real time, but NetworkLog gets a clock that moves only when the test advances
 * it, so the log's interval is under control. The two lines make progress only while PollUntil
 * polls them.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using Microsoft.Extensions.Time.Testing;
using Vantor.Online;

namespace Vantor.Server.Tests;

public sealed class GarbageDatagramTests
{
    const long MatchId = 9;
    const int Burst = 3000;

    [Fact]
    public void A_burst_of_garbage_at_the_relay_and_a_game_writes_a_line_a_minute_and_the_race_goes_on()
    {
        ConcurrentQueue<string> lines = [];
        FakeTimeProvider clock = new();
        NetworkLog.WriteTo((_, line) => lines.Enqueue(line), clock);

        byte[] key = MatchTicket.NewKey();
        using Relay relay = new(TimeProvider.System);
        relay.Open(MatchId, "host", size: 2, listed: true, key);
        ConcurrentQueue<Exception> faults = [];
        using var server = new UdpRelay(relay, new IPEndPoint(IPAddress.Loopback, 0), faults.Enqueue);
        var address = new IPEndPoint(IPAddress.Loopback, server.Port);
        using var host = new UdpLine(address, MatchTicket.Issue(MatchId, "host", key));
        using var client = new UdpLine(address, MatchTicket.Issue(MatchId, "ann", key));
        Listener atHost = new(),
            atClient = new();
        PollUntil(() => atHost.Heard.Any(packet => packet[0] == (byte)RelayKind.Joined) && atClient.Heard.Count > 0);

        using var stranger = new UdpClient();
        var game = new IPEndPoint(IPAddress.Loopback, client.LocalPort);
        Random random = new(5);
        // Even numbers go to the relay, odd ones to the client. Every hundredth round the host
        // also sends a reliable packet to peer 1: 3000 / 100 = 30 packets, all awaited below.
        for (int sent = 0; sent < Burst; sent++)
        {
            byte[] garbage = new byte[random.Next(1, 1400)];
            random.NextBytes(garbage);
            stranger.Send(garbage, sent % 2 == 0 ? address : game);
            if (sent % 100 == 0)
                host.Send([(byte)RelayKind.Data, 1, 42], reliable: true);
        }
        PollUntil(() => atClient.Heard.Count(packet => packet[0] == (byte)RelayKind.Data) == Burst / 100);

        // The log's clock has stood still, so the first refusal wrote a line and the rest were
        // only counted.
        string first = Assert.Single(lines);
        Assert.Contains("from 127.0.0.1", first);

        clock.Advance(NetworkLog.Interval);
        PollUntil(() => lines.Count == 2);
        Assert.Matches(@"refused \d+ datagrams in the last minute, \d+ of them from 127\.0\.0\.1", lines.Last());
        Assert.Empty(faults);

        void PollUntil(Func<bool> done) =>
            Assert.True(
                SpinWait.SpinUntil(
                    () =>
                    {
                        host.Poll(atHost);
                        client.Poll(atClient);
                        return done();
                    },
                    TimeSpan.FromSeconds(20)
                )
            );
    }

    sealed class Listener : IRelayListener
    {
        public List<byte[]> Heard { get; } = [];

        public void OnPacket(ReadOnlySpan<byte> packet) => Heard.Add(packet.ToArray());

        /// <summary>
        /// A close is kept as an empty packet, so a check that reads its first byte throws and ends
        /// the test.
        /// </summary>
        public void OnClosed(RelayFarewell reason) => Heard.Add([]);
    }
}
