/*
 * Checks the language tables, the choice of language, plural forms, the writing of figures, and
 * the inspections that look for bad text on a screen. Most tests run on a bare Stage: they store a
 * code under GameLanguage and call Init on a LocalisationManager, which loads that language,
 * before they read any text. The order matters, as a stored code has no effect until Init runs.
 * Some register small tables of their own in Resources, others read the game's tables, so a change
 * of wording there can fail them.
 */
using Backlot.Authoring;

namespace Backlot.Game.Tests;

public class LocalisationTests
{
    [Fact]
    public void Every_id_has_an_English_text_and_no_key_stands_in_two_files() => Stage.Run(_ =>
    {
        // The keys stay a list, not a set, because the duplicates are what the second assertion
        // looks for. A file that doesn't parse to a map adds none.
        var keys = Resources.LoadAll<TextAsset>("Languages/en")
            .SelectMany(file => Json.ParseMap(file.Text)?.Keys ?? Enumerable.Empty<string>()).ToList();

        // Each name in the enum is a key that needs a text, except _MAX, which is left out of the
        // demand.
        Assert.Empty(Enum.GetNames<LocalisationEnum>().Except([.. keys, nameof(LocalisationEnum._MAX)]));
        Assert.DoesNotContain(keys.CountBy(key => key), count => count.Value > 1);
    });

