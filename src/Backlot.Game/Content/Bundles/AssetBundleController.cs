namespace Backlot.Game;

/// <summary>Starts the bundle manager once that has had its first frame.</summary>
public sealed class AssetBundleController : Behaviour
{
    /// <summary>Reads the manifest that ships with the game instead of the server's.</summary>
    public bool m_LocalManifest;

    protected override void OnStart() => this.InvokeFrameTB(nameof(DelayInvoke), 1);

    private void DelayInvoke() =>
        AssetBundleManager.Instance.Initialize(AssetBundleManager.ServerType.LocalServer, m_LocalManifest);
}
