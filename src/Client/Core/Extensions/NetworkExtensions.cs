/*
 * Resolves a name or a literal address with a blocking lookup. A refused name or a failed lookup
 * is logged and gives null, so callers must test the result.
 */
using System.Net;
using System.Net.Sockets;

namespace Quillane.Client.Core;

/// <summary>Turns a host name into the address that the socket client connects to.</summary>
public static class NetworkExtensions
{
    public static IPAddress? ToIPAddress(this string? hostNameOrAddress, bool favorIpV6 = false)
    {
        if (hostNameOrAddress is null or "" or "0.0.0.0")
        {
            Debug.LogFormat("hostNameOrAddress is IsNullOrEmpty!! / {0}", hostNameOrAddress);
            return null;
        }

        try
        {
            var favoured = favorIpV6 ? AddressFamily.InterNetworkV6 : AddressFamily.InterNetwork;
            var addresses = Dns.GetHostAddresses(hostNameOrAddress);
            // The family is a preference, not a demand: a host with only IPv6 addresses still
            // yields one when IPv4 is favoured.
            return addresses.FirstOrDefault(address => address.AddressFamily == favoured) ?? addresses.FirstOrDefault();
        }
        catch (SocketException error)
        {
            Debug.LogErrorFormat("{0} / {1}", error.Message, hostNameOrAddress);
            return null;
        }
    }
}
