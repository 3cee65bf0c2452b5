namespace Backlot.Desktop;

/// <summary>
/// Where a perspective camera's picture is drawn, then smoothed, bloomed and enlarged on its way to the real target, all
/// in one pass. A software rasteriser has to finish a picture before anything may read it, and the main thread waits
/// meanwhile. So the glow is always gathered from the picture before, and when asked to (<see cref="DevelopLate"/>), the
/// finishing pass develops the last frame's picture, which is long done, while this frame's is drawn: nothing waits on
/// what was just drawn. A picture smaller than its target is smoothed as it is enlarged: a sheet of its own size between
/// the two would cost a pass more over the whole window, after this frame's triangles, where every pass is waited for.
/// </summary>
/// <remarks>
/// The glow lies on the picture's own sheet, in a strip above it, gathered there just before the picture is drawn. A
/// software rasteriser ends a batch of work, which all its threads must finish together, at each change of what is drawn
/// on: a sheet of the glow's own cost one such change more a frame, a tenth of a frame's work on a busy machine.
/// Without a glow there is neither the strip nor a second sheet: the rasteriser does its work in the order it is given, so
/// the last picture is laid on the target before the same sheet is cleared for this one.
/// A picture smaller than the sheets were made for is drawn in their bottom left (<see cref="Fit"/>): the resolution
/// scale steps up and down under load, and sheets made anew at each step would leave memory behind in the C library's
/// heaps each time.
/// </remarks>
internal sealed unsafe class Darkroom : IDisposable
{
    // An eighth of the picture's size costs a quarter of what a quarter's does, and the glow is too soft to tell them apart.
    private const int kBloomShrink = 8;
    // The blur's step in the picture's pixels, whatever the size of the glow.
    private const float kBlurStep = 4;

    private static readonly int s_NoVertices = Gl.Make(Gl.GenVertexArrays);

    // This frame's and the last one's, by turns; one for both without a glow, which alone reads the last while drawing.
    private readonly Sheet[] m_Pictures;
    private readonly Framebuffer? m_Multisampled;
    // Shared by the two sheets: each is drawn on in a frame of its own and clears it first.
    private readonly DepthBuffer? m_Depth;
    // The largest picture that the sheets hold.
    private readonly (int Width, int Height) m_Room;
    private (int Width, int Height) m_Glow;
    private int m_Current;
    private long m_LastFrame = -2;

    /// <param name="glows">Whether the camera's pictures bloom: only then is there room for the glow.</param>
    public Darkroom(int width, int height, int samples, bool glows)
    {
        (Width, Height, Samples, Glows, m_Room) = (width, height, samples, glows, (width, height));
        m_Glow = GlowFor(width, height);
        m_Depth = samples == 0 ? new DepthBuffer(Math.Max(1, width), Math.Max(1, height) + m_Glow.Height) : null;
        m_Pictures = glows
            ? [new Sheet(width, height, m_Glow.Height, m_Depth), new Sheet(width, height, m_Glow.Height, m_Depth)]
            : [new Sheet(width, height, 0, m_Depth)];
        m_Multisampled = samples > 0 ? Framebuffer.Multisampled(width, height, samples) : null;
        // Until a picture has been drawn on it, the glow gathered from a sheet is black.
        foreach (var picture in m_Pictures)
            picture.Buffer.Clear(default, depth: false);
    }

    public int Width { get; private set; }
    public int Height { get; private set; }
    public int Samples { get; }
    public bool Glows { get; }
    private Framebuffer Easel => m_Multisampled ?? m_Pictures[m_Current].Buffer;
    private Sheet Last => m_Pictures[(m_Current + 1) % m_Pictures.Length];

    // The finishing pass's variants: smoothed, bloomed, filtered, as bits.
    private static readonly string[] s_Finishes =
        ["", "SMOOTH", "BLOOM", "SMOOTH BLOOM", "FILTER", "SMOOTH FILTER", "BLOOM FILTER", "SMOOTH BLOOM FILTER"];

    /// <summary>Whether a picture of this size can be drawn here, on sheets no larger than the given size.</summary>
    public bool Fits(int width, int height, int largest, int tallest)
    {
        if (m_Room.Width > largest || m_Room.Height > tallest)
            return false;
        return (width, height) == (Width, Height)
            || m_Multisampled is null && width <= m_Room.Width && height <= m_Room.Height;
    }

    /// <summary>Draws pictures of a size that <see cref="Fits"/> from now on; the last, of another size, is not laid.</summary>
    public void Fit(int width, int height)
    {
        if ((width, height) == (Width, Height))
            return;
        (Width, Height, m_Glow, m_LastFrame) = (width, height, GlowFor(width, height), -2);
        foreach (var picture in m_Pictures)
            picture.Buffer.Crop(width, height);
    }

    /// <summary>Whether the frame before this one left a picture to lay now, before this frame's is drawn.</summary>
    public bool CanDevelopLate(long frame) => m_LastFrame == frame - 1 && m_Multisampled is null;

