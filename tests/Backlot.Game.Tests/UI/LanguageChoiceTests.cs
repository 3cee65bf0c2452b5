/*
 * Chooses a language in the settings, restarts, and checks that no screen still shows English. Two
 * games run one after the other on the same data folder: the first saves the choice, the second
 * has to pick it up at launch. StandIn prepares the tables for both, and AssertInLanguage inspects
 * each screen reached.
 */
using System.Text.Json;
using Backlot.Playtest;

namespace Backlot.Game.Tests;

public class LanguageChoiceTests : WholeGame
{
    /// <summary>
    /// A Latin, a Cyrillic and an unspaced language, played on their own tables. A language without one yet plays on the
    /// English texts marked with a letter of its script, which tells them apart from English just as well.
    /// </summary>
    [Theory]
    [InlineData("de", "Ä·")]
    [InlineData("ru", "Ж·")]
    [InlineData("zh_cn", "中")]
    public void A_language_chosen_in_the_settings_shows_on_every_screen_after_a_restart(string code, string mark)
    {
        string folder = Directory.CreateTempSubdirectory().FullName;
        Play(game =>
        {
            game.DataDir = folder;
            game.Boot(() => StandIn(code, mark)).ClearPopups();
            // StandIn leaves the Language_ texts unmarked, so the name read here is the one that
            // the settings list shows.
            string name = Texts.Get($"Language_{code}");
            game.Tap("Settings").Tap("Language/Change").Wait(1);
            // The list is longer than its window.
            for (int drag = 0; drag < 6 && !game.CanTap(name); drag++)
                game.Drag(new Vector2(0.5f, 0.3f), new Vector2(0.5f, 0.7f)).Wait(1);
            game.Tap(name).Tap("OK");
            // The choice is stored but not applied: the running game stays in English until the
            // next launch.
            Assert.Equal("en", LocalisationManager.Instance.CurrentLanguage);
        });
        Play(game =>
        {
            game.DataDir = folder;
            // The tables are registered again for the second game, while the chosen language has
            // to come from the folder.
            game.Launch(() => StandIn(code, mark)).Frames(3);
            AssertInLanguage(game, code, "the loading screen");
            game.Until(() => game.State == GameController.State.MainMenu, 120, "the main menu").Wait(1.5).ClearPopups();
            AssertInLanguage(game, code, "the main menu");
            game.StartRun().FallWith(goals: 3).UntilScreen(nameof(ScoreEndFlow)).Wait(3);
            AssertInLanguage(game, code, "the score page");
            foreach (var (button, place) in new[] { ("Store", "the shop"), ("Versus_Title", "versus"), ("Teams", "teams") })
            {
                game.ReturnToMenu().ClearPopups().Tap(button).Wait(2);
                AssertInLanguage(game, code, place);
            }
        });
        Directory.Delete(folder, recursive: true);
    }

    private static void AssertInLanguage(GameDriver game, string code, string place)
    {
        // Figures and single letters belong to no language, so a text such as \"x3\" is passed
        // over.
        string[] texts = [.. game.Texts.Where(text => text.Count(char.IsLetter) >= 2)];
        // The place stands on both sides so that a failure names the screen.
        Assert.Equal((place, code), (place, LocalisationManager.Instance.CurrentLanguage));
        // Without this, a screen that shows no words at all would pass the check below.
        Assert.NotEmpty(texts);
        Assert.Equal((place, ""), (place, string.Join(" | ", texts.Where(text =>
            text.Contains("MISSING TEXT", StringComparison.Ordinal) || Translations.IsUntranslated(text)))));
    }

    /// <summary>Until the language has a table of its own, the English one with each text marked.</summary>
    private static void StandIn(string code, string mark)
    {
        Profiles.Returning();
        // A language with a table of its own is played on that one.
        if (Resources.LoadAll<TextAsset>($"Languages/{code}").Count > 0)
            return;
        foreach (var file in Resources.Files.Where(file => file.StartsWith("Languages/en/", StringComparison.Ordinal)))
        {
            var texts = JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(
                Resources.Require<TextAsset>(Resources.WithoutExtension(file)).Text) ?? [];
            // The names of the languages stay as they are; any other text gets the mark, and a
            // value that isn't a string is turned into one.
            var marked = texts.ToDictionary(text => text.Key, text => text.Key.StartsWith("Language_", StringComparison.Ordinal)
                ? text.Value.ToString() : mark + text.Value);
            // Languages/en/Common.json, for example, is registered again as
            // Languages/de/Common.json when the code is de.
            Resources.Register(file.Replace("/en/", $"/{code}/"), () => new TextAsset(JsonSerializer.Serialize(marked)));
        }
    }
}
