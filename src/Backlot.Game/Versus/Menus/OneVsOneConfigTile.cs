using ChallengeState = WispNetClient.Challenge.Core.ChallengeState;

namespace Backlot.Game;

/// <summary>
/// The card of one league: its terms on the front, and on the back the friend challenges received in it or a friend to
/// challenge. Its main button is the way into every 1-v-1 match and tournament.
/// </summary>
public sealed class OneVsOneConfigTile : Behaviour
{
    public const string GEMS_SETTING_KEY = "Currency_Gems";
    public const string COINS_SETTING_KEY = "Currency_Coins";

    /// <summary>Seconds that a tournament lobby has to answer a join.</summary>
    private const float kJoinGuardSeconds = 4;

    /// <summary>Each half of the flip: the card turns away, then back with the other face.</summary>
    private const float kHalfFlipSeconds = 0.25f;

    public enum CardFace
    {
        FRONT = 0,
        FACEBOOK_LOGIN = 1,
        CHALLENGES = 2,
        FRIEND_SELECT = 3,
    }

    /// <summary>Shows a price or a prize: the amount, and the coin or the gem.</summary>
    public sealed class Cost
    {
        public Label? m_Amount;
        public Sprite? m_Coins;
        public Sprite? m_Gems;

        public void Set(OneVsOneConfig.Currency currency)
        {
            m_Amount?.SetNumber(currency.amount);
            m_Coins?.Enabled = currency.type == OneVsOneConfig.Currency.Cost.Coins;
            m_Gems?.Enabled = currency.type == OneVsOneConfig.Currency.Cost.Gems;
        }
    }

    public required Label m_Category;
    public required Label m_Time;
    public required Label m_Revives;
    public Label? m_TrophyWinAmount;
    public Cost m_Bet = new();
    public Cost m_Prize = new();

    /// <summary>Take the rank's colour; an empty entry is skipped.</summary>
    public Sprite?[] m_TintSprites = [];

    /// <summary>Offers the entry for an advert to a player who has at least half the fee.</summary>
    public required SceneObject m_WatchAdvert;

    public required SceneObject m_FrontFace;
    public required SceneObject m_BackFace;
    public required SceneObject m_FacebookLoginRoot;
    public required SceneObject m_FriendListRoot;
    public required SceneObject m_ChallengesRoot;
    public Grid? m_ChallengesGrid;

    /// <summary>The most received challenges listed, newest first.</summary>
    public int m_MaxChallengeItems = 5;

    public Grid? m_FriendSelectionGrid;

    /// <summary>A row of either list: a friend to challenge, or a received challenge.</summary>
    public required SceneObject m_PersonBarTemplate;

    public required SceneObject m_NoChallengesMessage;
    public Tweener? m_FaceSwitchTween;

    /// <summary>Shown only on a 1-v-1 league's card.</summary>
    public SceneObject[] m_TournamentHideables = [];

    /// <summary>Shown only on a tournament's card.</summary>
    public SceneObject[] m_TournamentVisibles = [];

    public required Button m_ButtonMain;
    public required Button m_ButtonViewChallenge;
    public required Label m_ButtonViewChallengeLabel;
    public required Button m_ButtonSetChallenge;
    public required Label m_ButtonSetChallengeLabel;

    /// <summary>The labels of the buttons that the tutorial switches off.</summary>
    public Colour m_DisabledButtonColor = Colour.Grey;

    /// <summary>Where the friend list comes from; the selection screen sets it.</summary>
    public OneVsOneFriendshipCache? m_FriendshipCache;

    /// <summary>Keeps the advert offer hidden: the tutorial's card enters for free.</summary>
    public bool m_PreventAdvertShutter;

    private OneVsOneConfig? m_Config;
    private GameController.GameType m_Type;
    private bool m_IgnoreJoinResponse;
    private CardFace m_ActiveFace;
    private CardFace m_PendingFace;

