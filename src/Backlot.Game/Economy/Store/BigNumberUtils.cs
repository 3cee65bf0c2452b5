using BigInteger = System.Numerics.BigInteger;

namespace Backlot.Game;

/// <summary>Short forms of very large numbers.</summary>
public static class BigNumberUtils
{
    /// <summary>1234567 in four digits is "1.234M", with the decimal mark of the language on show.</summary>
    public static string Truncate(BigInteger value, int maxDigits)
    {
        string digits = value.ToString(CultureInfo.InvariantCulture);
        if (digits.Length <= maxDigits)
            return digits;

        int leading = (digits.Length - 1) % 3 + 1;
        string kept = digits[..maxDigits];
        string mark = CultureInfo.CurrentCulture.NumberFormat.NumberDecimalSeparator;
        return (maxDigits > leading ? kept.Insert(leading, mark) : kept) + Texts.Get($"Money_Suffix_{(digits.Length + 2) / 3}");
    }
}
