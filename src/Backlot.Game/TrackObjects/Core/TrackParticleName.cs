namespace Backlot.Game;

/// <summary>Marks a text field that names an effect of the track's particle pool; the content check follows it there.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class TrackParticleName : Attribute;
