/*
 * Accepts TCP connections on loopback and hands each socket to the given delegate in its own task.
 * The constructor starts listening before the accept loop, so EndPoint holds the port that the
 * system chose as soon as it returns. Dispose ends the loop through its pending accept, then
 * closes the sockets gathered in m_Open.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace Backlot.Playtest;

/// <summary>Takes connections on a free loopback port, each to a task of its own, until it is disposed with them all.</summary>
internal sealed class LoopbackListener : IDisposable
{
    private readonly TcpListener m_Listener = new(IPAddress.Loopback, 0);
    private readonly ConcurrentBag<Socket> m_Open = [];

    public LoopbackListener(Func<Socket, Task> serve)
    {
        m_Listener.Start();
        _ = Task.Run(() => Serve(serve));
    }

    public IPEndPoint EndPoint => (IPEndPoint)m_Listener.LocalEndpoint;

    public void Dispose()
    {
        m_Listener.Dispose();
        foreach (var socket in m_Open)
            socket.Dispose();
    }

    private async Task Serve(Func<Socket, Task> serve)
    {
        while (true)
        {
            Socket socket;
            try
            {
                socket = await m_Listener.AcceptSocketAsync();
            }
            catch (Exception ended) when (ended is SocketException or ObjectDisposedException)
            {
                // Disposing the listener makes the pending accept throw.
                return;
            }

            m_Open.Add(socket);
            _ = Task.Run(() => serve(socket));
        }
    }
}
