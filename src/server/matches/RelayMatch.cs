using System.Text;

namespace Vantor.Server;

/// <summary>
/// One live match. Traffic passes only between its host and its clients, stamped with the true sender. Clients who
/// arrive before the host wait for it, unseated, and take their seats when it comes.
/// </summary>
sealed class RelayMatch(Relay relay, long id, string hostAccount, int size, byte[] key)
{
    /// <summary>Well above the length of any user id.</summary>
    const int LongestUserId = 64;

    public string HostAccount => hostAccount;

    readonly List<RelayMember> members = [];
    readonly List<RelayMember> waiting = [];

    /// <summary>The users whose computer runners the host has seated, each once, at most one a seat beside its own.</summary>
    readonly HashSet<string> computers = [];

    readonly HashSet<Guid> spentTickets = [];
    int lastPeer = RelayPacket.HostPeer;
    bool closed;
    bool sealedByHost;

    public required bool Listed { get; set; }
    public required DateTimeOffset OpenedAt { get; init; }

    public bool HasHost => members.Count > 0;

    /// <summary>
    /// Others share it, or its host has stopped taking players (a full lobby, or one being filled with computer
    /// runners), so its race is on or about to be.
    /// </summary>
    public bool IsUnderWay => members.Count + waiting.Count > 1 || sealedByHost;

    public RelayMember? Admit(ReadOnlySpan<byte> bytes)
    {
        if (closed || MatchTicket.Verify(bytes, key) is not { } ticket || !spentTickets.Add(ticket.Serial))
            return null;

        // The host's seat stays free for it, or those who come first could fill the match and keep it out.
        bool isHost = !HasHost && ticket.Account == hostAccount;
        bool isWelcome =
            members.Count + waiting.Count < (isHost || HasHost ? size : size - 1)
            && members.TrueForAll(member => member.Account != ticket.Account)
            && waiting.TrueForAll(member => member.Account != ticket.Account);
        return isWelcome ? new RelayMember(this, ticket.Account, isHost) : null;
    }

    public void Seat(RelayMember member)
    {
        if (member.IsHost)
        {
            members.Add(member);
            member.Send(RelayKind.Welcome, member.Peer);
            RelayMember[] early = [.. waiting];
            waiting.Clear();
            Report(member.Account);
            Array.ForEach(early, SeatClient);
        }
        else if (HasHost)
            SeatClient(member);
        else
        {
            waiting.Add(member);
            Report();
        }
    }

    public void Unseat(RelayMember member)
    {
        relay.Vacate(member);
        if (closed)
            return;
        if (waiting.Remove(member))
        {
            Report();
            return;
        }

        if (member.IsHost)
            Close();
        else
        {
            members.Remove(member);
            members[0].Send(RelayKind.Left, member.Peer);
            Report(formerMember: member.Account, dropped: member.WasDropped);
        }
    }

    public void Route(RelayMember sender, ReadOnlySpan<byte> packet, bool reliable)
    {
        if (
            !members.Contains(sender)
            || !RelayPacket.TryRead(packet, out RelayKind kind, out int peer, out ReadOnlySpan<byte> payload)
        )
            return;

        // A peer that sends more than its budget loses what cannot wait, and is put out if it insists.
        if (!relay.Spend(sender, packet.Length))
        {
            if (reliable)
                sender.Dismiss(RelayFarewell.Dropped);
            return;
        }

        RelayMember? named = Member(peer);
        switch (kind)
        {
            case RelayKind.Data when named is not null && named.IsHost != sender.IsHost:
                if (reliable || packet.Length <= RelayPacket.LargestUnreliableSize)
                    named.Send(RelayKind.Data, sender.Peer, payload, reliable);
                break;
            case RelayKind.Drop when sender.IsHost && named is { IsHost: false }:
                named.WasDropped = true;
                named.Dismiss(RelayFarewell.Dropped);
                break;
            case RelayKind.Hide when sender.IsHost:
                sealedByHost = true;
                if (Listed)
                {
                    Listed = false;
                    Report();
                }
                break;
            case RelayKind.Computer when sender.IsHost:
                SeatComputer(payload);
                break;
        }
    }

    /// <summary>
    /// Notes a computer runner that the host has seated, so that the run of this match may count it. Whether its user
    /// is one of the server's computer users is for the match list to tell.
    /// </summary>
    void SeatComputer(ReadOnlySpan<byte> payload)
    {
        if (payload.Length is 0 or > LongestUserId || computers.Count == size - 1)
            return;
        string user = Encoding.UTF8.GetString(payload);
        if (computers.Add(user))
            Report(newComputer: user);
    }

    public void Close()
    {
        if (closed)
            return;
        closed = true;
        foreach (RelayMember member in (RelayMember[])[.. members, .. waiting])
            member.Dismiss(RelayFarewell.MatchClosed);
        Report();
    }

    /// <summary>Numbers go round, so that a number is taken again only long after its last owner left.</summary>
    void SeatClient(RelayMember member)
    {
        do lastPeer = lastPeer % byte.MaxValue + 1;
        while (Member(lastPeer) is not null);
        member.Peer = lastPeer;
        members.Add(member);
        member.Send(RelayKind.Welcome, member.Peer);
        members[0].Send(RelayKind.Joined, member.Peer);
        Report(member.Account);
    }

    RelayMember? Member(int peer)
    {
        foreach (RelayMember member in members)
            if (member.Peer == peer)
                return member;
        return null;
    }

    // Those waiting for the host hold seats too, or the list would hand out more seats than there are.
    void Report(
        string? newMember = null,
        string? formerMember = null,
        string? newComputer = null,
        bool dropped = false
    ) =>
        relay.Report(
            new MatchReport(
                id,
                members.Count + waiting.Count,
                Listed && !closed,
                closed,
                newMember,
                formerMember,
                newComputer,
                dropped
            )
        );
}
