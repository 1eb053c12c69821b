namespace Vantor.Platform;

public enum LinkChannel : byte
{
    /// <summary>Everything arrives, once and in order.</summary>
    Reliable,

    /// <summary>For samples that the next one makes stale.</summary>
    Unreliable,
}

public enum LinkEnd
{
    /// <summary>The host has left or closed the match.</summary>
    MatchClosed,

    /// <summary>The relay put this peer out or no longer answers.</summary>
    Dropped,

    /// <summary>The relay never let this peer in: the match is full or gone, or the account sits elsewhere.</summary>
    Refused,
}

/// <summary>This peer's line to the others of a match. The host reaches every client, and a client only the host.</summary>
public interface IMatchLink : IDisposable
{
    const int HostPeer = 0;

    long MatchId { get; }
    int LocalPeer { get; }

    /// <summary>Whether the relay has let this peer in. Until then nothing passes, and the link may yet be refused.</summary>
    bool IsAdmitted { get; }

    void Send(int peer, LinkChannel channel, ReadOnlySpan<byte> packet);

    /// <summary>Puts a client out of the match. Only the host may.</summary>
    void Drop(int peer);

    /// <summary>Takes the match off the public list. Only the host may.</summary>
    void Hide();

    /// <summary>
    /// Tells the relay that a computer runner raced for this user holds a seat, so that the server counts its race.
    /// Only the host may.
    /// </summary>
    void SeatComputer(string userId);

    /// <summary>Hands over what has arrived. Call it every frame: it also keeps the line alive.</summary>
    void Poll(ILinkListener listener);
}

public interface ILinkListener
{
    void OnPeerJoined(int peer);

    void OnPeerLeft(int peer);

    void OnPacket(int peer, ReadOnlySpan<byte> packet);

    void OnEnded(LinkEnd reason);
}
