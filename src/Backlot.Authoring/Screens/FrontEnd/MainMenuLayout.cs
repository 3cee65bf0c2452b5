using static Backlot.Authoring.Kit;

namespace Backlot.Authoring;

/// <summary>The main menu, which stands round the hero and leaves the middle of the screen to him.</summary>
internal static class MainMenuLayout
{
    private const int kOfferWidth = 240;
    private const int kOfferHeight = 84;

    public static SceneObject Build(MenuCorner corner)
    {
        var menu = new MainMenuScreen
        {
            m_CameraPosition = corner.MainCamera,
            m_NormalContainer = Box().Named("Normal").Filling().Object,
            m_FullScreenPlay = TapArea(null).OnKeys(Keys.Go).As(out var anywhere).Object,
            m_TapToPlayContainer = Headline(LocalisationEnum.TapToPlay, 60).Pulsing().Pinned(Pivot.Bottom, 36).Object,
            m_TutorialContainer = Picture("Logo").Wide(420).PoppingIn(0.3f).Pinned(Pivot.TopLeft, kMargin).Object,
            m_LeftGrid = new Grid { Vertical = true, CellHeight = kOfferHeight + 12 },
        };
        anywhere.Calling(menu.OnEndlessClick);
        Box(menu.m_LeftGrid).Named("Offers").With(Offers(menu));

        menu.m_NormalContainer.With(
            // One row, so that on a narrow window a large purse makes the logo smaller rather than covering it.
            Row(Row(QuitButton(menu), Picture("Logo").High(150).Shrinking(0.6f)).Items(Align.Start).SlidingIn(0, 220),
                    Spacer(),
                    Row([StoreKit.Wallet(), .. Tools(menu)]).Spaced(10).SlidingIn(0, 160))
                .Spaced(0).Items(Align.Start).Anchored(Align.Stretch, Align.Start, kMargin),
            LevelLayout.Bar().SlidingIn(420, 0, delay: 0.1f).Pinned(Pivot.TopRight, kMargin).Shifted(0, -90),
            menu.m_LeftGrid.Pinned(Pivot.TopLeft).Shifted(kMargin + kOfferWidth / 2, -250),
            Row(Destinations(menu)).Spaced(14).SlidingIn(0, -240, delay: 0.1f).Pinned(Pivot.BottomLeft, kMargin),
            PlayButton(menu).SlidingIn(0, -260, delay: 0.05f).Pinned(Pivot.BottomRight, kMargin),
            // A column, so that on a narrow window it keeps to the right of the hero and his ball.
            Column(Social(menu)).Spaced(10).SlidingIn(0, -260, delay: 0.08f).Pinned(Pivot.BottomRight, kMargin).Shifted(0, 152));
        var firstRun = Box(menu.m_FullScreenPlay, menu.m_TapToPlayContainer).Named("First Run").Filling();
        return Screen(menu, firstRun, menu.m_TutorialContainer, menu.m_NormalContainer, NoticeLayout.Privacy(firstRun));
    }

    /// <summary>The large tiles along the bottom, one line each.</summary>
    private static SceneElement[] Destinations(MainMenuScreen menu) =>
    [
        Destination(LocalisationEnum.Store, "Icon_coinspack3", menu.OnStoreClick)
            .Behind(TutorialController.eTutorialLock.ScreenStore),
        Destination(LocalisationEnum.Gear, "Icon_Kit", menu.OnOutfitsClick)
            .Behind(TutorialController.eTutorialLock.ScreenOutfits),
        ShootoutButton(menu),
        Destination(LocalisationEnum.GoalsMenu, "Icon_Graphic_Target", menu.OnMissionsClick),
    ];

    /// <summary>The ways to the versus modes, the player's team and the team event, over the play button, one line each.</summary>
    private static SceneElement[] Social(MainMenuScreen menu) =>
    [
        (menu.m_ButtonOneVsOne = SocialButton(Words.Key("Versus_Title"), Icons.Trophy, menu.OnOneVsOneClick, 200).Object),
        SocialButton(LocalisationEnum.Teams, "Icon_Teams", menu.OnTeamsClick, 200).With(MessageCount())
            .Behind(TutorialController.eTutorialLock.ScreenTeams),
        SocialButton(Words.Key("Leaderboards"), "Icon_EventBoard", menu.OnLeaderboardsClick, 200),
    ];

