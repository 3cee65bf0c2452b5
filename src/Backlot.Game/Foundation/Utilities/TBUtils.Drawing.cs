/*
 * Draws debug shapes with Guides, beside a few helpers for textures, quality levels and
 * full-screen fills. Crosses and axes come down to DrawLine, which takes an offset rather than an
 * end point. Circles and ellipses sample their outline with Around and hand the points to
 * DrawPath.
 */
namespace Backlot.Game;

public static partial class TBUtils
{
    private const int kEllipsePoints = 50;
    private const float kEllipseMarkSize = 0.2f;

    public static Texture pixel => Texture.White;

    /// <summary>
    /// A render target is read back into a texture before it is encoded; other textures are encoded
    /// directly. The bytes replace whatever the file held.
    /// </summary>
    public static void SaveImage(Texture texture, string filePath) =>
        File.WriteAllBytes(filePath, (texture is RenderTexture target ? target.Read() : texture).ToPng());

    public static Texture RenderTextureToTexture2D(RenderTexture target) => target.Read();

    public static void SetQualityLevelByName(string name)
    {
        // FindIndex gives -1 for an unknown name, which fails the pattern, so the current level
        // stays as it was.
        if (Quality.Names.ToList()
            .FindIndex(level => level.Equals(name, StringComparison.OrdinalIgnoreCase)) is >= 0 and int index)
            Quality.Level = index;
    }

    public static void DrawFullScreenQuad(Material material, RenderTexture target) => Graphics.Fill(target, material);

    /// <summary>Marks the bottom left corner of the screen with a dot.</summary>
    public static void SAGIT(Colour colour)
    {
        // The guide colour is shared state, so it is put back after the label is drawn.
        var previous = Guides.Colour;
        Guides.Colour = colour;
        // With no main camera the dot falls at the world origin.
        Guides.Label(Camera.Main?.ScreenToWorldPoint(Vector3.Forward) ?? Vector3.Zero, ".");
        Guides.Colour = previous;
    }

    /// <summary>
    /// The second argument is a direction with length, counted from the start, not the far end.
    /// </summary>
    public static void DrawLine(Vector3 start, Vector3 line, Colour colour) => Guides.Line(start, start + line, colour);

    public static void DrawCross(Vector3 centre, float size, Colour colour) =>
        DrawCross(centre, size, colour, Quaternion.Identity);

    /// <summary>
    /// Size is the full length of an arm: 2 reaches 1 to each side of the centre.
    /// </summary>
    public static void DrawCross(Vector3 centre, float size, Colour colour, Quaternion rotation)
    {
        DrawThrough(centre, rotation * Vector3.Right * size, colour);
        DrawThrough(centre, rotation * Vector3.Back * size, colour);
    }

    public static void DrawFullCross(Vector3 centre, float size, Colour colour)
    {
        DrawCross(centre, size, colour);
        DrawThrough(centre, Vector3.Down * size, colour);
    }

    public static void DrawAxis(Transform frame, float size) =>
        DrawAxis(frame.Position, frame.Up, frame.Right, frame.Forward, size);

    public static void DrawAxis(Vector3 position, Vector3 up, Vector3 right, Vector3 forward, float size)
    {
        DrawLine(position, up * size, Colour.Green);
        DrawLine(position, forward * size, Colour.Blue);
        DrawLine(position, right * size, Colour.Red);
    }

    /// <summary>
    /// Fewer than two points draw nothing, closed or not.
    /// </summary>
    public static void DrawPath(IReadOnlyList<Vector3> points, Colour colour, bool closePath = false)
    {
        for (int i = 1; i < points.Count; i++)
            Guides.Line(points[i - 1], points[i], colour);
        if (closePath && points.Count > 1)
            Guides.Line(points[0], points[^1], colour);
    }

    public static void DrawPath(IEnumerable<Transform> stops, Colour colour, bool closePath = false) =>
        DrawPath([.. stops.Select(stop => stop.Position)], colour, closePath);

    public static void DrawCircle(Vector3 centre, float radius, int detail, Colour colour) =>
        DrawCircle(centre, radius, detail, colour, Quaternion.Identity);

    /// <summary>
    /// Detail is the number of points and so of sides. Around stops one step short of a full turn,
    /// so closePath supplies the last side.
    /// </summary>
    public static void DrawCircle(Vector3 centre, float radius, int detail, Colour colour, Quaternion rotation) =>
        DrawPath(Around(detail, (sin, cos) => centre + rotation * new Vector3(cos, 0, sin) * radius), colour, closePath: true);

    /// <summary>Two arcs between the points: cyan over the top, red underneath.</summary>
    public static void DrawEllipse(Vector3 p1, Vector3 p2, float height, Vector3 up)
    {
        // Coinciding points give no direction to look along.
        if (p1 == p2)
            return;
        var facing = Quaternion.LookRotation(p2 - p1, up);
        float radius = Vector3.Distance(p1, p2) / 2;
        // In the turned frame Z runs from p1 to p2. At angle 0 the offset is 0, which is p1; at a
        // quarter turn it is one radius along and the full height up; at a half turn it is two
        // radii along, which is p2.
        var points = Around(kEllipsePoints, (sin, cos) => p1 + facing * new Vector3(0, height * sin, radius * (1 - cos)));
        // Points 0 to 24 form the upper arc and 25 to 49 the lower, for a positive height. Point
        // 25 is the half turn, so the red cross below marks p2.
        DrawPath(points[..(kEllipsePoints / 2)], Colour.Cyan);
        DrawPath(points[(kEllipsePoints / 2)..], Colour.Red);
        Guides.Line(p1, p2, Colour.Black);
        DrawCross(points[0], kEllipseMarkSize, Colour.Cyan);
        DrawCross(points[kEllipsePoints / 2], kEllipseMarkSize, Colour.Red);
    }

    public static void DrawBounds(Bounds box, Colour colour)
    {
        // An edge joins two corners whose indexes differ in one bit.
        for (int corner = 0; corner < Bounds_ToPoints.kCorners; corner++)
        {
            for (int axis = 1; axis < Bounds_ToPoints.kCorners; axis <<= 1)
            {
                // Starting only from the corner whose bit is clear draws an edge once: 0 to 1 is
                // drawn from corner 0 and skipped from corner 1.
                if ((corner & axis) == 0)
                    Guides.Line(box.Corner(corner), box.Corner(corner | axis), colour);
            }
        }
    }

    /// <summary>
    /// Starting half the line back puts its middle on the centre.
    /// </summary>
    private static void DrawThrough(Vector3 centre, Vector3 line, Colour colour) => DrawLine(centre - line / 2, line, colour);

    /// <summary>
    /// Spaces the angles evenly from 0: a count of 4 gives 0, 90, 180 and 270 degrees. A count of
    /// zero or less gives an empty array.
    /// </summary>
    private static Vector3[] Around(int count, Func<float, float, Vector3> pointAt) =>
    [
        .. Enumerable.Range(0, Math.Max(count, 0))
            .Select(index => MathF.SinCos(MathF.Tau / count * index))
            .Select(angle => pointAt(angle.Sin, angle.Cos)),
    ];
}
