namespace Backlot.Game;

// The layer's own guides: its length along a dynamic reference, in red, and its baked local splines, in green.
public abstract partial class TrackLayer
{
    private const int kExtentSamples = 16;
    private static readonly Vector3 kPlacedLift = new(0, 0.5f, 0);
    private static readonly List<Vector3> s_Extent = new(kExtentSamples + 1);

    public void OnDrawGuides() => DrawGizmos(false);

    public void OnDrawGuidesSelected() => DrawGizmos(true);

    /// <summary>In the layer's own space: nothing without a reference.</summary>
    public void DrawGizmos(bool selected)
    {
        if (_refTrack is null)
            return;
        Guides.Matrix = Transform.LocalToWorld;
        if (isRefTrackDynamic)
        {
            Guides.Colour = Colour.Red;
            GizmosDrawLine([Vector3.Zero, new Vector3(0, 0, dynamicLength)]);
        }
        foreach (var spline in cachedLocalSplines?.Values ?? Enumerable.Empty<IBakedSpline>())
            spline.DrawGizmos(selected);
        Guides.Matrix = Matrix.Identity;
    }

    /// <summary>
    /// The same length on a piece that the layer is placed on, bent along it from where one repetition starts and lifted
    /// off the piece's own spline, so that both show and a layer that stops short of its piece's end stands out.
    /// </summary>
    public void DrawGizmos(LayerViewFrame placement)
    {
        if (!isRefTrackDynamic)
            return;
        s_Extent.Clear();
        for (int i = 0; i <= kExtentSamples; i++)
            s_Extent.Add(placement.PointAt(dynamicLength * i / (float)kExtentSamples, kPlacedLift));
        Guides.Colour = Colour.Red;
        GizmosDrawLine(s_Extent);
    }

    /// <summary>Joins successive points.</summary>
    public static void GizmosDrawLine(IReadOnlyList<Vector3> points) => TrackObjectLayerView.GizmosDrawLine(points);

    /// <summary>The layer has no handle of its own to drag.</summary>
    public void DrawHandle()
    {
    }
}
