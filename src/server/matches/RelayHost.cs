/*
 * Opens the relay's UDP port, if the options ask for it, and turns what the relay reports into
 * writes to the match list. Reports, lease renewals and delayed run scores can come from different
 * threads, so each is queued as an update, and one background loop stores them in the order of the
 * queue. StopAsync takes this apart from the sources to the store: timers, port, queue, and the
 * relay last.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Threading.Channels;
using Microsoft.Extensions.Hosting;

namespace Vantor.Server;

/// <summary>Runs this server's relay, and keeps the match list in step with it.</summary>
sealed class RelayHost(ServerOptions options, Database database, ILogger<RelayHost> log) : IHostedService
{
    readonly Channel<Func<Session, Task>> updates = Channel.CreateUnbounded<Func<Session, Task>>();
    UdpRelay? udp;
    ITimer? renewal;
    readonly ConcurrentDictionary<ITimer, byte> graceTimers = [];
    Task storing = Task.CompletedTask;
    /// <summary>
    /// Counts updates from being queued until their batch has been tried, so IsBehind stays true
    /// while a write is running.
    /// </summary>
    int unstored;

    public Relay Relay { get; } = new(options.Clock, options.RelayBytesPerSecond);
    public string Id { get; } = Tokens.New();
    public int Port => udp?.Port ?? 0;
    public bool IsBehind => Volatile.Read(ref unstored) > 0;

    public Task StartAsync(CancellationToken cancellation)
    {
        Relay.Reported += report =>
        {
            Store(session => MatchList.Apply(session, report));
            if (report.Closed || report.FormerMember is not null)
                SettleAfterGrace(report.Id);
        };
        if (options.RelaysOverUdp)
            udp = new UdpRelay(
                Relay,
                options.RelayListen ?? new IPEndPoint(AddressOf(options.Listen), options.Listen.Port),
                fault => log.LogError(fault, "The relay stumbled."),
                options.RelayPeersPerAddress
            );

        // At a third of the lease, a renewal that comes late leaves time for another before the
        // lease runs out.
        TimeSpan interval = TimeSpan.FromSeconds(MatchList.LeaseSeconds / 3);
        renewal = options.Clock.CreateTimer(_ => Renew(), null, interval, interval);
        storing = Task.Run(StoreInOrder, CancellationToken.None);
        return Task.CompletedTask;
    }

    public async Task StopAsync(CancellationToken cancellation)
    {
        renewal?.Dispose();
        foreach (ITimer timer in graceTimers.Keys)
            timer.Dispose();
        // This closes the remaining matches and waits for the relay's thread. Those closings are
        // reported too, so the queue may be completed only afterwards; the loop then stores what
        // is left.
        udp?.Dispose();
        updates.Writer.TryComplete();
        await storing;
        Relay.Dispose();
    }

    static IPAddress AddressOf(Uri listen) =>
        listen.IsLoopback && listen.HostNameType != UriHostNameType.IPv4 ? IPAddress.Loopback
        : listen.HostNameType == UriHostNameType.IPv4 ? IPAddress.Parse(listen.Host)
        : IPAddress.Any;

    /// <summary>Scores the match's run once the reports of those who went have had their while to arrive.</summary>
    void SettleAfterGrace(long matchId)
    {
        ITimer? timer = null;
        // Created asleep, since the callback needs the variable and the graceTimers entry, which
        // are set only after CreateTimer returns. Each departure starts its own timer, so one
        // match may be settled several times.
        timer = options.Clock.CreateTimer(
            _ =>
            {
                graceTimers.TryRemove(timer!, out byte _);
                timer!.Dispose();
                Store(session => RunClass.Settle(session, $"{matchId}"));
            },
            null,
            Timeout.InfiniteTimeSpan,
            Timeout.InfiniteTimeSpan
        );
        graceTimers[timer] = 0;
        timer.Change(RunClass.ReportGrace + TimeSpan.FromSeconds(1), Timeout.InfiniteTimeSpan);
    }

    /// <summary>Renews this relay's matches before looking for those that no relay carries any longer.</summary>
    void Renew() =>
        Store(async session =>
        {
            if (Relay.MatchCount > 0)
                await MatchList.Renew(session, Id);
            await MatchList.SettleAbandoned(session);
        });

    void Store(Func<Session, Task> update)
    {
        Interlocked.Increment(ref unstored);
        updates.Writer.TryWrite(update);
    }

    async Task StoreInOrder()
    {
        while (await updates.Reader.WaitToReadAsync())
        {
            // Whatever piled up during the last write goes into one batch, so five waiting reports
            // cost one write.
            List<Func<Session, Task>> batch = [];
            while (updates.Reader.TryRead(out Func<Session, Task>? update))
                batch.Add(update);

            try
            {
                await database.Write(async session =>
                {
                    foreach (Func<Session, Task> update in batch)
                        await update(session);
                });
            }
            catch (Exception error)
            {
                // The failed batch is not queued again, and the loop goes on with the next.
                log.LogError(error, "The match list missed an update.");
            }
            Interlocked.Add(ref unstored, -batch.Count);
        }
    }
}
