/*
 * Resolves a URL's host to an address and opens a TCP socket there that listens at once, before
 * any server accepts from it.
 */
using System.Net;
using System.Net.Sockets;

namespace Backlot.Server;

/// <summary>Opens the server's ports.</summary>
internal static class Listening
{
    public static IPAddress AddressOf(Uri url) =>
        IPAddress.TryParse(url.DnsSafeHost, out var address) ? address
        : url.IsLoopback ? IPAddress.Loopback
        : Dns.GetHostAddresses(url.DnsSafeHost)[0];

    public static Socket On(IPAddress address, int port)
    {
        var socket = new Socket(address.AddressFamily, SocketType.Stream, ProtocolType.Tcp);
        socket.Bind(new IPEndPoint(address, port));
        socket.Listen();
        return socket;
    }

    public static IPEndPoint EndPointOf(Socket socket) =>
        socket.LocalEndPoint as IPEndPoint ?? throw new InvalidOperationException("The socket is not bound.");
}
