namespace Backlot.Authoring;

/// <summary>The one scene in which the menus and the run take place.</summary>
public static class RaceTrackScene
{
    public const string kName = "RaceTrack";

    /// <summary>The roots, in the order in which they are created, started and ticked.</summary>
    public static IEnumerable<SceneObject> Build()
    {
        // The foundation, the backend and the platform's services, which all the rest relies on.
        foreach (var root in BackendObjects.Build())
            yield return root;

        // The store and progression.
        yield return EconomyObjects.Build();
        yield return OnlineModeObjects.Build();

        // The run: the game controller, the track's managers, the hero and the cameras.

        // The screens.
    }
}
