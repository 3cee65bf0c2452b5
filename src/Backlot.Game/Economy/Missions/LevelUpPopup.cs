namespace Backlot.Game;

// Not built yet: goals and levels.
/// <summary>Celebrates a new level.</summary>
public sealed class LevelUpPopup : UISingletonScreen<LevelUpPopup>;
