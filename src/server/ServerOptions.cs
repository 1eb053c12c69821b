using Microsoft.Extensions.Logging.Abstractions;

namespace Vantor.Server;

/// <param name="DataFolder">Holds the SQLite file.</param>
public sealed record ServerOptions(string DataFolder)
{
    /// <summary>Port 0 takes any free one.</summary>
    public Uri Listen { get; init; } = new("http://127.0.0.1:0");

    /// <summary>A PostgreSQL connection string, in place of SQLite.</summary>
    public string? Database { get; init; }

    public string ContentFolder { get; init; } = Installation.HostedContentFolder;
    public ILoggerFactory Logging { get; init; } = NullLoggerFactory.Instance;
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>Makes ids, names and computer-driven users repeat. Tokens never do.</summary>
    public int? Seed { get; init; }

    /// <summary>Tests lower it.</summary>
    public int PasswordIterations { get; init; } = 210_000;

    /// <summary>From one address.</summary>
    public int SignUpsPerMinute { get; init; } = 100;
}
