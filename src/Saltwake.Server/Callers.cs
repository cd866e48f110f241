using System.Net;

namespace Saltwake.Server;

/// <summary>Who a call comes from, as far as the limit of costly calls is concerned.</summary>
public static class Callers
{
    // A home or a server is given a whole block of IPv6 addresses at least this long, so one caller could otherwise
    // take a new address for every call.
    private const int SharedIPv6Bits = 64;

    /// <summary>An IPv4 address itself, and an IPv6 one by the block that one subscriber is given.</summary>
    public static IPAddress? GroupOf(IPAddress? address)
    {
        if (address is null) return null;
        if (address.IsIPv4MappedToIPv6) return address.MapToIPv4();
        if (address.AddressFamily != System.Net.Sockets.AddressFamily.InterNetworkV6) return address;

        var bytes = address.GetAddressBytes();
        Array.Clear(bytes, SharedIPv6Bits / 8, bytes.Length - SharedIPv6Bits / 8);
        return new IPAddress(bytes);
    }
}
