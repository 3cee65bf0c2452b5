using static Backlot.Authoring.Kit;

namespace Backlot.Authoring;

/// <summary>The score page: the hero celebrates at the left, beside a card with the run's result.</summary>
internal static class ScorePageLayout
{
    private const int kCardWidth = 600;
    private const int kHeroWidth = 400;
    private const int kTileHeight = 84;
    private const int kTileGap = 8;

    public static SceneObject Build()
    {
        var totals = Column(
            Total(Icons.Ball, LocalisationEnum.GoalsScored, Golden("0", 96).As(out var goals), 92, delay: 0.25f),
            Total(Icons.Coin, LocalisationEnum.Coins, Headline("0", 56).As(out var coins), 60, delay: 0.45f))
            .Spaced(10).Stretched();
        var tiles = Column(Tile(), Tile(), Tile(), Tile()).Spaced(kTileGap).PoppingIn(0.7f);
        var home = IconButton(Icons.Home, size: 104).OnKeys(Keys.Back);
        var again = WayOn(LocalisationEnum.PlayAgain, Icons.Play);
        var collect = WayOn(LocalisationEnum.Collect, "Icon_MysteryBox");
        var doubler = SecondaryButton(LocalisationEnum.DoubleCoins, icon: Icons.Video).Hidden();
        var buttons = Row(home, again, collect).Stretched().PoppingIn(0.9f);
        var card = Surface("Window", totals, tiles, doubler, buttons, Ribbon(LocalisationEnum.FullTime).Pinned(Pivot.Top, -40))
            .Padded(new Insets(36, 68, 36, 34)).Spaced(18).Wide(kCardWidth);
        var page = new ScoreEndFlow
        {
            m_FullScreenButton = TapArea(null),
            m_LabelScore = goals,
            m_LabelCoins = coins,
            m_TileGrid =
                tiles.Object.Add(new Grid { Vertical = true, CellHeight = kTileHeight + kTileGap, Pivot = Pivot.Centre }),
            m_ButtonDoubleCoins = doubler.Object,
            m_ButtonHome = home.Object,
            m_ButtonPlay = again.Object,
            m_ButtonCollect = collect.Object,
            m_WhistleClip = Sounds.WhistleEnd,
            p_Clips = [Sounds.Cheer.Cue(0.5f)],
            m_OrderedSkipTweens = [card.Object],
            m_PlayerFocalPointDefault = HeroPlace(),
            m_PlayerFocalPointCollect = HeroPlace(),
        };
        home.Calling(page.OnContinueClick);
        collect.Calling(page.OnContinueClick);
        again.Calling(page.OnRestartClick);
        doubler.Calling(page.OnDoubleCoinsClick);

        return Screen(page,
            Cover(Colour.White, "Backdrop"),
            page.m_FullScreenButton,
            Row(Spotlight(), card.SlidingIn(700, 0)).Pinned().Shifted(0, -16),
            StoreKit.Wallet().FadingIn(0.9f).Pinned(Pivot.TopLeft, kMargin),
            LevelLayout.Bar().Pinned(Pivot.BottomLeft, kMargin),
            page.m_PlayerFocalPointDefault.Object,
            page.m_PlayerFocalPointCollect.Object);
    }

    public static SceneObject TeamContribution()
    {
        var popup =
            new ScoreContribPopupController { m_Popup = true, m_BodyText = Paragraph("", 32, maxWidth: 560).Verbatim().Evenly() };
        return Screen(popup, WindowFrames.Sliding(660, 440,
            Icon(Icons.Trophy, 110),
            popup.m_BodyText,
            PrimaryButton(LocalisationEnum.Ok, popup.Callback_Close).OnKeys([.. Keys.Confirm, .. Keys.Back])));
    }

    private static Transform HeroPlace() => new SceneObject("Hero Place")
    {
        At = new Vector3(-(kCardWidth + kGap) / 2f, 0, 0),
        Turned = new Vector3(0, 165, 0),
        Scaled = new Vector3(3.2f, 1, 1),
    }.Transform;

    private static Widget Spotlight() => Box(
        Rays(1100, Colour.White.WithAlpha(0.16f)),
        Icon(Chrome.Glow, 700).Tinted(Ink.Blue.Lighter(0.3f).WithAlpha(0.7f))).Wide(kHeroWidth);

    private static Button WayOn(Words words, string icon) =>
        TextButton(Ink.Green, words, null, icon, height: 104).OnKeys(Keys.Go).With(KeyTag(LocalisationEnum.KeySpace)).Growing();

    private static Sprite Total(string icon, Words name, Label amount, int size, float delay) =>
        Well(Box(Icon(icon, size)).Sized(92, size), Headline(name, size / 4 + 22), amount.Right().Growing()
                .With(new CountTween { Delay = delay, Duration = 0.7f, Ease = Ease.Out }))
            .Across().Padded(new Insets(14, 8, 26, 8)).Stretched().FadingIn(delay);

    private static SaveMeTile Tile() =>
        Card(Icon(Icons.Trophy, 64).As(out var icon), Photo(64, 64).As(out var picture),
                Column(Golden("", 32).As(out var top), Text("", 22).Tinted(Ink.Mist).Verbatim().As(out var bottom)).Spaced(-4)
                    .Items(Align.Start))
            .Across().Padded((20, 0)).Sized(kCardWidth - 72, kTileHeight)
            .Object.Add(new SaveMeTile { m_Sprite = icon, m_Texture = picture, m_TopLabel = top, m_BottomLabel = bottom });
}
