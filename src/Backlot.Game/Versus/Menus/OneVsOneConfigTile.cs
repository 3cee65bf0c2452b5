namespace Backlot.Game;

// Not built yet: versus modes.
/// <summary>
/// The card of one league: its terms on the front, and on the back the friend challenges received in it or a friend to
/// challenge. Its main button is the way into every 1-v-1 match and tournament.
/// </summary>
public sealed class OneVsOneConfigTile : Behaviour
{
    public const string GEMS_SETTING_KEY = "Currency_Gems";
    public const string COINS_SETTING_KEY = "Currency_Coins";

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

        public void Set(OneVsOneConfig.Currency currency) { }
    }

    /// <summary>Where the friend list comes from; the selection screen sets it.</summary>
    public OneVsOneFriendshipCache? m_FriendshipCache;

    /// <summary>Fills the card; false when that failed, and the card has destroyed itself.</summary>
    public bool Init(OneVsOneConfig config, GameController.GameType type) => false;

    public string Category => "";

    public int EntryCost => 0;

    public void SetFriendshipCache(OneVsOneFriendshipCache? cache) => m_FriendshipCache = cache;

    public bool HasSufficientTrophies() => false;

    public bool HasSufficientTrophies(OneVsOneConfig? config) => false;

    /// <summary>Whether the league of this card's rank may be entered; hands out that league.</summary>
    public bool HasUnlockedRank(out OneVsOneConfig? lockConfig)
    {
        lockConfig = null;
        return true;
    }

    /// <summary>The main button: checks trophies and the entry fee, then enters.</summary>
    public void Callback_Click() { }

    /// <summary>Enters the mode without any further check.</summary>
    public void PurchaseAndEnter() { }

    public void SwitchFace(CardFace face) { }

    public void OnViewChallengesSelected() { }

    public void OnSetChallengeSelected() { }

    public void OnChallengeCancelSelected() { }

    public void OnFacebookLoginSelected() { }

    /// <summary>Whether a challenge belongs on this card.</summary>
    public bool IsChallengeValid(FernholtChallenge challenge) => false;

    /// <summary>Turns the card into the tutorial's one button, which does only that.</summary>
    public void SetupForFTUX(Action click) { }
}