    public string Category => m_Config?.Category ?? "";

    public int EntryCost => m_Config?.cost.amount ?? 0;

    public OneVsOneConfig? Config => m_Config;

    public CardFace ActiveFace => m_ActiveFace;

    private static User Player => User.Instance;

    protected override void OnStart()
    {
        ResetFlip();
        Transform.LocalScale = Vector3.One;
    }

    /// <summary>Fills the card; false when that failed, and the card has destroyed itself.</summary>
    public bool Init(OneVsOneConfig config, GameController.GameType type)
    {
        m_ActiveFace = CardFace.FRONT;
        bool tournament = type == GameController.GameType.Tournament;
        foreach (var hideable in m_TournamentHideables)
            hideable.SetActive(!tournament);
        foreach (var visible in m_TournamentVisibles)
            visible.SetActive(tournament);
        (m_Config, m_IgnoreJoinResponse, m_Type) = (config, false, type);
        try
        {
            Fill(config);
        }
        catch (Exception failure)
        {
            Log.Error("Exception Initializing tile: " + failure.Message);
            Object.Destroy();
            return false;
        }
        ResetFlip();
        Transform.LocalScale = Vector3.One;
        // A press would be ignored, so the button shows that it is locked.
        m_ButtonMain.IsEnabled = HasSufficientTrophies();
        if (Object.GetInChildren<BadgeHandler>(includeInactive: true) is { } badge)
            badge.BadgeName = string.Format(CultureInfo.InvariantCulture, "FriendChallenge_{0}", config.Category);
        return true;
    }

    private void Fill(OneVsOneConfig config)
    {
        m_Category.Text = Texts.Get(config.name);
        m_Time.Text = config.duration.ToString(CultureInfo.InvariantCulture) + "'" + Texts.Get(LocalisationEnum._1v1Sec);
        m_Revives.Text = config.revives == 1
            ? Texts.Get(LocalisationEnum._1v1Revives)
            : Texts.Get(LocalisationEnum._1v1RevivesMul, config.revives);
        m_Bet.Set(config.cost);
        m_Prize.Set(config.reward);
        // The versus screen holds the ranks' colours; a card shown without it keeps its own.
        if (OneVsOneMatchSelectionScreen.HasInstance)
        {
            var colour = OneVsOneMatchSelectionScreen.Instance.GetRank(config.rank);
            foreach (var sprite in m_TintSprites)
                sprite?.Colour = colour;
        }
        m_TrophyWinAmount?.Text = Texts.Get(LocalisationEnum.TrophyRewardPositive, config.winTrophies);

        int balance = BalanceOf(config.cost);
        if (balance < config.cost.amount && !m_PreventAdvertShutter && config.cost.type == OneVsOneConfig.Currency.Cost.Coins)
            m_WatchAdvert.SetActive(CanPayHalf(config.cost.amount, balance)
                && TumoAdverts.Instance.IsAdSectorAvailable(TumoAdverts.AdSector.TOURNAMENT_ENTRY));
    }

    public void SetFriendshipCache(OneVsOneFriendshipCache? cache) => m_FriendshipCache = cache;

    public bool HasSufficientTrophies() => HasSufficientTrophies(m_Config);

    public bool HasSufficientTrophies(OneVsOneConfig? config) =>
        config != null && Player.SettingOr(nameof(User.UserKeys.Currency_Trophies), 0) >= config.minTrophies;

    /// <summary>Whether the league of this card's rank may be entered; hands out that league.</summary>
    public bool HasUnlockedRank(out OneVsOneConfig? lockConfig)
    {
        lockConfig = null;
        if (m_Config == null || !MatchManager.HasInstance)
            return true;
        foreach (var config in MatchManager.Instance.ConfigsAsArray())
        {
            if (config is OneVsOneConfig league && league.rank == m_Config.rank)
            {
                lockConfig = league;
                return HasSufficientTrophies(league);
            }
        }
        return true;
    }

