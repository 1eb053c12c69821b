/*
 * Feeds ConnectionWatch a fixed list of ping times, one watch per case, and compares its verdict
 * and last error after a number of passes. A ping of 300 is still fine, and it takes a fifth slow
 * one to lose the connection. One good ping restores it, but the error text stays.
 */
namespace Vantor.Game.Tests;

public class ConnectionWatchTests
{
    const int Lost = -1;

    [Theory]
    [InlineData(new[] { 300, 300, 300, 300, 300, 300 }, 6, true, "")]
    [InlineData(new[] { 301, 301, 301, 301 }, 4, true, "")]
    [InlineData(new[] { 301, 301, 301, 301, 301 }, 5, false, "Ping too high")]
    [InlineData(new[] { 301, 301, 301, 301, 301, 20, 301 }, 7, true, "Ping too high")]
    [InlineData(new[] { 20, Lost }, 7, true, "")]
    [InlineData(new[] { 20, Lost }, 8, false, "Ping unable to complete")]
    public void The_verdict_follows_the_pings(int[] pings, int passes, bool connected, string lastError)
    {
        var watch = new ConnectionWatch(new ScriptedNetwork(new Queue<int>(pings)));
        for (int pass = 0; pass < passes; pass++)
            watch.Pass();
        Assert.Equal((connected, lastError), (watch.IsConnected, watch.LastError));
    }

    sealed class ScriptedNetwork(Queue<int> pings) : INetwork
    {
        public Reachability Reachability => Reachability.LocalNetwork;

        public Operation<int> Ping()
        {
            var ping = new Operation<int>();
            // A lost ping, or an empty queue, returns an operation that never completes, so the
            // watch has to give up on it by itself.
            if (pings.TryDequeue(out int milliseconds) && milliseconds != Lost)
                ping.Complete(milliseconds);
            return ping;
        }
    }
}
