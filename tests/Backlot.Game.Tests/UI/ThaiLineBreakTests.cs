/*
 * Checks where Thai, which is written without spaces between words, may be broken into lines. One
 * test splits each text of the Thai table and collects breaks that fall inside a known word or
 * before a mark; the other probes single positions. Known words come from the dictionary resource
 * and, if its file exists, the glossary.
 */
using System.Text.Json;

namespace Backlot.Game.Tests;

public class ThaiLineBreakTests
{
    [Fact]
    public void Every_Thai_text_breaks_only_between_words_and_never_before_a_mark_of_the_word_before() => Stage.Run(_ =>
    {
        Preferences.SetString("GameLanguage", "th");
        var manager = Scene.Create("Texts").Add<LocalisationManager>();
        manager.Init();
        string[] words = [.. Resources.Require<TextAsset>("LineBreaks/th").Text.Split('\n').Where(word => word != ""),
            .. GlossaryWords()];

        List<string> faults = [];
        foreach (var (key, text) in LanguageTable.Load("th")!)
            foreach (string spaced in text.Split([' ', '\n', '\u200B'], StringSplitOptions.RemoveEmptyEntries))
            {
                var pieces = LineBreaks.Split(spaced);
                int at = 0;
                foreach (var (index, piece) in pieces.Index())
                {
                    // Each piece after the first starts at a break, at offset at. A short piece
                    // with U+0E4C, the silencing mark, is the torn-off end of a word.
                    if (index > 0 && (LineBreaks.CannotStartLine(piece[0]) || piece.Length <= 3 && piece.Contains('\u0E4C')
                        || words.Any(word => Inside(spaced, word, at))))
                        faults.Add($"{key}: {string.Join(" / ", pieces)}");
                    at += piece.Length;
                }
                // The loop skips the first piece, which can open a line after a space.
                if (LineBreaks.CannotStartLine(spaced[0]))
                    faults.Add($"{key}: a line can start with \"{spaced}\"");
            }

        Assert.Empty(faults.Distinct());
    });

    [Theory]
    [InlineData("น็อกเอาต์รอบแรก", "น็อกเอาต์")]
    [InlineData("เร็วๆ นี้", "ๆ")]
    public void A_borrowed_word_stays_whole(string text, string whole) => Stage.Run(_ =>
    {
        LineBreaks.UseWords(["น็อกเอาต์"]);
        int start = text.IndexOf(whole, StringComparison.Ordinal);
        // Nine characters at index 0 give positions 1 to 8. The lone mark gives an empty range, so
        // only the next assertion tests it.
        Assert.All(Enumerable.Range(start + 1, whole.Length - 1), position => Assert.False(LineBreaks.At(text, position)));
        Assert.False(LineBreaks.At(text, start) && LineBreaks.CannotStartLine(text[start]));
    });

    // Whether a break just before a position falls inside an occurrence of the word.
    private static bool Inside(string text, string word, int position)
    {
        // A word of three at 2 has 3 and 4 inside; 2 and 5 are its edges. Stepping by one finds
        // overlapping occurrences too.
        for (int start = text.IndexOf(word, StringComparison.Ordinal); start >= 0;
            start = text.IndexOf(word, start + 1, StringComparison.Ordinal))
            if (position > start && position < start + word.Length)
                return true;
        return false;
    }

    private static IEnumerable<string> GlossaryWords()
    {
        string path = Path.Combine(Application.AssetsFolder, "glossary", "th.json");
        if (!File.Exists(path))
            return [];
        using var document = JsonDocument.Parse(File.ReadAllText(path));
        // Copied out before the document is disposed, since its elements cannot be read
        // afterwards.
        return [.. document.RootElement.EnumerateObject().Where(term => term.Value.ValueKind == JsonValueKind.Array)
            .SelectMany(term => term.Value.EnumerateArray()).Select(form => form.GetString() ?? "")
            .Where(form => form.Length > 1 && LineBreaks.Applies(form))];
    }
}
