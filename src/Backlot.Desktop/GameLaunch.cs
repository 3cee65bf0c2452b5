using Backlot.Authoring;

namespace Backlot.Desktop;

/// <summary>Sets the game going, with a window or without: its backend, its content and its first scene.</summary>
public sealed class GameLaunch : IDisposable
{
    private readonly BackendHost m_Backend;

    /// <summary>The data folder must be open. The first scene, or the shirt tool's, loads in the next frame.</summary>
    public GameLaunch(string? server, bool offline, bool shirtEditor = false)
    {
        m_Backend = new BackendHost(server, offline);
        GameContent.Register();
        Scene.Load(shirtEditor ? ShirtEditorScene.kName : GameContent.kFirstScene);
        // Built while the first scene draws its picture, which in software keeps the main thread a good while.
        if (!shirtEditor)
            Scene.Prepare(RaceTrackScene.kName);
    }

    /// <summary>Runs the quit hooks and saves.</summary>
    public void Dispose()
    {
        Application.Shutdown();
        m_Backend.Dispose();
    }
}
