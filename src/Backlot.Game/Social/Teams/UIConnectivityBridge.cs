namespace Backlot.Game;

/// <summary>Switches the hub's online-only buttons off while the backend is out of reach, and on again when it comes back.</summary>
public sealed class UIConnectivityBridge : SingletonBehaviour<UIConnectivityBridge>
{
    /// <summary>Names of the hub's managed buttons.</summary>
    public List<string> OnlineOnlyButtons = [];

    public void OnConnectionUp(BasicWispNetter client) => EnableAllButtons(true);

    public void OnConnectionDown(BasicWispNetter client) => EnableAllButtons(false);

    public void EnableAllButtons(bool enabled)
    {
        foreach (string name in OnlineOnlyButtons)
        {
            if (UI.Instance.GetButton(name) is { } button)
                EnableButton(button, enabled);
            else
                SkyMite.LogError($"[Connectivity] Error while attempting to {(enabled ? "enable" : "disable")} button. "
                    + $"No such Managed button '{name}'.");
        }
    }

    /// <summary>Whether the button can be touched; an active one is switched off and on around the change.</summary>
    public static void EnableButton(Button button, bool enabled)
    {
        bool wasActive = button.Object.ActiveInHierarchy;
        if (wasActive)
            button.Object.SetActive(false);
        if (button.Get<HitArea>() is { } area)
            area.Enabled = enabled;
        if (wasActive)
            button.Object.SetActive(true);
    }

    // The buttons keep their authored state until the link first reports.
    protected override void Tick()
    {
        if (ConnectivityMonitor.Primary is not { } link)
            return;
        link.OnConnectionUp += OnConnectionUp;
        link.OnConnectionDown += OnConnectionDown;
        Enabled = false;
    }
}