    /// <summary>Clears the easel and gathers the last picture's glow beside it. Then draw on the easel.</summary>
    public void Prepare(Colour background, bool depth, Bloom? bloom)
    {
        Easel.Clear(background, depth);
        if (bloom is not null && Glows)
            GatherGlow(Last, m_Pictures[m_Current], bloom);
        Easel.Bind();
    }

    /// <summary>Lays the last frame's picture on the target, before this frame's is prepared.</summary>
    /// <param name="overlay">Keeps what the target shows wherever the picture is transparent.</param>
    public void DevelopLate(long frame, Framebuffer target, Bloom? bloom, ScreenFilter? filter, bool overlay)
    {
        Finish(target, Last, bloom, filter, overlay);
        m_LastFrame = frame;
    }

    /// <summary>Lays the picture just drawn on the easel on the target.</summary>
    public void Develop(long frame, Framebuffer target, Bloom? bloom, ScreenFilter? filter, bool overlay)
    {
        var picture = m_Pictures[m_Current];
        m_Multisampled?.CopyTo(picture.Buffer);
        Finish(target, picture, bloom, filter, overlay);
        m_LastFrame = frame;
    }

    /// <summary>Follows the drawing of a picture: it becomes the last one, and the other sheet the easel.</summary>
    public void Turn() => m_Current = (m_Current + 1) % m_Pictures.Length;

    public void Dispose()
    {
        foreach (var sheet in m_Pictures)
            sheet.Dispose();
        m_Depth?.Dispose();
        m_Multisampled?.Dispose();
    }

    private static void Pass(ShaderProgram program, Sheet from)
    {
        program.Set("uTexture", from.Texture);
        Gl.DrawArrays(Gl.kTriangles, 0, 3);
    }

    /// <summary>Smooths, blooms, filters and enlarges the picture on the target, whatever the target's size.</summary>
    private void Finish(Framebuffer target, Sheet picture, Bloom? bloom, ScreenFilter? filter, bool overlay)
    {
        target.Bind();
        Painter.SetState(blend: overlay, depthTest: false);
        Gl.BindVertexArray(s_NoVertices);
        // The glow on the sheet was gathered from the picture before; black until there is one.
        bool glows = bloom is not null && Glows;
        bool smooth = Quality.SmoothEdges && m_Multisampled is null;
        var program = ShaderProgram.Use("Screen", "Finish",
            s_Finishes[(smooth ? 1 : 0) | (glows ? 2 : 0) | (filter is null ? 0 : 4)]);
        var (columns, rows) = ((float)picture.Texture.Width, (float)picture.Texture.Height);
        if (glows)
        {
            program.Set("uGlow", 0, Height / rows, m_Glow.Width / columns, m_Glow.Height / rows);
            program.Set("uGlowEnds", 0.5f / columns, (Height + 0.5f) / rows,
                (m_Glow.Width - 0.5f) / columns, (Height + m_Glow.Height - 0.5f) / rows);
        }
        if (filter is not null)
            program.Set("uFilter", [filter.Colours]);
        program.Set("uStep", 1f / columns, 1f / rows, Width - 1, Height - 1);
        program.Set("uArea", Width / columns, Height / rows, (Height - 0.5f) / rows, (Width - 0.5f) / columns);
        Pass(program, picture);
    }

    /// <summary>What is bright enough to bleed, blurred, at an eighth of the size, in one pass, into a strip.</summary>
    private void GatherGlow(Sheet from, Sheet to, Bloom bloom)
    {
        to.Buffer.BindAbove(m_Glow.Width, m_Glow.Height);
        Painter.SetState(blend: false, depthTest: false);
        Gl.BindVertexArray(s_NoVertices);
        var (columns, rows) = ((float)from.Texture.Width, (float)from.Texture.Height);
        var program = ShaderProgram.Use("Screen", "Glow");
        program.Set("uStep", 1f / columns, 1f / rows, Math.Min(bloom.Threshold, 0.99f), bloom.Intensity);
        program.Set("uSpread", kBlurStep / columns, kBlurStep / rows, Width / columns, Height / rows);
        program.Set("uArea", (Height - 0.5f) / rows, (Width - 0.5f) / columns);
        Pass(program, from);
    }

    private (int Width, int Height) GlowFor(int width, int height) =>
        Glows ? (Math.Max(1, width / kBloomShrink), Math.Max(1, height / kBloomShrink)) : (0, 0);

    /// <summary>A texture and the means of drawing into it, with room for the glow above.</summary>
    private sealed class Sheet : IDisposable
    {
        public Sheet(int width, int height, int above, DepthBuffer? depth)
        {
            Texture = new RenderTexture(Math.Max(1, width), Math.Max(1, height) + above);
            Buffer = depth is null
                ? Framebuffer.Of(Texture, depth: false, Math.Max(1, height))
                : Framebuffer.Of(Texture, depth, Math.Max(1, height));
        }

        public RenderTexture Texture { get; }
        public Framebuffer Buffer { get; }

        public void Dispose()
        {
            Buffer.Dispose();
            GpuTexture.Release(Texture);
        }
    }
}
