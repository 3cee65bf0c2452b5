namespace Backlot.Playtest;

/// <summary>The game did not do what the script or test expected.</summary>
public sealed class PlayException(string message) : Exception(message);
