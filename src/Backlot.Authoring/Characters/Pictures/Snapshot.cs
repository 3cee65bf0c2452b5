/*
 * Renders a mesh in plain code, without perspective. Of turns the mesh to face the camera, fits it
 * to the film and lights its corners; Fill then paints one triangle at a time, keeping the nearest
 * surface at each pixel. Develop shrinks the film and puts an outline behind it. The film and its
 * depths belong to one Snapshot, made anew for each picture.
 */
using SkiaSharp;

namespace Backlot.Authoring;

/// <summary>Draws a mesh as an outlined sticker. It needs no graphics device, so it works anywhere and at any moment.</summary>
internal sealed class Snapshot
{
    /// <summary>Width and height of a sticker, in pixels.</summary>
    public const int kSize = 256;

    private const int kOutline = 5;

    // Drawn larger and then shrunk, which smooths its edges.
    private const int kFilm = kSize * 3 / 2;

    /// <summary>
    /// Compared with normals already turned to the view, so the light stays put relative to the
    /// camera, whichever way the mesh is turned.
    /// </summary>
    private static readonly Vector3 s_ToSun = new Vector3(-0.45f, 0.6f, -0.66f).Normalised;
    private static readonly Colour s_Shade = new(0.66f, 0.66f, 0.8f), s_Sun = new(1.06f, 1.04f, 1);

    private readonly uint[] m_Film = new uint[kFilm * kFilm];
    /// <summary>
    /// Starts at zero, so a point needs a nearness above zero to show at all. Of moves the mesh to
    /// a depth of -4 * kFilm to make sure of that, which holds for shapes up to almost nine times
    /// as deep as their larger side.
    /// </summary>
    private readonly float[] m_Nearness = new float[kFilm * kFilm];
    private readonly Texture m_Texture;

    private Snapshot(Texture texture) => m_Texture = texture;

    /// <param name="view">How the camera is turned. The mesh is fitted to the picture.</param>
    public static Texture Of(Mesh mesh, Texture texture, Quaternion view)
    {
        var toView = Quaternion.Inverse(view);
        var turned = new Mesh { Vertices = Array.ConvertAll(mesh.Vertices, point => toView * point) };
        // The larger side fills 0.9 of the film's 384 pixels, so points lie between about 19 and
        // 365. Fill relies on this, as it doesn't check its indices, and the outline needs the
        // margin.
        float scale = 0.9f * kFilm / Math.Max(turned.Bounds.Size.X, turned.Bounds.Size.Y);
        Corner[] corners =
        [
            .. turned.Vertices.Select((point, i) => new Corner(
                (point - turned.Bounds.Centre) * scale + new Vector3(kFilm / 2, kFilm / 2, -4 * kFilm),
                mesh.Colours[i] * Colour.Lerp(s_Shade, s_Sun, 0.3f + 0.8f * Vector3.Dot(toView * mesh.Normals[i], s_ToSun)),
                mesh.Uvs[i])),
        ];

        var snapshot = new Snapshot(texture);
        int[] triangles = mesh.Triangles;
        for (int i = 0; i < triangles.Length; i += 3)
            snapshot.Fill(corners[triangles[i]], corners[triangles[i + 1]], corners[triangles[i + 2]]);
        return snapshot.Develop();
    }

    /// <summary>Twice the area of a triangle, positive when it runs clockwise.</summary>
    private static float Area(Vector3 a, Vector3 b, float x, float y) => (b.Y - a.Y) * (x - a.X) - (b.X - a.X) * (y - a.Y);

    private void Fill(Corner a, Corner b, Corner c)
    {
        float whole = Area(a.At, b.At, c.At.X, c.At.Y);
        // Drops triangles that face away, and those with no area, which would otherwise divide by
        // zero below.
        if (whole <= 0)
            return;
        var (min, max) = (Vector3.Min(a.At, Vector3.Min(b.At, c.At)), Vector3.Max(a.At, Vector3.Max(b.At, c.At)));
        for (int y = (int)MathF.Ceiling(min.Y); y <= max.Y; y++)
        {
            for (int x = (int)MathF.Ceiling(min.X); x <= max.X; x++)
            {
                // The corners' shares of this pixel, which add up to 1. Each is the area of the
                // triangle between the pixel and the opposite side, over the whole.
                float ofA = Area(b.At, c.At, x, y) / whole, ofB = Area(c.At, a.At, x, y) / whole, ofC = 1 - ofA - ofB;
                float nearness = -(a.At.Z * ofA + b.At.Z * ofB + c.At.Z * ofC);
                // The small tolerance keeps rounding from opening gaps along shared edges. At
                // equal depth the triangle painted first stays.
                if (Math.Min(ofA, Math.Min(ofB, ofC)) < -1e-4f || nearness <= m_Nearness[y * kFilm + x])
                    continue;
                m_Nearness[y * kFilm + x] = nearness;
                var uv = a.Uv * ofA + b.Uv * ofB + c.Uv * ofC;
                var texel = m_Texture.GetPixel((int)(uv.X * (m_Texture.Width - 1)), (int)(uv.Y * (m_Texture.Height - 1)));
                // Alpha is forced to 1, so painted pixels are solid whatever the texture holds,
                // and untouched ones stay zero.
                m_Film[y * kFilm + x] = (texel * (a.Colour * ofA + b.Colour * ofB + c.Colour * ofC)).WithAlpha(1).Packed;
            }
        }
    }

    private Texture Develop()
    {
        var negative = new Texture(kFilm, kFilm) { Premultiplied = true };
        Buffer.BlockCopy(m_Film, 0, negative.Pixels, 0, negative.Pixels.Length);
        using var film = negative.ToBitmap();
        using var small = film.Resize(new SKSizeI(kSize, kSize), new SKSamplingOptions(SKFilterMode.Linear));
        using var image = SKImage.FromBitmap(small);
        // SrcIn keeps the picture's alpha but replaces its colours, which turns it into a dark
        // silhouette.
        using var ink = SKColorFilter.CreateBlendMode(Brush.Of(Palette.Navy.Darker(0.3f)), SKBlendMode.SrcIn);
        using var outline = new SKPaint { ColorFilter = ink };
        return Texture.Draw("Snapshot", kSize, kSize, canvas =>
        {
            // Eight silhouettes, each moved 5 pixels in its own direction, join into an outline.
            // The picture has to come last, to cover their middle.
            for (int degrees = 0; degrees < 360; degrees += 45)
            {
                var step = Outlines.Direction(degrees) * kOutline;
                canvas.DrawImage(image, step.X, step.Y, SKSamplingOptions.Default, outline);
            }

            canvas.DrawImage(image, 0, 0, SKSamplingOptions.Default);
        });
    }

    private readonly record struct Corner(Vector3 At, Colour Colour, Vector2 Uv);
}
