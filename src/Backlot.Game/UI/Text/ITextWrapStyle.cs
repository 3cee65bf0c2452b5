namespace Backlot.Game;

/// <summary>A named way of breaking a label's text into lines.</summary>
public interface ITextWrapStyle
{
    string name { get; }

    /// <summary>Wraps the text to the <see cref="TextPrinter"/>'s region, and returns whether it fits.</summary>
    bool WrapText(string text, out string finalText, int maxLineCount, bool useEllipsis = false);
}
