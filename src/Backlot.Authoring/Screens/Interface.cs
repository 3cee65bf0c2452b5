/*
 * Assembles the interface of the game scene as two top-level objects: the best-score board, and a
 * root holding the hub, the managers and the screens. Build makes the hub and passes it to Screens
 * with the scene's shared pieces (menu corner, shootout set, coin, disconnect warning), and
 * Screens hands them to the layouts that need them. Order matters in places, because some layouts
 * give out parts that later ones take. Languages is used by Managers and can also be called alone.
 */
using static Backlot.Authoring.Kit;

namespace Backlot.Authoring;

/// <summary>The user interface of the game scene: the hub, its managers and every screen.</summary>
internal static class Interface
{
    /// <summary>
    /// An iterator, so nothing is built until the result is read, and reading it twice builds the
    /// objects again. Read it to the end: the board comes first, and the hub with its screens is
    /// made only when the second object is asked for.
    /// </summary>
    public static IEnumerable<SceneObject> Build(MenuCorner corner, ShootoutSet shootout, FlippingCoin coin,
        SceneObject disconnectWarning)
    {
        // Comes before the hub, which takes the two labels given out here.
        yield return BestScoreBoard.Build(out var bestTitle, out var bestScore);
        // Made before the root because Overlays and HintLayout are given the hub while the screens
        // are built. Both radial menu sounds come from Tick; the light one is cued at 0.6 with the
        // pitch raised to 1.3.
        var hub = new UI
        {
            m_AtlasList = [SpriteAtlas.Default],
            m_IntroCharacterPosition = corner.HeroPose,
            m_ScoreTextMesh = bestScore,
            m_ScoreTitleTextMesh = bestTitle,
            m_Sting = Sounds.Sting.Cue(),
            m_WhistleClipStart = Sounds.WhistleStart,
            m_WhistleClip = Sounds.WhistleEnd,
            m_RadialMenuAudio_MoveHeavy = Sounds.Tick.Varied(),
            m_RadialMenuAudio_MoveLight = UISoundManager.CreateRandomPoolClip(Sounds.Tick.Cue(0.6f, pitch: 1.3f)),
            m_HilightColor = Ink.Gold,
            m_dynamicFontCache = Fonts.Strong,
        };
        var badges = new TBBadgeManager { m_BadgeGraphicTemplate = Badge("0").Object };
        // The spread reads Screens through to its end here, so the screens exist before the root
        // does, and an exception in one layout stops the root from being made.
        var root = Root([new SceneObject("Hub", hub, badges), Managers(), .. Screens(hub, corner, shootout, coin, disconnectWarning)]);
        // The root contains the badge manager and the manager needs the root's transform, so this
        // link back can be made only once the root exists.
        badges.m_RootUITransform = root.Transform;
        yield return root;
    }

