namespace Backlot.Game;

using Cost = OneVsOneConfig.Currency.Cost;

/// <summary>
/// What a versus result pays in its league: a win's trophies, capped for the player's level, and in a tournament's final its
/// prize; a level's trophies for each whole number of goals, carried over from match to match; the refund of a draw, held
/// until it is collected; and whether the player can pay for another entry.
/// </summary>
internal sealed class LeaguePayout
{
    /// <summary>Goals for each trophy when the configuration names no number.</summary>
    private const int kGoalsPerTrophyFallback = 100;

    /// <summary>The refund on show, paid when collected.</summary>
    private int m_RefundDue;

    public static bool InGems(OneVsOneConfig? league) => league?.cost.type == Cost.Gems;

    public static string CurrencyKey(bool gems) => gems ? End1v1Result.GEMS_SETTING_KEY : End1v1Result.COINS_SETTING_KEY;

    /// <summary>A loss never costs trophies. Call it once a result: it spends the carried goals.</summary>
    public static int Trophies(OneVsOneConfig? league, bool won, bool final, int score)
    {
        var config = TBS2GlobalConfig.Instance;
        var user = User.Instance;
        int level = user.CalculatePlayerLevel(user.GetSetting(User.UserKeys.Currency_Trophies, out int trophies) ? trophies : 0);
        int trophiesForResult = 0;
        if (won)
        {
            trophiesForResult = Math.Min(league?.winTrophies ?? 0, config.GetActionXP(level, "1v1Cap"));
            if (final)
                trophiesForResult += config.GetActionXP(level, "TournamentWin");
        }

        int goals = Preferences.GetInt(End1v1Result.GOALS_CARRIED_OVER_PREFS) + score;
        int per = config.GetGoalsPerOneVsOneTrophy(kGoalsPerTrophyFallback);
        Preferences.SetInt(End1v1Result.GOALS_CARRIED_OVER_PREFS, per > 0 ? goals % per : goals);
        Preferences.Save();
        return trophiesForResult + (per > 0 ? config.GetActionXP(level, "TargetOneVsOne") * (goals / per) : 0);
    }

    /// <summary>After a watched entry advert, what it stored; else the league's entry fee.</summary>
    public static int RefundAmount(OneVsOneConfig? league)
    {
        int cost = league?.cost.amount ?? 0;
        var user = User.Instance;
        if (!user.SettingOr("WatchedAdvert", false))
            return cost;
        int refund = user.SettingOr("RefundAmount", cost);
        user.DeleteKey("WatchedAdvert");
        user.DeleteKey("RefundAmount");
        return refund;
    }

    /// <summary>Holds the refund of a draw until it is collected; answers it, to be shown.</summary>
    public int Hold(int refund) => m_RefundDue = refund;

    /// <summary>Pays the refund held, once, in the league's currency.</summary>
    public void CollectRefund(OneVsOneConfig? league)
    {
        User.Instance.IncrementSetting(CurrencyKey(InGems(league)), m_RefundDue);
        m_RefundDue = 0;
    }

    public void Forget() => m_RefundDue = 0;

    /// <summary>Short of the fee: the top-up popup for the whole of it, and the player stays.</summary>
    public static bool CanAffordEntry(OneVsOneConfig? league)
    {
        if (league?.cost is not { } cost)
            return true;
        bool gems = cost.type == Cost.Gems;
        if (User.Instance.SettingOr(CurrencyKey(gems), 0) >= cost.amount)
            return true;
        if (gems)
            NeedMoreTicketsPopup.Instance.DisplayPanel(NeedMoreTicketsPopup.ECurrencyType.Gems, cost.amount, null, null);
        else
            NeedMoreCoinsPopup.Instance.DisplayPanel(NeedMoreCoinsPopup.ECurrencyType.Coins, cost.amount, null, null);
        return false;
    }
}
