namespace Vantor.Server;

/// <summary>One live match. Traffic passes only between its host and its clients, stamped with the true sender.</summary>
sealed class RelayMatch(Relay relay, long id, string hostAccount, int size, byte[] key)
{
    readonly List<RelayMember> members = [];
    readonly HashSet<Guid> spentTickets = [];
    int nextPeer = RelayPacket.HostPeer;
    bool closed;

    public required bool Listed { get; set; }
    public required DateTimeOffset OpenedAt { get; init; }

    public bool HasHost => members.Count > 0;

    public RelayMember? Admit(ReadOnlySpan<byte> bytes)
    {
        if (MatchTicket.Verify(bytes, key) is not { } ticket || !spentTickets.Add(ticket.Serial))
            return null;

        bool isWelcome = HasHost
            ? members.Count < size
                && nextPeer <= byte.MaxValue
                && members.TrueForAll(member => member.Account != ticket.Account)
            : ticket.Account == hostAccount;
        return isWelcome ? new RelayMember(this, nextPeer++, ticket.Account) : null;
    }

    public void Seat(RelayMember member)
    {
        members.Add(member);
        member.Send(RelayKind.Welcome, member.Peer);
        if (!member.IsHost)
            members[0].Send(RelayKind.Joined, member.Peer);
        Report(member.Account);
    }

    public void Unseat(RelayMember member)
    {
        if (closed)
            return;

        if (member.IsHost)
            Close();
        else
        {
            members.Remove(member);
            members[0].Send(RelayKind.Left, member.Peer);
            Report(formerMember: member.Account);
        }
    }

    public void Route(RelayMember sender, ReadOnlySpan<byte> packet, bool reliable)
    {
        if (!RelayPacket.TryRead(packet, out RelayKind kind, out int peer, out ReadOnlySpan<byte> payload))
            return;

        RelayMember? named = Member(peer);
        switch (kind)
        {
            case RelayKind.Data when named is not null && named.IsHost != sender.IsHost:
                if (reliable || packet.Length <= RelayPacket.LargestUnreliableSize)
                    named.Send(RelayKind.Data, sender.Peer, payload, reliable);
                break;
            case RelayKind.Drop when sender.IsHost && named is { IsHost: false }:
                named.Dismiss(RelayFarewell.Dropped);
                break;
            case RelayKind.Hide when sender.IsHost && Listed:
                Listed = false;
                Report();
                break;
        }
    }

    public void Close()
    {
        closed = true;
        foreach (RelayMember member in members)
            member.Dismiss(RelayFarewell.MatchClosed);
        Report();
    }

    RelayMember? Member(int peer)
    {
        foreach (RelayMember member in members)
            if (member.Peer == peer)
                return member;
        return null;
    }

    void Report(string? newMember = null, string? formerMember = null) =>
        relay.Report(new MatchReport(id, members.Count, Listed && !closed, closed, newMember, formerMember));
}
