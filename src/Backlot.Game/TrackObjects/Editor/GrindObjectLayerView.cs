namespace Backlot.Game;

/// <summary>A rail; one without a contiguous group says so in its name, since its colliders would have no grind name.</summary>
public sealed class GrindObjectLayerView : TrackObjectLayerView
{
    public override string GetTrackObjectTypeName() =>
        hasData && data.contiguousGroup.Length == 0 ? "Grind (No contiguousGroup!)" : "Grind";

    public override Type GetExpectedModelType() => typeof(GrindObjectModel);
    public override Type GetExpectedCollisionType() => typeof(GrindObjectCollision);
}
