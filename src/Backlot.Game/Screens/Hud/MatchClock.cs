namespace Backlot.Game;

/// <summary>Writes the time left in a versus match.</summary>
internal static class MatchClock
{
    /// <summary>Shows minutes and seconds on the label, and returns whether its text changed.</summary>
    public static bool Show(Label label)
    {
        var left = TimeSpan.FromMilliseconds(Math.Round(Math.Max(0, MatchManager.Instance.TimeRemaining) * 1000.0));
        Span<char> text = stackalloc char[5];
        text.TryWrite(CultureInfo.InvariantCulture, $"{left.Minutes:D2}:{left.Seconds:D2}", out _);
        if (text.SequenceEqual(label.Text))
            return false;
        label.Text = text.ToString();
        return true;
    }
}
