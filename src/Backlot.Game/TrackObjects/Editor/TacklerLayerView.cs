namespace Backlot.Game;

/// <summary>A footballer: a walker's guides, and when selected the lane he starts on and the lanes he may switch to.</summary>
public sealed class TacklerLayerView : LaneWalkerLayerView
{
    private static readonly float[] s_Lanes = [-6, -3, 0, 3, 6];

    public TacklerData tacklerData => (TacklerData)data;

    public override string GetTrackObjectTypeName() => "Tackler";

    public override void DrawGizmos(bool selected)
    {
        base.DrawGizmos(selected);
        if (!selected || (parent?.hideGizmos ?? false))
            return;
        var tackler = tacklerData;
        float start = tackler.layerSplineDist + tackler.startOffset;
        float laneSwitch = tackler.layerSplineDist + tackler.p_LaneSwitchStartDistance;
        Guides.Colour = Colour.Red;
        Strip(tackler.startLanePosition, laneSwitch, start);
        for (int lane = -2; lane <= 2; lane++)
            if (tackler.IsLaneValid(lane))
                Strip(s_Lanes[lane + 2], tackler.layerSplineDist, laneSwitch);
    }

    // A flat strip a lane wide, between two distances of the layer.
    private void Strip(float x, float from, float to)
    {
        var (a, b) = (frame.PointAt(from, new Vector3(x, 0, 0)), frame.PointAt(to, new Vector3(x, 0, 0)));
        Guides.WireBox((a + b) / 2, new Vector3(3, 0.1f, Math.Abs(b.Z - a.Z)));
    }
}
