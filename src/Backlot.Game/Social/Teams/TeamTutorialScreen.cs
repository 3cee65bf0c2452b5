namespace Backlot.Game;

// Not built yet: teams.
/// <summary>Introduces teams.</summary>
public sealed class TeamTutorialScreen : UISingletonScreen<TeamTutorialScreen>;
