namespace Backlot.Game;

/// <summary>
/// Drives a builder from where it stands, as the hero would, with one object range and one asset range both ahead and
/// behind, and draws both ranges round the nearest lane point. For trying out ranges while authoring.
/// </summary>
public sealed class TrackBuilderRangeTester : Behaviour
{
    private static readonly LiveSet<TrackBuilderRangeTester> s_Placed = new();

    /// <summary>The builder that is driven; null does nothing.</summary>
    public TrackBuilder? target;

    /// <summary>Metres ahead and behind within which objects, and assets, are kept.</summary>
    public float objectRadius, assetRadius;

    /// <summary>The testers in the scene, which the track guides draw.</summary>
    public static ReadOnlySpan<TrackBuilderRangeTester> Placed => s_Placed.Members;

    protected override void Tick()
    {
        if (target is null)
            return;
        (target.assetRangeAhead, target.assetRangeBehind) = (AssetRange, AssetRange);
        (target.objectRangeAhead, target.objectRangeBehind) = (objectRadius, objectRadius);
        target.SetCurrentNode(target.FindClosestNodeOnLanes(Transform.Position, out var closest), int.MaxValue);
        if (target.currentNode is not { } node || !closest.HasResult)
            return;
        var point = node.trackInstance.GetCachedSpline(closest.spline).InterpolateFast(closest.tf);
        target.UpdateFromCurrentNode(node.GetApproximateTravelInTrack(point), TrackNode.LayerMgrFlags.All);
    }

    private float AssetRange => Math.Clamp(assetRadius, 0, Math.Max(0, objectRadius));

    public void OnDrawGuides()
    {
        Guides.Matrix = Matrix.Identity;
        var at = Transform.Position;
        Guides.Colour = Colour.Yellow;
        Guides.Sphere(at, 2);
        if (target?.FindClosestNodeOnLanes(at, out var closest) is { } node && closest.HasResult)
        {
            var point = node.trackInstance.GetCachedSpline(closest.spline).InterpolateFast(closest.tf);
            Guides.Line(at, point);
            at = point;
        }

        Guides.WireSphere(at, objectRadius);
        Guides.Colour = Colour.Green;
        Guides.WireSphere(at, assetRadius);
        Guides.Matrix = Matrix.Identity;
    }

    public void OnDrawGuidesSelected() => OnDrawGuides();

    protected override void OnActivated() => s_Placed.Add(this);

    protected override void OnDeactivated() => s_Placed.Remove(this);
}
