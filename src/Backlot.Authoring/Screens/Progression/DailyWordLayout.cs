/*
 * Builds the daily word twice: as a hidden tab panel, and as the end page with a prize popup. Both
 * go through Streak, which makes the body (the word's well above a row of day tiles) and a
 * DailyChallengePage component that refers to its parts. The caller creates the word display,
 * passes it in, and then has to place both the body and the component in its own tree. Labels are
 * mostly left empty here, for the components to fill. HuntLayout and MissionLayout also borrow the
 * small helpers for popups and the tap hint.
 */
using static Backlot.Authoring.Kit;

namespace Backlot.Authoring;

/// <summary>The daily word with its streak of prizes: as a tab of the goals menu, and as the page that pays.</summary>
internal static class DailyWordLayout
{
    /// <summary>
    /// Days 1 to 4 take the pictures Icon_coinspack1 to Icon_coinspack4 and the last takes the
    /// mystery box, so a longer streak needs one more coin picture for each added day.
    /// </summary>
    private const int kDays = 5;
    private const int kWordWidth = 820;

    public static Panel Tab()
    {
        var word = PauseLayout.DailyWord(kWordWidth, 104);
        // The word and its hint go in as one view, so the page switches them together as its
        // active state.
        var page = Streak(word, Column(word, Note(LocalisationEnum.DailyWordHint, 26, kWordWidth)).Spaced(0), out var body);
        page.m_MenuTimer = Text("", 26).Tinted(Ink.Mist);
        page.m_Unavailable = Heading(LocalisationEnum.DailyWordUnavailable).Hidden().Object;
        return GoalsLayout.TabPanel(DailyChallengePage.kPanel,
            Column(page.m_Unavailable, body, Row(Icon(Icons.Clock, 32), page.m_MenuTimer).Spaced(8)).Spaced(22).Pinned(), page);
    }

    public static SceneObject EndPage()
    {
        var word = PauseLayout.DailyWord(kWordWidth, 128);
        // The source sits on the letter template, with PlayOnActivation off so that showing a
        // letter makes no sound by itself.
        word.m_LetterTemplate.Add(new AudioSource { Clip = Sounds.Letter, Volume = 0.6f, PlayOnActivation = false });
        // Here the word is both the display and the view, as this page has no hint under it.
        var streak = Streak(word, word, out var body);
        // The end screen below holds this same word display, so the streak is told not to set it;
        // Tab leaves the flag at its default.
        streak.m_SetWordDisplay = false;
        var counter = Counter(Golden("0", 88));
        var collect = PrimaryButton(LocalisationEnum.Collect);
        var twice = SecondaryButton(LocalisationEnum.Double, icon: Icons.Video);
        // Coins and mystery box are both built and laid over the same rays; the page gets each as
        // its own object, to show the one that was won.
        var coins = Row(Icon("Icon_coinspack3", 190), counter);
        var box = Column(Icon("Icon_Graphic_MysteryBox", 190).Rocking(), Golden(LocalisationEnum.SuperMysteryBox, 40)).Spaced(0);
        var window = Window(LocalisationEnum.DailyWordPrize,
            Overlay(Rays(380, Ink.Gold.WithAlpha(0.2f)), coins, box), Row(twice, collect.OnKeysOnceSeen(Keys.Go)));
        var page = new DailyChallengeEndScreen
        {
            m_FullScreenButton = TapArea(null).OnKeys(Keys.Go),
            m_CompletePopup = Popup("Prize", window).Object,
            m_WordDisplay = word,
            m_TimeToTomorrow = Text("", 26).Tinted(Ink.Mist),
            m_CoinCounter = counter,
            m_Coin = coins.Object,
            m_MysteryBox = box.Object,
            m_CollectButton = collect.Object,
            m_DoubleButton = twice.Object,
            m_CompleteAudio = Voice(Sounds.Fanfare),
            m_CollectAudio = Voice(Sounds.Reward),
        };
        // Collect has two handlers: the page's own, and the streak's setup, which brings the day
        // tiles behind the popup up to date. Double has only the page's.
        collect.Calling(page.Collect).Calling(streak.SetupDailyChallengeMenu);
        twice.Calling(page.Double);
        // The streak component rides in the column beside the body it drives. The tap area is
        // listed before the content and the popup last, so the popup's buttons lie over the area
        // that fills the screen.
        return Screen(page,
            Cover(Colour.White, "Backdrop"),
            page.m_FullScreenButton,
            Column(Ribbon(LocalisationEnum.DailyWord), body, page.m_TimeToTomorrow, TapToContinue(), streak).Spaced(26).Pinned(),
            page.m_CompletePopup).With(page.m_CompleteAudio.Object, page.m_CollectAudio.Object);
    }

