using System.Net;
using Microsoft.AspNetCore.Connections;

namespace Vantor.Server;

/// <summary>
/// Holds each network to a share of the web server's connections, counted as they open and close, so that one address
/// cannot take them all from everyone else. A trusted proxy's connections carry many players, whom the proxy holds to
/// shares of its own.
/// </summary>
sealed class ConnectionShares(ServerOptions options)
{
    readonly Dictionary<string, int> open = [];

    public ConnectionDelegate Around(ConnectionDelegate next) =>
        async connection =>
        {
            if (connection.RemoteEndPoint is not IPEndPoint { Address: var address } || IsProxy(address))
            {
                await next(connection);
                return;
            }
            string network = Networks.Of(address);
            // Returning at once closes the connection before it is read.
            if (!TryOpen(network))
                return;
            try
            {
                await next(connection);
            }
            finally
            {
                Close(network);
            }
        };

    bool IsProxy(IPAddress address) =>
        options.TrustedProxies.Contains(address.IsIPv4MappedToIPv6 ? address.MapToIPv4() : address);

    bool TryOpen(string network)
    {
        lock (open)
        {
            int count = open.GetValueOrDefault(network);
            if (count >= options.ConnectionsPerAddress)
                return false;
            open[network] = count + 1;
            return true;
        }
    }

    void Close(string network)
    {
        lock (open)
            if (--open[network] == 0)
                open.Remove(network);
    }
}
