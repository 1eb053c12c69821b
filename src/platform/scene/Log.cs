namespace Vantor.Platform;

public enum LogSeverity
{
    Info,
    Warning,
    Error,
}

/// <summary>The game's log. The host decides where the lines go.</summary>
public static class Log
{
    public static event Action<LogSeverity, string>? Written;

    /// <summary>Whether <see cref="Debug"/> lines are written; the host turns it on in debug builds.</summary>
    public static bool Verbose { get; set; }

    public static void Debug(string line)
    {
        if (Verbose)
            Info(line);
    }

    public static void Info(string line) => Written?.Invoke(LogSeverity.Info, line);

    public static void Warning(string line) => Written?.Invoke(LogSeverity.Warning, line);

    public static void Error(string line) => Written?.Invoke(LogSeverity.Error, line);

    public static void Error(Exception exception) => Error(exception.ToString());

    /// <summary>Runs a callback of the game: an exception ends only that callback.</summary>
    public static void Guard(Action callback) => Guard(callback, static callback => callback());

    public static void Guard<T>(T state, Action<T> callback)
    {
        try
        {
            callback(state);
        }
        catch (Exception exception)
        {
            Error(exception);
        }
    }
}
