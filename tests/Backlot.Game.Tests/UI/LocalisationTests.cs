namespace Backlot.Game.Tests;

public class LocalisationTests
{
    [Fact]
    public void Every_id_has_an_English_text_and_no_key_stands_in_two_files() => Stage.Run(_ =>
    {
        var keys = Resources.LoadAll<TextAsset>("Languages/en")
            .SelectMany(file => Json.ParseMap(file.Text)?.Keys ?? Enumerable.Empty<string>()).ToList();

        Assert.Empty(Enum.GetNames<LocalisationEnum>().Except([.. keys, nameof(LocalisationEnum._MAX)]));
        Assert.DoesNotContain(keys.CountBy(key => key), count => count.Value > 1);
    });

    [Fact]
    public void The_device_chooses_the_language_once() => Stage.Run(_ =>
    {
        var manager = Scene.Create("Texts").Add<LocalisationManager>();
        (string Locale, string Code)[] cases =
        [
            ("pt-BR", "pt_br"), ("pt", "pt_br"), ("pt-PT", "pt"), ("zh-CN", "zh_cn"), ("zh-Hans", "zh_cn"), ("zh-TW", "en"), ("fr-FR", "fr"),
            ("nb-NO", "no"), ("ja-JP", "en"), ("", "en"),
        ];
        foreach (var (locale, code) in cases)
        {
            Preferences.DeleteAll();
            Device.Locale = locale;
            Assert.Equal((locale, code), (locale, manager.GetLocalisationAs2CharCode()));
            Device.Locale = "de-DE";
            Assert.Equal(code, manager.GetLocalisationAs2CharCode());
        }
    });

    [Fact]
    public void A_stored_language_without_a_table_falls_back_to_English_and_cannot_name_a_path() => Stage.Run(_ =>
    {
        Resources.Register("Languages/Secrets/Notes.json", () => new TextAsset("""{ "Quit": "Leaked" }"""));
        Resources.Register("Languages/de/Common.json", () => new TextAsset("""{ "Quit": "Beenden", "Coins": 3 }"""));
        var manager = Scene.Create("Texts").Add<LocalisationManager>();

        foreach (var (stored, quit) in new[] { ("Secrets", "Quit"), ("1", "Quit"), ("th", "Quit"), ("de", "Beenden") })
        {
            Preferences.SetString("GameLanguage", stored);
            manager.Init();
            Assert.Equal(quit, Texts.Get(LocalisationEnum.Quit));
        }
        Assert.Equal("3", manager.GetLocalisationPlural("Coin", 0));
        Assert.Equal("MISSING TEXT - Coin", manager.GetLocalisationPlural("Coin", 1));
    });

    [Fact]
    public void A_label_takes_its_text_and_is_scaled_once_even_when_copied() => Stage.Run(_ =>
    {
        Preferences.SetString("GameLanguage", "en");
        Scene.Create("Texts", new LocalisationManager { m_FontScaleOverrides = [new(LanguageEnum.en, 1.2f)] });
        LocalisationManager.Instance.Init();

        var label = Scene.Create("Label", new Label { FontSize = 30 }, new UILocalisation { m_Id = "Quit" }).Require<Label>();

        Assert.Equal(("Quit", 36, 36), (label.Text, label.FontSize, label.Clone().FontSize));
    });
}
