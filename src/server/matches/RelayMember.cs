namespace Vantor.Server;

/// <summary>One admitted peer of a match.</summary>
public sealed class RelayMember
{
    readonly RelayMatch match;
    IRelayConnection? connection;

    internal RelayMember(RelayMatch match, string account, bool isHost) =>
        (this.match, Account, IsHost) = (match, account, isHost);

    /// <summary>The host's number, or a client's once it is seated.</summary>
    public int Peer { get; internal set; } = RelayPacket.HostPeer;

    public string Account { get; }

    internal bool IsHost { get; }

    internal RelayMatch Match => match;

    /// <summary>Whether its host put it out, rather than it leaving or the relay putting it out.</summary>
    internal bool WasDropped { get; set; }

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
