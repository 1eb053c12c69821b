namespace Vantor.Server;

/// <summary>Where the world is kept, and the few points on which its two kinds speak different SQL.</summary>
abstract class Database(ServerOptions options) : IAsyncDisposable
{
    /// <summary>
    /// A write on any server of this world has called <see cref="Session.Announce"/>. Null means that announcements
    /// may have been missed.
    /// </summary>
    public event Action<string?>? Announced;

    public ServerOptions Options => options;
    public TimeProvider Clock => options.Clock;
    public Chance Chance { get; } = new(options.Seed);

    /// <summary>How many connections to the database this server may hold at once.</summary>
    public virtual int Connections => int.MaxValue;

    /// <summary>The type of a primary key that counts up by itself.</summary>
    public abstract string SerialKey { get; }

    public abstract string JsonType { get; }

    /// <summary>Ends a select whose rows the transaction goes on to change.</summary>
    public abstract string ForUpdate { get; }

    /// <param name="limit">How long its statements may take, after which they stop and the read is refused.</param>
    public abstract Task<T> Read<T>(Func<Session, Task<T>> work, TimeSpan? limit = null);

    /// <summary>Runs a transaction, perhaps more than once, and answers when it is on disk.</summary>
    public abstract Task<T> Write<T>(Func<Session, Task<T>> work);

    public Task Write(Func<Session, Task> work) =>
        Write(async session =>
        {
            await work(session);
            return true;
        });

    /// <summary>Keeps out every other transaction that asks for the same name, on all servers, until this one ends.</summary>
    public abstract Task Lock(Session session, string name);

    /// <summary>The value of a record's field. A query uses an index only if both spell it alike.</summary>
    public abstract string Field(string name);

    /// <summary>A parameter that holds JSON, as something to compare with a <see cref="Field"/>.</summary>
    public abstract string Value(string parameter);

    /// <summary>
    /// A row as a reader is sent it, as <see cref="ShownRow.To"/> makes it: its public fields, with the hidden ones
    /// when the row is the reader's own.
    /// </summary>
    /// <param name="reader">A parameter that holds the reader's id.</param>
    public abstract string Shown(string reader);

    /// <summary>A parameter that holds JSON, as something to store.</summary>
    public abstract string Document(string parameter);

    /// <summary>Tests whether a list of words separated by blanks holds a parameter's word, whole.</summary>
    public abstract string Lists(string list, string word);

    /// <summary>Tests whether a searched name holds a text of a few letters or more, taken literally.</summary>
    /// <param name="bind">Turns a value into a parameter.</param>
    public abstract string Contains(RecordClass kind, string field, string text, Func<object, string> bind);

    public string CreateIndex(string table, string name, params string[] fields) =>
        CreateIndex(table, name, fields, held: []);

    /// <summary>
    /// Orders by the fields, then by age. The held fields follow: a condition on them is tested in the index, so that
    /// rows which fail it are never read.
    /// </summary>
    public abstract string CreateIndex(string table, string name, string[] fields, string[] held);

    /// <summary>Indexes a field that never changes for <see cref="Contains"/>.</summary>
    public abstract string CreateSearchIndex(string table, string field);

    public abstract ValueTask DisposeAsync();

    protected void Raise(string? subject) => Announced?.Invoke(subject);
}