    /// <summary>The main button: checks trophies and the entry fee, then enters.</summary>
    public void Callback_Click()
    {
        if (m_Config == null || !HasSufficientTrophies())
            return;
        var cost = m_Config.cost;
        int balance = BalanceOf(cost);
        if (balance >= cost.amount)
            PurchaseAndEnter();
        else if (cost.type == OneVsOneConfig.Currency.Cost.Gems)
            NeedMoreTicketsPopup.Instance.DisplayPanel(NeedMoreTicketsPopup.ECurrencyType.Gems, cost.amount, null, null);
        else if (CanPayHalf(cost.amount, balance))
        {
            MetricsManager.LogEvent("OneVsOne_Advert_Popup");
            WatchAdvertPopup.Instance.DisplayPanel(WatchAdvertPopup.ECurrencyType.Coins, balance, cost.amount, null, null,
                () => StartRoutine(DelayedPurchaseAndEnter()));
        }
        else
            NeedMoreCoins();
    }

    /// <summary>Enters the mode without any further check.</summary>
    public void PurchaseAndEnter()
    {
        if (m_Type == GameController.GameType.OneVsOne)
        {
            GameController.Instance.ActiveGameType = GameController.GameType.OneVsOne;
            OneVsOneMatchmakingScreen.Instance.m_ActiveSearchCategory = Category;
            OneVsOneMatchmakingScreen.Instance.ShowMenu();
            return;
        }
        GameController.Instance.ActiveGameType = GameController.GameType.Tournament;
        StartRoutine(_AttemptTournamentJoinRequest());
    }

    public IEnumerator DelayedPurchaseAndEnter()
    {
        yield return null;
        PurchaseAndEnter();
    }

    /// <summary>Joins the lobby; without an answer within the guard the join is given up.</summary>
    public IEnumerator _AttemptTournamentJoinRequest()
    {
        UI.Instance.DisplayWaitPanel(true);
        m_IgnoreJoinResponse = false;
        bool answered = false;
        TournamentManager.Instance.JoinTournament(m_Config!, lobby =>
        {
            UI.Instance.DisplayWaitPanel(false);
            answered = true;
            if (lobby != null && !m_IgnoreJoinResponse)
            {
                TournamentOverviewScreen.Instance.SetFindingPlayers();
                TournamentOverviewScreen.Instance.ShowMenu();
            }
            else
                ConnectivityError(sound: false);
        });
        yield return Wait.RealSeconds(kJoinGuardSeconds);
        if (answered)
            yield break;
        TournamentManager.Instance.LeaveTournament();
        ConnectivityError(sound: false);
        m_IgnoreJoinResponse = true;
        UI.Instance.DisplayWaitPanel(false);
    }

    public void SwitchFace(CardFace face)
    {
        if (face != m_ActiveFace)
            StartRoutine(SwitchFaceCR(face));
    }

    public IEnumerator SwitchFaceCR(CardFace face)
    {
        m_FaceSwitchTween?.PlayForward();
        yield return Wait.RealSeconds(kHalfFlipSeconds);
        m_FaceSwitchTween?.PlayReverse();
        m_ActiveFace = face;
        m_FrontFace.SetActive(face == CardFace.FRONT);
        m_BackFace.SetActive(face != CardFace.FRONT);
        m_ChallengesRoot.SetActive(face == CardFace.CHALLENGES);
        m_FacebookLoginRoot.SetActive(face == CardFace.FACEBOOK_LOGIN);
        m_FriendListRoot.SetActive(face == CardFace.FRIEND_SELECT);
        yield return Wait.RealSeconds(kHalfFlipSeconds);
        if (face == CardFace.CHALLENGES)
            ChallengesSetup();
        else if (face == CardFace.FRIEND_SELECT)
            FriendSelectSetup();
    }

    public void OnViewChallengesSelected() => ShowSignedIn(CardFace.CHALLENGES);

