using System.Collections.Concurrent;
using System.Threading.RateLimiting;

namespace Vantor.Server;

/// <summary>The relay's end of one peer's connection.</summary>
public interface IRelayConnection
{
    void Send(ReadOnlySpan<byte> packet, bool reliable);

    void Close(RelayFarewell reason);
}

/// <summary>
/// What the match list is told about a live match. <see cref="Dropped"/> says that the former member was put out by
/// the host, which the host alone decides, so that such a seat counts in no race.
/// </summary>
public readonly record struct MatchReport(
    long Id,
    int Players,
    bool Listed,
    bool Closed,
    string? NewMember = null,
    string? FormerMember = null,
    string? NewComputer = null,
    bool Dropped = false
);

/// <summary>
/// This server's live matches, whatever carries their packets. Any thread may open a match; all else belongs to the
/// one thread that carries the packets.
/// </summary>
/// <param name="bytesPerSecond">What each peer may send on average; it may send a few seconds' worth at once.</param>
public sealed class Relay(TimeProvider clock, int bytesPerSecond = Relay.UsualBytesPerSecond) : IDisposable
{
    public const int UsualBytesPerSecond = 64 * 1024;
    const int SecondsAtOnce = 4;
    const int RefillsPerSecond = 10;
    static readonly TimeSpan WaitForHost = TimeSpan.FromSeconds(30);

    readonly ConcurrentDictionary<long, RelayMatch> matches = new();
    readonly ConcurrentQueue<RelayMatch> superseded = new();

    /// <summary>The one seat that each account holds, on the relay's thread.</summary>
    readonly Dictionary<string, RelayMember> seats = [];

    readonly PartitionedRateLimiter<RelayMember> budgets = PartitionedRateLimiter.Create<RelayMember, RelayMember>(
        member =>
            RateLimitPartition.GetTokenBucketLimiter(
                member,
                _ =>
                    new()
                    {
                        TokenLimit = Math.Max(bytesPerSecond * SecondsAtOnce, RelayPacket.LargestSize),
                        TokensPerPeriod = Math.Max(bytesPerSecond / RefillsPerSecond, 1),
                        ReplenishmentPeriod = TimeSpan.FromSeconds(1.0 / RefillsPerSecond),
                        AutoReplenishment = false,
                    }
            )
    );

    public event Action<MatchReport>? Reported;

    public int MatchCount => matches.Count;

    /// <summary>
    /// A host has one match at a time: its earlier lobbies close, but not one that is under way, since others would
    /// lose their race. The host cannot take its seat in the new match while it holds one of those.
    /// </summary>
    public void Open(long id, string hostAccount, int size, bool listed, byte[] key)
    {
        foreach ((_, RelayMatch earlier) in matches)
            if (earlier.HostAccount == hostAccount)
                superseded.Enqueue(earlier);
        matches[id] = new RelayMatch(this, id, hostAccount, size, key)
        {
            Listed = listed,
            OpenedAt = clock.GetUtcNow(),
        };
    }

    /// <summary>
    /// Uses a ticket up. Null when it is forged or spent, or when its match has no room for it. An account sits in
    /// one match at a time: a seat that it holds elsewhere is given up, unless it hosts a match under way, in which
    /// case the newcomer is the one turned away.
    /// </summary>
    public RelayMember? Admit(ReadOnlySpan<byte> ticket)
    {
        CloseSuperseded();
        if (
            MatchTicket.MatchOf(ticket) is not { } id
            || !matches.TryGetValue(id, out RelayMatch? match)
            || match.Admit(ticket) is not { } member
        )
            return null;

        if (seats.TryGetValue(member.Account, out RelayMember? older))
        {
            if (older.IsHost && older.Match.IsUnderWay)
                return null;
            seats.Remove(member.Account);
            older.Dismiss(RelayFarewell.Dropped);
        }
        seats[member.Account] = member;
        return member;
    }

    /// <summary>Closes the matches whose host never came, or opened another.</summary>
    public void Sweep()
    {
        CloseSuperseded();
        foreach ((_, RelayMatch match) in matches)
            if (!match.HasHost && clock.GetUtcNow() - match.OpenedAt > WaitForHost)
                match.Close();
    }

    public void CloseAll()
    {
        foreach ((_, RelayMatch match) in matches)
            match.Close();
    }

    public void Dispose() => budgets.Dispose();

    /// <summary>Takes a packet's bytes from the sender's budget; false when the budget is spent.</summary>
    internal bool Spend(RelayMember sender, int bytes)
    {
        using RateLimitLease lease = budgets.AttemptAcquire(sender, bytes);
        return lease.IsAcquired;
    }

    internal void Vacate(RelayMember member)
    {
        if (seats.TryGetValue(member.Account, out RelayMember? seated) && seated == member)
            seats.Remove(member.Account);
    }

    void CloseSuperseded()
    {
        while (superseded.TryDequeue(out RelayMatch? match))
            if (!match.IsUnderWay)
                match.Close();
    }

    internal void Report(MatchReport report)
    {
        if (report.Closed)
            matches.TryRemove(report.Id, out _);
        Reported?.Invoke(report);
    }
}
