namespace Backlot.Desktop;

/// <summary>Where a perspective camera's picture is drawn, then smoothed and bloomed on its way to the real target.</summary>
internal sealed unsafe class Darkroom : IDisposable
{
    private const int kBloomShrink = 4;

    private static readonly int s_NoVertices = Gl.Make(Gl.GenVertexArrays);

    private readonly Sheet m_Picture;
    private readonly Sheet m_Glow;
    private readonly Sheet m_HalfBlurred;
    private readonly Framebuffer? m_Multisampled;

    public Darkroom(int width, int height, int samples)
    {
        Samples = samples;
        m_Picture = new Sheet(width, height, depth: samples == 0);
        m_Glow = new Sheet(width / kBloomShrink, height / kBloomShrink);
        m_HalfBlurred = new Sheet(width / kBloomShrink, height / kBloomShrink);
        m_Multisampled = samples > 0 ? Framebuffer.Multisampled(width, height, samples) : null;
    }

    public int Samples { get; }
    public Framebuffer Easel => m_Multisampled ?? m_Picture.Buffer;

    // The finishing pass's variants: smoothed, bloomed, filtered, as bits.
    private static readonly string[] s_Finishes =
        ["", "SMOOTH", "BLOOM", "SMOOTH BLOOM", "FILTER", "SMOOTH FILTER", "BLOOM FILTER", "SMOOTH BLOOM FILTER"];

    /// <param name="overlay">Keeps what the target shows wherever the picture is transparent.</param>
    public void Develop(Framebuffer target, Bloom? bloom, ScreenFilter? filter, bool overlay)
    {
        m_Multisampled?.CopyTo(m_Picture.Buffer);
        Painter.SetState(blend: false, depthTest: false);
        Gl.BindVertexArray(s_NoVertices);
        if (bloom is not null)
            GatherGlow(bloom);

        bool smooth = Quality.SmoothEdges && m_Multisampled is null;
        var program = ShaderProgram.Use("Screen", "Finish",
            s_Finishes[(smooth ? 1 : 0) | (bloom is null ? 0 : 2) | (filter is null ? 0 : 4)]);
        program.Set("uBloom", m_Glow.Texture, unit: 1);
        if (filter is not null)
            program.Set("uFilter", [filter.Colours]);
        program.Set("uStep", 1f / target.Width, 1f / target.Height, target.Width - 1, target.Height - 1);
        Gl.Switch(Gl.kBlend, overlay);
        Pass(program, m_Picture, target);
    }

    public void Dispose()
    {
        m_Picture.Dispose();
        m_Glow.Dispose();
        m_HalfBlurred.Dispose();
        m_Multisampled?.Dispose();
    }

    private static void Pass(ShaderProgram program, Sheet from, Framebuffer to)
    {
        to.Bind();
        program.Set("uTexture", from.Texture);
        Gl.DrawArrays(Gl.kTriangles, 0, 3);
    }

    private void GatherGlow(Bloom bloom)
    {
        var bright = ShaderProgram.Use("Screen", "Bright");
        bright.Set("uStep", 1f / Easel.Width, 1f / Easel.Height, Math.Min(bloom.Threshold, 0.99f), bloom.Intensity);
        Pass(bright, m_Picture, m_Glow.Buffer);

        var blur = ShaderProgram.Use("Screen", "Blur");
        blur.Set("uStep", 1f / m_Glow.Buffer.Width, 0);
        Pass(blur, m_Glow, m_HalfBlurred.Buffer);
        blur.Set("uStep", 0, 1f / m_Glow.Buffer.Height);
        Pass(blur, m_HalfBlurred, m_Glow.Buffer);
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
