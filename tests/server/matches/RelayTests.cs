/*
 * Tests the relay's rules for seats, routing, flooding and the end of a match. Most tests work in
 * memory: Enter admits a ticket and connects a Guest, which hands its packets straight to its
 * member and records what the relay sends back, so results can be checked right after a call. The
 * last two tests put a UdpRelay in front and have to poll their lines until something arrives.
 * xUnit builds the class anew for each test, which gives each its own relay, key and list of
 * reports, with match 7 already open for three.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;
using CsCheck;
using Vantor.Online;

namespace Vantor.Server.Tests;

public sealed class RelayTests
{
    const long MatchId = 7;

    readonly Relay relay = new(TimeProvider.System);
    readonly byte[] key = MatchTicket.NewKey();
    readonly List<MatchReport> reports = [];

    public RelayTests()
    {
        relay.Open(MatchId, "host", size: 3, listed: true, key);
        relay.Reported += reports.Add;
    }

    /// <summary>
    /// Goes through the grounds for refusal one by one: a ticket used before, one signed with
    /// another key, a second one for the seated host, an altered one, and a good one when the three
    /// seats are taken.
    /// </summary>
    [Fact]
    public void A_ticket_lets_its_own_account_in_once_while_there_is_room()
    {
        Enter("host");

        byte[] ticket = Ticket("ann");
        Enter(ticket).Member.Leave();
        Assert.Null(relay.Admit(ticket));
        Assert.Null(relay.Admit(MatchTicket.Issue(MatchId, "ann", MatchTicket.NewKey())));
        Assert.Null(relay.Admit(Ticket("host")));

        byte[] renamed = Ticket("ann");
        // Flips a single bit after the ticket was issued, which is enough to make it worthless.
        renamed[24] ^= 1;
        Assert.Null(relay.Admit(renamed));

        Enter("ann");
        Enter("bob");
        Assert.Null(relay.Admit(Ticket("one too many")));
        // Ann is there twice because she came in on two tickets; the refused attempts left no
        // report.
        Assert.Equal(["host", "ann", "ann", "bob"], reports.Select(report => report.NewMember).OfType<string>());
    }

    /// <summary>
    /// Peer numbers are one byte, so they must be given out again after use, but not while their
    /// holder still sits.
    /// </summary>
    [Fact]
    public void A_client_ahead_of_its_host_takes_its_seat_when_the_host_comes_and_numbers_go_round()
    {
        Guest early = Enter("early");
        early.Say(RelayKind.Data, peer: 0, 42);
        Assert.Empty(early.Heard);

        Guest host = Enter("host");
        // Exactly one packet: the early client hears nothing until the host is in, and then gets
        // its number.
        Assert.Equal(
            [
                [(byte)RelayKind.Welcome, 1],
            ],
            early.Heard
        );
        Assert.Equal([(byte)RelayKind.Joined, 1], host.Heard[^1]);

        // Seats taken and given up again and again never use the numbers up.
        for (int visit = 0; visit < 2 * byte.MaxValue; visit++)
            Enter($"visitor {visit}").Member.Leave();
        Guest late = Enter("late");
        Assert.Equal((byte)RelayKind.Welcome, late.Heard[0][0]);
        Assert.NotEqual(1, late.Heard[0][1]);
    }

    /// <summary>
    /// Numbers follow the order of entry: host 0, Ann 1, Bob 2. A packet names its receiver on the
    /// way in and its sender on the way out, so Bob's [Data, 0, 42] reaches the host as [Data, 2,
    /// 42].
    /// </summary>
    [Fact]
    public void Traffic_passes_only_between_the_host_and_a_client_under_the_true_sender()
    {
        (Guest host, Guest ann, Guest bob) = (Enter("host"), Enter("ann"), Enter("bob"));

        bob.Say(RelayKind.Data, peer: 0, 42);
        // This and the next three overstep a client's rights: data to another client, then
        // dropping a peer, announcing a departure and hiding the match. None may have an effect.
        bob.Say(RelayKind.Data, peer: 1, 43);
        bob.Say(RelayKind.Drop, peer: 1);
        bob.Say(RelayKind.Left, peer: 0);
        bob.Say(RelayKind.Hide, peer: 0);
        host.Say(RelayKind.Data, peer: 1, 44);

        Assert.Equal([(byte)RelayKind.Data, 2, 42], host.Heard[^1]);
        Assert.Equal(
            [
                [(byte)RelayKind.Welcome, 1],
                [(byte)RelayKind.Data, 0, 44],
            ],
            ann.Heard
        );
        // Still listed, so Bob's Hide did nothing.
        Assert.True(reports[^1].Listed);
    }

    [Fact]
    public void A_peer_that_floods_the_relay_loses_its_excess_and_is_put_out_if_the_excess_must_arrive()
    {
        using Relay tight = new(TimeProvider.System, bytesPerSecond: 1000);
        tight.Open(MatchId, "host", size: 3, listed: true, key);
        (Guest host, Guest ann, Guest bob) = (Enter(tight, "host"), Enter(tight, "ann"), Enter(tight, "bob"));
        byte[] chunk = new byte[1000];

        // 100 packets of 1002 bytes against 1000 bytes a second. Sent as unreliable they may be
        // lost, so Ann keeps her seat and a few get through; the range leaves room for a slow
        // machine.
        for (int packet = 0; packet < 100; packet++)
            ann.Member.Receive([(byte)RelayKind.Data, 0, .. chunk], reliable: false);
        Assert.InRange(host.Heard.Count(heard => heard[0] == (byte)RelayKind.Data), 1, 20);
        Assert.Null(ann.Farewell);

        // The same flood sent as reliable. These packets may not vanish silently, so the relay
        // puts Bob out and tells the host that peer 2 has left.
        for (int packet = 0; packet < 100 && bob.Farewell is null; packet++)
            bob.Say(RelayKind.Data, peer: 0, chunk);
        Assert.Equal(RelayFarewell.Dropped, bob.Farewell);
        Assert.Equal([(byte)RelayKind.Left, 2], host.Heard[^1]);
    }

    /// <summary>
    /// The two farewells differ so that a client can tell being put out by the host from the host's
    /// own departure.
    /// </summary>
    [Fact]
    public void The_host_drops_clients_and_the_match_ends_with_it()
    {
        (Guest host, Guest ann, Guest bob) = (Enter("host"), Enter("ann"), Enter("bob"));

        host.Say(RelayKind.Drop, peer: 1);
        host.Member.Leave();

        Assert.Equal((RelayFarewell.Dropped, RelayFarewell.MatchClosed), (ann.Farewell, bob.Farewell));
        Assert.True(reports[^1].Closed);
        Assert.Equal(0, relay.MatchCount);
    }

    /// <summary>
    /// A match of three has two seats beside the host's. Ann sits in one, yet two runners are
    /// accepted: they are held to the number of those seats, not to how many are free.
    /// </summary>
    [Fact]
    public void Only_the_host_seats_computer_runners_each_once_and_no_more_than_the_seats_beside_its_own()
    {
        (Guest host, Guest ann) = (Enter("host"), Enter("ann"));

        ann.Say(RelayKind.Computer, peer: 0, "ann's pick"u8.ToArray());
        // A runner without a name is ignored, as is the second "first" below.
        host.Say(RelayKind.Computer, peer: 0);
        foreach (string computer in (string[])["first", "first", "second", "third"])
            host.Say(RelayKind.Computer, peer: 0, Encoding.UTF8.GetBytes(computer));

        Assert.Equal(["first", "second"], reports.Select(report => report.NewComputer).OfType<string>());
    }

    [Fact]
    public void The_hosts_seat_stays_free_and_waiting_clients_count_as_players()
    {
        // Those who come before the host cannot fill its match and keep it out, and the list sees their seats.
        (Guest ann, Guest bob) = (Enter("ann"), Enter("bob"));
        // Two of three seats are taken, but the third is kept for the host, so Cy is turned away.
        Assert.Null(relay.Admit(Ticket("cy")));
        Assert.Equal(2, reports[^1].Players);
        bob.Member.Leave();
        Assert.Equal(1, reports[^1].Players);

        Enter("host");
        Assert.Equal((byte)RelayKind.Welcome, ann.Heard[0][0]);
        Assert.Equal(2, reports[^1].Players);
    }

    /// <summary>
    /// What the account's first seat is when it comes again. The last one is a host without clients
    /// whose match is hidden, which the relay must treat as under way.
    /// </summary>
    public enum Older
    {
        Client,
        LoneLobbyHost,
        HostOfOthers,
        HostRacingComputerRunners,
    }

    /// <summary>
    /// An account that sits somewhere already comes again, as a client elsewhere or as the host of a new match: a
    /// second device of one player, or one account trying to hold seats in many matches.
    /// </summary>
    [Theory]
    [InlineData(Older.Client, false, true)]
    [InlineData(Older.Client, true, true)]
    [InlineData(Older.LoneLobbyHost, false, true)]
    [InlineData(Older.LoneLobbyHost, true, true)]
    [InlineData(Older.HostOfOthers, false, false)]
    [InlineData(Older.HostOfOthers, true, false)]
    [InlineData(Older.HostRacingComputerRunners, false, false)]
    [InlineData(Older.HostRacingComputerRunners, true, false)]
    public void A_second_seat_of_one_account_ends_the_first_unless_the_first_hosts_a_match_under_way(
        Older older,
        bool newcomerHosts,
        bool newcomerSits
    )
    {
        // A second match on the same relay, so that the account's two seats are in different
        // matches.
        const long Elsewhere = 8;
        Guest host = Enter("host");
        Guest? ann = older is Older.Client or Older.HostOfOthers ? Enter("ann") : null;
        if (older == Older.HostRacingComputerRunners)
            host.Say(RelayKind.Hide, peer: 0);
        Guest first = older == Older.Client ? ann! : host;
        string account = first.Member.Account;

        relay.Open(Elsewhere, newcomerHosts ? account : "other host", size: 3, listed: true, key);
        // When the account comes as a client, the new match needs its own host in place first.
        if (!newcomerHosts)
            Enter(MatchTicket.Issue(Elsewhere, "other host", key));
        // A sweep between the opening and the arrival must leave the new match alone, even in the
        // cases where nobody sits in it yet.
        relay.Sweep();
        RelayMember? second = relay.Admit(MatchTicket.Issue(Elsewhere, account, key));
        second?.Connect(new Guest(second));

        // Either way the account holds one seat, never two.
        Assert.Equal((newcomerSits, newcomerSits), (second is not null, first.Farewell is not null));
        if (!newcomerSits)
        {
            // The match under way must be untouched: its host stays, and a client's packet still
            // reaches it.
            Assert.Null(host.Farewell);
            ann?.Say(RelayKind.Data, peer: 0, 42);
            if (ann is not null)
                Assert.Equal([(byte)RelayKind.Data, 1, 42], host.Heard[^1]);
        }
    }

    /// <summary>
    /// The match has a seat for each of the three, so Bob's refusal can come only from the limit of
    /// two for their shared address.
    /// </summary>
    [Fact]
    public void One_address_takes_only_so_many_seats_on_the_relay()
    {
        using var server = new UdpRelay(relay, new IPEndPoint(IPAddress.Loopback, 0), _ => { }, peersPerAddress: 2);
        var address = new IPEndPoint(IPAddress.Loopback, server.Port);
        List<(Guest Heard, UdpLine Line)> peers = [];

        foreach (string account in new[] { "host", "ann", "bob" })
        {
            // The Guest serves as a mere listener here and has no member, so Say must not be
            // called on it. The peers join one at a time, which makes Bob the third.
            peers.Add((new Guest(null!), new UdpLine(address, Ticket(account))));
            Assert.True(
                SpinWait.SpinUntil(
                    () =>
                    {
                        peers.ForEach(peer => peer.Line.Poll(peer.Heard));
                        return peers[^1].Heard is { Heard.Count: > 0 } or { Farewell: not null };
                    },
                    TimeSpan.FromSeconds(20)
                )
            );
        }
        Assert.Equal([null, null, RelayFarewell.Dropped], peers.Select(peer => peer.Heard.Farewell));
        peers.ForEach(peer => peer.Line.Dispose());
    }

    [Fact]
    public void Garbage_is_dropped_and_the_relay_goes_on_serving()
    {
        // The relay reports from a thread of its own.
        ConcurrentQueue<Exception> faults = [];
        using var server = new UdpRelay(relay, new IPEndPoint(IPAddress.Loopback, 0), faults.Enqueue);
        var address = new IPEndPoint(IPAddress.Loopback, server.Port);
        using var stranger = new UdpClient();
        using var host = new UdpLine(address, Ticket("host"));
        var heard = new Guest(null!);
        PollUntil(() => heard.Heard.Count == 1);

        // Arrays of 1 to 80 bytes arrive in three ways: from a stranger, as reliable packets from
        // a seated host, and as a ticket. One thread is used because the sockets are shared by all
        // rounds.
        Gen.Byte.Array[1, 80]
            .Sample(
                garbage =>
                {
                    stranger.Send(garbage, address);
                    host.Send(garbage, reliable: true);
                    Assert.Null(new Relay(TimeProvider.System).Admit(garbage));
                },
                iter: 400,
                threads: 1
            );

        using var client = new UdpLine(address, Ticket("ann"));
        // A newcomer's arrival at the host proves that both the relay and the host's seat outlived
        // the garbage.
        PollUntil(() => heard.Heard.Contains([(byte)RelayKind.Joined, 1], ByContent), client);
        Assert.Empty(faults);

        void PollUntil(Func<bool> done, UdpLine? other = null) =>
            Assert.True(
                SpinWait.SpinUntil(
                    () =>
                    {
                        host.Poll(heard);
                        // What the other line hears goes to a throwaway listener; it is polled to
                        // keep its connection going.
                        other?.Poll(new Guest(null!));
                        return done();
                    },
                    TimeSpan.FromSeconds(20)
                )
            );
    }

    /// <summary>
    /// Arrays compare by reference on their own. No hash function is given, so this suits Contains
    /// but not a set or a dictionary, where GetHashCode would throw.
    /// </summary>
    static EqualityComparer<byte[]> ByContent => EqualityComparer<byte[]>.Create((a, b) => a.SequenceEqual(b));

    byte[] Ticket(string account) => MatchTicket.Issue(MatchId, account, key);

    Guest Enter(string account) => Enter(Ticket(account));

    Guest Enter(Relay other, string account) => Enter(Ticket(account), other);

    /// <summary>
    /// For tickets that must be accepted: a refusal makes Admit return null and the next line
    /// throw. Tests that expect a refusal call Admit themselves. The member comes first because the
    /// Guest is built around it, and Connect then gives the relay somewhere to send.
    /// </summary>
    Guest Enter(byte[] ticket, Relay? other = null)
    {
        var guest = new Guest((other ?? relay).Admit(ticket)!);
        guest.Member.Connect(guest);
        return guest;
    }

    /// <summary>
    /// Stands at both ends: as a connection it receives from a relay in memory, as a listener it
    /// receives from a UdpLine. Both paths end in the same two methods, so tests read Heard and
    /// Farewell alike.
    /// </summary>
    sealed class Guest(RelayMember member) : IRelayConnection, IRelayListener
    {
        public RelayMember Member => member;
        public List<byte[]> Heard { get; } = [];
        public RelayFarewell? Farewell { get; private set; }

        public void Say(RelayKind kind, byte peer, params byte[] payload) =>
            member.Receive([(byte)kind, peer, .. payload], reliable: true);

        public void Send(ReadOnlySpan<byte> packet, bool reliable) => OnPacket(packet);

        public void Close(RelayFarewell reason) => OnClosed(reason);

        /// <summary>
        /// Copied, because the span is valid only during the call.
        /// </summary>
        public void OnPacket(ReadOnlySpan<byte> packet) => Heard.Add(packet.ToArray());

        public void OnClosed(RelayFarewell reason) => Farewell = reason;
    }
}
