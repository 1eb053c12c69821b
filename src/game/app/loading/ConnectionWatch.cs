/*
 * Keeps one ping under way and turns its outcome, on each call of Pass, into a verdict, a smoothed
 * round trip and a last error. Calls must come SecondsPerPass apart, because silence is counted in
 * passes and not measured.
 */
namespace Vantor.Game;

/// <summary>Judges the connection from one ping every few seconds.</summary>
[RunTimeOnly]
public sealed class ConnectionWatch(INetwork network)
{
    public const float SecondsPerPass = 3;
    const int SlowPingMilliseconds = 300;
    const int SlowPingsInARow = 5;
    const float LongestSilence = 20;
    const float NewPingWeight = 0.7f;

    Operation<int> ping = network.Ping();
    int slowPings;
    float silence;

    public bool IsConnected { get; private set; }

    /// <summary>The smoothed round trip in milliseconds.</summary>
    public float Ping { get; private set; }

    /// <summary>Why the connection last counted as lost.</summary>
    public string LastError { get; private set; } = "";

    public bool HasAnswer => ping.IsDone;

    public void Pass()
    {
        if (ping.Succeeded)
        {
            Judge(ping.Result);
            silence = 0;
        }
        else if ((silence += SecondsPerPass) > LongestSilence)
        {
            // Passes without a success add 3 seconds each, failed pings included, so the seventh
            // makes 21 and is the first above 20.
            Lose("Ping unable to complete");
            silence = 0;
        }
        else if (ping.Error is { } error)
        {
            // One failure leaves IsConnected as it was and only records the error before a new
            // ping goes out.
            Log.Warning($"Couldn't ping: {error.Message}");
            LastError = "Could not send ping";
        }
        else
            return;

        ping = network.Ping();
    }

    void Judge(int milliseconds)
    {
        // A ping of exactly 300 is not slow and resets the run; from the fifth slow one on, each
        // counts as a loss.
        slowPings = milliseconds > SlowPingMilliseconds ? slowPings + 1 : 0;
        if (slowPings >= SlowPingsInARow)
        {
            Lose("Ping too high");
            return;
        }

        IsConnected = true;
        Ping = Mathx.Lerp(Ping, milliseconds, NewPingWeight);
        if (network.Reachability == Reachability.None)
            Lose("Not Reachable");
    }

    void Lose(string reason) => (IsConnected, LastError) = (false, reason);
}
