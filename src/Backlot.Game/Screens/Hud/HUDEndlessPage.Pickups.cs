/*
 * Keeps one timer bar on the HUD for each kind of timed pickup in effect. Initialise builds the
 * pool and subscribes; a pickup that starts takes a bar from the pool, or reuses the one its kind
 * still holds, and joins the column. The bar goes back when it reports that it has slid out, or
 * when ReturnAllPickupBars clears them all.
 */
namespace Backlot.Game;

public sealed partial class HUDEndlessPage
{
    private const int kPickupBarCount = 10;

    /// <summary>The column that stacks the pickup bars.</summary>
    public required Grid m_leftGrid;

    /// <summary>The parent of the bars that are not in use.</summary>
    public required Transform m_assetPool;

    /// <summary>The bar copied for each pickup in effect.</summary>
    public required PickupBar m_pickupBar;

    /// <summary>
    /// A kind keeps its entry until its bar is returned, not just until the pickup ends.
    /// </summary>
    private readonly Dictionary<ePickups, AssetToken> m_ActivePickupBars = [];
    private AssetPool? m_PickupBarPool;

    public void Initialise()
    {
        m_PickupBarPool = new AssetPool(m_pickupBar.Object, kPickupBarCount, m_assetPool, false);
        m_PickupBarPool.UpdateInstanceCountImmediately();
        PickupManager.Instance.AddPickupEventDelegate(OnPickupStateChanged);
    }

    private void OnPickupStateChanged(ePickups kind, bool enabled)
    {
        // A pickup whose current upgrade level lasts 0 has no time to show, so it gets no bar.
        if (enabled && kind is not (ePickups.BoostStart or ePickups.CoinSmall or ePickups.CoinLarge or ePickups.CoinRing)
            && PickupManager.Instance.GetPickup(kind).DataReference.GetCurrentUpgradeLevel().m_Duration > 0)
            CreatePickupBar(kind);
    }

    private void OnPickupStateChanged(TBActivePickup pickup, bool enabled)
    {
        if (!enabled)
            UpdatePickups();
    }

    private void UpdatePickups() => m_leftGrid.RepositionLater();

    private void CreatePickupBar(ePickups kind)
    {
        if (PickupManager.Instance.GetActivePickupHandler(kind) is not { } pickup)
        {
            Log.Error($"Expected PickupHandler to be active for pickup:{kind}");
            return;
        }
        // A bar that is still sliding out serves the new pickup too.
        if (!m_ActivePickupBars.TryGetValue(kind, out var token) && m_PickupBarPool != null)
            m_ActivePickupBars[kind] = token = m_PickupBarPool.Take();
        // A bar already showing this same pickup is left as it is; one showing an earlier pickup
        // of the kind is set up again.
        if (token?.GetCachedComponent<PickupBar>() is not { } bar || bar.IsShowing(pickup))
            return;
        bar.Initialise(pickup, PickupManager.Instance.GetPickup(kind).DataReference.m_Icon, PickupBarOutComplete);
        Generic.ObjectAttach(bar.Transform, m_leftGrid.Transform);
        bar.Object.SetActive(true);
        m_leftGrid.Reposition();
    }

    private void PickupBarOutComplete(PickupBar bar)
    {
        // Removing the entry first means a second report for the same kind finds nothing and is
        // logged, rather than returning the token twice.
        if (!m_ActivePickupBars.Remove(bar.Pickup, out var token))
        {
            Log.Error($"Expected finished pickupbar to not have already returned its asset token:{bar.Pickup}");
            return;
        }
        token.Return();
        m_leftGrid.Reposition();
    }

    private void ReturnAllPickupBars()
    {
        foreach (var token in m_ActivePickupBars.Values)
        {
            token.GetCachedComponent<PickupBar>()?.Release();
            token.Return();
        }
        // Without this, the next pickup of a kind would reuse a token already given back to the
        // pool.
        m_ActivePickupBars.Clear();
        m_leftGrid.Reposition();
    }
}
