/*
 * Checks that Initials.Of skips spare spaces, ignores a third word, keeps d'Arc as one word,
 * accepts a digit, and gives an empty text for null or for no letters.
 */
namespace Backlot.Game.Tests;

public class InitialsTests
{
    [Theory]
    [InlineData("Tomas Keeper", "TK")]
    [InlineData("  ada   lovelace  byron ", "AL")]
    [InlineData("Zoë d'Arc", "ZD")]
    [InlineData("ñandú", "Ñ")]
    [InlineData("王小明", "王")]
    [InlineData("สมชาย ใจดี", "สจ")]
    [InlineData("เก่ง", "ก่")]
    [InlineData("Vik 10", "V1")]
    [InlineData("...", "")]
    [InlineData("", "")]
    [InlineData(null, "")]
    public void A_badge_takes_the_first_letter_of_the_first_two_words_in_any_script(string? name, string initials) =>
        Assert.Equal(initials, Initials.Of(name));
}
