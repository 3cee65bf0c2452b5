using System.Net.Sockets;

namespace Backlot.Desktop.Tests;

/// <summary>
/// Passes each connection on to a sound server only after a wait, as a server answers on a crowded machine. It carries
/// bytes alone, so the server must send no shared memory.
/// </summary>
internal sealed class SlowPassage : IDisposable
{
    private readonly TempFolder m_Folder = new();
    private readonly Socket m_Listener = new(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
    private readonly string m_Server;
    private readonly TimeSpan m_Wait;

    /// <param name="server">The address of the server, as <see cref="SoundServer.Address"/> gives it.</param>
    public SlowPassage(string server, TimeSpan wait)
    {
        (m_Server, m_Wait) = (server["unix:".Length..], wait);
        m_Listener.Bind(new UnixDomainSocketEndPoint(m_Folder["native"]));
        m_Listener.Listen();
        _ = PassAll();
    }

    /// <summary>What a game is given to reach the server through it.</summary>
    public string Address => "unix:" + m_Folder["native"];

    public void Dispose()
    {
        m_Listener.Dispose();
        m_Folder.Dispose();
    }

    private async Task PassAll()
    {
        try
        {
            while (true)
                _ = Pass(await m_Listener.AcceptAsync());
        }
        catch (Exception exception) when (exception is ObjectDisposedException or SocketException)
        {
            // Closed with the test.
        }
    }

    private async Task Pass(Socket game)
    {
        using (game)
        using (var server = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified))
        {
            await Task.Delay(m_Wait);
            try
            {
                await server.ConnectAsync(new UnixDomainSocketEndPoint(m_Server));
                await using NetworkStream toServer = new(server), toGame = new(game);
                await Task.WhenAny(toGame.CopyToAsync(toServer), toServer.CopyToAsync(toGame));
            }
            catch (Exception exception) when (exception is IOException or SocketException)
            {
                // A server that went away, or a game that let go.
            }
        }
    }
}
