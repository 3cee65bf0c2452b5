namespace Backlot.Game;

/// <summary>Announces the versus modes, once, to a player who can afford an entry.</summary>
public sealed class OneVsOneUpdatePopup : UISingletonScreen<OneVsOneUpdatePopup>, IMessage
{
    /// <summary>Shared with the promotion popup: showing either sets it.</summary>
    public const string PP_SHOWN_KEY = "TournamentUpdatePopup";

    /// <summary>Name of the message that brings the popup up.</summary>
    public const string MESSAGE_TYPE_NAME = "OneVsOneUpdatePopup";

    /// <summary>Setting of the player's coins.</summary>
    public const string COINS_SETTING_KEY = nameof(User.UserKeys.Currency_Coins);

    /// <summary>Setting of the player's gems.</summary>
    public const string GEMS_SETTING_KEY = nameof(User.UserKeys.Currency_Gems);

    private readonly CachedBool m_HasPopupShown = new(PP_SHOWN_KEY);

    protected override string m_ScreenName => Panels.kInnerOneVsOneUpdate;

    public static void CreateMessage() => MessageManager.Instance.CreateMessage(MESSAGE_TYPE_NAME);

    public void MessageSetup(MessageManager.MessageData? message) { }

    public bool ReadyToDisplayMessage() =>
        MatchManager.HasInstance && !m_HasPopupShown.Get() && TournamentManager.HasInstance
        && TournamentManager.Instance.TournamentsEnabled
        && CanAffordAny(MatchManager.Instance.ConfigsAsArray(), User.Instance.SettingOr(COINS_SETTING_KEY, 0),
            User.Instance.SettingOr(GEMS_SETTING_KEY, 0));

    /// <summary>Whether the cheapest league in coins or the cheapest in gems is within the player's means.</summary>
    public static bool CanAffordAny(IEnumerable<MatchConfigBase> configs, int coins, int gems)
    {
        // A currency that no league costs is never affordable.
        (int cheapestCoins, int cheapestGems) = (int.MaxValue, int.MaxValue);
        foreach (var league in configs.OfType<OneVsOneConfig>())
        {
            if (league.cost.type == OneVsOneConfig.Currency.Cost.Coins)
                cheapestCoins = Math.Min(cheapestCoins, league.cost.amount);
            else
                cheapestGems = Math.Min(cheapestGems, league.cost.amount);
        }
        return coins >= cheapestCoins || gems >= cheapestGems;
    }

    public void OnMessageManagerWillShow() { }

    public void OnTestMessage(ref object? payload) => payload = null;

    public override void ShowMenu()
    {
        m_HasPopupShown.Set(true);
        base.ShowMenu();
    }

    public void OnPlayClick()
    {
        HideMenu();
        OneVsOneMatchSelectionScreen.Instance.ShowMenu();
    }
}
