namespace Backlot.Game;

// Not built yet: versus modes.
/// <summary>Announces the versus modes, once, to a player who can afford an entry.</summary>
public sealed class OneVsOneUpdatePopup : UISingletonScreen<OneVsOneUpdatePopup>, IMessage
{
    /// <summary>Shared with the promotion popup: showing either sets it.</summary>
    public const string PP_SHOWN_KEY = "TournamentUpdatePopup";
    public const string MESSAGE_TYPE_NAME = "OneVsOneUpdatePopup";
    public const string COINS_SETTING_KEY = "Currency_Coins";
    public const string GEMS_SETTING_KEY = "Currency_Gems";

    protected override string m_ScreenName => "InnerOneVsOneUpdate";

    public static void CreateMessage() { }

    public void MessageSetup(MessageManager.MessageData? message) { }

    public bool ReadyToDisplayMessage() => false;

    public void OnMessageManagerWillShow() { }

    public void OnTestMessage(ref object? payload) => payload = null;

    public void OnPlayClick() { }
}