    /// <summary>One line for each screen or overlay. A panel's depth, not its place here, decides what it covers.</summary>
    private static IEnumerable<SceneElement> Screens(UI hub, MenuCorner corner, ShootoutSet shootout, FlippingCoin coin,
        SceneObject disconnectWarning)
    {
        // First, because it loads the configuration that the others read when they start.
        yield return MainMenuLayout.Build(corner);
        yield return LoadingLayout.Build();
        yield return WindowFrames.Build();
        yield return Overlays.Build(hub);
        yield return MessageLayout.Build();
        yield return ToastLayout.Build();
        yield return LockLayout.Build();
        yield return LanguageLayout.Build();
        yield return SettingsLayout.Build();
        yield return FlagLayout.Build();
        yield return OutfitLayout.Build(corner);
        yield return AnnouncementLayout.NewOutfit();
        yield return AnnouncementLayout.ContentUpdate();
        yield return AnnouncementLayout.Welcome();
        yield return NoticeLayout.RateMe();
        yield return NoticeLayout.UpdateAvailable();
        yield return NoticeLayout.Disclaimer();
        yield return TeamMessagesLayout.Notification();
        yield return AdvertLayout.Card();
        yield return AdvertLayout.Interstitial();
        yield return ProfileLayout.Achievements();
        yield return ProfileLayout.BestScores();
        yield return StatsLayout.Build();
        yield return ShopLayout.Page();
        yield return ShopLayout.Popup();
        yield return TopUpLayout.NeedMoreCoins();
        yield return TopUpLayout.NeedMoreGems();
        yield return TopUpLayout.WatchAdvert();
        yield return TopUpLayout.FreeGems();
        yield return TopUpLayout.RedeemCode();
        yield return OfferLayout.StarterPack();
        yield return OfferLayout.Doubler();
        yield return OfferLayout.DoublerPromotion();
        yield return OfferLayout.OutfitPromotion();
        yield return OfferLayout.FlashSale();
        yield return OfferLayout.PushSale();
        yield return PurchaseTutorialLayout.Build();
        yield return ShootoutLayout.Page(shootout);
        yield return ShootoutLayout.KickScreen();
        yield return ShootoutLayout.DailyPopup();
        yield return GoalsLayout.Build();
        yield return LevelLayout.Popup();
        yield return DailyWordLayout.EndPage();
        yield return HuntLayout.EndPage();
        yield return MissionLayout.EndPage();
        yield return RewardLayout.Challenges();
        yield return RewardLayout.Gifts();
        // Gives out the marks that the team tutorial takes, so it must stay before that line.
        yield return TeamMenuLayout.Build(out var teamMarks);
        yield return TeamMenuLayout.Tutorial(teamMarks);
        yield return TeamCreationLayout.Build();
        yield return TeamCreationLayout.Invites();
        yield return TeamCreationLayout.Player();
        yield return TeamEventsLayout.Build();
        yield return EventBoardsLayout.PrizePopup();
        yield return SignInLayout.Reward();
        yield return SignInLayout.Upsell();
        yield return SignInLayout.Dialog();
        // The leagues given out here go to the versus Spotlight, which must stay below.
        yield return VersusSelectionLayout.Build(out var leagues);
        yield return MatchmakingLayout.Build();
        yield return VersusTutorialLayout.Spotlight(leagues);
        yield return VersusTutorialLayout.Coins();
        yield return VersusTutorialLayout.Highlights();

        // Takes the disconnect warning and gives out the corners that HintLayout needs, so it must
        // come before the hints.
        yield return HudLayout.Build(disconnectWarning, out var hudCorners);
        yield return FloatingTextLayout.Build();
        yield return BoostOfferLayout.Build();
        yield return HintLayout.Build(hub, hudCorners);
        yield return CoachHintLayout.Build();
        yield return PauseLayout.Build();
        // Shares the menu corner with the main menu and the outfit page, so a change to that
        // corner can affect all three.
        yield return ReviveLayout.Build(corner);
        yield return ScorePageLayout.Build();
        yield return ScorePageLayout.TeamContribution();
        yield return FriendsLayout.Overview();
        yield return FriendsLayout.ResultPage();
        yield return FriendsLayout.FriendsPage();
        yield return VersusPopupsLayout.Rank();
        yield return VersusPopupsLayout.Promotion();
        yield return VersusPopupsLayout.Update();
        yield return TournamentLayout.Overview();
        yield return MatchResultLayout.Build(coin);
    }

    /// <summary>The texts in the player's language, which a scene without the hub also needs.</summary>
    public static LocalisationManager Languages() => new()
    {
        referenceFont = Fonts.Body,
        doNotOverride = Fonts.Display,
        LanguageOverrides = Fonts.LanguageFaces,
        m_FontScaleOverrides =
        [
            new(LanguageEnum.th, 1.05f, "Thai letters are small beside their marks above and below."),
        ],
    };

    /// <summary>
    /// The managers are components of one object. Languages() makes a new LocalisationManager at
    /// each call, so this one is not shared with another caller. The interface sounds are listed
    /// under constants rather than literal strings, so that code naming the same constants stays in
    /// step with this list.
    /// </summary>
    private static SceneObject Managers() => new("Managers",
        new FacebookLoginManager(),
        new FacebookPictureHelper(),
        Languages(),
        new UIStyleManager(),
        new TBTweenManager(),
        new ToastManager { m_toastIn = Sounds.Notice, m_toastOut = Sounds.WhooshOut },
        new UISoundManager
        {
            m_SoundList =
            [
                new(kClickSound, Sounds.Click.Varied()),
                new(kBackSound, Sounds.Back.Varied()),
                new(kHoverSound, Sounds.Tick.Varied()),
                new(kBeepSound, UISoundManager.CreateRandomPoolClip(Sounds.Beep.Cue())),
                new(kPopSound, Sounds.Pop.Varied()),
            ],
        },
        new UIConnectivityBridge(),
        PopupRules.Build());
}
