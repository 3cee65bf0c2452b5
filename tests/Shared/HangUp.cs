using System.Net.Sockets;

namespace Backlot.Tests;

internal static class HangUp
{
    /// <summary>
    /// Ends a server's side of a connection the way a polite server does: says it has finished, then waits for the
    /// client to close before letting go. Closing a socket that still holds unread bytes resets the connection instead,
    /// and the game rightly logs a reset as an error.
    /// </summary>
    public static void Gracefully(Socket? socket, Task? reader = null)
    {
        if (socket is null)
            return;

        try
        {
            socket.Shutdown(SocketShutdown.Send);
            if (reader is not null)
                reader.Wait(TimeSpan.FromSeconds(5));
            else
                Drain(socket);
        }
        catch (Exception exception) when (exception is SocketException or ObjectDisposedException or AggregateException)
        {
        }

        socket.Dispose();
    }

    private static void Drain(Socket socket)
    {
        var buffer = new byte[4096];
        socket.ReceiveTimeout = 5000;
        while (socket.Receive(buffer) > 0)
        {
        }
    }
}
