namespace Backlot.Authoring;

/// <summary>Where each scheduled popup may show. The configuration's "MessageManagement" says when, and in what order.</summary>
internal static class PopupRules
{
    private const string kMainMenu = "MainMenu";
    private const string kSubMenus = "SubMenuInterstitials";
    private const string kTeamMenu = "TeamMenu";
    private const string kVersusMenu = "ScreenReentryInterstitial";

    public static MessageManager Build() => new()
    {
        m_MsgSpaceData = [Space(kMainMenu, 1), Space(kSubMenus, 1), Space(kTeamMenu, 10), Space(kVersusMenu, 1)],

        // A type that is given no place is never shown.
        MessagePriorities =
        [
            Popup("UpdateAvailable", In(kMainMenu, Panels.kUpdateAvailable)).AskedOnce(),
            Popup("FlagSelection", In(kMainMenu, Panels.kFlagSelection)).BeyondTheLimit(),
            Popup("EventPrizePopup"),
            Popup("TeamNotificationScreen", In(kMainMenu, Panels.kTeamNotification), In(kTeamMenu, Panels.kTeamNotification)),
            Popup("ChallengeOverview", In(kMainMenu, Panels.kInnerOverview)),
            Popup("NewOutfitPopup", In(kMainMenu, Panels.kInnerNewOutfit)).AskedOnce(),
            Popup("DailyShootout", In(kMainMenu, DailyShootout.kPanel)),
            Popup("SkateboardDay1"),
            Popup("PushSale", In(kMainMenu, Panels.kPushSale)),
            Popup("FlashSale", In(kMainMenu, Panels.kFlashSale)),
            Popup("StarterPackPromo", In(kMainMenu, Panels.kStarterPackPromo)),
            Popup("DoubleCoinsPromo", In(kMainMenu, Panels.kDoubleCoinsPromo)),
            Popup("OutfitPromo", In(kMainMenu, Panels.kOutfitPromo)),
            Popup("RateMe", In(kMainMenu, Panels.kRateThisApp)).AskedOnce(),
            Popup(FacebookUpsellPopup.kMessageType, In(kMainMenu, FacebookUpsellPopup.kMessageType)).AskedOnce(),
            Popup("Interstitial", In(kMainMenu, AdvertLayout.kInterstitial)),
        ],
    };

    private static MessageManager.MessageSpaceData Space(string name, int popupsPerVisit) =>
        new() { m_SpaceName = name, m_MaxMessagesPerSpace = popupsPerVisit };

    private static MessageManager.MessageTypeData Popup(string type, params MessageManager.ScreenData[] places) =>
        new() { typeName = type, screenData = [.. places] };

    /// <summary>Leaves the queue when it isn't ready, rather than being asked again every frame.</summary>
    private static MessageManager.MessageTypeData AskedOnce(this MessageManager.MessageTypeData popup)
    {
        popup.removeIfNotReady = true;
        return popup;
    }

    /// <summary>Still comes in this visit when a padlock's bubble has taken its turn.</summary>
    private static MessageManager.MessageTypeData BeyondTheLimit(this MessageManager.MessageTypeData popup)
    {
        popup.ignoreMessageLimit = true;
        return popup;
    }

    /// <summary>The default delay lets the menu's own entrance finish first.</summary>
    private static MessageManager.ScreenData In(string space, string panel, float delay = 0.6f) =>
        new() { presentationSpaceName = space, messagePanelName = panel, showDelay = delay };
}
