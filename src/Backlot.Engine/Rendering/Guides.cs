namespace Backlot.Engine;

public enum GuideShape
{
    Line,
    Box,
    WireBox,
    Sphere,
    WireSphere,
    Mesh,
    Label,
}

/// <summary>
/// One recorded shape. A line runs from <c>Position</c> along <c>Extent</c>; other shapes have that centre and size.
/// </summary>
public readonly record struct Guide(
    GuideShape Shape, Vector3 Position, Vector3 Extent, Colour Colour, Matrix Matrix, Mesh? Mesh = null, string? Text = null);

/// <summary>Shapes drawn for developers. They are kept only inside <see cref="Record"/>, and cost nothing otherwise.</summary>
public static class Guides
{
    private static List<Guide>? s_Recording;

    public static Colour Colour { get; set; } = Colour.White;
    public static Matrix Matrix { get; set; } = Matrix.Identity;

    public static List<Guide> Record(Action draw)
    {
        var (outer, guides) = (s_Recording, new List<Guide>());
        (s_Recording, Colour, Matrix) = (guides, Colour.White, Matrix.Identity);
        try
        {
            draw();
            return guides;
        }
        finally
        {
            s_Recording = outer;
        }
    }

    public static void Line(Vector3 from, Vector3 to) => Ray(from, to - from);

    /// <summary>A line in world space, whatever the current colour and matrix.</summary>
    public static void Line(Vector3 from, Vector3 to, Colour colour) =>
        s_Recording?.Add(new Guide(GuideShape.Line, from, to - from, colour, Matrix.Identity));

    public static void Ray(Vector3 from, Vector3 along) => Add(GuideShape.Line, from, along);
    public static void Box(Vector3 centre, Vector3 size) => Add(GuideShape.Box, centre, size);
    public static void WireBox(Vector3 centre, Vector3 size) => Add(GuideShape.WireBox, centre, size);
    public static void Sphere(Vector3 centre, float radius) => Add(GuideShape.Sphere, centre, Vector3.One * (2 * radius));
    public static void WireSphere(Vector3 centre, float radius) => Add(GuideShape.WireSphere, centre, Vector3.One * (2 * radius));
    public static void Label(Vector3 position, string text) => Add(GuideShape.Label, position, Vector3.Zero, text);

    public static void Mesh(Mesh mesh, Matrix pose) =>
        s_Recording?.Add(new Guide(GuideShape.Mesh, Vector3.Zero, Vector3.One, Colour, Matrix * pose, mesh));

    private static void Add(GuideShape shape, Vector3 position, Vector3 extent, string? text = null) =>
        s_Recording?.Add(new Guide(shape, position, extent, Colour, Matrix, Text: text));
}
