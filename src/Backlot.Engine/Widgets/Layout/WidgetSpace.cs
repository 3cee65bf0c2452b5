/*
 * Carries points and rectangles between objects by climbing from the source to the nearest
 * ancestor it shares with the target, then descending, so transforms above that ancestor play no
 * part. Layout, panel regions and bounds go through Convert, while OnScreen goes on from the
 * widget root's space to pixels.
 */
namespace Backlot.Engine;

/// <summary>Converts between the spaces of two objects by the shortest way, so a window scaled to nothing does no harm.</summary>
internal static class WidgetSpace
{
    /// <summary>
    /// Edges that cross collapse instead of swapping: from 5 to 3 gives X 5 and width 0.
    /// </summary>
    public static Rect Between(Vector2 min, Vector2 max) =>
        new(min.X, min.Y, Math.Max(max.X - min.X, 0), Math.Max(max.Y - min.Y, 0));

    /// <summary>A box in a widget's space, in screen pixels from the bottom left; none outside every widget root.</summary>
    public static Rect OnScreen(Rect rect, Transform space)
    {
        if (space.GetInParents<WidgetRoot>(true) is not { } root)
            return default;
        // Positions and sizes must be settled before the conversion reads them.
        WidgetLayout.Refresh(space);
        var inRoot = Convert(rect, space, root.Transform);
        var origin = root.WorldToScreen(root.Transform.Position);
        return Between(origin + inRoot.Min * WidgetRoot.PixelsPerUnit, origin + inRoot.Max * WidgetRoot.PixelsPerUnit);
    }

    public static Rect InWorld(Rect rect, Transform space) =>
        Around(space.TransformPoint(rect.Min), space.TransformPoint(rect.Max));

    /// <summary>
    /// Sorts the corners, so a mirroring scale still gives a positive size.
    /// </summary>
    private static Rect Around(Vector3 a, Vector3 b) =>
        new(Math.Min(a.X, b.X), Math.Min(a.Y, b.Y), Math.Abs(a.X - b.X), Math.Abs(a.Y - b.Y));

    public static Rect Convert(Rect rect, Transform from, Transform to) => from == to ? rect : Around(
        Convert(new Vector3(rect.X, rect.Y, 0), from, to), Convert(new Vector3(rect.XMax, rect.YMax, 0), from, to));

    public static Vector3 Convert(Vector3 point, Transform from, Transform to)
    {
        var shared = from;
        for (; shared is not null && !to.IsChildOf(shared); shared = shared.Parent)
            point = shared.LocalPosition + shared.LocalRotation * Vector3.Scale(point, shared.LocalScale);
        return Descend(point, shared, to);
    }

    private static Vector3 Descend(Vector3 point, Transform? ancestor, Transform? to)
    {
        if (to is null || to == ancestor)
            return point;
        // Undoes the climb's steps in reverse, outermost object first: 10 in the parent, for a
        // child at 4 with scale 2, becomes (10 - 4) / 2 = 3.
        point = Quaternion.Inverse(to.LocalRotation) * (Descend(point, ancestor, to.Parent) - to.LocalPosition);
        var scale = to.LocalScale;
        return new Vector3(Unscale(point.X, scale.X), Unscale(point.Y, scale.Y), Unscale(point.Z, scale.Z));

        // A scale of nearly zero can't be undone, so the value passes through undivided and stays
        // finite.
        static float Unscale(float value, float scale) => Math.Abs(scale) < 1e-6f ? value : value / scale;
    }
}
