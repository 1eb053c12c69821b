using System.Net;
using LiteNetLib;

namespace Vantor.Protocol;

/// <summary>
/// Where the network library's own messages go. It has one logger for the whole process, and writes a message for
/// most datagrams that it cannot read, so a stranger who sends garbage would fill the log. Its messages are counted
/// instead, and one line a minute at most says how many came, from which address the most, and what was said.
/// </summary>
public static class NetworkLog
{
    public static readonly TimeSpan Interval = TimeSpan.FromMinutes(1);

    // Each sender costs a little memory, and the addresses of a flood may be forged by the thousand.
    const int MostSenders = 1024;

    static readonly Lock gate = new();
    static readonly Dictionary<IPAddress, int> senders = [];
    static readonly Logger logger = new();

    [ThreadStatic]
    static IPAddress? receivingFrom;

    static Action<NetLogLevel, string> write = (_, line) => Console.Error.WriteLine(line);
    static TimeProvider clock = TimeProvider.System;
    static long lastLine = long.MinValue;
    static int count;
    static string said = "";
    static NetLogLevel level;

    /// <summary>For the owner of the process: the game's log, or the server's.</summary>
    public static void WriteTo(Action<NetLogLevel, string> sink, TimeProvider? time = null)
    {
        lock (gate)
        {
            (write, clock, lastLine, count) = (sink, time ?? TimeProvider.System, long.MinValue, 0);
            senders.Clear();
        }
        NetDebug.Logger = logger;
    }

    /// <summary>Writes what has been counted, once its minute is over. Sockets call it as they poll.</summary>
    public static void Flush()
    {
        if (Volatile.Read(ref count) == 0)
            return;
        lock (gate)
            if (count > 0 && IsDue())
                WriteLine();
    }

    /// <summary>The sender of the datagram that the library is about to read on this thread.</summary>
    internal static void Receiving(IPEndPoint sender) => receivingFrom = sender.Address;

    static void Count(NetLogLevel messageLevel, string message)
    {
        lock (gate)
        {
            if (count == 0 || IsMoreSevere(messageLevel, level))
                (said, level) = (message, messageLevel);
            count++;
            if (receivingFrom is { } sender && (senders.Count < MostSenders || senders.ContainsKey(sender)))
                senders[sender] = senders.GetValueOrDefault(sender) + 1;
            if (IsDue())
                WriteLine();
        }
    }

    static bool IsDue() => lastLine == long.MinValue || clock.GetElapsedTime(lastLine) >= Interval;

    static void WriteLine()
    {
        string from = senders.Count == 0 ? "" : Busiest();
        string line =
            count == 1
                ? $"The network library refused a datagram{from}: {said}"
                : $"The network library refused {count} datagrams in the last minute{from}; it said: {said}";
        (count, lastLine) = (0, clock.GetTimestamp());
        senders.Clear();
        write(level, line);
    }

    static string Busiest()
    {
        KeyValuePair<IPAddress, int> busiest = senders.MaxBy(sender => sender.Value);
        return count == 1 ? $" from {busiest.Key}" : $", {busiest.Value} of them from {busiest.Key}";
    }

    static bool IsMoreSevere(NetLogLevel one, NetLogLevel other) => Severity(one) > Severity(other);

    static int Severity(NetLogLevel level) =>
        level switch
        {
            NetLogLevel.Error => 3,
            NetLogLevel.Warning => 2,
            NetLogLevel.Info => 1,
            _ => 0,
        };

    sealed class Logger : INetLogger
    {
        public void WriteNet(NetLogLevel level, string str, params object[] args) =>
            Count(level, args.Length == 0 ? str : string.Format(CultureInfo.InvariantCulture, str, args));
    }
}
