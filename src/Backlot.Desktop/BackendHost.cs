using System.Net.Sockets;
using Backlot.Authoring;
using Backlot.Server;

namespace Backlot.Desktop;

/// <summary>Gives the game a backend: the one named, none, or one inside this process.</summary>
public sealed class BackendHost : IDisposable
{
    private readonly LocalServer? m_Server;

    /// <summary>Returns at once; the built-in server starts in the background. The data folder must be open.</summary>
    public BackendHost(string? serverAddress = null, bool offline = false)
    {
        if (serverAddress is not null)
            BackendObjects.ServerAddress = serverAddress.TrimEnd('/');
        else if (!offline && (m_Server = TryStart()) is not null)
            BackendObjects.ServerAddress = m_Server.Address;
    }

    public void Dispose() => m_Server?.DisposeAsync().AsTask().Wait();

    // What stands in the way of the server's files is found before the game is given its address: it then plays offline.
    private static LocalServer? TryStart()
    {
        string folder = Path.Combine(Application.DataFolder, "server");
        try
        {
            LocalServer.CheckDataFolder(folder);
            var server = LocalServer.Start(new()
            {
                DataFolder = folder,
                Log = Log.Error,
                Trace = Log.Info,
                Mended = Log.Warning,
            });
            server.Ready.ContinueWith(start => Report(start.Exception?.InnerException), TaskContinuationOptions.OnlyOnFaulted);
            server.Ready.ContinueWith(_ =>
            {
                if (server.Recovery != DatabaseRecovery.None)
                    Backlot.Game.SaveNotices.OnlineDataMended(restored: server.Recovery == DatabaseRecovery.Restored);
            }, TaskContinuationOptions.OnlyOnRanToCompletion);
            return server;
        }
        catch (Exception exception) when (exception is SocketException or InTheWayException)
        {
            Report(exception);
            return null;
        }
    }

    private static void Report(Exception? reason)
    {
        Log.Warning($"[Server] The built-in server could not start: {reason?.Message}");
        if (reason is InTheWayException inTheWay)
            Backlot.Game.SaveNotices.OnlineDataBlocked(inTheWay.Path);
    }
}
