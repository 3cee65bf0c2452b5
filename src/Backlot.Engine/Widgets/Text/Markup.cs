namespace Backlot.Engine;

/// <summary>Colour tags in text: "[RRGGBB]" or "[RRGGBBAA]" begins a colour and "[-]" returns to the one before.</summary>
public static class Markup
{
    /// <summary>The length of the tag at the start of the text; zero when there is none.</summary>
    public static int TagLength(ReadOnlySpan<char> text) => text switch
    {
        ['[', '-', ']', ..] => 3,
        ['[', _, _, _, _, _, _, ']', ..] when TryHex(text[1..7], out _) => 8,
        ['[', _, _, _, _, _, _, _, _, ']', ..] when TryHex(text[1..9], out _) => 10,
        _ => 0,
    };

    /// <summary>The colour that a whole tag begins; none for the closing tag.</summary>
    internal static Colour? ColourOf(ReadOnlySpan<char> tag) => !TryHex(tag[1..^1], out uint value) ? null
        : tag.Length == 8 ? Colour.Hex((int)value) : Colour.Hex((int)(value >> 8), (byte)value / 255f);

    private static bool TryHex(ReadOnlySpan<char> digits, out uint value) =>
        uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out value);
}