    /// <summary>A window that a page shows over itself.</summary>
    public static Panel Popup(string name, Sprite window) => Panel(name, Depths.Popup, window).AlwaysShown().Hidden();

    public static Label TapToContinue() => Headline(LocalisationEnum.TapToContinue, 36).Blinking();

    /// <summary>
    /// Each sound has an object of its own and stays silent when the page appears, until the page
    /// plays it.
    /// </summary>
    private static AudioSource Voice(AudioClip clip) =>
        new SceneObject("Sound").Add(new AudioSource { Clip = clip, Volume = 0.7f, PlayOnActivation = false });

    /// <summary>
    /// The word display and the view around it are separate arguments because the view may hold
    /// more, as the tab's hint does. The returned component isn't attached to anything yet.
    /// </summary>
    private static DailyChallengePage Streak(DailyWordDisplay word, SceneElement wordView, out Widget body)
    {
        var (coins, box) = (Icon("Icon_coinspack3", 130), Icon("Icon_Graphic_MysteryBox", 130));
        var done = Row(coins, box, Column(Golden(LocalisationEnum.DailyWordCollected, 56),
            Note(LocalisationEnum.DailyWordTomorrow, 26)).Spaced(0)).PoppingIn().Hidden();
        // The word and the collected message share one well of fixed size, 940 by 210, so the
        // tiles below don't move when one replaces the other.
        body = Column(
            Well(wordView, done).Sized(kWordWidth + 120, 210),
            Row([.. Enumerable.Range(1, kDays).Select(Day)]).Spaced(22)).Spaced(34);
        // The regular border has an alpha of 0, so only the current day's tile shows a frame.
        return new DailyChallengePage
        {
            m_WordDisplay = word,
            m_wordActive = wordView.Object,
            m_wordComplete = done.Object,
            m_CompleteIconCoin = coins.Object,
            m_CompleteIconMystery = box.Object,
            m_CurrentTileBgColour = Ink.Blue,
            m_RegularTileBgColour = Ink.Steel,
            m_CurrentTileBorderColour = Ink.Gold,
            m_RegularTileBorderColour = Ink.Steel.WithAlpha(0),
        };
    }

    /// <summary>
    /// Takes a day counted from 1: day 3 is named "Day3 Block" and shows Icon_coinspack3, while day
    /// 5 equals kDays and shows the mystery box.
    /// </summary>
    private static DailyChallengeTile Day(int day)
    {
        var tick = Overlay(Icon(Chrome.Disc, 56).Tinted(Ink.Green), Icon(Icons.Tick, 40)).Pinned(Pivot.TopRight, -14);
        var (border, sparkles) = (Picture(Chrome.Frame).Filling(), Sparkles());
        var tile = Tile(Ink.Steel, border, Headline("", 28).As(out var name),
            Icon(day == kDays ? "Icon_Graphic_MysteryBox" : $"Icon_coinspack{day}", 104),
            Heading("", 34).As(out var quantity), sparkles, tick).Named($"Day{day} Block").Spaced(0).Padded(8).Sized(166, 216);
        // The tile serves as its own background sprite, so the steel it is built with is only a
        // starting colour.
        return tile.Object.Add(new DailyChallengeTile
        {
            m_DayLabel = name,
            m_QuantityLabel = quantity,
            m_BackgroundSprite = tile,
            m_BorderSprite = border,
            m_Tick = tick.Object,
            m_RazelDazzel = sparkles,
        });
    }
}
