namespace Backlot.Game;

// Not built yet: notices.
/// <summary>Asks for a rating.</summary>
public sealed class RateMeScreen : UISingletonScreen<RateMeScreen>;
