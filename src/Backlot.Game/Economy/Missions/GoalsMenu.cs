namespace Backlot.Game;

// Not built yet: goals and levels.
/// <summary>The goals screen.</summary>
public sealed class GoalsMenu : UISingletonScreen<GoalsMenu>
{
    public enum eScreens { None = -1, Missions, Scout, Challenge }

    public eScreens focusScreen { private get; set; }
}
