/*
 * Changes the casing of text and compares, inverts and parses colours. Both hex parsers take their
 * channels from HexChannels, which checks the length and scales each value, and differ only in
 * where they look for alpha.
 */
using System.Text;

namespace Backlot.Game;

public static partial class TBUtils
{
    /// <summary>Digits, spaces and punctuation count as upper case too.</summary>
    public static string CamelCaseSplitToString(string text) =>
        string.Concat(
            text.Select((letter, index) => index > 0 && letter == char.ToUpperInvariant(letter) ? $" {letter}" : $"{letter}"));

    /// <summary>Lower case throughout, but for the first letter of each sentence.</summary>
    [return: NotNullIfNotNull(nameof(text))]
    public static string? CapitalizeText(string? text)
    {
        if (text is null)
            return null;

        var result = new StringBuilder();
        bool startsSentence = true;
        foreach (char letter in text.Trim().ToLowerInvariant())
        {
            result.Append(startsSentence ? char.ToUpperInvariant(letter) : letter);
            // While a sentence start is pending, a space keeps it pending; otherwise only a full
            // stop begins one. In "hi. you" the stop sets the flag, the space keeps it, and "y"
            // becomes "Y".
            startsSentence = letter == (startsSentence ? ' ' : '.');
        }

        return result.ToString();
    }

    /// <summary>
    /// The other letters keep their case. Null and empty text return early, as they have no first
    /// letter to index.
    /// </summary>
    [return: NotNullIfNotNull(nameof(word))]
    public static string? CapitalizeFirst(string? word) =>
        string.IsNullOrEmpty(word) ? word : char.ToUpperInvariant(word[0]) + word[1..];

    /// <summary>
    /// Doubled spaces split into empty words, which CapitalizeFirst passes through, so inner
    /// spacing survives the join.
    /// </summary>
    public static string CapitalizeNames(string names) =>
        string.Join(' ', names.TrimStart(' ').Split(' ').Select(CapitalizeFirst));

    public static bool ColourCompare(Colour c1, Colour c2, bool includeAlpha) =>
        c1.R == c2.R && c1.G == c2.G && c1.B == c2.B && (!includeAlpha || c1.A == c2.A);

    public static Colour InvertColour(Colour colour) => new(1 - colour.R, 1 - colour.G, 1 - colour.B, colour.A);

    public static Colour RGBAHexToColor(string hex)
    {
        float[] channels = HexChannels(hex);
        return new Colour(channels[0], channels[1], channels[2], channels.Length == 4 ? channels[3] : 1);
    }

    /// <summary>
    /// Colour is counted from the end, so the same indexes serve three channels or four; without
    /// alpha it is opaque.
    /// </summary>
    public static Colour ARGBHexToColor(string hex)
    {
        float[] channels = HexChannels(hex);
        return new Colour(channels[^3], channels[^2], channels[^1], channels.Length == 4 ? channels[0] : 1);
    }

    // A lone digit is a whole byte: F is 15, not 255.
    private static float[] HexChannels(string hex)
    {
        string digits = hex.TrimStart('#');
        if (digits.Length is not (3 or 4 or 6 or 8))
        {
            throw new ArgumentException("Provided hex string did not match any valid length, "
                + "hex strings must be either 3,4,6 or 8 digits long not including the optional # prefix");
        }

        // "FF8000" splits into FF, 80 and 00, giving 1, about 0.502 and 0. A character that isn't
        // a hex digit makes byte.Parse throw a FormatException.
        return [.. digits.Chunk(digits.Length > 4 ? 2 : 1)
            .Select(pair => byte.Parse(pair, NumberStyles.AllowHexSpecifier) / 255f)];
    }
}
