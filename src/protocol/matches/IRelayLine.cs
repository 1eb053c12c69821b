namespace Vantor.Protocol;

/// <summary>A peer's end of its connection to the relay: UDP, or a simulated wire.</summary>
public interface IRelayLine : IDisposable
{
    void Send(ReadOnlySpan<byte> packet, bool reliable);

    void Poll(IRelayListener listener);
}

public interface IRelayListener
{
    void OnPacket(ReadOnlySpan<byte> packet);

    void OnClosed(RelayFarewell reason);
}
