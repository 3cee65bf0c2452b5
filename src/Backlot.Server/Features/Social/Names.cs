using System.Text;

namespace Backlot.Server;

/// <summary>
/// Names that others read on the boards: as they are kept, and what they look like. Two names whose skeletons are equal
/// look alike, so only the first may be taken: the skeleton drops accents, case and the difference between letters of
/// Latin, Cyrillic and Greek that are drawn alike, between I, i and l, and between digits and the letters they pass for.
/// </summary>
internal static class Names
{
    /// <summary>More marks than this on one letter pile up over the lines around it.</summary>
    private const int kMostMarksOnALetter = 2;

    // Letters of Cyrillic and Greek, and Latin's own rarer forms, that are drawn as a Latin letter of the same case.
    private const string kLookAlikes =
        "АAВBЕEЅSІIЈJКKМMНHОOРPСCТTУYХXӀlԚQԜWҮYѴV" + "аaеeоoрpсcуyхxѕsіiјjԁdһhӏlԛqԝwүyѵvкk"
        + "ΑAΒBΕEΖZΗHΙIΚKΜMΝNΟOΡPΤTΥYΧX" + "αaοoρpιiκkνvυuχxγyηnωw" + "ıiȷjɑaɡgɩiʏy";

    private static readonly Dictionary<char, char> s_LookAlikes = Pairs(kLookAlikes);

    /// <summary>
    /// The name as it is kept: in its composed form, with its spaces trimmed and single; or none, when it holds a control
    /// or format character (which hide, join or turn text round), a line break, or a pile of marks on one letter.
    /// </summary>
    public static string? Tidy(string? name)
    {
        string composed;
        try
        {
            composed = (name ?? "").Normalize(NormalizationForm.FormKC);
        }
        catch (ArgumentException)
        {
            // Half of a pair of surrogates.
            return null;
        }
        string tidy = string.Join(' ', composed.Split(' ', StringSplitOptions.RemoveEmptyEntries));
        int marks = 0;
        foreach (var rune in tidy.EnumerateRunes())
        {
            switch (Rune.GetUnicodeCategory(rune))
            {
                case UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.Surrogate
                    or UnicodeCategory.PrivateUse or UnicodeCategory.OtherNotAssigned or UnicodeCategory.LineSeparator
                    or UnicodeCategory.ParagraphSeparator:
                    return null;
                case UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.EnclosingMark:
                    if (++marks > kMostMarksOnALetter)
                        return null;
                    break;
                case UnicodeCategory.SpaceSeparator when rune.Value != ' ':
                    return null;
                default:
                    marks = 0;
                    break;
            }
        }
        return tidy;
    }

    /// <summary>What the name looks like: equal for two names that a reader could take for each other.</summary>
    public static string Skeleton(string name)
    {
        var letters = new StringBuilder(name.Length);
        foreach (char letter in name.Normalize(NormalizationForm.FormKD))
        {
            if (CharUnicodeInfo.GetUnicodeCategory(letter) is UnicodeCategory.NonSpacingMark
                or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.EnclosingMark or UnicodeCategory.Format)
                continue;
            char latin = s_LookAlikes.GetValueOrDefault(letter, letter);
            // Names are the same in either case, and a capital I is drawn as a small l, and as a one.
            letters.Append(char.ToLowerInvariant(latin) switch
            {
                'l' or '1' or '|' => 'i',
                '0' => 'o',
                var lower => lower,
            });
        }
        return letters.Replace("rn", "m").Replace("vv", "w").ToString();
    }

    private static Dictionary<char, char> Pairs(string pairs) =>
        Enumerable.Range(0, pairs.Length / 2).ToDictionary(i => pairs[2 * i], i => pairs[(2 * i) + 1]);
}
