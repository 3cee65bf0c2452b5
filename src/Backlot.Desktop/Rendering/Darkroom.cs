namespace Backlot.Desktop;

/// <summary>
/// Where a perspective camera's picture is drawn, then smoothed, bloomed and enlarged on its way to the real target, all
/// in one pass. A software rasteriser has to finish a picture before anything may read it, and the main thread waits
/// meanwhile. So the glow is always gathered from the picture before, and when asked to (<see cref="DevelopLate"/>), the
/// finishing pass develops the last frame's picture, which is long done, while this frame's is drawn: nothing waits on
/// what was just drawn. A picture smaller than its target is smoothed as it is enlarged: a sheet of its own size between
/// the two would cost a pass more over the whole window, after this frame's triangles, where every pass is waited for.
/// </summary>
internal sealed unsafe class Darkroom : IDisposable
{
    // An eighth of the picture's size costs a quarter of what a quarter's does, and the glow is too soft to tell them apart.
    private const int kBloomShrink = 8;
    // The blur's step in the picture's pixels, whatever the size of the glow.
    private const float kBlurStep = 4;

    private static readonly int s_NoVertices = Gl.Make(Gl.GenVertexArrays);

    // This frame's and the last one's, by turns.
    private readonly Sheet[] m_Pictures;
    private readonly Sheet[] m_Glows;
    private readonly Framebuffer? m_Multisampled;
    private int m_Current;
    private long m_LastFrame = -2;

    public Darkroom(int width, int height, int samples)
    {
        (Width, Height, Samples) = (width, height, samples);
        m_Pictures = [new Sheet(width, height, depth: samples == 0), new Sheet(width, height, depth: samples == 0)];
        m_Glows = [new Sheet(width / kBloomShrink, height / kBloomShrink), new Sheet(width / kBloomShrink, height / kBloomShrink)];
        m_Multisampled = samples > 0 ? Framebuffer.Multisampled(width, height, samples) : null;
        foreach (var glow in m_Glows)
            glow.Buffer.Clear(default, depth: false);
    }

    public int Width { get; }
    public int Height { get; }
    public int Samples { get; }
    public Framebuffer Easel => m_Multisampled ?? m_Pictures[m_Current].Buffer;

    // The finishing pass's variants: smoothed, bloomed, filtered, as bits.
    private static readonly string[] s_Finishes =
        ["", "SMOOTH", "BLOOM", "SMOOTH BLOOM", "FILTER", "SMOOTH FILTER", "BLOOM FILTER", "SMOOTH BLOOM FILTER"];

    /// <summary>Whether the frame before this one left a picture to lay now, before this frame's is drawn.</summary>
    public bool CanDevelopLate(long frame) => m_LastFrame == frame - 1 && m_Multisampled is null;

    /// <summary>Lays the last frame's picture on the target, and gathers its glow for the next. Then draw on the easel.</summary>
    /// <param name="overlay">Keeps what the target shows wherever the picture is transparent.</param>
    public void DevelopLate(long frame, Framebuffer target, Bloom? bloom, ScreenFilter? filter, bool overlay)
    {
        var last = m_Pictures[1 - m_Current];
        Finish(target, last, bloom, filter, overlay);
        if (bloom is not null)
            GatherGlow(last, bloom);
        m_LastFrame = frame;
    }

    /// <summary>Lays the picture just drawn on the easel on the target, and gathers its glow for the next frame.</summary>
    public void Develop(long frame, Framebuffer target, Bloom? bloom, ScreenFilter? filter, bool overlay)
    {
        var picture = m_Pictures[m_Current];
        m_Multisampled?.CopyTo(picture.Buffer);
        Finish(target, picture, bloom, filter, overlay);
        if (bloom is not null)
            GatherGlow(picture, bloom);
        m_LastFrame = frame;
    }

    /// <summary>Follows the drawing of a picture: it becomes the last one, and the other sheet the easel.</summary>
    public void Turn() => m_Current = 1 - m_Current;

    public void Dispose()
    {
        foreach (var sheet in m_Pictures.Concat(m_Glows))
            sheet.Dispose();
        m_Multisampled?.Dispose();
    }

    private static void Pass(ShaderProgram program, Sheet from, Framebuffer to)
    {
        to.Bind();
        program.Set("uTexture", from.Texture);
        Gl.DrawArrays(Gl.kTriangles, 0, 3);
    }

    /// <summary>Smooths, blooms, filters and enlarges the picture on the target, whatever the target's size.</summary>
    private void Finish(Framebuffer target, Sheet picture, Bloom? bloom, ScreenFilter? filter, bool overlay)
    {
        Painter.SetState(blend: overlay, depthTest: false);
        Gl.BindVertexArray(s_NoVertices);
        // The glow gathered in the frame before, from the picture before; black until there is one.
        bool glows = bloom is not null;
        bool smooth = Quality.SmoothEdges && m_Multisampled is null;
        var program = ShaderProgram.Use("Screen", "Finish",
            s_Finishes[(smooth ? 1 : 0) | (glows ? 2 : 0) | (filter is null ? 0 : 4)]);
        if (glows)
            program.Set("uBloom", m_Glows[1 - m_Current].Texture, unit: 1);
        if (filter is not null)
            program.Set("uFilter", [filter.Colours]);
        program.Set("uStep", 1f / Width, 1f / Height, Width - 1, Height - 1);
        Pass(program, picture, target);
    }

    /// <summary>What is bright enough to bleed, blurred, at an eighth of the size, in one pass.</summary>
    private void GatherGlow(Sheet from, Bloom bloom)
    {
        Painter.SetState(blend: false, depthTest: false);
        Gl.BindVertexArray(s_NoVertices);
        var glow = m_Glows[m_Current];
        var program = ShaderProgram.Use("Screen", "Glow");
        program.Set("uStep", 1f / Width, 1f / Height, Math.Min(bloom.Threshold, 0.99f), bloom.Intensity);
        program.Set("uSpread", kBlurStep / Width, kBlurStep / Height);
        Pass(program, from, glow.Buffer);
    }

    /// <summary>A texture and the means of drawing into it.</summary>
    private sealed class Sheet : IDisposable
    {
        public Sheet(int width, int height, bool depth = false)
        {
            Texture = new RenderTexture(Math.Max(1, width), Math.Max(1, height));
            Buffer = Framebuffer.Of(Texture, depth);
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
