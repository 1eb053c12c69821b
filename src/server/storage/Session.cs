using System.Data.Common;
using Dapper;

namespace Vantor.Server;

/// <summary>One read, or one transaction. Times in columns are <see cref="Seconds"/>.</summary>
sealed class Session(Database database, DbConnection connection, bool isWriting)
{
    public const int SecondsPerDay = 24 * 60 * 60;

    readonly DateTimeOffset start = database.Clock.GetUtcNow();

    public Database Database => database;
    public bool IsWriting => isWriting;
    public Chance Chance => database.Chance;
    public DateTime Now => start.UtcDateTime;

    /// <summary>Since 1970.</summary>
    public long Seconds => start.ToUnixTimeSeconds();

    /// <summary>Since 1970.</summary>
    public long Milliseconds => start.ToUnixTimeMilliseconds();

    /// <summary>Since 1970.</summary>
    public int Day => (int)(Seconds / SecondsPerDay);

    public List<string> Announcements { get; } = [];

    /// <summary>Seconds that a statement may take, where the database stops it from the client's side.</summary>
    public int? Patience { get; init; }

    /// <summary>Answers with the number of rows it touched.</summary>
    public Task<int> Execute(string sql, object? parameters = null) =>
        connection.ExecuteAsync(sql, parameters, commandTimeout: Patience);

    public Task<T?> First<T>(string sql, object? parameters = null) =>
        connection.QueryFirstOrDefaultAsync<T>(sql, parameters, commandTimeout: Patience);

    public async Task<List<T>> All<T>(string sql, object? parameters = null) =>
        (await connection.QueryAsync<T>(sql, parameters, commandTimeout: Patience)).AsList();

    /// <summary>Raises <see cref="Database.Announced"/> on every server once this transaction is stored.</summary>
    public void Announce(string subject) => Announcements.Add(subject);
}
