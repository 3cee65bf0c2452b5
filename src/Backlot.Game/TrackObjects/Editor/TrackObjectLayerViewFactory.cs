namespace Backlot.Game;

/// <summary>
/// Ties each kind of track object to its authoring view. The pairs are those of <see cref="TrackObjectTrackViewFactory"/>;
/// a kind without a pair of its own has no view, so that the content check names it.
/// </summary>
public sealed class TrackObjectLayerViewFactory : TrackObjectViewTable
{
    private TrackObjectLayerViewFactory()
    {
        AddViewType(typeof(BreakableObjectData), typeof(BreakableObjectLayerView));
        AddViewType(typeof(SidePopperData), typeof(SidePopperLayerView));
        AddViewType(typeof(SidePopperTargetData), typeof(SidePopperTargetLayerView));
        AddViewType(typeof(GrindObjectData), typeof(GrindObjectLayerView));
        AddViewType(typeof(RespawnTriggerData), typeof(RespawnTriggerLayerView));
        AddViewType(typeof(MetricTriggerData), typeof(MetricTriggerLayerView));
        AddViewType(typeof(TrackObjectData), typeof(TrackObjectLayerView));
        AddViewType(typeof(PlaceholderPickupData), typeof(PlaceholderPickupLayerView));
        AddViewType(typeof(JumpPathData), typeof(JumpPathLayerView));
        AddViewType(typeof(PickupPathData), typeof(PickupPathLayerView));
        AddViewType(typeof(TriggerObjectData), typeof(TriggerObjectLayerView));
        AddViewType(typeof(LaneWalkerData), typeof(LaneWalkerLayerView));
        AddViewType(typeof(TrainData), typeof(TrainLayerView));
        AddViewType(typeof(BallSwitchData), typeof(BallSwitchLayerView));
        AddViewType(typeof(TacklerData), typeof(TacklerLayerView));
        AddViewType(typeof(CloudObjectData), typeof(CloudObjectLayerView));
    }

    public static TrackObjectLayerViewFactory Instance { get; } = new();

    /// <summary>A fresh view of the data's kind, not yet bound to anything; none for a kind without a pair.</summary>
    public TrackObjectLayerView? CreateViewForData(ITrackObjectData data) =>
        ViewTypeForData(data) is { } type ? (TrackObjectLayerView)(ITrackObjectLayerView)Activator.CreateInstance(type)! : null;

    /// <summary>
    /// Gives the data's holder a view of its kind, bound to the data and to the layer above the target, and answers it; none
    /// for a kind without a pair. A holder keeps one view: a second call gives the same.
    /// </summary>
    public ITrackObjectLayerView? AddViewForData(SceneObject target, ITrackObjectData data)
    {
        if (TrackObjectLayerView.ViewOn(target) is { } existing && existing.GetType() == ViewTypeForData(data))
            return existing;
        if (data is not TrackObjectData objectData || CreateViewForData(data) is not { } view)
            return null;
        view.Attach(target, objectData);
        return view;
    }
}
