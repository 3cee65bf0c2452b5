namespace Backlot.Game;

/// <summary>Clears lane items out of the hero's way, sparing those that their data exempts.</summary>
public sealed class DestroyViewsOperation(DestroyViewsOperation.DestroyType m_DestroyType) : TrackNodeLayerMgr.IViewOperation
{
    public enum DestroyType { UnderBoost, BoostLandingPoint, ShieldCollision }

    private static readonly DestroyViewsOperation[] s_ByType =
        Array.ConvertAll(Enum.GetValues<DestroyType>(), type => new DestroyViewsOperation(type));

    /// <summary>Shared, because a boost clears the way in every frame.</summary>
    public static DestroyViewsOperation For(DestroyType type) => s_ByType[(int)type];

    public bool ShouldSkipView(TrackNodeLayerMgr layerMgr, ITrackObjectData data, int viewId) =>
        data.indestructable || data.skyMode != eTrackObjectSkyMode.Floor ||
        m_DestroyType == DestroyType.UnderBoost && data.visibleDuringBoost ||
        m_DestroyType == DestroyType.BoostLandingPoint && !data.destroyOnBoostEnd ||
        ((GameTrackNodeLayerMgr)layerMgr).IsViewDestroyed(viewId);

    public void OperateOnView(TrackNodeLayerMgr layerMgr, ITrackObjectData data, int viewId)
    {
        var manager = (GameTrackNodeLayerMgr)layerMgr;
        manager.DestroyView(viewId);
        manager.DestroyContiguousGroup(data.contiguousGroup);
    }
}
