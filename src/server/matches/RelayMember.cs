namespace Vantor.Server;

/// <summary>One admitted peer of a match.</summary>
public sealed class RelayMember
{
    readonly RelayMatch match;
    IRelayConnection? connection;

    internal RelayMember(RelayMatch match, int peer, string account) =>
        (this.match, Peer, Account) = (match, peer, account);

    public int Peer { get; }
    public string Account { get; }

    internal bool IsHost => Peer == RelayPacket.HostPeer;

    /// <summary>Takes the seat. Call it straight after <see cref="Relay.Admit"/>.</summary>
    public void Connect(IRelayConnection connection)
    {
        this.connection = connection;
        match.Seat(this);
    }

    public void Receive(ReadOnlySpan<byte> packet, bool reliable)
    {
        if (connection is not null)
            match.Route(this, packet, reliable);
    }

    /// <summary>The connection has ended.</summary>
    public void Leave()
    {
        if (connection is null)
            return;
        connection = null;
        match.Unseat(this);
    }

    internal void Send(RelayKind kind, int peer, ReadOnlySpan<byte> payload = default, bool reliable = true) =>
        connection?.Send(
            RelayPacket.Write(stackalloc byte[RelayPacket.HeaderSize + payload.Length], kind, peer, payload),
            reliable
        );

    internal void Dismiss(RelayFarewell reason)
    {
        IRelayConnection? closing = connection;
        Leave();
        closing?.Close(reason);
    }
}
