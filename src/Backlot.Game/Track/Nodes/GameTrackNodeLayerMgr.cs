namespace Backlot.Game;

/// <summary>The run's layer manager: destroyed objects stay away, and sky objects show only within a boost.</summary>
public sealed class GameTrackNodeLayerMgr : TrackNodeLayerMgr
{
    private ViewState[] viewStates = [];

    public override void ReserveSlots(int count)
    {
        base.ReserveSlots(count);
        if (count > viewStates.Length)
            Array.Resize(ref viewStates, count);
    }

    public ViewState GetTrackViewState(int viewId) => viewStates[viewId];

    public void SetTrackViewState(int viewId, ViewState state) => viewStates[viewId] = state;

    public bool IsViewDestroyed(int viewId) => (viewStates[viewId] & ViewState.Destroyed) != 0;

    public void ResetViewStates() => Array.Clear(viewStates);

    public override void ClearLayer()
    {
        ResetViewStates();
        base.ClearLayer();
    }

    public override bool IsTrackViewDisabled(ITrackObjectData data, int viewId, float distanceToRunner) =>
        IsViewDestroyed(viewId) || data.skyMode != eTrackObjectSkyMode.Floor && !IsWithinBoost(data, distanceToRunner);

    /// <summary>Takes an object away for the rest of this node's time on the track.</summary>
    public void DestroyView(int viewId)
    {
        viewStates[viewId] |= ViewState.Destroyed;
        DeactivateView(viewId);
    }

    public void DestroyContiguousGroup(string? group) => DestroyGroup(group, spared: null);

    /// <summary>
    /// Destroys the rest of the group that a view heads; the view itself plays out its own end. A view of another layer
    /// heads no group here, even one of the same name.
    /// </summary>
    public void DestroyContiguousGroup(ITrackObjectTrackView? primaryView)
    {
        if (primaryView?.iData is { contiguousChild: false } data && Objects.Contains(data))
            DestroyGroup(data.contiguousGroup, primaryView);
    }

    private void DestroyGroup(string? group, ITrackObjectTrackView? spared)
    {
        if (string.IsNullOrEmpty(group) ||
            layerMeta?.GetConfigCache(layerConfigIdx).GetDataIndexesForGroup(group) is not { } members)
        {
            return;
        }

        foreach (int member in members)
        {
            for (int slot = member; slot < trackViewCount; slot += Objects.Count)
            {
                if (spared is null || GetTrackView(slot) != spared)
                    DestroyView(slot);
            }
        }
    }

    private bool IsWithinBoost(ITrackObjectData data, float distanceToRunner)
    {
        if (BoostPickupController.Instance is not { shouldShowSkyCoins: true } boost)
            return false;
        float position = PlayerController.Instance.m_DistanceUnscaled - distanceToRunner;
        float near = position + Scale * data.poolingRangeMin, far = position + Scale * data.poolingRangeMax;
        float start = boost.startDistanceUnscaled, end = start + boost.boostLengthExtended;
        return data.skyMode == eTrackObjectSkyMode.SkyPartial ? far >= start && near <= end : near >= start && far <= end;
    }
}
