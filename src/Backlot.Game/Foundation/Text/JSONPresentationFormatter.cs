/*
 * Strips the line breaks and tabs already present, then copies the text in one pass, tracking the
 * nesting level and whether it is inside quotes. Breaks are added only outside quotes: after an
 * opening bracket or comma, and before a closing bracket.
 */
using System.Text;

namespace Backlot.Game;

/// <summary>Lays compact JSON out with line breaks and tabs. It knows no backslash escapes.</summary>
public static class JSONPresentationFormatter
{
    public static string Format(string? json)
    {
        string text = (json ?? "").Replace(Environment.NewLine, "").Replace("\t", "");
        var output = new StringBuilder();
        int level = 0;
        bool inQuote = false, ignoreQuote = false;
        for (int i = 0; i < text.Length; i++)
        {
            char character = text[i];
            if (character == '"' && !ignoreQuote)
                inQuote = !inQuote;
            else if (character == '\'' && inQuote)
                ignoreQuote = !ignoreQuote;

            // The level drops before the break, so a closing bracket lines up with the line that
            // opened its block.
            if (!inQuote && ClosesBlock(text, i))
                BreakLine(--level);
            output.Append(character);
            if (!inQuote && OpensBlock(text, i))
                BreakLine(++level);
            else if (!inQuote && character == ',')
                BreakLine(level);
        }

        return output.ToString().Trim();

        // Surplus closing brackets take the level below zero, and Append would throw on a negative
        // count.
        void BreakLine(int tabs) => output.AppendLine().Append('\t', Math.Max(tabs, 0));
    }

    /// <summary>
    /// An empty array stays on one line: in {"a":[]} only the braces cause breaks.
    /// </summary>
    private static bool OpensBlock(string text, int index) =>
        text[index] == '{' || (text[index] == '[' && text.AsSpan(index + 1).TrimStart(' ') is [not ']', _, ..]);

    private static bool ClosesBlock(string text, int index) =>
        text[index] == '}' || (text[index] == ']' && text.AsSpan(0, index).TrimEnd(' ') is [.., not '[']);
}
