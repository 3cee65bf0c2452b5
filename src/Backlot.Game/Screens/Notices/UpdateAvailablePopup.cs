namespace Backlot.Game;

/// <summary>Says that the backend wants a newer version, in the backend's own words.</summary>
public sealed class UpdateAvailablePopup : UISingletonScreen<UpdateAvailablePopup>, IMessage
{
    /// <summary>The popup's title.</summary>
    public required Label title;

    /// <summary>The first line of the backend's text.</summary>
    public required Label content1;

    /// <summary>The second line of the backend's text.</summary>
    public required Label content2;

    /// <summary>The third line of the backend's text.</summary>
    public required Label content3;

    /// <summary>The fourth line of the backend's text.</summary>
    public required Label content4;

    private bool isTest;

    protected override string m_ScreenName => Panels.kUpdateAvailable;

    public static void CreateMessage()
    {
        if (MessageManager.HasInstance)
            MessageManager.Instance.CreateMessage("UpdateAvailable");
    }

    public void MessageSetup(MessageManager.MessageData? message)
    {
        title.Text = TBS2StaticConfig.Instance.GetLocalisation("UpdateAvailable_Title");
        foreach (var (index, line) in new[] { content1, content2, content3, content4 }.Index())
            line.Text = TBS2StaticConfig.Instance.GetLocalisation($"UpdateAvailable_{index + 1}");
    }

    public bool ReadyToDisplayMessage()
    {
        bool isReady = isTest || !UiInstance.CheckVersion();
        isTest = false;
        return isReady;
    }

    // The texts come with the required version, which may be after the menu has queued the popup.
    public void OnMessageManagerWillShow() => MessageSetup(null);

    public void OnTestMessage(ref object? payload) => (isTest, payload) = (true, null);

    public void OnUpdateClicked()
    {
        if (!Links.Open(TBS2StaticConfig.Instance.updateUrl))
            Log.Error("[UpdateAvailablePopup] Could not find valid url to use for update.");
    }
}
