namespace Backlot.Game;

public sealed partial class EndlessTrackController
{
    /// <summary>A red pane on the current piece's centre line, where the track behind the hero lets go of its models.</summary>
    public void OnDrawGuides()
    {
        if (!PlayerController.Instance.Exists() || currentNode?.trackInstance is not { alignmentSplines: [var line, ..] } track)
            return;
        var spline = track.GetCachedSpline(line);
        float behind = spline.GetNearestPointTFCatmulRom(HeroFront) is var tf ? spline.TFToDistance(tf) - builder.assetRangeBehind : 0;
        var pose = spline.PoseAtDistance(behind, Vector3.Zero, Quaternion.Identity);
        (Guides.Matrix, Guides.Colour) = (Matrix.Trs(pose.Position, pose.Rotation, Vector3.One), new Colour(1, 0, 0, 0.25f));
        Guides.Box(Vector3.Zero, new Vector3(10, 5, 0.1f));
        Guides.Matrix = Matrix.Identity;
    }

    public void OnDrawGuidesSelected() => OnDrawGuides();
}
