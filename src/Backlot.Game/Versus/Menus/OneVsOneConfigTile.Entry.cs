namespace Backlot.Game;

// Entering the league: the trophy checks, the main button with its fee, the tournament's join, and the tutorial's card.
public sealed partial class OneVsOneConfigTile
{
    /// <summary>Seconds that a tournament lobby has to answer a join.</summary>
    private const float kJoinGuardSeconds = 4;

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
}
