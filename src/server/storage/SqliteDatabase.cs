/*
 * Keeps the whole world in one SQLite file in the data folder. Each Read opens its own connection,
 * while Write queues its work for the single thread of SqliteWriter, which holds one connection
 * for its lifetime and raises announcements after the commit. The constructor creates the file
 * with its permissions before the writer opens it. The string overrides supply the SQL fragments
 * in SQLite's dialect.
 */
using Microsoft.Data.Sqlite;

namespace Vantor.Server;

sealed class SqliteDatabase : Database
{
    const string FileName = "world.db";
    static readonly string[] fileEndings = ["", "-wal", "-shm"];

    readonly string connectionString;
    readonly SqliteWriter writer;

    public SqliteDatabase(ServerOptions options)
        : base(options)
    {
        string path = Path.Combine(options.DataFolder, FileName);
        MakeOwnersOnly(options.DataFolder, path);
        connectionString = new SqliteConnectionStringBuilder { DataSource = path }.ToString();
        writer = new SqliteWriter(this, Connect(), Raise, options.WritesWaiting);
    }

    public static bool IsIn(string folder) => File.Exists(Path.Combine(folder, FileName));

    /// <summary>Deletes a closed world.</summary>
    public static void Remove(string folder)
    {
        // Deleting a file that does not exist does nothing, so it does not matter whether SQLite
        // left its journal files behind.
        foreach (string ending in fileEndings)
            File.Delete(Path.Combine(folder, FileName + ending));
    }

    /// <summary>
    /// A column declared this way is SQLite's row id itself, which is what lets seq and rowid stand
    /// for each other in the search below.
    /// </summary>
    public override string SerialKey => "integer primary key";
    public override string JsonType => "text";
    public override string ForUpdate => "";

    /// <summary>
    /// The timer runs once for the whole work and interrupts the running statement from another
    /// thread, which then fails with the code caught here. The registration is disposed before the
    /// connection and waits for a callback in progress, so the interrupt does not meet a closed
    /// handle.
    /// </summary>
    public override async Task<T> Read<T>(Func<Session, Task<T>> work, TimeSpan? limit = null)
    {
        const int Interrupted = 9;
        using SqliteConnection connection = Connect();
        using CancellationTokenSource timer = new(limit ?? Timeout.InfiniteTimeSpan);
        using CancellationTokenRegistration stopping = timer.Token.Register(() =>
            SQLitePCL.raw.sqlite3_interrupt(connection.Handle)
        );
        try
        {
            return await work(new Session(this, connection, isWriting: false));
        }
        catch (SqliteException error) when (error.SqliteErrorCode == Interrupted)
        {
            throw Refusal.TookTooLong();
        }
    }

    /// <summary>
    /// The task ends once the shared commit is done. The work runs on the writer's only thread, so
    /// it must not wait for another Write: that one could not start until this one ended.
    /// </summary>
    public override Task<T> Write<T>(Func<Session, Task<T>> work) => writer.Run(work);

    // Transactions already take turns.
    public override Task Lock(Session session, string name) => Task.CompletedTask;

    /// <summary>
    /// This operator yields an SQL null for a JSON null as well as for a missing field, so no
    /// nullif is needed.
    /// </summary>
    public override string Field(string name) => $"(body ->> '$.{name}')";

    /// <summary>
    /// Unwraps a parameter holding JSON text, so that "ann" with its quotes becomes plain ann and
    /// compares with what Field yields.
    /// </summary>
    public override string Value(string parameter) => $"({parameter} ->> '$')";

    /// <summary>
    /// Joins the objects as text: {"a":1} without its last character, a comma, then {"b":2} without
    /// its first give {"a":1,"b":2}. Neither may be empty.
    /// </summary>
    public override string Shown(string reader) =>
        $"case when id = {reader} and hidden is not null then substr(body, 1, length(body) - 1) || ',' || substr(hidden, 2) else body end";

    public override string Document(string parameter) => parameter;

    public override string Lists(string list, string word) => $"instr(' ' || {list} || ' ', ' ' || {word} || ' ') > 0";

    /// <summary>
    /// Quoting makes the text one phrase, so words such as AND are not read as operators; a"b is
    /// bound as "a""b". The search table's row ids are the seq of the rows found.
    /// </summary>
    public override string Contains(RecordClass kind, string field, string text, Func<object, string> bind) =>
        $"seq in (select rowid from {kind.Table}_search where name match {bind($"\"{text.Replace("\"", "\"\"")}\"")})";

    /// <summary>
    /// Field level alone gives (level); with held name it gives (level, seq, name).
    /// </summary>
    public override string CreateIndex(string table, string name, string[] fields, string[] held)
    {
        // The row id ends every index unasked, so it is named only when held fields must come after it.
        string[] keys =
            held.Length == 0 ? [.. fields.Select(Field)] : [.. fields.Select(Field), "seq", .. held.Select(Field)];
        return $"create index {table}_{name} on {table} ({string.Join(", ", keys)});";
    }

    /// <summary>
    /// The triggers run inside the transaction that inserts or deletes the row, so a rollback
    /// undoes the search entry too.
    /// </summary>
    public override string CreateSearchIndex(string table, string field) =>
        $"""
            create virtual table {table}_search using fts5(name, tokenize = 'trigram case_sensitive 1');
            create trigger {table}_named after insert on {table} begin
                insert into {table}_search (rowid, name) values (new.seq, new.body ->> '$.{field}');
            end;
            create trigger {table}_unnamed after delete on {table} begin
                delete from {table}_search where rowid = old.seq;
            end;
            """;

    public override async ValueTask DisposeAsync()
    {
        await writer.DisposeAsync();
        using SqliteConnection pooled = new(connectionString);
        // Closed connections stay in the pool and keep the file open. The pool is found by its
        // connection string, so an unopened connection is enough to name it.
        SqliteConnection.ClearPool(pooled);
    }

    /// <summary>
    /// Makes a new folder and world that only their owner may open. SQLite gives its journal files the mode of the
    /// world, so it is created before SQLite opens it.
    /// </summary>
    static void MakeOwnersOnly(string folder, string world)
    {
        // Windows does not support Unix file modes, and passing one there throws.
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(folder);
            return;
        }
        Directory.CreateDirectory(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        // An existing world keeps its mode. A new one gets its mode as it is created, so it is at
        // no moment open to others.
        if (!File.Exists(world))
            new FileStream(
                world,
                new FileStreamOptions
                {
                    Mode = FileMode.CreateNew,
                    Access = FileAccess.Write,
                    UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite,
                }
            ).Dispose();
    }

    SqliteConnection Connect()
    {
        SqliteConnection connection = new(connectionString);
        connection.Open();
        return connection;
    }
}
