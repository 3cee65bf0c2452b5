/*
 * Checks GlossaryCheck, which compares a language's texts with its glossary of fixed terms. Both
 * tests share the English terms in s_Terms and give their own glossary and texts, then compare the
 * problems found with the exact list expected, so a false alarm fails as much as a miss.
 */
using Backlot.Playtest;

namespace Backlot.Game.Tests;

public class GlossaryTests
{
    /// <summary>
    /// Maps each term to the English forms that reveal it in a text.
    /// </summary>
    private static readonly GlossaryCheck.Terms s_Terms = GlossaryCheck.Terms.Read("""
        { "coin": ["coin", "coins"], "token": ["token", "tokens"], "token hunt": ["token hunt"], "goal": ["goal", "goals"],
          "league": ["league", "leagues"] }
        """);

    [Fact]
    public void A_text_that_renders_a_term_otherwise_is_named_and_stems_cover_its_inflections()
    {
        // A term's rendering may be a list or a single string, and _except names the texts that
        // are excused from a term.
        var glossary = GlossaryCheck.Glossary.Read("""
            { "coin": ["pièce"], "token": "jeton", "goal": ["but"], "_except": { "coin": ["Toss"] } }
            """);
        Dictionary<string, string> english = new()
        {
            ["Coins"] = "{0} coins",
            ["Doubler"] = "Coin Doubler",
            ["Hunt"] = "The token hunt",
            ["Tokens"] = "{0} tokens",
            ["Name"] = "Backlot Goal Deluxe",
            ["Toss"] = "The coin decides",
            ["Goalie"] = "Goalkeeper",
        };
        Dictionary<string, string> french = new()
        {
            ["Coins"] = "{0} PIÈCES",
            ["Coin_few"] = "{0} pions",
            ["Doubler"] = "Doubleur",
            ["Hunt"] = "La chasse",
            ["Tokens"] = "{0} jetons",
            ["Name"] = "Backlot Goal Deluxe",
            ["Toss"] = "Pile ou face",
            ["Goalie"] = "Gardien",
        };

        var problems = GlossaryCheck.Problems("fr", s_Terms, glossary, english, french).ToList();

        // The hunt's own term has no French form yet, so its text isn't held to the token's.
        Assert.Equal(["Coin_few", "Doubler"], problems.Select(problem => problem.Split(' ')[3]));
    }

    [Fact]
    public void Turkish_capitals_match_the_glossary_and_an_unknown_term_is_named()
    {
        var glossary = GlossaryCheck.Glossary.Read("""{ "league": ["lig"], "cup": ["kupa"] }""");

        var problems = GlossaryCheck.Problems("tr", s_Terms, glossary, new Dictionary<string, string> { ["L"] = "League" },
            new Dictionary<string, string> { ["L"] = "LİG" }).ToList();

        // LİG matches lig only under Turkish casing. Terms that the glossary merely lacks, such as
        // coin, are not reported.
        Assert.Equal([$"The tr glossary has a term \"cup\", which the English terms haven't."], problems);
    }
}
