using System.Text;

namespace Backlot.Engine;

/// <summary>Keeps what came from outside from passing for lines of the log.</summary>
public static class LogText
{
    /// <summary>Enough to tell one reply from another.</summary>
    public const int kMostQuoted = 200;

    /// <summary>The text in double quotes, on one line, its quotes, backslashes and control characters escaped, and cut short.</summary>
    public static string Quote(string? text, int most = kMostQuoted)
    {
        if (text is null)
            return "none";

        var quoted = new StringBuilder(Math.Min(text.Length, most) + 8).Append('"');
        foreach (char letter in text.AsSpan(0, Math.Min(text.Length, most)))
        {
            _ = letter switch
            {
                '"' or '\\' => quoted.Append('\\').Append(letter),
                '\n' => quoted.Append("\\n"),
                '\r' => quoted.Append("\\r"),
                '\t' => quoted.Append("\\t"),
                _ when IsUnprintable(letter) => quoted.Append(CultureInfo.InvariantCulture, $"\\u{(int)letter:x4}"),
                _ => quoted.Append(letter),
            };
        }

        quoted.Append('"');
        return text.Length > most ? quoted.Append(CultureInfo.InvariantCulture, $"… ({text.Length} in all)").ToString() : quoted.ToString();
    }

    /// <summary>One entry of the log file: every line after its first is indented, so none can pass for an entry of its own.</summary>
    public static string Entry(string text)
    {
        if (!text.AsSpan().ContainsAnyInRange('\0', '\u001f') && !text.Contains('\u2028') && !text.Contains('\u2029'))
            return text;

        var entry = new StringBuilder(text.Length + 16);
        for (int i = 0; i < text.Length; i++)
        {
            char letter = text[i];
            if (letter == '\r' && i + 1 < text.Length && text[i + 1] == '\n')
                continue;
            _ = letter switch
            {
                '\n' or '\r' or '\u2028' or '\u2029' => entry.Append("\n\t"),
                '\t' => entry.Append(letter),
                _ when IsUnprintable(letter) => entry.Append(CultureInfo.InvariantCulture, $"\\u{(int)letter:x4}"),
                _ => entry.Append(letter),
            };
        }

        return entry.ToString();
    }

    private static bool IsUnprintable(char letter) =>
        char.IsControl(letter) || letter is '\u2028' or '\u2029' || char.GetUnicodeCategory(letter) == UnicodeCategory.Format;
}