    /// <summary>The small buttons at the top right, one line each.</summary>
    private static SceneElement[] Tools(MainMenuScreen menu) =>
    [
        IconButton("GPG_achievements", GooglePlay.OpenAchievements, size: 72).Named("Show achievements"),
        IconButton("GPG_leaderboards", GooglePlay.OpenLeaderboard, size: 72).Named("Show best scores"),
        IconButton(Icons.Trophy, menu.OnStatsClick, size: 72).Named("Show player card"),
        IconButton(Icons.Settings, menu.OnSettingsClick, size: 72),
    ];

    /// <summary>The tiles down the left, which the menu shows while their offer stands.</summary>
    private static SceneElement[] Offers(MainMenuScreen menu) =>
    [
        menu.m_StarterPackTile =
            TimedOffer(Icon("Icon_Graphic_StarterPack", 64), Words.Key("Store_iappack1"), menu.OnStarterPackClick),
        menu.m_DoubleCoinTimerTile =
            TimedOffer(Icon("Icon_Graphic_DoubleCoins", 64), Words.Key("Store_DoubleCoins"), menu.OpenDoublerPromoWindow),
        menu.m_OutfitTimerTile =
            TimedOffer(Photo(64, 64).Named("ManagedTexture OutfitTile"), LocalisationEnum.New_Outfit, menu.OpenOutfitPromoWindow),
        menu.m_flashSale = TimedOffer(Icon("Icon_coinspack4", 64), LocalisationEnum.FlashSale, menu.OpenFlashSale),
        menu.m_FreeTickets = Offer(Icons.Video, Headline(LocalisationEnum.FreeGems, 28), Ink.Violet, menu.OnTicketAdClick),
    ];

    private static Button Destination(Words name, string icon, Action onClick) =>
        RaisedButton(Ink.Blue, onClick, 148, Icon(icon, 84), Headline(name, 28).AtMost(130))
            .Down().Spaced(0).Padded(new Insets(6, 0, 6, 12)).Wide(148).Named(name.Text);

    // The team's invitations and requests to join, which the counter shows and hides itself.
    private static Sprite MessageCount()
    {
        var badge = Badge("");
        badge.Object.Add(new TeamMessageCounter { m_ContainerWidget = badge, m_CountLabel = badge.GetInChildren<Label>() });
        badge.Alpha = 0;
        return badge;
    }

    private static Button SocialButton(Words name, string icon, Action onClick, int width) =>
        RaisedButton(Ink.Violet, onClick, 68, Icon(icon, 46), Headline(name, 24).AtMost(width - 64))
            .Padded(new Insets(8, 0, 10, 7)).Spaced(4).Wide(width).Named(name.Text);

    private static SceneObject Offer(string icon, Label caption, Colour colour, Action onClick) =>
        RaisedButton(colour, onClick, kOfferHeight, Icon(icon, 52), caption.AtMost(150).Lines(2))
            .Padded(new Insets(12, 0, 12, 8)).Wide(kOfferWidth).Named(icon).Hidden().Object;

    // The menu counts down in a tile's first label, so the name above it comes second.
    private static SceneObject TimedOffer(Widget picture, Words name, Action onClick) =>
        RaisedButton(Ink.Orange, onClick, kOfferHeight, picture,
                Box(Heading("", 24).Named("Timer").Pinned(Pivot.Bottom), Headline(name, 24).AtMost(146).Pinned(Pivot.Top))
                    .Sized(146, 62))
            .Spaced(6).Padded(new Insets(10, 0, 10, 8)).Wide(kOfferWidth).Named(name.Text).Hidden().Object;

    private static Button ShootoutButton(MainMenuScreen menu) =>
        Destination(Words.Key("Shootout_Menu"), Icons.Ball, menu.OnShootoutAdClick)
            .With(Tag(menu.m_ShootoutTokens = Heading("", 22), Ink.Orange).AtLeast(116).Pinned(Pivot.Top, -20));

    private static Button QuitButton(MainMenuScreen menu) => CloseButton(menu.BackButton).Named("Quit");

    private static Button PlayButton(MainMenuScreen menu) =>
        TextButton(Ink.Green, LocalisationEnum.Play, menu.OnEndlessClick, Icons.Play, height: 132)
            .OnKeys(Keys.Go).With(KeyTag(LocalisationEnum.KeySpace)).Pulsing(1.03f);
}
