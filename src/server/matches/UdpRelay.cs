/*
 * Lets peers with a valid ticket into the relay's matches and passes packets between LiteNetLib
 * and their members. The socket runs in manual mode, so one thread polls it, runs the event
 * handlers and sweeps the relay, which is why peersAt needs no lock. A connection request becomes
 * a Seat on the peer's Tag; later packets and the disconnect find their member through it. Dispose
 * only raises a flag and waits, and the thread itself closes the matches and the socket.
 */
using System.Diagnostics;
using System.Net;
using System.Runtime.InteropServices;
using LiteNetLib;

namespace Vantor.Server;

/// <summary>Carries a relay's packets over one UDP port, on a thread of its own.</summary>
public sealed class UdpRelay : IDisposable
{
    /// <summary>A household or a café shares an address, but nobody needs hundreds of seats.</summary>
    public const int UsualPeersPerAddress = 32;

    // A peer that takes nothing in must not fill the server's memory.
    const int LongestBacklog = 500;
    const int PacketsPerTick = 4096;
    const int MostFragments = 40;

    /// <summary>
    /// The pause between passes: short while a match exists, longer otherwise, so the first packet
    /// to an idle relay may wait about 25 ms.
    /// </summary>
    static readonly TimeSpan BusyTick = TimeSpan.FromMilliseconds(2);
    static readonly TimeSpan IdleTick = TimeSpan.FromMilliseconds(25);
    static readonly TimeSpan SweepInterval = TimeSpan.FromSeconds(5);

    readonly Relay relay;
    readonly NetManager socket;
    readonly Action<Exception> onFault;
    readonly int peersPerAddress;
    /// <summary>
    /// Seated peers by address. An entry exists only while its count is above zero.
    /// </summary>
    readonly Dictionary<string, int> peersAt = [];
    readonly Thread thread;
    volatile bool stopping;

    /// <param name="address">Port 0 takes any free one.</param>
    public UdpRelay(
        Relay relay,
        IPEndPoint address,
        Action<Exception> onFault,
        int peersPerAddress = UsualPeersPerAddress
    )
    {
        (this.relay, this.onFault, this.peersPerAddress) = (relay, onFault, peersPerAddress);
        var events = new EventBasedNetListener();
        events.ConnectionRequestEvent += Admit;
        // The bytes must be used before the handler returns, since AutoRecycle then reuses the
        // reader. Any delivery but Unreliable counts as reliable.
        events.NetworkReceiveEvent += (peer, reader, _, delivery) =>
            (peer.Tag as Seat)?.Member.Receive(reader.GetRemainingBytesSpan(), delivery != DeliveryMethod.Unreliable);
        events.PeerDisconnectedEvent += (peer, _) =>
        {
            if (peer.Tag is not Seat seat)
                return;
            // A member that the relay dismissed has left already, so Leave does nothing then, but
            // its address is still to be uncounted.
            Forget(seat.Address);
            seat.Member.Leave();
        };
        socket = new NetManager(events, new SenderLayer())
        {
            AutoRecycle = true,
            IPv6Enabled = false,
            MaxPacketPerManualReceive = PacketsPerTick,
            MaxFragmentsCount = MostFragments,
            DisconnectTimeout = (int)RelayPacket.Timeout.TotalMilliseconds,
        };
        if (!socket.StartInManualMode(address.Address, IPAddress.IPv6Any, address.Port))
            throw new IOException($"The relay cannot listen on UDP {address}.");

        thread = new Thread(Serve) { Name = "Relay", IsBackground = true };
        thread.Start();
    }

    public int Port => socket.LocalPort;

    /// <summary>The time spent working rather than waiting.</summary>
    public TimeSpan Busy { get; private set; }

    /// <summary>
    /// Not to be called on the relay's own thread, onFault included, as Join would wait for itself.
    /// </summary>
    public void Dispose()
    {
        stopping = true;
        thread.Join();
    }

    void Admit(ConnectionRequest request)
    {
        string address = Networks.Of(request.RemoteEndPoint.Address);
        // The address is checked first, because relay.Admit uses the ticket up and a peer turned
        // away for its address should keep it.
        if (
            peersAt.GetValueOrDefault(address) >= peersPerAddress
            || relay.Admit(request.Data.GetRemainingBytesSpan()) is not { } member
        )
        {
            request.RejectForce();
            return;
        }

        NetPeer peer = request.Accept();
        // The tag and the count come before Connect, which already sends packets and may close the
        // connection; the disconnect handler needs both.
        peer.Tag = new Seat(member, address);
        peersAt[address] = peersAt.GetValueOrDefault(address) + 1;
        member.Connect(new Connection(peer));
    }

    void Forget(string address)
    {
        // The address must have an entry, or the reference is null and the decrement throws.
        if (--CollectionsMarshal.GetValueRefOrNullRef(peersAt, address) == 0)
            peersAt.Remove(address);
    }

    void Serve()
    {
        long lastTick = Stopwatch.GetTimestamp();
        long lastSweep = lastTick;
        while (!stopping)
        {
            long now = Stopwatch.GetTimestamp();
            try
            {
                socket.PollEvents();
                socket.ManualUpdate((float)Stopwatch.GetElapsedTime(lastTick, now).TotalMilliseconds);
                if (Stopwatch.GetElapsedTime(lastSweep, now) > SweepInterval)
                {
                    // Set before the sweep, so that one that throws is tried again after the
                    // interval and not on the next pass.
                    lastSweep = now;
                    relay.Sweep();
                }
                NetworkLog.Flush();
            }
            catch (Exception fault)
            {
                onFault(fault);
            }
            // Measured from the start of one pass to the start of the next, so that LiteNetLib's
            // timers count the sleep too.
            lastTick = now;
            Busy += Stopwatch.GetElapsedTime(now);
            Thread.Sleep(relay.MatchCount > 0 ? BusyTick : IdleTick);
        }
        // Matches close while the socket is still open, so that the farewells have a way out.
        relay.CloseAll();
        socket.Stop();
    }

    /// <summary>A peer's member, and the network that it came from.</summary>
    sealed record Seat(RelayMember Member, string Address);

    sealed class Connection(NetPeer peer) : IRelayConnection
    {
        public void Send(ReadOnlySpan<byte> packet, bool reliable)
        {
            if (peer.GetPacketsCountInReliableQueue(0, ordered: true) > LongestBacklog)
                Close(RelayFarewell.Dropped);
            else
                peer.Send(packet, reliable ? DeliveryMethod.ReliableOrdered : DeliveryMethod.Unreliable);
        }

        public void Close(RelayFarewell reason) => peer.Disconnect([(byte)reason]);
    }
}
