namespace Backlot.Game;

/// <summary>Invites a player who has never signed in to do so, showing what the first sign-in earns.</summary>
public sealed class FacebookUpsellPopup : UISingletonScreen<FacebookUpsellPopup>, IMessage
{
    /// <summary>Name of the message that brings the popup up.</summary>
    public const string kMessageType = Panels.kFacebookUpsell;

    /// <summary>The grid of currencies and boosts that the first sign-in gives.</summary>
    public required SceneObject m_GridTop;

    /// <summary>The grid of clothes that the first sign-in gives.</summary>
    public required SceneObject m_GridBottom;

    /// <summary>Names the outfit that the first sign-in gives.</summary>
    public required Label m_OutfitName;

    /// <summary>The rewards of the first sign-in; null for none.</summary>
    public GameController.FacebookSigninRewards[]? p_Rewards;

    protected override string m_ScreenName => kMessageType;

    public static void CreateMessage() => MessageManager.InstanceOrNull?.CreateMessage(kMessageType);

    public bool ReadyToDisplayMessage() => !GameController.Instance.hasFBLoggedInEver;

    public void MessageSetup(MessageManager.MessageData? message) { }

    public void OnMessageManagerWillShow() { }

    public void OnTestMessage(ref object? payload)
    {
        if (FacebookLoginManager.Singleton.HasFacebookAccount())
            Log.Warning("FacebookUpsell won't show as they already have a facebook account associated");
        payload = null;
    }

    public override void ShowMenu()
    {
        var rewards = FacebookReward.Instance;
        rewards.Present(m_GridTop, m_GridBottom, m_OutfitName);
        p_Rewards = rewards.p_Rewards;
        base.ShowMenu();
        if (GameController.Instance.hasFBLoggedInEver)
            Log.Error("[FacebookUpsell] Showing upsell popup but the player has already logged in before!");
    }

    /// <summary>Bound to the sign-in button.</summary>
    public void Login()
    {
        if (IsScreenActive)
            HideMenu();
        UiInstance.MainMenuFacebookCallback(_ => { });
    }

    protected override void Tick()
    {
        if (IsScreenActive && (FacebookLoginManager.Singleton.IsLoggedIn
            || GameController.Instance.m_GameState == GameController.State.Endless))
            HideMenu();
    }
}
