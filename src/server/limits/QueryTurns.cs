namespace Vantor.Server;

/// <summary>
/// Runs one query of each user at a time, with the rest of theirs waiting behind it, and a few of everyone's at once,
/// so that slow queries cannot take every core or every connection to the database.
/// </summary>
sealed class QueryTurns(ServerOptions options, Database database)
{
    const int WaitingPerUser = 8;
    const int WaitingPerRunning = 8;

    readonly Turns ofCaller = new(1, WaitingPerUser);
    readonly Turns ofWorld = Of(Math.Min(options.QueriesAtOnce, Math.Max(1, database.Connections / 2)));

    /// <param name="caller">As <see cref="Call.Caller"/> names it.</param>
    public async Task<IDisposable> Enter(string caller)
    {
        IDisposable mine = await ofCaller.Enter(caller) ?? throw Refusal.Busy();
        try
        {
            return new Holding(mine, await ofWorld.Enter("") ?? throw Refusal.Busy());
        }
        catch
        {
            mine.Dispose();
            throw;
        }
    }

    static Turns Of(int atOnce) => new(atOnce, atOnce * WaitingPerRunning);
}
