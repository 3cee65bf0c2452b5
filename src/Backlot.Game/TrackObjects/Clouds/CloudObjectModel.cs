namespace Backlot.Game;

/// <summary>The looks of a cloud.</summary>
public sealed class CloudObjectModel : TrackObjectModel;
