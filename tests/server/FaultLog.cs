/*
 * Serves as logger factory and logger in one, so whatever category the server logs under ends up
 * in the same two queues. Log sorts by level, and the queues are concurrent because requests may
 * log from several threads at once.
 */
using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;

namespace Vantor.Server.Tests;

/// <summary>Keeps what the server logs as an error, such as a request that failed inside it, and its warnings apart.</summary>
sealed class FaultLog : ILoggerFactory, ILogger
{
    public ConcurrentQueue<string> Faults { get; } = [];
    public ConcurrentQueue<string> Warnings { get; } = [];

    public ILogger CreateLogger(string categoryName) => this;

    public void AddProvider(ILoggerProvider provider) { }

    public IDisposable? BeginScope<TState>(TState state)
        where TState : notnull => null;

    public bool IsEnabled(LogLevel logLevel) => logLevel >= LogLevel.Warning;

    public void Log<TState>(
        LogLevel logLevel,
        EventId eventId,
        TState state,
        Exception? exception,
        Func<TState, Exception?, string> formatter
    )
    {
        // Errors and worse keep the text of their exception, so a failing test can show the cause.
        // Warnings keep their message only, and lower levels are dropped.
        if (logLevel >= LogLevel.Error)
            Faults.Enqueue($"{formatter(state, exception)} {exception}");
        else if (IsEnabled(logLevel))
            Warnings.Enqueue(formatter(state, exception));
    }

    public void Dispose() { }
}
