namespace Backlot.Game;

/// <summary>A team bar with a button to ask to join it.</summary>
public sealed class OpenAccessRequestTeam : TeamDataSmallBar
{
    private Action<SceneObject>? m_RequestCallback;

    public void setRequestCallback(Action<SceneObject>? callback) => m_RequestCallback = callback;

    public void OnRequestAccessSelected() => m_RequestCallback?.Invoke(Object);
}
