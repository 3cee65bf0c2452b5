namespace Backlot.Game;

// Not built yet: flag shirts.
/// <summary>Where the flag lies on the front and back of one shirt.</summary>
public sealed class TShirtData;
