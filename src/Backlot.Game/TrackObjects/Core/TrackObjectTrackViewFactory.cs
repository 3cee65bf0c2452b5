/*
 * Fills the table once, when the single Instance is created, and then uses it to put the matching
 * view component on a scene object. Lookup goes by the data's exact type, so the order of the
 * pairs does not matter.
 */
namespace Backlot.Game;

/// <summary>Ties each kind of track object to the view that shows it in a run.</summary>
public sealed class TrackObjectTrackViewFactory : TrackObjectViewTable
{
    private TrackObjectTrackViewFactory()
    {
        // A data type may be listed only once: a second pair for it throws, and Instance can't be
        // created.
        AddViewType(typeof(BreakableObjectData), typeof(BreakableObjectTrackView));
        AddViewType(typeof(SidePopperData), typeof(SidePopperTrackView));
        AddViewType(typeof(SidePopperTargetData), typeof(SidePopperTargetTrackView));
        AddViewType(typeof(GrindObjectData), typeof(GrindObjectTrackView));
        AddViewType(typeof(RespawnTriggerData), typeof(RespawnTriggerTrackView));
        AddViewType(typeof(MetricTriggerData), typeof(MetricTriggerTrackView));
        AddViewType(typeof(TriggerObjectData), typeof(TriggerObjectTrackView));
        AddViewType(typeof(PlaceholderPickupData), typeof(PlaceholderPickupTrackView));
        AddViewType(typeof(JumpPathData), typeof(JumpPathTrackView));
        AddViewType(typeof(PickupPathData), typeof(PickupPathTrackView));
        AddViewType(typeof(TrackObjectData), typeof(TrackObjectTrackView));
        AddViewType(typeof(LaneWalkerData), typeof(LaneWalkerTrackView));
        AddViewType(typeof(TrainData), typeof(TrainTrackView));
        AddViewType(typeof(BallSwitchData), typeof(BallSwitchTrackView));
        AddViewType(typeof(TacklerData), typeof(TacklerTrackView));
        AddViewType(typeof(CloudObjectData), typeof(CloudObjectTrackView));
    }

    public static TrackObjectTrackViewFactory Instance { get; } = new();

    /// <summary>
    /// A subclass of TrainData without a pair of its own gets null and no component, not a
    /// TrainTrackView. The paired type must implement ITrackObjectTrackView, or the cast throws
    /// once the component is added.
    /// </summary>
    public ITrackObjectTrackView? AddViewForData(SceneObject target, ITrackObjectData data) =>
        ViewTypeForData(data) is { } type ? (ITrackObjectTrackView)target.Add(type) : null;
}
