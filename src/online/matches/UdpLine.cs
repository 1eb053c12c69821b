using System.Diagnostics;
using System.Net;
using LiteNetLib;
using LiteNetLib.Layers;
using LiteNetLib.Utils;

namespace Vantor.Online;

/// <summary>A connection to the relay over UDP. It has no thread: all its work is done in <see cref="Poll"/>.</summary>
public sealed class UdpLine : IRelayLine
{
    // A flood of datagrams must not hold up a frame: what is left waits in the socket for the next poll.
    const int PacketsPerPoll = 256;

    readonly NetManager socket;
    readonly NetPeer? relay;
    IRelayListener? listener;
    long lastPoll = Stopwatch.GetTimestamp();
    bool polling;
    bool disposed;

    /// <param name="layer">Sees every datagram, for measuring and for simulated loss.</param>
    public UdpLine(IPEndPoint address, byte[] ticket, PacketLayerBase? layer = null)
    {
        var events = new EventBasedNetListener();
        events.NetworkReceiveEvent += (_, reader, _, _) => listener!.OnPacket(reader.GetRemainingBytesSpan());
        events.PeerDisconnectedEvent += (_, info) => listener?.OnClosed(FarewellIn(info));
        socket = new NetManager(events, new SenderLayer(layer))
        {
            AutoRecycle = true,
            MaxPacketPerManualReceive = PacketsPerPoll,
            DisconnectTimeout = (int)RelayPacket.Timeout.TotalMilliseconds,
        };
        if (socket.StartInManualMode(0))
            relay = socket.Connect(address, NetDataWriter.FromBytes(ticket, copy: false));
    }

    /// <summary>The port that the line's socket took.</summary>
    public int LocalPort => socket.LocalPort;

    public void Send(ReadOnlySpan<byte> packet, bool reliable) =>
        relay?.Send(packet, reliable ? DeliveryMethod.ReliableOrdered : DeliveryMethod.Unreliable);

    public void Poll(IRelayListener listener)
    {
        this.listener = listener;
        if (relay is null)
        {
            listener.OnClosed(RelayFarewell.Dropped);
            return;
        }

        polling = true;
        socket.PollEvents();
        Pump();
        polling = false;
        NetworkLog.Flush();
        if (disposed)
            socket.Stop();
    }

    // A listener may hang up from inside a poll, and the socket must outlast that poll.
    public void Dispose()
    {
        disposed = true;
        if (polling)
            return;
        Pump();
        socket.Stop();
    }

    static RelayFarewell FarewellIn(DisconnectInfo info) =>
        info.AdditionalData is { IsNull: false, AvailableBytes: > 0 } data
            ? (RelayFarewell)data.GetByte()
            : RelayFarewell.Dropped;

    void Pump()
    {
        long now = Stopwatch.GetTimestamp();
        socket.ManualUpdate((float)Stopwatch.GetElapsedTime(lastPoll, now).TotalMilliseconds);
        lastPoll = now;
    }
}
