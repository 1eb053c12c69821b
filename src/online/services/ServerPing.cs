/*
 * Reports whether a network is there, and times a request to the server's health path.
 */
using System.Net.NetworkInformation;

namespace Vantor.Online;

sealed class ServerPing(ServerLink server, TimeProvider clock) : INetwork
{
    /// <summary>
    /// A server on this computer counts as reachable even with no network.
    /// </summary>
    public Reachability Reachability =>
        server.Address.IsLoopback || NetworkInterface.GetIsNetworkAvailable()
            ? Reachability.LocalNetwork
            : Reachability.None;

    public Operation<int> Ping() => Operation.From(RoundTrip());

    async Task<int> RoundTrip()
    {
        long start = clock.GetTimestamp();
        await server.Send(HttpMethod.Get, "health");
        // The cast cuts off fractions, so 12.9 ms gives 12. A failed request gives no time but
        // fails the operation.
        return (int)clock.GetElapsedTime(start).TotalMilliseconds;
    }
}
