using System.Diagnostics;

namespace Backlot.Playtest;

/// <summary>
/// Times the same small sum after each frame. A minute of frames at 0.2 ms is a fraction of a second of the machine's,
/// and a shared or virtual machine changes its speed over tens of seconds; what the game's cost does beside this tells
/// the game's growth from the machine's.
/// </summary>
internal static class MachinePace
{
    private const int kSteps = 10_000;

    private static ulong s_State = 0x9E3779B97F4A7C15;

    /// <summary>Milliseconds that the sum took.</summary>
    public static double Measure()
    {
        var started = Stopwatch.GetTimestamp();
        ulong state = s_State;
        for (int i = 0; i < kSteps; i++)
        {
            state ^= state << 13;
            state ^= state >> 7;
            state ^= state << 17;
        }

        // Kept, so that the loop can't be left out.
        s_State = state;
        return Stopwatch.GetElapsedTime(started).TotalMilliseconds;
    }
}
