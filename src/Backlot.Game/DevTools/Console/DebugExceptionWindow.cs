namespace Backlot.Game;

/// <summary>Marks a scene object as a window for exceptions; the console's own popup shows them, so it does nothing itself.</summary>
public sealed class DebugExceptionWindow : Behaviour;
