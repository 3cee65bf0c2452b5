namespace Backlot.Game;

/// <summary>Hands a first-time player the gems for a revive.</summary>
public sealed class FreeGems : UISingletonScreen<FreeGems>
{
    /// <summary>Shows the gems given; null for none.</summary>
    public Label? m_AmountLabel;

    private Action? m_Callback;
    private int m_GemsOffered;

    protected override string m_ScreenName => Panels.kFreeGemsPopup;

    public void ShowMenu(int count, Action callback)
    {
        (m_GemsOffered, m_Callback) = (count, callback);
        m_AmountLabel?.Text = $"+{count.Grouped()}";
        ShowMenu();
    }

    public void OnAcceptClicked()
    {
        User.Instance.IncrementSetting(nameof(User.UserKeys.Currency_Gems), m_GemsOffered);
        var callback = m_Callback;
        (m_GemsOffered, m_Callback) = (0, null);
        HideMenu();
        callback?.Invoke();
    }
}
