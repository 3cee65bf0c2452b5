using static Backlot.Authoring.Kit;

namespace Backlot.Authoring;

/// <summary>
/// The first walk into the versus modes: the spotlight on one league, the coins for its entry, and the two highlights that
/// send the player to the versus screen and back to a normal run.
/// </summary>
internal static class VersusTutorialLayout
{
    /// <summary>Lights a copy of the first card of the leagues over a dimmed versus screen.</summary>
    public static SceneObject Spotlight(Transform leagues)
    {
        var stage = Box().Named("Spotlit League").Pinned().Shifted(0, -40);
        var spotlight = new MatchSelectionHighlightSemiPro { m_Popup = true, m_Panel = stage.Transform, m_MatchItemContainer = leagues };
        return Screen(spotlight,
            Cover(Ink.Dim, "Backdrop").FadingIn(),
            Icon(Chrome.Glow, 620).Tinted(Ink.Gold.WithAlpha(0.45f)).Pinned().Shifted(0, -40),
            stage,
            Bubble(Headline(Words.Key("Versus_FirstMatch"), 40),
                    Paragraph(Words.Key("Versus_TapLeague"), 26, 560).Evenly())
                .Spaced(4).PoppingIn(0.2f).Pinned(Pivot.Top, 24)).InFront();
    }

    public static SceneObject Coins()
    {
        var popup = new HoldOnHereIsCoins { m_Popup = true, m_CoinsAmount = Paragraph("", 32, 560).Evenly() };
        return Screen(popup, Window(Words.Key("Versus_HoldOn"),
                Overlay(Rays(360, Ink.Gold.WithAlpha(0.55f)), Icon("Icon_coinspack3", 170).PoppingIn(0.15f)).Sized(400, 240),
                popup.m_CoinsAmount,
                PrimaryButton(LocalisationEnum.Collect, popup.Collect).OnKeysOnceSeen([.. Keys.Go, .. Keys.Back]).Pulsing(1.04f))
            .AtLeast(640).Announced()).InFront();
    }

    /// <summary>Two notes that the versus walk-through may show over the main menu, each with the one button that closes it.</summary>
    public static SceneObject Highlights()
    {
        var versus = new FTUXMainHighlight1v1();
        var practice = new FTUXMainHighlightPractice();
        return new SceneObject("Versus Highlights", versus, practice).With(
            Panel(FTUXMainHighlight1v1.kPanel, Depths.Hint,
                Bubble(Headline(Words.Key("Versus_TryVersus"), 40), Paragraph(Words.Key("Versus_TryVersusText"), 26, 520).Evenly(),
                        PrimaryButton(LocalisationEnum.Play, versus.HideMenu).OnKeys(Keys.Go))
                    .Spaced(10).PoppingIn().Pinned(Pivot.BottomRight, new Insets(0, 0, 40, 190))),
            Panel(FTUXMainHighlightPractice.kPanel, Depths.Hint,
                Bubble(Headline(Words.Key("Versus_Practice"), 40), Paragraph(Words.Key("Versus_PracticeText"), 26, 520).Evenly(),
                        PrimaryButton(LocalisationEnum.Play, practice.Done).OnKeys(Keys.Go))
                    .Spaced(10).PoppingIn().Pinned(Pivot.BottomRight, new Insets(0, 0, 40, 190))));
    }
}
