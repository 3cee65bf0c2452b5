namespace Backlot.Playtest;

/// <summary>A label that its box squeezed so far that it reads small beside its neighbours.</summary>
internal static class ShrunkLabels
{
    /// <summary>What of its size a squeezed label keeps at least.</summary>
    private const float kSmallestShare = 0.6f;

    /// <summary>The height in widget units below which squeezed text is hard to read at any window.</summary>
    private const int kSmallestReadable = 14;

    public static string? Problem(Label label)
    {
        if (label.Alpha <= 0 || label.Text.Length == 0 || label.PrintedFontSize >= label.FontSize
            || (label.PrintedFontSize >= kSmallestShare * label.FontSize && label.PrintedFontSize >= kSmallestReadable))
            return null;
        return $"\"{label.Text}\" is shrunk to {label.PrintedFontSize} of its {label.FontSize} units to fit.";
    }
}
