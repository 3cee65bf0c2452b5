namespace Backlot.Game;

/// <summary>How much optional detail the track shows.</summary>
public enum DecorationLevel { Fastest, Fast, Simple, Good, Beautiful, Fantastic }

/// <summary>A set of detail levels: bit 1 &lt;&lt; level.</summary>
[Flags]
public enum DecorationLevelFlags { Fastest = 1, Fast = 2, Simple = 4, Good = 8, Beautiful = 16, Fantastic = 32 }
