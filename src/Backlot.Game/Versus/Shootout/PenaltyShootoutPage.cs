namespace Backlot.Game;

// Not built yet: the penalty shoot-out.
/// <summary>Turns mystery boxes into kicks at prizes.</summary>
public sealed class PenaltyShootoutPage : UISingletonScreen<PenaltyShootoutPage>;
