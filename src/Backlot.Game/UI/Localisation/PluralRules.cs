namespace Backlot.Game;

/// <summary>Which form of a counted word each language uses for a count, as the common locale data gives it.</summary>
public static class PluralRules
{
    public enum Form { One, Few, Many, Other }

    public static Form Of(string language, long count)
    {
        long n = Math.Abs(count);
        var (units, hundreds) = (n % 10, n % 100);
        bool fewEnding = units is >= 2 and <= 4 && hundreds is not (>= 12 and <= 14);
        return language switch
        {
            // No count changes the word, but the text for one may say it another way: "a daily word", not "1 day in a row".
            "zh_cn" or "th" or "vi" => n == 1 ? Form.One : Form.Other,
            "ru" => units == 1 && hundreds != 11 ? Form.One : fewEnding ? Form.Few : Form.Many,
            "pl" => n == 1 ? Form.One : fewEnding ? Form.Few : Form.Many,
            // Nought is singular as well; whole millions take "de".
            "fr" or "pt_br" => n <= 1 ? Form.One : IsMillions(n) ? Form.Many : Form.Other,
            "es" or "it" or "pt" => n == 1 ? Form.One : IsMillions(n) ? Form.Many : Form.Other,
            _ => n == 1 ? Form.One : Form.Other,
        };
    }

    private static bool IsMillions(long n) => n != 0 && n % 1_000_000 == 0;
}