    /// <summary>
    /// Covers locales with a table of their own, those led to a near one (pt to pt_br, nb-NO to
    /// no), and those without one, such as ja-JP and the empty locale, which get English.
    /// </summary>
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
            // Clears the choice stored by the case before; otherwise its language would be
            // returned again whatever the locale.
            Preferences.DeleteAll();
            Device.Locale = locale;
            Assert.Equal((locale, code), (locale, manager.GetLocalisationAs2CharCode()));
            Device.Locale = "de-DE";
            // The locale now says German, yet the first answer has to stand, which shows that it
            // was stored and not worked out anew.
            Assert.Equal(code, manager.GetLocalisationAs2CharCode());
        }
    });

    [Fact]
    public void A_stored_language_without_a_table_falls_back_to_English_and_cannot_name_a_path() => Stage.Run(_ =>
    {
        // A table in a folder that is no language. If the stored code went straight into the path,
        // Quit would read Leaked.
        Resources.Register("Languages/Secrets/Notes.json", () => new TextAsset("""{ "Quit": "Leaked" }"""));
        Resources.Register("Languages/de/Common.json", () => new TextAsset("""{ "Quit": "Beenden", "Coins": 3 }"""));
        var manager = Scene.Create("Texts").Add<LocalisationManager>();

        // The code \"1\" is tried because enum parsing in .NET also accepts numbers. German comes
        // last to show that a valid code does load its table, and it stays loaded for the
        // assertions below.
        foreach (var (stored, quit) in new[] { ("Secrets", "Quit"), ("1", "Quit"), ("ja", "Quit"), ("de", "Beenden") })
        {
            Preferences.SetString("GameLanguage", stored);
            manager.Init();
            Assert.Equal(quit, Texts.Get(LocalisationEnum.Quit));
        }
        // The count 0 takes the plural key Coins, whose bare JSON number reads as the text 3.
        Assert.Equal("3", manager.GetLocalisationPlural("Coin", 0));
        // The count 1 asks for Coin, which the German table lacks. The missing key is reported and
        // not filled from the English table.
        Assert.Equal("MISSING TEXT - Coin", manager.GetLocalisationPlural("Coin", 1));
    });

    [Fact]
    public void A_label_takes_its_text_and_is_scaled_once_even_when_copied() => Stage.Run(_ =>
    {
        Preferences.SetString("GameLanguage", "en");
        // The override has to be in place before Init and the label after it, so that the label is
        // created under the scale of 1.2.
        Scene.Create("Texts", new LocalisationManager { m_FontScaleOverrides = [new(LanguageEnum.en, 1.2f)] });
        LocalisationManager.Instance.Init();

        var label = Scene.Create("Label", new Label { FontSize = 30 }, new UILocalisation { m_Id = "Quit" }).Require<Label>();

        // 30 times 1.2 is 36. The clone starts from a label that is already scaled, and a second
        // scaling would make it 43.2.
        Assert.Equal(("Quit", 36, 36), (label.Text, label.FontSize, label.Clone().FontSize));
    });

    [Fact]
    public void Counted_words_take_the_form_of_the_language_and_numbers_are_written_its_way() => Stage.Run(_ =>
    {
        // These small tables take the place of the game's own, so the expected words depend on the
        // plural rules alone.
        Resources.Register("Languages/ru/Common.json",
            () => new TextAsset("""{ "Coin": "монета", "Coin_few": "монеты", "Coins": "монет" }"""));
        Resources.Register("Languages/pl/Common.json",
            () => new TextAsset("""{ "Coin": "moneta", "Coin_few": "monety", "Coins": "monet" }"""));
        Resources.Register("Languages/fr/Common.json", () => new TextAsset("""{ "Coin": "pièce", "Coins": "pièces" }"""));
        Resources.Register("Languages/de/Common.json", () => new TextAsset("""{ "Coin": "Münze", "Coins": "Münzen" }"""));
        var manager = Scene.Create("Texts").Add<LocalisationManager>();

        // Polish has no "many" form here, so the plural stands in.
        (string Code, string Number, string Forms)[] cases =
        [
            ("ru", "1\u00A0234\u00A0567", "1 монета, 2 монеты, 5 монет, 11 монет, 21 монета, 22 монеты, 112 монет, 0 монет"),
            ("pl", "1\u00A0234\u00A0567", "1 moneta, 2 monety, 5 monet, 11 monet, 21 monet, 22 monety, 112 monet, 0 monet"),
            ("fr", "1\u00A0234\u00A0567", "1 pièce, 2 pièces, 5 pièces, 11 pièces, 21 pièces, 22 pièces, 112 pièces, 0 pièce"),
            ("de", "1.234.567", "1 Münze, 2 Münzen, 5 Münzen, 11 Münzen, 21 Münzen, 22 Münzen, 112 Münzen, 0 Münzen"),
        ];
        foreach (var (code, number, forms) in cases)
        {
            Preferences.SetString("GameLanguage", code);
            manager.Init();
            Assert.Equal((code, number), (code, 1234567.Grouped()));
            // The figure is cut, not rounded: four digits of 1.234567 million are 1,234, where
            // rounding would give 1,235. All four languages write the decimal comma.
            Assert.StartsWith("1,234", BigNumberUtils.Truncate(1234567, 4));
            // The counts are picked where the rules part: 21 is singular in Russian but not in
            // Polish, 11 and 112 look like 1 and 2 but take the plural, and 0 is singular in
            // French.
            Assert.Equal(forms,
                string.Join(", ", new[] { 1, 2, 5, 11, 21, 22, 112, 0 }.Select(n => $"{n} {manager.GetLocalisationPlural("Coin", n)}")));
        }
    });

    /// <summary>
    /// Unlike the test above, this one reads the game's own tables, so it also proves that the
    /// forms needed are really there.
    /// </summary>
    [Fact]
    public void The_tables_give_every_count_the_form_of_its_language() => Stage.Run(_ =>
    {
        var manager = Scene.Create("Texts").Add<LocalisationManager>();
        (string Code, LocalisationEnum Id, int Count, string Text)[] cases =
        [
            ("en", LocalisationEnum.Tutorial_LockedMessage, 1, "Score 1 more goal to unlock this!"),
            ("pl", LocalisationEnum.Store_Reward_Coin, 2000, "2\u00A0000 monet"),
            ("pl", LocalisationEnum.Store_Reward_StartBoost, 3, "3 turbostarty"),
            ("ru", LocalisationEnum.Store_Reward_Gem, 21, "21 кристалл"),
            ("ru", LocalisationEnum.CharacterMenu_ScoreUnlock, 2, "Забей ещё 2 гола"),
            ("de", LocalisationEnum._1v1Sec, 60, "60 Sek."),
            // A word alone stands beside its count, as a prize's does.
            ("pt", LocalisationEnum.MysteryBox_Coin, 1500, "1.500 moedas"),
            ("ru", LocalisationEnum.MysteryBox_Gem, 3, "3 кристалла"),
            ("ru", LocalisationEnum.Day, 5, "5 дней"),
            ("vi", LocalisationEnum.MysteryBox_StartBoost, 3, "3 lượt khởi đầu nhanh"),
            ("vi", LocalisationEnum.MysteryBox_Coin, 1500, "1.500 xu"),
            ("th", LocalisationEnum.MysteryBox_StartBoost, 3, "สตาร์ทพุ่ง x3"),
        ];
        foreach (var (code, id, count, text) in cases)
        {
            Preferences.SetString("GameLanguage", code);
            manager.Init();
            // The seconds have a single text and are filled by Get; the other ids go through
            // Count, which chooses the form by the number.
            Assert.Equal((code, text), (code, id == LocalisationEnum._1v1Sec ? Texts.Get(id, count) : Texts.Count(id, count)));
        }

        // A language with one form still reads the text for one, which may say it without the number.
        Preferences.SetString("GameLanguage", "zh_cn");
        manager.Init();
        Assert.Equal("拼出一次每日一词", manager.GetLocalisationPlural("Feat_Words_Task", 1));
        // The counterpart with 3 reads the text that has a place for the number, although Chinese
        // has no separate plural form.
        Assert.Equal("领取3次点球大战奖品", Texts.Count("Feat_Shootouts_Task", 3));
    });

    /// <summary>
    /// The form has to suit the sentence as well as the count: Russian 21 takes монету here, not
    /// the монета that stands beside a bare number. At 1500 the grouping and the form for many are
    /// checked together.
    /// </summary>
    [Fact]
    public void A_sentence_with_a_count_in_it_takes_the_form_that_the_language_gives_the_count() => Stage.Run(_ =>
    {
        var manager = Scene.Create("Texts").Add<LocalisationManager>();
        (string Code, int Count, string Gift, string Mission)[] cases =
        [
            ("en", 3, "Here are 3 coins for your first match!", "Finish 3 daily words"),
            ("ru", 21, "Держи 21 монету на первый матч!", "Собери 21 слово дня"),
            ("ru", 3, "Держи 3 монеты на первый матч!", "Собери 3 слова дня"),
            ("ru", 1500, "Держи 1\u00A0500 монет на первый матч!", "Собери 1\u00A0500 слов дня"),
            ("pl", 22, "Oto 22 monety na twój pierwszy mecz!", "Ułóż 22 słowa dnia"),
            ("pl", 12, "Oto 12 monet na twój pierwszy mecz!", "Ułóż 12 słów dnia"),
        ];
        foreach (var (code, count, gift, text) in cases)
        {
            Preferences.SetString("GameLanguage", code);
            manager.Init();
            // The mission's target is the same count, so one case checks both a sentence filled
            // directly and one that a mission builds for itself.
            var mission = new Mission { m_ObjectiveType = Mission.EObjectiveType.k_completeDailyChallenge, m_ScalingTarget = [count] };
            Assert.Equal((code, gift, text), (code, Texts.Counted(LocalisationEnum.FTUX_CoinsToPlay, count), mission.GetMissionText()));
        }
    });

    /// <summary>
    /// Covers the edges of the singular: Russian uses it for 21 as well, French for 0, while Polish
    /// gives 22 the form for a few. For Chinese just the figure is looked for.
    /// </summary>
    [Fact]
    public void A_sentence_about_one_reads_in_the_form_for_one_where_the_language_has_it() => Stage.Run(_ =>
    {
        var manager = Scene.Create("Texts").Add<LocalisationManager>();
        (string Code, int Count, string Counted)[] cases =
        [
            ("en", 1, "back 1 trophy to"), ("en", 2, "back 2 trophies to"),
            ("ru", 1, "Верни 1 трофей,"), ("ru", 2, "Верни 2 трофея,"), ("ru", 5, "Верни 5 трофеев,"), ("ru", 21, "Верни 21 трофей,"),
            ("pl", 1, "Odzyskaj 1 trofeum,"), ("pl", 2, "Odzyskaj 2 trofea,"), ("pl", 5, "Odzyskaj 5 trofeów,"),
            ("pl", 22, "Odzyskaj 22 trofea,"),
            ("fi", 1, "takaisin 1 pokaali palataksesi"), ("fi", 2, "takaisin 2 pokaalia palataksesi"),
            ("de", 1, "Hol dir 1 Trophäe zurück"), ("fr", 0, "Regagne 0 trophée pour"), ("zh_cn", 1, "1"),
        ];
        foreach (var (code, count, counted) in cases)
        {
            Preferences.SetString("GameLanguage", code);
            manager.Init();
            // The sentence is long, so just the words around the count are compared; the message
            // prints the whole of it on failure.
            string text = Texts.Counted(LocalisationEnum._1v1RankPopup_RankDownDescription, count);
            Assert.True(text.Contains(counted, StringComparison.Ordinal), $"{code} {count}: {text}");
        }
    });

    [Fact]
    public void Figures_are_grouped_and_players_the_backend_numbers_read_in_the_language() => Stage.Run(_ =>
    {
        Preferences.SetString("GameLanguage", "de");
        Scene.Create("Texts").Add<LocalisationManager>().Init();

        Assert.Contains("1.500", Texts.Get(LocalisationEnum.Missions_SkipMissionConfirm, 1500));
        // Filled takes the text's key as a string and has to group the figure just as Texts does.
        Assert.Equal("Sammle 12.500 Münzen", ChallengeManager.Filled("ChallengeSummary_Coins", 12500));
        // Names of the form \"Player 12\" are translated, and with the flag set such a name
        // becomes Du. A chosen name stays as it is, flag or not, and so does Player One, which has
        // no number.
        Assert.Equal(["Du", "Spieler 12", "Zed", "Player One", "Zed"],
            [Texts.PlayerName("Player 1", true), Texts.PlayerName("Player 12", false), Texts.PlayerName("Zed", false),
                Texts.PlayerName("Player One", false), Texts.PlayerName("Zed", true)]);
    });

    [Fact]
    public void A_numbered_player_reads_in_the_language_on_the_bracket_and_in_the_gift_list() => Stage.Run(_ =>
    {
        Preferences.SetString("GameLanguage", "de");
        Scene.Create("Texts").Add<LocalisationManager>().Init();
        // The tile gets just the label that this test reads.
        var tile = Scene.Create("Tile", new TournamentOverviewTile { m_NameLabel = new Label() }).Require<TournamentOverviewTile>();
        var gift = Scene.Create("Gift", new GiftListTile { m_Avatar = new TextureWidget(), m_Label = new Label(), m_Button = new Button() })
            .Require<GiftListTile>();

        // The prefix marks the player as a bot and must not reach the label, which is compared
        // whole.
        tile.SetData(TournamentOverviewTile.eState.WINNER, new TournamentPlayer(TournamentPlayer.BOT_PREFIX + "Player 7"));
        gift.Init(new GiftBulletin { Sender = new BasicSocialUserInformation { DisplayName = "Player 8" } }, () => { });

        Assert.Equal("Spieler 7", tile.m_NameLabel!.Text);
        Assert.Contains("Spieler 8", gift.m_Label.Text);
    });

    /// <summary>
    /// The two kinds of Portuguese group alike but shorten differently, M against mi. In Chinese
    /// 1234567 is 123.4567 ten thousands, cut to four digits as 123.4万; 123456789 goes up to the
    /// next unit as 1.234亿; and 9999 is still too small to shorten.
    /// </summary>
    [Fact]
    public void Portugal_groups_by_a_dot_and_Chinese_shortens_figures_by_ten_thousands() => Stage.Run(_ =>
    {
        var manager = Scene.Create("Texts").Add<LocalisationManager>();
        (string Code, long Figure, string Grouped, string Short)[] cases =
        [
            ("pt", 1234567, "1.234.567", "1,234M"),
            ("pt_br", 1234567, "1.234.567", "1,234mi"),
            ("zh_cn", 1234567, "1,234,567", "123.4万"),
            ("zh_cn", 123456789, "123,456,789", "1.234亿"),
            ("zh_cn", 9999, "9,999", "9999"),
        ];
        foreach (var (code, figure, grouped, shortened) in cases)
        {
            Preferences.SetString("GameLanguage", code);
            manager.Init();
            Assert.Equal((code, grouped, shortened), (code, figure.Grouped(), BigNumberUtils.Truncate(figure, 4)));
        }
    });

    /// <summary>
    /// A run of four digits or more counts as ungrouped, also after an x or a plus, and of two such
    /// figures the first is named. Years in a date, digits that belong to a name, times and
    /// decimals have to pass, as do figures that are already grouped.
    /// </summary>
    [Theory]
    [InlineData("x1500", "1500"), InlineData("+12500 เหรียญ", "12500"), InlineData("1234/5000", "1234")]
    [InlineData("x1,500", null), InlineData("12\u00A0500", null), InlineData("1.250 Münzen", null), InlineData("1 June 2026", null)]
    [InlineData("Player1234", null), InlineData("0:01:30", null), InlineData("3,1415", null)]
    public void The_screens_check_finds_a_figure_left_ungrouped(string text, string? figure) =>
        Assert.Equal(figure, Backlot.Playtest.ScreenInspection.UngroupedFigure(text));

    [Theory]
    [InlineData("ru"), InlineData("tr")]
    public void The_screens_check_reads_a_badges_initials_as_a_name_but_an_English_OK_as_untranslated(string code) => Stage.Run(stage =>
    {
        Preferences.SetString("GameLanguage", code);
        Scene.Create("Texts").Add<LocalisationManager>().Init();
        var button = Kit.Heading("OK");
        Scene.Add(Kit.Root(Kit.Row(Kit.Badge(64, Ink.Navy, out var badge), button)));
        // The initials of this name spell OK, so badge and button show the same text and only the
        // kind of label can tell them apart.
        badge.Show("Oskar Keeper");
        stage.Frames(1);

        Assert.Equal("OK", badge.m_Initials.Text);
        // The badge passes and the button is reported, in one Cyrillic language and one written in
        // Latin letters.
        Assert.Equal((null, "\"OK\" is in English."),
            (Backlot.Playtest.ScreenInspection.Problem(badge.m_Initials), Backlot.Playtest.ScreenInspection.Problem(button)));
    });

    // Below 60 % of its size a label reads small beside its neighbours, and below 14 units at any size.
    [Theory]
    [InlineData(30, 400, false), InlineData(30, 170, false), InlineData(30, 130, true), InlineData(48, 200, true)]
    [InlineData(20, 110, false), InlineData(20, 100, true)]
    public void The_screens_check_finds_a_label_shrunk_too_small_to_read(int size, int width, bool tooSmall) => Stage.Run(stage =>
    {
        // The same name is squeezed into each width, so size and width alone decide how far it
        // shrinks. At 30 units the limit is 18, at 48 it is 28.8, but at 20 the floor of 14
        // applies, since 60 % would be just 12.
        var name = Kit.Heading("Backheel Juniors", size).Verbatim().Wide(width);
        Scene.Add(Kit.Root(name));
        stage.Frames(1);

        string? problem = Backlot.Playtest.ScreenInspection.Problem(name);
        // A label that is too small needs the message about its size; no problem, or a different
        // one, fails. A label that is large enough must have no problem at all.
        Assert.True(tooSmall ? problem?.EndsWith($" of its {size} units to fit.") == true : problem is null,
            $"{name.PrintedFontSize}: {problem}");
    });

    [Fact]
    public void The_screens_check_names_a_name_split_a_short_word_left_alone_and_a_dash_or_a_word_of_one_letter_parted_from_its_own() =>
        Stage.Run(stage =>
        {
            Preferences.SetString("GameLanguage", "ru");
            Scene.Create("Texts").Add<LocalisationManager>().Init();
            // Lines as a wrap that knew no better would break them.
            TextPrinter.Wrapper = (string _, string text, out string wrapped, int _) =>
            {
                // Breaks the lines at chosen places instead of by width, so each fault appears
                // whatever the font measures.
                wrapped = text.Replace("Backlot Rovers", "Backlot\nRovers").Replace("главный приз", "главный\nприз")
                    .Replace(" удаление", "\nудаление").Replace(" — and", "\n— and").Replace(" ball", "\nball");
                return true;
            };
            (string Text, string[] Names, string? Named)[] cases =
            [
                ("Every goal counts for Backlot Rovers now.", ["Backlot Rovers"], "splits \"Backlot Rovers\" where its next line"),
                ("Every goal counts for Backlot Rovers now.", [], null),
                ("Выиграй главный приз!", [], "leaves \"приз!\" alone on its last line, where \"главный\" could come along."),
                ("Ещё один фол — и удаление", [], "ends a line on \"и\", which goes with the word after it."),
                ("One more foul — and you're off", [], "starts a line with a dash: \"foul⏎—\"."),
                // Only Russian's own words of one letter keep to the next.
                ("Kick a ball at goal", [], null),
            ];
            var labels = cases.Select(test =>
            {
                var label = Kit.Paragraph(test.Text, 28, 1000).Verbatim().Evenly();
                // The inspection knows a name only through this list. That is why the same split
                // is a fault in the first case and none in the second.
                label.Names = test.Names;
                return label;
            }).ToArray();
            Scene.Add(Kit.Root(Kit.Column(labels)));
            stage.Frames(1);

            foreach (var (label, named) in labels.Zip(cases.Select(test => test.Named)))
            {
                // Where nothing is expected, any problem fails the case; otherwise it is enough
                // that the expected one is among them.
                string problems = string.Join("\n", Backlot.Playtest.LineBreakInspection.Problems(label).OfType<string>());
                Assert.True(named is null ? problems == "" : problems.Contains(named, StringComparison.Ordinal), problems);
            }
        });

    /// <summary>
    /// Thai and Chinese are checked because Latin words stand out there. Vietnamese is written in
    /// Latin letters itself, so the same texts raise no problem.
    /// </summary>
    [Theory]
    [InlineData("th", "\"Weekend dash\" has English words: dash."), InlineData("zh_cn", "\"Weekend dash\" has English words: dash.")]
    [InlineData("vi", "")]
    public void The_screens_check_names_English_on_a_screen_of_another_script_but_not_names_or_keys(string code, string named) =>
        Stage.Run(stage =>
        {
            Preferences.SetString("GameLanguage", code);
            Scene.Create("Texts").Add<LocalisationManager>().Init();
            // A resident's name, a reward code, the start of an identity and the daily word's letters are no English.
            string[] texts = ["Weekend dash", "Oskar Keeper", "KICK-OFFB-ONUS", "ndkYo8hi...", "UhIL5+nr...", "T[ffffff01]eam"];
            var labels = texts.Select(text => Kit.Heading(text)).ToArray();
            Scene.Add(Kit.Root(Kit.Column(labels)));
            stage.Frames(1);

            // The join covers all six labels, so a false alarm on any of the other five would show
            // up beside the expected line.
            Assert.Equal(named, string.Join("\n", labels.Select(Backlot.Playtest.ScreenInspection.Problem).OfType<string>()));
        });

    /// <summary>
    /// Culture data for these languages may use the minus sign U+2212, which the invariant culture
    /// doesn't parse. LanguageCultures.Of therefore has to give a culture that writes a plain
    /// hyphen, or a number written in the language could not be read back.
    /// </summary>
    [Theory]
    [InlineData("sv"), InlineData("fi"), InlineData("no")]
    public void A_language_that_writes_its_own_minus_still_writes_numbers_that_read_back(string code)
    {
        var culture = LanguageCultures.Of(code);
        Assert.Equal("-24", (-24).ToString(culture));
        Assert.Equal(-24, int.Parse((-24).ToString(culture), CultureInfo.InvariantCulture));
    }
}
