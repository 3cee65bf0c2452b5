/*
 * Turns the shapes that a routine records into quads in two stages. Present runs the routine once
 * and works out the world bounds of the result; AddQuads then builds quads from that one recording
 * for each camera it is called for, because a ribbon's width and facing depend on the view.
 * Outlines, circles and crosses all end in AddLine, while solid boxes add their faces directly.
 * Points pass through the guide's matrix first and have the view's origin subtracted last. Show
 * and Hide manage the single shared layer.
 */
namespace Backlot.Engine;

/// <summary>
/// Draws the guides that its drawing routine records, over the scene: lines as thin ribbons that keep their width on the screen,
/// boxes and spheres as their edges, solid boxes as see-through faces and meshes as their bounds. It exists only while
/// <see cref="Show"/> holds a routine, so the frame pays nothing for it otherwise.
/// </summary>
public sealed class GuideLayer : QuadRenderer
{
    /// <summary>A line's width as a share of its distance from the camera: about two pixels in a 720-pixel window.</summary>
    public const float kWidthPerDistance = 0.0028f;

    /// <summary>
    /// A circle's chords each span 360 / 24 = 15 degrees, so a sphere costs 3 x 24 = 72 ribbons.
    /// </summary>
    private const int kCircleSegments = 24;

    private static readonly Material s_Material = new()
    {
        Name = "Guides",
        Texture = Texture.White,
        Blend = Blend.Alpha,
        Lit = false,
        Haze = 0,
        OnTop = true,
    };

    private static GuideLayer? s_Shown;

    /// <summary>
    /// Replaced, not refilled, by each Present, so a caller that holds an earlier Recorded list
    /// keeps that frame's guides.
    /// </summary>
    private List<Guide> m_Guides = [];
    private Bounds m_Bounds;

    /// <summary>Runs each frame, before drawing, between <see cref="Guides.Record"/>'s brackets.</summary>
    public Action? Drawing;

    public override Bounds Bounds => m_Bounds;

    public IReadOnlyList<Guide> Recorded => m_Guides;

    internal override bool IsEmpty => m_Guides.Count == 0;

    private protected override Material PlainMaterial => s_Material;

    /// <summary>Starts drawing the routine's guides each frame, in place of any shown before, in every scene.</summary>
    public static GuideLayer Show(Action drawing)
    {
        // Covers both the first call and a layer whose object has been destroyed elsewhere;
        // otherwise the same layer is reused and only its routine changes.
        if (!s_Shown.Exists())
        {
            s_Shown = Scene.Create("Guides").Add(new GuideLayer());
            Scene.KeepAcrossLoads(s_Shown);
        }
        s_Shown.Drawing = drawing;
        return s_Shown;
    }

    public static void Hide()
    {
        if (s_Shown.Exists())
            s_Shown.Object.Destroy();
        s_Shown = null;
    }

    private protected override void Present()
    {
        // If the routine throws, the assignment never happens and the previous frame's guides and
        // bounds stay in place.
        m_Guides = Drawing is { } drawing ? Guides.Record(drawing) : [];
        // With no guides the old bounds are left as they are; IsEmpty is true then.
        if (m_Guides.Count == 0)
            return;
        // Seeded from a real corner, because starting from default bounds would stretch them to
        // take in the world's origin.
        var bounds = new Bounds(Corner(m_Guides[0], 0), Vector3.Zero);
        foreach (var guide in m_Guides)
            for (int corner = 0; corner < 8; corner++)
                bounds.Encapsulate(Corner(guide, corner));
        m_Bounds = bounds;
    }

    public override void AddQuads(in CameraView view, List<CanvasVertex> into)
    {
        foreach (var guide in m_Guides)
        {
            var colour = guide.Colour;
            var m = guide.Matrix;
            switch (guide.Shape)
            {
                case GuideShape.Line:
                    AddLine(view, into, m.MultiplyPoint(guide.Position), m.MultiplyPoint(guide.Position + guide.Extent), colour);
                    break;
                case GuideShape.WireBox:
                    AddBoxEdges(view, into, m, guide.Position, guide.Extent, colour);
                    break;
                // A mesh guide carries a placeholder position and size, so its box comes from the
                // mesh's own bounds; without a mesh it draws nothing.
                case GuideShape.Mesh when guide.Mesh is { } mesh:
                    AddBoxEdges(view, into, m, mesh.Bounds.Centre, mesh.Bounds.Size, colour);
                    break;
                case GuideShape.Box:
                    AddBoxFaces(view, into, m, guide.Position, guide.Extent, colour);
                    break;
                case GuideShape.Sphere or GuideShape.WireSphere:
                    // Guides stores a sphere's diameter in Extent: radius 3 is recorded as 6 and
                    // halved back to 3 here.
                    AddCircles(view, into, m, guide.Position, guide.Extent.X / 2, colour);
                    break;
                case GuideShape.Label:
                    AddCross(view, into, m.MultiplyPoint(guide.Position), colour);
                    break;
            }
        }
    }

    /// <summary>
    /// A world-space corner, numbered 0 to 7. A line has just two ends, so only the lowest bit
    /// counts for it, and its extent runs from the position instead of being centred on it.
    /// </summary>
    private static Vector3 Corner(in Guide guide, int corner)
    {
        var size = guide.Shape == GuideShape.Mesh && guide.Mesh is { } mesh ? mesh.Bounds.Size : guide.Extent;
        var centre = guide.Shape == GuideShape.Mesh && guide.Mesh is { } shaped ? shaped.Bounds.Centre : guide.Position;
        if (guide.Shape == GuideShape.Line)
            return guide.Matrix.MultiplyPoint(guide.Position + ((corner & 1) != 0 ? guide.Extent : Vector3.Zero));
        return guide.Matrix.MultiplyPoint(centre + Vector3.Scale(size * 0.5f, CornerSigns(corner)));
    }

