/*
 * Parses hexadecimal text into colour channels from 0 to 1 and formats colours back as RRGGBB,
 * which drops alpha. Bad input is logged rather than thrown: a wrong length gives black, a bad
 * digit counts as 0.
 */
namespace Backlot.Game;

/// <summary>Converts between colours and hexadecimal text.</summary>
public static class Color_Extensions
{
    private const string kDigits = "0123456789ABCDEF";

    /// <summary>Takes RRGGBB or RRGGBBAA, without a "#".</summary>
    public static Colour FromHex(string hex)
    {
        if (hex.Length is 6 or 8)
            return new Colour(Channel(0), Channel(2), Channel(4), hex.Length == 8 ? Channel(6) : 1);

        Log.Error("Invalid hex string " + hex);
        return Colour.Black;

        // Joins two digits into a byte, so "80" gives 8 * 16 + 0 = 128, or about 0.502.
        float Channel(int at) => (HexToInt(hex[at]) * 16 + HexToInt(hex[at + 1])) / 255f;
    }

    public static int HexToInt(char digit)
    {
        int value = kDigits.IndexOf(char.ToUpperInvariant(digit));
        if (value < 0)
            Log.Info("Invalid HEX char " + digit);
        return Math.Max(value, 0);
    }

    public static string RGBToHex(this Colour colour) => $"{ToByte(colour.R):X2}{ToByte(colour.G):X2}{ToByte(colour.B):X2}";

    public static char GetHex(int value) => kDigits[value];

    /// <summary>
    /// Clamping keeps each channel to two digits; a channel of 2 would otherwise give 510, printed
    /// as 1FE.
    /// </summary>
    private static int ToByte(float channel) => (int)MathF.Round(Maths.Clamp01(channel) * 255);
}
