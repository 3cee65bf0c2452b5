namespace Backlot.Game;

/// <summary>The definition of the daily word's letters.</summary>
public sealed class LetterPickupDefinition : TBPickupDefinition;
