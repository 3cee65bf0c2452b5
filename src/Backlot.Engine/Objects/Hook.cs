namespace Backlot.Engine;

/// <summary>The hooks of a <see cref="Behaviour"/>, by their methods' names.</summary>
internal enum Hook
{
    OnStart,
    FixedTick,
    Tick,
    Animate,
    LateTick,
    Present,
    OnCreate,
    OnActivated,
    OnDeactivated,
    OnDestroyed,
    OnAppPause,
    OnAppFocus,
    OnAppQuit,
}
