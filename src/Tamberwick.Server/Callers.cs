using System.Net;
using System.Net.Sockets;

namespace Tamberwick.Server;

/// <summary>Who a caller is, for the limits: an IPv4 address, or the /64 of an IPv6 one.</summary>
internal static class Callers
{
    // One IPv6 household owns a whole /64, and could otherwise pose as any number of callers.
    public static string Of(IPAddress? address) => address switch
    {
        null => "unknown",
        { IsIPv4MappedToIPv6: true } => address.MapToIPv4().ToString(),
        { AddressFamily: AddressFamily.InterNetworkV6 } => Convert.ToHexString(address.GetAddressBytes(), 0, 8),
        _ => address.ToString(),
    };
}
