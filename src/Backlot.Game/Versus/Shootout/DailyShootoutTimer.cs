namespace Backlot.Game;

// Not built yet: the penalty shoot-out.
/// <summary>The wait for the next free shoot-out.</summary>
public static class DailyShootoutTimer
{
    public static long GetRemainingShootoutTicks() => 0;
}
