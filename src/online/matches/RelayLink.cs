/*
 * Turns the game's calls into relay packets on a line, and the line's packets back into calls on
 * the game's listener. Poll drives the incoming side by handing this object to the line. Hide and
 * SeatComputer may be called before the relay's Welcome; they are remembered and sent when it
 * arrives. After Dispose, nothing more reaches the listener.
 */
using System.Text;

namespace Vantor.Online;

/// <summary>The game's link to the other peers, spoken in the relay's packets.</summary>
public sealed class RelayLink(long matchId, IRelayLine line) : IMatchLink, IRelayListener
{
    /// <summary>
    /// Shared by all outgoing packets: each Write overwrites the last, so a line must be done with
    /// the span when its Send returns.
    /// </summary>
    readonly byte[] buffer = new byte[RelayPacket.LargestSize];
    readonly List<string> computers = [];
    ILinkListener? listener;
    bool welcomed;
    bool hidden;
    bool disposed;

    public long MatchId => matchId;
    public int LocalPeer { get; private set; }
    public bool IsAdmitted => welcomed;

    public void Send(int peer, LinkChannel channel, ReadOnlySpan<byte> packet) =>
        line.Send(RelayPacket.Write(buffer, RelayKind.Data, peer, packet), channel == LinkChannel.Reliable);

    public void Drop(int peer) => line.Send(RelayPacket.Write(buffer, RelayKind.Drop, peer), reliable: true);

    public void Hide()
    {
        // Remembered even when it cannot be sent yet, since the Welcome case looks at it.
        hidden = true;
        if (welcomed)
            line.Send(RelayPacket.Write(buffer, RelayKind.Hide, LocalPeer), reliable: true);
    }

    /// <summary>The relay hears a peer only once it has let it in, so a seat taken before waits for that.</summary>
    public void SeatComputer(string userId)
    {
        if (welcomed)
            line.Send(
                RelayPacket.Write(buffer, RelayKind.Computer, LocalPeer, Encoding.UTF8.GetBytes(userId)),
                reliable: true
            );
        else
            computers.Add(userId);
    }

    public void Poll(ILinkListener listener)
    {
        // Stored before the line is polled, because the callbacks below run during that poll and
        // use it.
        this.listener = listener;
        line.Poll(this);
    }

    public void Dispose()
    {
        // Set first, because closing a line can still raise events, as UdpLine does with its last
        // pump, and the callbacks check this flag.
        disposed = true;
        line.Dispose();
    }

    void IRelayListener.OnPacket(ReadOnlySpan<byte> packet)
    {
        // A packet that cannot be read is dropped without ending the link.
        if (disposed || !RelayPacket.TryRead(packet, out RelayKind kind, out int peer, out ReadOnlySpan<byte> payload))
            return;

        switch (kind)
        {
            case RelayKind.Welcome:
                (LocalPeer, welcomed) = (peer, true);
                // Hide and SeatComputer send only once welcomed is set, so that comes first.
                // Otherwise SeatComputer would add to the list while ForEach walks it, which
                // throws.
                if (hidden)
                    Hide();
                computers.ForEach(SeatComputer);
                computers.Clear();
                break;
            // Data that arrives before the Welcome matches no case and is discarded.
            case RelayKind.Data when welcomed:
                listener!.OnPacket(peer, payload);
                break;
            case RelayKind.Joined:
                listener!.OnPeerJoined(peer);
                break;
            case RelayKind.Left:
                listener!.OnPeerLeft(peer);
                break;
        }
    }

    void IRelayListener.OnClosed(RelayFarewell reason)
    {
        // Being welcomed is tested before the reason: a close with MatchClosed gives Refused
        // before the Welcome and LinkEnd.MatchClosed after it.
        if (!disposed)
            listener!.OnEnded(
                !welcomed ? LinkEnd.Refused
                : reason == RelayFarewell.MatchClosed ? LinkEnd.MatchClosed
                : LinkEnd.Dropped
            );
    }
}
