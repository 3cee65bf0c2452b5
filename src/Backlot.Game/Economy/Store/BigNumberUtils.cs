using BigInteger = System.Numerics.BigInteger;

namespace Backlot.Game;

/// <summary>Short forms of very large numbers.</summary>
public static class BigNumberUtils
{
    /// <summary>
    /// 1234567 in four digits is "1.234M", with the decimal mark of the language on show. Chinese counts large figures in
    /// ten thousands, so there it is "123.4万", and 123456789 is "1.234亿"; the suffixes are the tables'.
    /// </summary>
    public static string Truncate(BigInteger value, int maxDigits)
    {
        string digits = value.ToString(CultureInfo.InvariantCulture);
        if (digits.Length <= maxDigits)
            return digits;

        int group = LocalisationManager.Instance.CurrentLanguage == "zh_cn" ? 4 : 3;
        int leading = (digits.Length - 1) % group + 1;
        string kept = digits[..maxDigits];
        string mark = CultureInfo.CurrentCulture.NumberFormat.NumberDecimalSeparator;
        return (maxDigits > leading ? kept.Insert(leading, mark) : kept)
            + Texts.Get($"Money_Suffix_{(digits.Length + group - 1) / group}");
    }
}
