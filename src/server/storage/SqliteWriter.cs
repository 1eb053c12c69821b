using System.Collections.Concurrent;
using Dapper;
using Microsoft.Data.Sqlite;

namespace Vantor.Server;

/// <summary>The one thread that writes. Transactions that arrive together share a commit, and so one wait for the disk.</summary>
sealed class SqliteWriter : IAsyncDisposable
{
    const int LargestBatch = 256;
    static readonly TimeSpan outsiderCheckInterval = TimeSpan.FromSeconds(1);

    readonly BlockingCollection<Job> waiting;
    readonly Database database;
    readonly SqliteConnection connection;
    readonly Action<string?> announce;
    readonly Task running;
    long dataVersion;

    /// <param name="mostWaiting">Writes beyond these are refused at once, so that a flood cannot delay every save.</param>
    public SqliteWriter(Database database, SqliteConnection connection, Action<string?> announce, int mostWaiting)
    {
        (this.database, this.connection, this.announce) = (database, connection, announce);
        waiting = new(mostWaiting);
        connection.Execute("pragma journal_mode = wal; pragma synchronous = full");
        running = Task.Factory.StartNew(WriteUntilClosed, TaskCreationOptions.LongRunning);
    }

    public async Task<T> Run<T>(Func<Session, Task<T>> work)
    {
        T result = default!;
        Job job = new(async session => result = await work(session));
        if (!waiting.TryAdd(job))
            throw Refusal.Overloaded();
        await job.Stored.Task;
        return result;
    }

    public async ValueTask DisposeAsync()
    {
        waiting.CompleteAdding();
        await running;
        connection.Dispose();
    }

    void WriteUntilClosed()
    {
        while (!waiting.IsCompleted)
        {
            List<Job> batch = [];
            while (
                batch.Count < LargestBatch
                && waiting.TryTake(out Job? job, batch.Count == 0 ? outsiderCheckInterval : TimeSpan.Zero)
            )
                batch.Add(job);

            try
            {
                if (batch.Count > 0)
                    Commit(batch);
                NoticeOutsiders();
            }
            // Whatever goes wrong fails the batch, never the writer: every later write would wait for it for good.
            catch (Exception error)
            {
                batch.ForEach(job => job.Stored.TrySetException(error));
            }
        }
    }

    void Commit(List<Job> batch)
    {
        List<string> announcements = [];
        using (SqliteTransaction transaction = connection.BeginTransaction())
        {
            foreach (Job job in batch)
                announcements.AddRange(Attempt(job, transaction));
            transaction.Commit();
        }

        announcements.ForEach(announce);
        batch.ForEach(job => job.Stored.TrySetResult());
    }

    List<string> Attempt(Job job, SqliteTransaction transaction)
    {
        const string savepoint = "job";
        List<string> announcements = [];
        transaction.Save(savepoint);
        try
        {
            Session session = new(database, connection, isWriting: true);
            // SQLite's commands finish at once, so this never blocks.
            job.Work(session).GetAwaiter().GetResult();
            announcements = session.Announcements;
        }
        catch (Exception error)
        {
            job.Stored.SetException(error);
            transaction.Rollback(savepoint);
        }
        transaction.Release(savepoint);
        return announcements;
    }

    /// <summary>The operator's commands write from another process, whose announcements cannot be heard.</summary>
    void NoticeOutsiders()
    {
        long version = connection.ExecuteScalar<long>("pragma data_version");
        if (Interlocked.Exchange(ref dataVersion, version) != version)
            announce(null);
    }

    sealed record Job(Func<Session, Task> Work)
    {
        public TaskCompletionSource Stored { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);
    }
}
