/*
 * Keeps the server's data in PostgreSQL and passes announcements between servers. Read gives the
 * work a pooled connection without a transaction; Write runs it inside one and sends its
 * announcements just before the commit. A background task, started by the constructor and stopped
 * by DisposeAsync, listens on the same channel and raises what arrives, so this server hears its
 * own announcements that way too. The string overrides supply SQL in PostgreSQL's dialect.
 */
using Npgsql;

namespace Vantor.Server;

sealed class PostgresDatabase : Database
{
    const string Channel = "announcements";
    const int MostAttempts = 5;
    const int UsualPoolSize = 20;
    static readonly TimeSpan reconnectDelay = TimeSpan.FromSeconds(1);

    readonly NpgsqlDataSource source;
    readonly CancellationTokenSource closing = new();
    readonly Task listening;

    public PostgresDatabase(ServerOptions options)
        : base(options)
    {
        // Several servers share the database's connections, so each takes few unless the operator says otherwise.
        string connection = $"Maximum Pool Size={UsualPoolSize};Max Auto Prepare=100;{options.Database}";
        source = NpgsqlDataSource.Create(connection);
        // Read back from the merged string, where a later setting wins: 50 if the operator's text
        // sets that pool size, otherwise 20.
        Connections = new NpgsqlConnectionStringBuilder(connection).MaxPoolSize;
        listening = Listen(options.Logging.CreateLogger<PostgresDatabase>());
    }

    public override int Connections { get; }

    public override string SerialKey => "bigint generated always as identity primary key";
    public override string JsonType => "jsonb";
    public override string ForUpdate => "for update";

    /// <summary>
    /// The limit holds for each statement, not for the whole work. Its fraction is cut and one
    /// second added, so 2.5 seconds become 3, and a limit below one second does not become 0, which
    /// would mean no timeout.
    /// </summary>
    public override async Task<T> Read<T>(Func<Session, Task<T>> work, TimeSpan? limit = null)
    {
        await using NpgsqlConnection connection = await source.OpenConnectionAsync();
        try
        {
            return await work(
                new Session(this, connection, isWriting: false) { Patience = (int?)limit?.TotalSeconds + 1 }
            );
        }
        catch (NpgsqlException error) when (error.InnerException is TimeoutException)
        {
            throw Refusal.TookTooLong();
        }
    }

    /// <summary>
    /// A deadlock rolls the transaction back, so the work starts over in a new session and must
    /// bear being run up to five times. A fifth deadlock reaches the caller.
    /// </summary>
    public override async Task<T> Write<T>(Func<Session, Task<T>> work)
    {
        for (int attempt = 1; ; attempt++)
        {
            try
            {
                return await Transact(work);
            }
            catch (PostgresException error)
                when (error.SqlState == PostgresErrorCodes.DeadlockDetected && attempt < MostAttempts) { }
        }
    }

    /// <summary>
    /// The lock lasts until the transaction ends. Names with the same hash share a lock, which only
    /// makes them wait for each other.
    /// </summary>
    public override Task Lock(Session session, string name) =>
        session.Execute("select pg_advisory_xact_lock(hashtext(@name))", new { name });

    /// <summary>
    /// Turns a JSON null into an SQL null, so a field set to null and a missing one look the same.
    /// </summary>
    public override string Field(string name) => $"(nullif(body -> '{name}', 'null'))";

    public override string Value(string parameter) => Document(parameter);

    /// <summary>
    /// Joins two objects as text for the row's own reader: {"a": 1} loses its last brace, {"b": 2}
    /// its first, giving {"a": 1,"b": 2}. Each needs at least one field, or the comma would have
    /// nothing beside it.
    /// </summary>
    public override string Shown(string reader) =>
        $"case when id = {reader} and hidden is not null then left(body::text, -1) || ',' || substr(hidden, 2) else body::text end";

    public override string Document(string parameter) => $"{parameter}::jsonb";

    /// <summary>
    /// The added spaces make whole words match: "re" is not found in "red blue", but "red" is.
    /// </summary>
    public override string Lists(string list, string word) => $"strpos(' ' || {list} || ' ', ' ' || {word} || ' ') > 0";

    /// <summary>
    /// Backslashes are escaped first, or those added for % and _ would be doubled: 50% becomes the
    /// pattern %50\%%.
    /// </summary>
    public override string Contains(RecordClass kind, string field, string text, Func<object, string> bind) =>
        $"(body ->> '{field}') like {bind($"%{text.Replace(@"\", @"\\").Replace("%", @"\%").Replace("_", @"\_")}%")}";

    /// <summary>
    /// PostgreSQL puts nulls last unless told otherwise, while SQLite puts them first. Field level
    /// with held name gives (level nulls first, seq nulls first, name).
    /// </summary>
    public override string CreateIndex(string table, string name, string[] fields, string[] held) =>
        $"create index {table}_{name} on {table} ({string.Concat(fields.Select(field => $"{Field(field)} nulls first, "))}seq nulls first{string.Concat(held.Select(field => $", {Field(field)}"))});";

    public override string CreateSearchIndex(string table, string field) =>
        $"""
            create extension if not exists pg_trgm;
            create index {table}_search on {table} using gin ((body ->> '{field}') gin_trgm_ops);
            """;

    public override async ValueTask DisposeAsync()
    {
        await closing.CancelAsync();
        // Cancelling ends the listener with an exception that is expected here. Waiting for it
        // returns its connection before the source is disposed.
        await listening.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        await source.DisposeAsync();
    }

    async Task<T> Transact<T>(Func<Session, Task<T>> work)
    {
        await using NpgsqlConnection connection = await source.OpenConnectionAsync();
        await using NpgsqlTransaction transaction = await connection.BeginTransactionAsync();
        Session session = new(this, connection, isWriting: true);
        T result = await work(session);
        // PostgreSQL delivers notifications only on commit, so a rollback announces nothing.
        foreach (string subject in session.Announcements)
            await session.Execute($"select pg_notify('{Channel}', @subject)", new { subject });
        await transaction.CommitAsync();
        return result;
    }

    async Task Listen(ILogger log)
    {
        while (true)
        {
            try
            {
                await using NpgsqlConnection connection = await source.OpenConnectionAsync(closing.Token);
                connection.Notification += (_, notice) => Raise(notice.Payload);
                await using (NpgsqlCommand listen = new($"listen {Channel}", connection))
                    await listen.ExecuteNonQueryAsync(closing.Token);
                // Announcements made while nobody listened are lost, so null reports that anything
                // may have changed. Raised after the listen command, it leaves no gap between the
                // two.
                Raise(null);
                while (true)
                    await connection.WaitAsync(closing.Token);
            }
            catch (NpgsqlException error)
            {
                // Closing during this delay throws out of the loop, so shutdown logs no warning.
                await Task.Delay(reconnectDelay, closing.Token);
                log.LogWarning("Listening to the database again after: {Reason}", error.Message);
            }
        }
    }
}
