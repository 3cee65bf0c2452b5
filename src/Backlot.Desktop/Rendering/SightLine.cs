namespace Backlot.Desktop;

/// <summary>The corridor from a camera to what it keeps in sight. Whatever stands in it is drawn with a hole.</summary>
/// <param name="Target">Where the corridor ends, from the camera.</param>
/// <param name="Floor">The height, from the camera, below which everything is kept: the subject stands on it.</param>
/// <param name="Reach">The corridor's box in the world.</param>
internal readonly record struct SightLine(Vector3 Target, float Floor, Bounds Reach)
{
    /// <summary>The widest the corridor gets, at its far end, as in Surface.frag.</summary>
    private const float kRadius = 1.3f;

    private const float kChestHeight = 0.6f;
    private const float kKneeHeight = 0.35f;
    private const float kLongest = 16;

    public static SightLine? Of(Camera camera, in CameraView view)
    {
        if (!camera.KeepsInSight.Exists())
            return null;
        Vector3 feet = camera.KeepsInSight.PositionRelativeTo(view.Origin), target = feet + Vector3.Up * kChestHeight;
        if (Vector3.Dot(target, view.Forward) is <= 0 or > kLongest)
            return null;

        float floor = feet.Y + kKneeHeight;
        Vector3 min = Vector3.Min(Vector3.Zero, target) - Vector3.One * kRadius;
        Vector3 max = Vector3.Max(Vector3.Zero, target) + Vector3.One * kRadius;
        return new SightLine(target, floor, Bounds.FromMinMax(view.Origin + min with { Y = floor }, view.Origin + max));
    }
}
