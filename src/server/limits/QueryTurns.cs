namespace Vantor.Server;

/// <summary>
/// Runs one query of each user at a time, with the rest of theirs waiting behind it, and a few of everyone's at once,
/// so that slow queries cannot take every core or every connection to the database.
/// </summary>
sealed class QueryTurns(ServerOptions options, Database database)
{
    readonly Turns ofCaller = new(1, options.QueriesWaitingPerUser);
    readonly Turns ofWorld = Of(
        Math.Min(options.QueriesAtOnce, Math.Max(1, database.Connections / 2)),
        options.QueriesWaitingPerRunning
    );

    /// <param name="caller">As <see cref="Call.Caller"/> names it.</param>
    /// <param name="cancellation">Ends the wait, as when the caller hangs up, so that its place in line is free.</param>
    public async Task<IDisposable> Enter(string caller, CancellationToken cancellation = default)
    {
        IDisposable mine = await ofCaller.Enter(caller, cancellation) ?? throw Refusal.Busy();
        try
        {
            return new Holding(mine, await ofWorld.Enter("", cancellation) ?? throw Refusal.Busy());
        }
        catch
        {
            mine.Dispose();
            throw;
        }
    }

    static Turns Of(int atOnce, int waitingPerRunning) => new(atOnce, atOnce * waitingPerRunning);
}
