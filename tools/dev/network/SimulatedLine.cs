/*
 * Joins a peer's end and the relay's end of one connection through the virtual clock of
 * SimulatedNetwork. Everything that crosses goes through Carry, which schedules its arrival: the
 * ticket, packets and leaving go up, packets and the farewell come down. The ticket sent by the
 * constructor has to arrive before there is a member to receive anything. What comes down waits
 * until the peer calls Poll.
 */
using Vantor.Server;

namespace Vantor.Dev;

/// <summary>Both ends of one connection to the relay. A lost reliable packet comes late and holds up those behind it.</summary>
sealed class SimulatedLine : IRelayLine, IRelayConnection
{
    readonly SimulatedNetwork network;
    readonly Cable cable;
    readonly Queue<byte[]> inbox = new();
    RelayMember? member;
    RelayFarewell? farewell;
    double lastUpward;
    double lastDownward;
    bool cut;

    public SimulatedLine(SimulatedNetwork network, Cable cable, byte[] ticket)
    {
        (this.network, this.cable) = (network, cable);
        Carry(ref lastUpward, reliable: true, () => Knock(ticket));
    }

    public void Cut()
    {
        cut = true;
        // Set directly and not through Carry, which delivers nothing after a cut. A farewell that
        // had already arrived is kept.
        network.At(
            network.Now + RelayPacket.Timeout.TotalSeconds,
            () =>
            {
                member?.Leave();
                farewell ??= RelayFarewell.Dropped;
            }
        );
    }

    public void Poll(IRelayListener listener)
    {
        if (cable.IsHeld)
            return;
        // Packets go first, so the listener gets all that arrived before it hears of the closing.
        while (inbox.TryDequeue(out byte[]? packet))
            listener.OnPacket(packet);
        if (farewell is { } reason)
            listener.OnClosed(reason);
    }

    public void Dispose() => Carry(ref lastUpward, reliable: true, () => member?.Leave());

    void IRelayLine.Send(ReadOnlySpan<byte> packet, bool reliable)
    {
        // The span is valid only during this call, but the packet arrives later.
        byte[] copy = packet.ToArray();
        Carry(ref lastUpward, reliable, () => member?.Receive(copy, reliable));
    }

    void IRelayConnection.Send(ReadOnlySpan<byte> packet, bool reliable)
    {
        byte[] copy = network.Garble(packet.ToArray());
        cable.BytesReceived += copy.Length;
        cable.PacketsReceived++;
        Carry(ref lastDownward, reliable, () => inbox.Enqueue(copy));
    }

    public void Close(RelayFarewell reason) => Carry(ref lastDownward, reliable: true, () => farewell = reason);

    void Knock(byte[] ticket)
    {
        // Without a relay, or with a refused ticket, there is no member, and the peer is told so
        // by a farewell that travels like any packet.
        member = network.Relay?.Admit(ticket);
        if (member is null)
            Close(RelayFarewell.Dropped);
        else
            member.Connect(this);
    }

    void Carry(ref double lastReliable, bool reliable, Action arrive)
    {
        if (network.ArrivalTime(reliable) is not { } time)
            return;
        // Keeps reliable packets in order within one direction: if the last one lands at 0.5 s and
        // this one would at 0.3 s, it also lands at 0.5 s, behind it.
        if (reliable)
            time = lastReliable = Math.Max(time, lastReliable);
        network.At(
            time,
            () =>
            {
                // Checked on arrival, so a cut also loses what was already under way.
                if (!cut)
                    arrive();
            }
        );
    }
}
