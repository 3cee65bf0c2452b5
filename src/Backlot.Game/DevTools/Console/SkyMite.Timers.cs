namespace Backlot.Game;

// The code timers and the custom lines that game code shows on the helper overlay.
public sealed partial class SkyMite
{
    private const int kTimers = 5, kCustomLines = 6;

    private List<CodeTimer>? m_CodeTimer;
    private List<string>? m_CustomText;

    /// <summary>The last time that each code timer measured; empty for one that never ran.</summary>
    public IReadOnlyList<string> TimerTexts => m_CodeTimer?.Select(timer => timer.m_DisplayString).ToList() ?? [];

    public IReadOnlyList<string> CustomTexts => m_CustomText ?? [];

    public static void StartTimer(int lTimerIndex)
    {
        if (Registered is not { } console)
            return;
        console.m_CodeTimer ??= [.. Enumerable.Range(0, kTimers).Select(_ => new CodeTimer())];
        if (lTimerIndex is >= 0 and < kTimers)
            (console.m_CodeTimer[lTimerIndex].m_Time, console.m_CodeTimer[lTimerIndex].m_TimerStarted) = (Time.RealSinceStart, true);
    }

    public static void EndTimer(int lTimerIndex)
    {
        if (Registered?.m_CodeTimer is not { } timers || lTimerIndex < 0 || lTimerIndex >= timers.Count
            || timers[lTimerIndex] is not { m_TimerStarted: true } timer)
        {
            return;
        }
        timer.m_DisplayString = ((Time.RealSinceStart - timer.m_Time) * 1000).ToString("F6", CultureInfo.InvariantCulture);
        timer.m_TimerStarted = false;
    }

    public static int CustomText(int lIndex, string lText)
    {
        var console = Instance;
        console.m_CustomText ??= [.. Enumerable.Repeat("", kCustomLines)];
        if (lIndex is < 0 or >= kCustomLines)
            return 0;
        console.m_CustomText[lIndex] = lText;
        return lIndex;
    }

    private void Draw_HelpersTimers()
    {
        bool any = false;
        for (int i = 0; i < (m_CodeTimer?.Count ?? 0); i++)
        {
            if (m_CodeTimer![i].m_DisplayString.Length == 0)
                continue;
            DevGui.Label($"T{i}:{m_CodeTimer[i].m_DisplayString}");
            any = true;
        }
        if (!any)
            DevGui.Label("~ NO CODE TIMERS ~");
    }

    private void Draw_HelpersCustom()
    {
        bool any = false;
        for (int i = 0; i < (m_CustomText?.Count ?? 0); i++)
        {
            if (m_CustomText![i].Length == 0)
                continue;
            DevGui.Label($"C{i}:{m_CustomText[i]}");
            any = true;
        }
        if (!any)
            DevGui.Label("~ NO CUSTOM TEXT ~");
    }

    /// <summary>One code timer.</summary>
    public sealed class CodeTimer
    {
        /// <summary>The timer is running.</summary>
        public bool m_TimerStarted;

        /// <summary>Real time at which the timer started, in seconds.</summary>
        public float m_Time;

        /// <summary>The last time measured, as shown.</summary>
        public string m_DisplayString = "";
    }
}
