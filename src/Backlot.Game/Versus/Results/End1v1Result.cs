namespace Backlot.Game;

// Not built yet: versus modes.
/// <summary>
/// The result page of a 1-v-1 or tournament match: waits for the opponent, decides the result, pays trophies and coins,
/// refunds a draw and offers another match.
/// </summary>
public sealed class End1v1Result : EndFlowPage<End1v1Result>
{
    public const string GEMS_SETTING_KEY = "Currency_Gems";
    public const string COINS_SETTING_KEY = "Currency_Coins";

    /// <summary>The plain preference of goals not yet turned into trophies.</summary>
    public const string GOALS_CARRIED_OVER_PREFS = "GoalsCarriedOver";

    public enum LocalResultState
    {
        Unknown = 0,
        Win = 1,
        Lose = 2,
        Draw = 3,
    }

    protected override string m_ScreenName => nameof(End1v1Result);

    /// <summary>The application was suspended during a versus run, which has been ended.</summary>
    public void ForceDisconnectionForfeit() { }

    /// <summary>The forfeit confirmed, or the match channel broke.</summary>
    public void OnForfeitYesCallback() { }

    public void AnimateWinnings(int trophies, int coins, Action? onComplete) { }

    public void Button_ForfeitPressed() { }

    public void Button_RefundCollect() { }

    /// <summary>Another match of the same league, in either mode.</summary>
    public void Button_ReEnterTournament() { }

    public void Button_SelectTournament() { }
}
