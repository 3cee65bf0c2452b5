namespace Backlot.Game;

/// <summary>A team bar with a button to ask to join it.</summary>
public sealed class OpenAccessRequestTeam : TeamDataSmallBar
{
    /// <summary>The bar's request action, given the bar.</summary>
    public delegate void OnOpenRequestSlotSelectedDelegate(SceneObject bar);

    private OnOpenRequestSlotSelectedDelegate? m_RequestCallback;

    public void setRequestCallback(OnOpenRequestSlotSelectedDelegate? callback) => m_RequestCallback = callback;

    public void OnRequestAccessSelected() => m_RequestCallback?.Invoke(Object);
}