    /// <summary>
    /// Bits 0, 1 and 2 pick the sign on x, y and z: corner 5 (binary 101) gives (1, -1, 1).
    /// </summary>
    private static Vector3 CornerSigns(int corner) =>
        new((corner & 1) != 0 ? 1 : -1, (corner & 2) != 0 ? 1 : -1, (corner & 4) != 0 ? 1 : -1);

    private static void AddLine(in CameraView view, List<CanvasVertex> into, Vector3 from, Vector3 to, Colour colour)
    {
        var (a, b) = (from - view.Origin, to - view.Origin);
        var along = b - a;
        // Ends closer than about 0.00001 apart give no usable direction, so no quad is added.
        if (along.LengthSquared < 1e-10f)
            return;
        var (sideA, sideB) = (Side(view, along, a), Side(view, along, b));
        // The corners go round the ribbon, down one side and back along the other; swapping two
        // would cross the quad over itself.
        into.AddRange(
            new CanvasVertex(a - sideA, new(0.5f, 0), colour), new CanvasVertex(b - sideB, new(0.5f, 0), colour),
            new CanvasVertex(b + sideB, new(0.5f, 1), colour), new CanvasVertex(a + sideA, new(0.5f, 1), colour));
    }

    /// <summary>
    /// Half the ribbon's width at one end, square to both the line and the sight line, so that the
    /// ribbon faces the camera. In perspective the width grows with distance, 0.028 at 10 units,
    /// but stops shrinking at 0.01, nearer than about 3.6 units. A line pointing straight at the
    /// camera has no such direction and gets zero.
    /// </summary>
    private static Vector3 Side(in CameraView view, Vector3 along, Vector3 at)
    {
        var side = Vector3.Cross(along, view.Orthographic ? view.Forward : at);
        float width = view.Orthographic ? 0.02f : Math.Max(0.01f, at.Length * kWidthPerDistance);
        return side.LengthSquared < 1e-12f ? Vector3.Zero : side.Normalised * (width / 2);
    }

    private static void AddBoxEdges(in CameraView view, List<CanvasVertex> into, in Matrix m, Vector3 centre, Vector3 size,
        Colour colour)
    {
        // Joins each corner to those one set bit higher, so every edge is drawn once, from its low
        // end: corner 0 starts three, corner 7 none, twelve in all.
        for (int corner = 0; corner < 8; corner++)
            for (int axis = 1; axis < 8; axis <<= 1)
                if ((corner & axis) == 0)
                {
                    var from = centre + Vector3.Scale(size * 0.5f, CornerSigns(corner));
                    var to = centre + Vector3.Scale(size * 0.5f, CornerSigns(corner | axis));
                    AddLine(view, into, m.MultiplyPoint(from), m.MultiplyPoint(to), colour);
                }
    }

    private static void AddBoxFaces(in CameraView view, List<CanvasVertex> into, in Matrix m, Vector3 centre, Vector3 size,
        Colour colour)
    {
        // Each face: the corners that share one sign on one axis, in order round the face.
        ReadOnlySpan<int> faces = [0, 2, 6, 4, 1, 3, 7, 5, 0, 1, 5, 4, 2, 3, 7, 6, 0, 1, 3, 2, 4, 5, 7, 6];
        for (int face = 0; face < faces.Length; face += 4)
        {
            // Faces come in pairs of eight indices, so face / 8 is the axis, and a remainder of 4
            // marks the pair's second face. Drawing both of a flat pair would blend the
            // see-through colour twice.
            if (IsFlatAcross(size, face / 8))
                if (face % 8 == 4)
                    continue;
            for (int i = 0; i < 4; i++)
            {
                var corner = m.MultiplyPoint(centre + Vector3.Scale(size * 0.5f, CornerSigns(faces[face + i]))) - view.Origin;
                into.Add(new CanvasVertex(corner, new(0.5f, 0.5f), colour));
            }
        }
    }

    // A box of no thickness along an axis has its two faces there in one place: one of them is enough.
    private static bool IsFlatAcross(Vector3 size, int axis) => axis switch { 0 => size.X, 1 => size.Y, _ => size.Z } == 0;

    private static void AddCircles(in CameraView view, List<CanvasVertex> into, in Matrix m, Vector3 centre, float radius,
        Colour colour)
    {
        for (int plane = 0; plane < 3; plane++)
        {
            var previous = centre + CirclePoint(plane, 0) * radius;
            for (int i = 1; i <= kCircleSegments; i++)
            {
                // Points are placed before the matrix is applied, so a matrix with uneven scale
                // turns the circles into ellipses.
                var next = centre + CirclePoint(plane, MathF.Tau * i / kCircleSegments) * radius;
                AddLine(view, into, m.MultiplyPoint(previous), m.MultiplyPoint(next), colour);
                previous = next;
            }
        }
    }

    private static Vector3 CirclePoint(int plane, float angle) => plane switch
    {
        0 => new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0),
        1 => new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle)),
        _ => new Vector3(0, MathF.Cos(angle), MathF.Sin(angle)),
    };

    private static void AddCross(in CameraView view, List<CanvasVertex> into, Vector3 at, Colour colour)
    {
        // The arm is four line widths long, 0.112 at 10 units, and at least 0.05; laid along the
        // view's right and up, the cross faces the camera.
        float arm = Math.Max(0.05f, (at - view.Origin).Length * kWidthPerDistance * 4);
        AddLine(view, into, at - view.Right * arm, at + view.Right * arm, colour);
        AddLine(view, into, at - view.Up * arm, at + view.Up * arm, colour);
    }
}
