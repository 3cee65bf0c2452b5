namespace Backlot.Game;

/// <summary>
/// An invisible box that tells the hero something: named after its trigger name, so that an unnamed one stands out, and
/// drawn as a faint green box with a green edge, as big as the box the hero meets.
/// </summary>
public class TriggerObjectLayerView : TrackObjectLayerView
{
    public const string kUnnamed = " !!! UNNAMED !!!";

    public new TriggerObjectData data => (TriggerObjectData)base.data;

    public override string GetTrackObjectTypeName() => "Trigger";

    public override string RefreshName()
    {
        string name = GetLayerPrefixName() + (data.triggerName.Length == 0 ? kUnnamed : " " + data.triggerName);
        if (data.IsAttached)
            data.Object.Name = name;
        return name;
    }

    public override void DrawGizmos(bool selected)
    {
        base.DrawGizmos(selected);
        if (!ShouldDrawGizmos())
            return;
        (Guides.Matrix, Guides.Colour) = (GetObjectPosition(), new Colour(0, 1, 0, 0.05f));
        Guides.Box(Vector3.Zero, data.size);
        Guides.Colour = Colour.Green;
        Guides.WireBox(Vector3.Zero, data.size);
        Guides.Matrix = Matrix.Identity;
    }

    /// <summary>A solid green ball where the view stands on its spline, whatever the layer hides.</summary>
    protected void DrawMarkerSphere()
    {
        Guides.Colour = Colour.Green;
        Guides.Sphere(frame.PointAt(data.layerSplineDist, Vector3.Zero), 1);
    }
}

/// <summary>A trigger that sends analytics events, marked by a green ball.</summary>
public sealed class MetricTriggerLayerView : TriggerObjectLayerView
{
    public override string GetTrackObjectTypeName() => "Metric";

    public override void DrawGizmos(bool selected)
    {
        base.DrawGizmos(selected);
        DrawMarkerSphere();
    }
}

/// <summary>A point where the hero comes back after a fall, marked by a green ball.</summary>
public sealed class RespawnTriggerLayerView : TriggerObjectLayerView
{
    public override string GetTrackObjectTypeName() => "Respawn";

    public override void DrawGizmos(bool selected)
    {
        base.DrawGizmos(selected);
        DrawMarkerSphere();
    }
}