    public void OnSetChallengeSelected() => ShowSignedIn(CardFace.FRIEND_SELECT);

    public void OnChallengeCancelSelected() => SwitchFace(CardFace.FRONT);

    /// <summary>
    /// Signs in the way every sign-in button does, which welcomes the player and tells of a failure; the card turns to the
    /// face that was asked for only once the sign-in has succeeded.
    /// </summary>
    public void OnFacebookLoginSelected() => UI.Instance.MainMenuFacebookCallback(request =>
    {
        if (request.wispnetError != null || !this.Exists())
            return;
        SwitchFace(m_PendingFace);
        (m_FriendshipCache ??= Scene.Find<OneVsOneFriendshipCache>())?.RefreshCache();
    });

    public void FriendSelectSetup()
    {
        if (m_FriendSelectionGrid == null)
            return;
        Generic.DestroyChildren(m_FriendSelectionGrid.Object);
        SkyMite.ApplicationData(1, "Display Friend List");
        // A card that no selection screen set up, such as the rank popup's, asks the game's own copy.
        m_FriendshipCache ??= Scene.Find<OneVsOneFriendshipCache>();
        if (m_FriendshipCache == null)
            return;
        m_FriendshipCache.GetFriends(friends =>
        {
            if (!m_FriendSelectionGrid.Exists())
                return;
            SkyMite.ApplicationData(1, "Displaying " + friends.Length.ToString(CultureInfo.InvariantCulture) + " friends");
            string? me = FacebookLoginManager.Singleton.facebookConnectedUserId;
            foreach (var friend in friends)
            {
                if (friend.fbid == me)
                    continue;
                SkyMite.ApplicationData(1, "Friend " + friend.name);
                AddBar(m_FriendSelectionGrid)?.Init(friend, OnFriendChallenged);
            }
            m_FriendSelectionGrid.Reposition();
        });
    }

    public void OnFriendChallenged(TeamPlayerData friend)
    {
        if (Player.SettingOr(COINS_SETTING_KEY, 0) < EntryCost)
        {
            NeedMoreCoins();
            return;
        }
        GameController.Instance.ActiveGameType = GameController.GameType.ChallengeSet;
        OneVsOneMatchmakingScreen.Instance.ShowMenu(Category, friend);
    }

    public void ChallengesSetup()
    {
        if (m_ChallengesGrid == null)
            return;
        Generic.DestroyChildren(m_ChallengesGrid.Object);
        FriendChallengeManager.Instance.GetChallenges(Category, challenges =>
        {
            if (challenges == null)
            {
                ConnectivityError(sound: true, LocalisationEnum.Error);
                return;
            }
            if (!m_ChallengesGrid.Exists() || m_Config == null)
                return;
            Generic.DestroyChildren(m_ChallengesGrid.Object);
            foreach (var challenge in challenges.OrderByDescending(challenge => challenge.ProposedTimestamp)
                         .Take(m_MaxChallengeItems))
            {
                var bar = AddBar(m_ChallengesGrid, challenge.ProposedTimestamp.ToString(CultureInfo.InvariantCulture));
                bar?.Init(challenge, m_Config, OnAcceptChallenge, OnRejectChallenge, DismissChallengeEntry);
            }
            m_ChallengesGrid.Reposition();
            m_NoChallengesMessage.SetActive(challenges.Count == 0);
        });
    }

    public void OnAcceptChallenge(Challenge challenge, FriendChallengeBar bar)
    {
        if (Player.SettingOr(COINS_SETTING_KEY, 0) < EntryCost)
        {
            NeedMoreCoins();
            return;
        }
        FriendChallengeManager.Instance.AttemptChallenge(challenge.ChallengeId, request =>
        {
            if (request.wispnetError != null)
            {
                ConnectivityError(sound: true, LocalisationEnum.Error);
                return;
            }
            GameController.Instance.ActiveGameType = GameController.GameType.ChallengeResponse;
            OneVsOneMatchmakingScreen.Instance.ShowMenu(Category, challenge);
        });
    }

