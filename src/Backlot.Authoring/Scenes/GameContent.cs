namespace Backlot.Authoring;

/// <summary>Everything that the game loads by name.</summary>
public static class GameContent
{
    /// <summary>Called once, before the first scene loads.</summary>
    public static void Register()
    {
        ThingTemplates.Register();

        Scene.Register(RaceTrackScene.kName, RaceTrackScene.Build);
    }
}
