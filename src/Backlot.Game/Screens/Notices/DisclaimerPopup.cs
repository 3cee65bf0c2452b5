namespace Backlot.Game;

// Not built yet: notices.
/// <summary>The small print.</summary>
public sealed class DisclaimerPopup : UISingletonScreen<DisclaimerPopup>;