    public void OnRejectChallenge(Challenge challenge, FriendChallengeBar bar) =>
        FriendChallengeManager.Instance.RejectChallenge(challenge.ChallengeId, request =>
        {
            if (request.wispnetError == null)
                DismissChallengeEntry(bar);
            else
                ConnectivityError(sound: true, LocalisationEnum.Error);
        });

    public void DismissChallengeEntry(FriendChallengeBar bar)
    {
        bar.Object.SetActive(false);
        m_ChallengesGrid?.Reposition();
        FriendChallengeManager.Instance.InvalidateCache();
        FriendChallengeManager.Instance.UpdateNotificationCounts(false);
    }

    /// <summary>Whether a challenge belongs on this card.</summary>
    public bool IsChallengeValid(FernholtChallenge challenge)
    {
        if (m_Config == null || challenge.ChallengeType != m_Config.Category || challenge.Challenger == null
            || challenge.Challengee == null)
            return false;
        bool challenger = challenge.ChallengerIdentifier == AnonymousIdentifierManager.AnonymousIdentifier;
        var state = ChallengeManager.KindOf<ChallengeState>(challenge.State);
        return challenger
            ? state != ChallengeState.Acknowledged
            : state is ChallengeState.Waiting or ChallengeState.Attempted;
    }

    /// <summary>Turns the card into the tutorial's one button, which does only that.</summary>
    public void SetupForFTUX(Action click)
    {
        m_ButtonMain.Clicked.Set(click);
        foreach (var (button, label) in new[] { (m_ButtonSetChallenge, m_ButtonSetChallengeLabel),
                     (m_ButtonViewChallenge, m_ButtonViewChallengeLabel) })
        {
            button.IsEnabled = false;
            button.Enabled = false;
            label.Colour = m_DisabledButtonColor;
        }
        m_PreventAdvertShutter = true;
        m_WatchAdvert.SetActive(false);
        Object.Get<DragScrollView>()?.Enabled = false;
        if (Object.Get<ScaleTween>() is { } scale)
        {
            scale.ResetToBeginning();
            scale.Enabled = false;
        }
    }

    /// <summary>A coin fee of which the player holds at least half may be entered for an advert.</summary>
    private static bool CanPayHalf(int fee, int balance) => fee * 0.5 <= balance;

    private static int BalanceOf(OneVsOneConfig.Currency cost) =>
        Player.SettingOr(cost.type == OneVsOneConfig.Currency.Cost.Gems ? GEMS_SETTING_KEY : COINS_SETTING_KEY, 0);

    private void NeedMoreCoins() =>
        NeedMoreCoinsPopup.Instance.DisplayPanel(NeedMoreCoinsPopup.ECurrencyType.Coins, EntryCost, null, null);

    private static void ConnectivityError(bool sound, LocalisationEnum title = LocalisationEnum.Error_Title) =>
        Message.Instance.DisplaySimpleMessage(title, LocalisationEnum.Error_Connectivity, error: sound);

    private void ShowSignedIn(CardFace face)
    {
        if (FacebookLoginManager.Singleton.IsLoggedIn)
        {
            SwitchFace(face);
            return;
        }
        m_PendingFace = face;
        SwitchFace(CardFace.FACEBOOK_LOGIN);
    }

    private FriendChallengeBar? AddBar(Grid grid, string? name = null)
    {
        var row = m_PersonBarTemplate.CloneDormant();
        if (name != null)
            row.Name = name;
        Generic.ObjectAttach(row.Transform, grid.Transform);
        row.SetActive(true);
        return row.Get<FriendChallengeBar>();
    }

    private void ResetFlip()
    {
        if (m_FaceSwitchTween == null)
            return;
        m_FaceSwitchTween.ResetToStart();
        m_FaceSwitchTween.Enabled = false;
    }
}
