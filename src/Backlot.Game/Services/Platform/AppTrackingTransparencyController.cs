namespace Backlot.Game;

/// <summary>Where a phone would ask for leave to track the player. This game has nothing to ask.</summary>
public sealed class AppTrackingTransparencyController : Behaviour;
