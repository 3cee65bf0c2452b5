namespace Backlot.Game;

// Not built yet: the settings screen.
/// <summary>The settings.</summary>
public sealed class SettingsScreen : UISingletonScreen<SettingsScreen>;
