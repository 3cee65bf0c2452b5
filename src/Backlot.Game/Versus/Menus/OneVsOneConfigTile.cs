namespace Backlot.Game;

/// <summary>
/// The card of one league: its terms on the front, and on the back the friend challenges received in it or a friend to
/// challenge. Its main button is the way into every 1-v-1 match and tournament.
/// </summary>
public sealed partial class OneVsOneConfigTile : Behaviour
{
    /// <summary>Setting of the player's gems.</summary>
    public const string GEMS_SETTING_KEY = nameof(User.UserKeys.Currency_Gems);

    /// <summary>Setting of the player's coins.</summary>
    public const string COINS_SETTING_KEY = nameof(User.UserKeys.Currency_Coins);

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
        /// <summary>Shows the amount; null for none.</summary>
        public Label? m_Amount;

        /// <summary>Shown when the amount is in coins; null for none.</summary>
        public Sprite? m_Coins;

        /// <summary>Shown when the amount is in gems; null for none.</summary>
        public Sprite? m_Gems;

        public void Set(OneVsOneConfig.Currency currency)
        {
            m_Amount?.SetNumber(currency.amount);
            m_Coins?.Enabled = currency.type == OneVsOneConfig.Currency.Cost.Coins;
            m_Gems?.Enabled = currency.type == OneVsOneConfig.Currency.Cost.Gems;
        }
    }

    /// <summary>Names the league.</summary>
    public required Label m_Category;

    /// <summary>Shows how long a match lasts.</summary>
    public required Label m_Time;

    /// <summary>Shows how many revives a match allows.</summary>
    public required Label m_Revives;

    /// <summary>Shows the trophies that a win brings; null for none.</summary>
    public Label? m_TrophyWinAmount;

    /// <summary>The entry fee.</summary>
    public Cost m_Bet = new();

    /// <summary>The prize.</summary>
    public Cost m_Prize = new();

    /// <summary>Take the rank's colour; an empty entry is skipped.</summary>
    public Sprite?[] m_TintSprites = [];

    /// <summary>Offers the entry for an advert to a player who has at least half the fee.</summary>
    public required SceneObject m_WatchAdvert;

    /// <summary>The card's front, with the league's terms.</summary>
    public required SceneObject m_FrontFace;

    /// <summary>The card's back, with the friend challenges.</summary>
    public required SceneObject m_BackFace;

    /// <summary>Shown on the back without a social sign-in.</summary>
    public required SceneObject m_FacebookLoginRoot;

    /// <summary>Shown on the back to pick a friend to challenge.</summary>
    public required SceneObject m_FriendListRoot;

    /// <summary>Shown on the back with the challenges received.</summary>
    public required SceneObject m_ChallengesRoot;

    /// <summary>The grid of challenges received; null for none.</summary>
    public Grid? m_ChallengesGrid;

    /// <summary>The most received challenges listed, newest first.</summary>
    public int m_MaxChallengeItems = 5;

    /// <summary>The grid of friends to challenge; null for none.</summary>
    public Grid? m_FriendSelectionGrid;

    /// <summary>A row of either list: a friend to challenge, or a received challenge.</summary>
    public required SceneObject m_PersonBarTemplate;

    /// <summary>Shown when no challenge has been received.</summary>
    public required SceneObject m_NoChallengesMessage;

    /// <summary>Turns the card over; null for none.</summary>
    public Tweener? m_FaceSwitchTween;

    /// <summary>Shown only on a 1-v-1 league's card.</summary>
    public SceneObject[] m_TournamentHideables = [];

    /// <summary>Shown only on a tournament's card.</summary>
    public SceneObject[] m_TournamentVisibles = [];

    /// <summary>Starts a match, or a tournament; off while the player lacks the trophies.</summary>
    public required Button m_ButtonMain;

    /// <summary>Shows the challenges received.</summary>
    public required Button m_ButtonViewChallenge;

    /// <summary>The caption of the button that shows the challenges.</summary>
    public required Label m_ButtonViewChallengeLabel;

    /// <summary>Picks a friend to challenge.</summary>
    public required Button m_ButtonSetChallenge;

    /// <summary>The caption of the button that picks a friend.</summary>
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
        m_Time.Text = Texts.Get(LocalisationEnum._1v1Sec, config.duration.Grouped());
        m_Revives.Text = config.revives == 1
            ? Texts.Get(LocalisationEnum._1v1Revives)
            : Texts.Counted(LocalisationEnum._1v1RevivesMul, config.revives);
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

    private void NeedMoreCoins() =>
        NeedMoreCoinsPopup.Instance.DisplayPanel(NeedMoreCoinsPopup.ECurrencyType.Coins, EntryCost, null, null);

    private static void ConnectivityError(bool sound, LocalisationEnum title = LocalisationEnum.Error_Title) =>
        Message.Instance.DisplaySimpleMessage(title, LocalisationEnum.Error_Connectivity, error: sound);
}
