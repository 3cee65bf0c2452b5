namespace Backlot.Playtest;

/// <summary>A label that its box squeezed so far that it reads small beside its neighbours.</summary>
internal static class ShrunkLabels
{
    public static string? Problem(Label label)
    {
        int size = label.PrintedFontSize;
        if (label.Alpha <= 0 || label.Text.Length == 0 || size >= label.FontSize
            || (size >= Label.kReadableShare * label.FontSize && size >= Label.kSmallestReadable))
        {
            return null;
        }
        return $"\"{label.Text}\" is shrunk to {size} of its {label.FontSize} units to fit.";
    }
}
