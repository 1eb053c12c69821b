using System.Net;
using System.Net.Sockets;

namespace Vantor.Server;

/// <summary>The network that an address belongs to, as every per-address limit counts it.</summary>
static class Networks
{
    const int SubscriberPrefixBytes = 8;
    const int SitePrefixBytes = 6;

    /// <summary>A home or a rented machine on IPv6 is given a whole /64 of addresses, so they count as one.</summary>
    public static string Of(IPAddress address) => Prefix(address, SubscriberPrefixBytes);

    /// <summary>A site on IPv6 is given a /48, which holds thousands of the networks of <see cref="Of"/>.</summary>
    public static string SiteOf(IPAddress address) => Prefix(address, SitePrefixBytes);

    static string Prefix(IPAddress address, int prefixBytes)
    {
        if (address.IsIPv4MappedToIPv6)
            return address.MapToIPv4().ToString();
        if (address.AddressFamily != AddressFamily.InterNetworkV6)
            return address.ToString();
        byte[] bytes = address.GetAddressBytes();
        Array.Clear(bytes, prefixBytes, bytes.Length - prefixBytes);
        return $"{new IPAddress(bytes)}/{prefixBytes * 8}";
    }
}
