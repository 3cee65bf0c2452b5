namespace Backlot.Game;

// Not built yet: the outfit screen.
/// <summary>The outfit screen.</summary>
public sealed class Character : UISingletonScreen<Character>;
