namespace Backlot.Game;

/// <summary>Ties each kind of track object to its authoring view. A kind without one of its own gets the plain view.</summary>
public sealed class TrackObjectLayerViewFactory
{
    private readonly Dictionary<Type, Func<TrackObjectLayerView>> m_Views = new()
    {
        [typeof(PickupPathData)] = () => new PickupPathLayerView(),
        [typeof(JumpPathData)] = () => new JumpPathLayerView(),
        [typeof(PlaceholderPickupData)] = () => new PlaceholderPickupLayerView(),
        [typeof(LaneWalkerData)] = () => new LaneWalkerLayerView(),
        [typeof(TacklerData)] = () => new TacklerLayerView(),
        [typeof(TrainData)] = () => new TrainLayerView(),
        [typeof(SidePopperData)] = () => new SidePopperLayerView(),
        [typeof(SidePopperTargetData)] = () => new SidePopperTargetLayerView(),
    };

    public static TrackObjectLayerViewFactory Instance { get; } = new();

    public TrackObjectLayerView AddViewForData(ITrackObjectData data) =>
        m_Views.TryGetValue(data.GetType(), out var make) ? make() : new TrackObjectLayerView();
}
