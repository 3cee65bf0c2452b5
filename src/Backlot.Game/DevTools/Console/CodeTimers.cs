namespace Backlot.Game;

/// <summary>
/// What game code shows on the console's helper overlay: five code timers, started and ended by index, each showing the
/// last time it measured in milliseconds, and six lines of custom text. Neither exists until it is first used.
/// </summary>
internal sealed class CodeTimers
{
    private const int kTimers = 5, kCustomLines = 6;

    private List<SkyMite.CodeTimer>? m_CodeTimer;
    private List<string>? m_CustomText;

    public IReadOnlyList<string> TimerTexts => m_CodeTimer?.Select(timer => timer.m_DisplayString).ToList() ?? [];

    public IReadOnlyList<string> CustomTexts => m_CustomText ?? [];

    public void Start(int index)
    {
        m_CodeTimer ??= [.. Enumerable.Range(0, kTimers).Select(_ => new SkyMite.CodeTimer())];
        if (index is >= 0 and < kTimers)
            (m_CodeTimer[index].m_Time, m_CodeTimer[index].m_TimerStarted) = (Time.RealSinceStart, true);
    }

    public void End(int index)
    {
        if (m_CodeTimer is not { } timers || index < 0 || index >= timers.Count
            || timers[index] is not { m_TimerStarted: true } timer)
        {
            return;
        }
        timer.m_DisplayString = ((Time.RealSinceStart - timer.m_Time) * 1000).ToString("F6", CultureInfo.InvariantCulture);
        timer.m_TimerStarted = false;
    }

    /// <summary>Sets a line of custom text; answers its index, or 0 for one out of range.</summary>
    public int SetText(int index, string text)
    {
        m_CustomText ??= [.. Enumerable.Repeat("", kCustomLines)];
        if (index is < 0 or >= kCustomLines)
            return 0;
        m_CustomText[index] = text;
        return index;
    }

    public void Clear() => (m_CodeTimer, m_CustomText) = (null, null);

    public void DrawTimers()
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

    public void DrawCustom()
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
}
