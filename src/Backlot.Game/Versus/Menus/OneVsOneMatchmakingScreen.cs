namespace Backlot.Game;

// Not built yet: versus modes.
/// <summary>
/// Between a league card and the run: the league's terms, the search for an opponent (a matched player, else a bot),
/// the opponent, and the countdown to kick-off, which takes the entry fee and starts the run on the agreed seed.
/// </summary>
public sealed class OneVsOneMatchmakingScreen : UISingletonScreen<OneVsOneMatchmakingScreen>
{
    public const string GEMS_SETTING_KEY = "Currency_Gems";
    public const string COINS_SETTING_KEY = "Currency_Coins";

    /// <summary>Shows a price or a prize: the amount, and the coin or the gem.</summary>
    public sealed class Cost
    {
        public Label? mAmount;
        public Sprite? mCoins;
        public Sprite? mGems;

        public void Set(OneVsOneConfig.Currency currency) { }
    }

    /// <summary>The league searched; the league cards and the tutorial set it before showing the screen.</summary>
    public string m_ActiveSearchCategory = "Practice";

    protected override string m_ScreenName => "InnerOneVsOneMatchmakingScreen";

    /// <summary>The tutorial's match against the coach.</summary>
    public void ShowMenuForceCoach() { }

    public void ShowMenu(string category) { }

    /// <summary>The player challenges a friend.</summary>
    public void ShowMenu(string category, TeamPlayerData challengee) { }

    /// <summary>The player answers a friend's challenge.</summary>
    public void ShowMenu(string category, Challenge challenge) { }

    public void FindMatchReal() { }

    public void StartMatchCountdown() { }

    public void OnCancelClick() { }

    public void Debug_FindMirrorMatch(int seed) { }
}
