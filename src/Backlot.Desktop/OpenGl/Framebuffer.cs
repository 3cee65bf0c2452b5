namespace Backlot.Desktop;

/// <summary>Somewhere to draw: the window, a texture, or a multisampled picture.</summary>
internal sealed unsafe class Framebuffer : GpuResource
{
    private readonly List<int> m_Renderbuffers = [];
    private readonly int m_Name;

    // All that it has, of which it may draw on less.
    private readonly int m_Columns, m_Rows;

    private Framebuffer(int name, int width, int height, int rows) =>
        (m_Name, Width, Height, m_Columns, m_Rows) = (name, width, height, width, rows);

    /// <summary>Of what is drawn, read and copied, from the bottom left.</summary>
    public int Width { get; private set; }
    public int Height { get; private set; }

    public static Framebuffer OfWindow(int width, int height) => new(0, width, height, height);

    /// <param name="height">Of the rows that the buffer draws on, from the bottom; the texture's by default.</param>
    public static Framebuffer Of(RenderTexture texture, bool depth, int? height = null)
    {
        var buffer = Make(texture.Width, height ?? texture.Height, texture.Height);
        Gl.FramebufferTexture2D(Gl.kFramebuffer, Gl.kColourAttachment, Gl.kTexture2D, GpuTexture.Bind(texture, 0).Name, 0);
        if (depth)
            buffer.Attach(Gl.kDepthAttachment, Gl.kDepth24, samples: 0);
        return buffer;
    }

    /// <summary>Draws on a texture, sorted by a depth buffer of its size that the caller keeps.</summary>
    public static Framebuffer Of(RenderTexture texture, DepthBuffer depth, int height)
    {
        var buffer = Of(texture, depth: false, height);
        Gl.FramebufferRenderbuffer(Gl.kFramebuffer, Gl.kDepthAttachment, Gl.kRenderbuffer, depth.Name);
        return buffer;
    }

    public static Framebuffer Multisampled(int width, int height, int samples)
    {
        var buffer = Make(width, height, height);
        buffer.Attach(Gl.kColourAttachment, Gl.kRgba8, samples);
        buffer.Attach(Gl.kDepthAttachment, Gl.kDepth24, samples);
        return buffer;
    }

    /// <summary>Draws, reads and copies no more than the given share of the buffer, from the bottom left, from now on.</summary>
    public void Crop(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(width, m_Columns);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(height, m_Rows);
        (Width, Height) = (width, height);
    }

    public void Bind()
    {
        Gl.BindFramebuffer(Gl.kFramebuffer, m_Name);
        Gl.Viewport(0, 0, Width, Height);
    }

    /// <summary>Binds the buffer to draw on a band of the rows above <see cref="Height"/>.</summary>
    public void BindAbove(int width, int height)
    {
        Gl.BindFramebuffer(Gl.kFramebuffer, m_Name);
        Gl.Viewport(0, Height, width, Math.Min(height, m_Rows - Height));
    }

    public void Clear(Colour? colour, bool depth)
    {
        Bind();
        Gl.DepthMask(1);
        if (colour is { } c)
            Gl.ClearColor(c.R * c.A, c.G * c.A, c.B * c.A, c.A);
        Gl.Clear((colour is null ? 0 : Gl.kColourBit) | (depth ? Gl.kDepthBit : 0));
    }

    public void CopyTo(Framebuffer other)
    {
        Gl.BindFramebuffer(Gl.kReadFramebuffer, m_Name);
        Gl.BindFramebuffer(Gl.kDrawFramebuffer, other.m_Name);
        Gl.BlitFramebuffer(0, 0, Width, Height, 0, 0, other.Width, other.Height, Gl.kColourBit, Gl.kNearest);
    }

    public void Read(Span<byte> pixels)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(pixels.Length, Width * Height * Texture.kBytesPerPixel);
        Bind();
        fixed (byte* start = pixels)
            Gl.ReadPixels(0, 0, Width, Height, Gl.kRgba, Gl.kUnsignedByte, start);
    }

    protected override void Free()
    {
        Gl.Free(Gl.DeleteFramebuffers, m_Name);
        foreach (int renderbuffer in m_Renderbuffers)
            Gl.Free(Gl.DeleteRenderbuffers, renderbuffer);
    }

    private static Framebuffer Make(int width, int height, int rows)
    {
        var buffer = new Framebuffer(Gl.Make(Gl.GenFramebuffers), width, height, rows);
        buffer.Bind();
        return buffer;
    }

    private void Attach(int attachment, int format, int samples)
    {
        m_Renderbuffers.Add(Gl.Make(Gl.GenRenderbuffers));
        Gl.BindRenderbuffer(Gl.kRenderbuffer, m_Renderbuffers[^1]);
        Gl.RenderbufferStorageMultisample(Gl.kRenderbuffer, samples, format, m_Columns, m_Rows);
        Gl.FramebufferRenderbuffer(Gl.kFramebuffer, attachment, Gl.kRenderbuffer, m_Renderbuffers[^1]);
    }
}
