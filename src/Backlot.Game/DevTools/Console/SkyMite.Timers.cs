namespace Backlot.Game;

// The code timers and the custom lines that game code shows on the helper overlay.
public sealed partial class SkyMite
{
    private readonly CodeTimers m_CodeTimers = new();

    /// <summary>The last time that each code timer measured; empty for one that never ran.</summary>
    public IReadOnlyList<string> TimerTexts => m_CodeTimers.TimerTexts;

    public IReadOnlyList<string> CustomTexts => m_CodeTimers.CustomTexts;

    public static void StartTimer(int lTimerIndex) => Registered?.m_CodeTimers.Start(lTimerIndex);

    public static void EndTimer(int lTimerIndex) => Registered?.m_CodeTimers.End(lTimerIndex);

    public static int CustomText(int lIndex, string lText) => Instance.m_CodeTimers.SetText(lIndex, lText);

    private void Draw_HelpersTimers() => m_CodeTimers.DrawTimers();

    private void Draw_HelpersCustom() => m_CodeTimers.DrawCustom();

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
