namespace Vantor.Protocol;

public enum RelayKind : byte
{
    /// <summary>Game traffic. It names the receiver on its way to the relay, and the sender on its way from it.</summary>
    Data,

    /// <summary>Tells a peer its own number.</summary>
    Welcome,
    Joined,
    Left,

    /// <summary>The host puts a client out.</summary>
    Drop,

    /// <summary>The host takes its match off the public list.</summary>
    Hide,

    /// <summary>The host has put a computer runner in a seat of its match. The payload is that runner's user id.</summary>
    Computer,
}

public enum RelayFarewell : byte
{
    Dropped,
    MatchClosed,
}

/// <summary>A packet between a peer and the relay: its kind, a peer's number, and for game traffic the payload.</summary>
public static class RelayPacket
{
    public const int HeaderSize = 2;
    public const int LargestSize = 16 * 1024;
    public const int LargestUnreliableSize = 1023;
    public const int HostPeer = 0;

    /// <summary>How long either end waits for a sign of life from the other.</summary>
    public static readonly TimeSpan Timeout = TimeSpan.FromSeconds(6);

    public static ReadOnlySpan<byte> Write(
        Span<byte> buffer,
        RelayKind kind,
        int peer,
        ReadOnlySpan<byte> payload = default
    )
    {
        (buffer[0], buffer[1]) = ((byte)kind, (byte)peer);
        payload.CopyTo(buffer[HeaderSize..]);
        return buffer[..(HeaderSize + payload.Length)];
    }

    public static bool TryRead(
        ReadOnlySpan<byte> packet,
        out RelayKind kind,
        out int peer,
        out ReadOnlySpan<byte> payload
    )
    {
        bool fits = packet.Length is >= HeaderSize and <= LargestSize;
        (kind, peer) = fits ? ((RelayKind)packet[0], packet[1]) : default((RelayKind, int));
        payload = fits ? packet[HeaderSize..] : default;
        return fits;
    }
}
