namespace Backlot.Game;

/// <summary>Mystery boxes are not saved, so a bought one is noted here until its prize is claimed.</summary>
public static class PaidKicks
{
    private const string kKey = "PaidMysteryBoxes";

    public static void Add() => User.Instance.IncrementSetting(kKey, 1);

    public static void Claim() => User.Instance.DecrementSetting(kKey, 1);

    /// <summary>At the start: a box that the game closed on comes back as a kick token.</summary>
    public static void ReturnUnclaimed()
    {
        if (User.Instance.SettingOr(kKey, 0) is > 0 and var owed)
            User.Instance.IncrementSetting(DailyShootoutPurchase.kTokensKey, owed);
        User.Instance.ClearSetting(kKey);
    }
}
