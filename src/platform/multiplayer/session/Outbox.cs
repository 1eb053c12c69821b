/*
 * Collects messages in one writer per channel until Flush sends each as a packet and empties it.
 */
namespace Vantor.Platform;

/// <summary>Gathers the messages for one peer. Those of one frame travel as one packet and are handled together.</summary>
sealed class Outbox(IMatchLink link, int peer)
{
    const int LargestUnreliablePacket = 1000;

    readonly WireWriter reliable = new();
    readonly WireWriter unreliable = new();

    public int Peer => peer;

    public void Add(LinkChannel channel, ReadOnlySpan<byte> message)
    {
        // With 900 bytes waiting, a message of 150 would make 1050, so the 900 leave first. A
        // single message above the limit still goes, alone in its packet.
        if (channel == LinkChannel.Unreliable && unreliable.Length + message.Length > LargestUnreliablePacket)
            Flush(channel);
        Pending(channel).WriteBytes(message);
    }

    public void Flush()
    {
        Flush(LinkChannel.Reliable);
        Flush(LinkChannel.Unreliable);
    }

    WireWriter Pending(LinkChannel channel) => channel == LinkChannel.Reliable ? reliable : unreliable;

    void Flush(LinkChannel channel)
    {
        WireWriter packet = Pending(channel);
        if (packet.Length > 0)
            link.Send(peer, channel, packet.Bytes);
        packet.Clear();
    }
}
