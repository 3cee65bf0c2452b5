using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Backlot.Desktop;

/// <summary>Draws the scene's cameras with OpenGL.</summary>
public sealed unsafe class GlDevice : IGraphicsDevice
{
    private const int kSamples = 4;
    private const int kTrianglesPerHandOver = 15_000;

    private readonly ConditionalWeakTable<RenderTexture, DrawTarget> m_Targets = [];
    private readonly List<Camera> m_Cameras = [];
    private readonly List<MeshRenderer> m_Unseen = [];
    private readonly DrawList m_List = new();
    private readonly Painter m_Painter;
    private readonly HandOver? m_HandOver;
    private readonly bool m_InSoftware;
    private DrawTarget m_Window = new(Framebuffer.OfWindow(0, 0));
    private long m_Frame;
    private bool m_Capturing;
    // A clear of the window's depth that is put off until something tests against it. A software rasteriser writes every
    // pixel of a clear, and the pages that it writes stay the program's: widgets and a scene drawn on sheets of its own
    // never read the window's depth.
    private bool m_DepthOwed;

    internal GlDevice()
    {
        Name = Marshal.PtrToStringUTF8(Gl.GetString(Gl.kRendererName)) ?? "";
        m_InSoftware = Name.Contains("llvmpipe", StringComparison.Ordinal) || Name.Contains("Software", StringComparison.Ordinal);
        m_HandOver = m_InSoftware ? new HandOver(kTrianglesPerHandOver) : null;
        m_Painter = new Painter { HandOver = m_HandOver };
        Gl.BlendFunc(Gl.kOne, Gl.kOneMinusSourceAlpha);
    }

    public string Name { get; }

    /// <summary>The renderer's name without the driver's details in brackets, such as "llvmpipe".</summary>
    public string Model => Name.Split(" (")[0].Trim();

    /// <summary>Whether the pictures are made by the processor, without a graphics card.</summary>
    public bool InSoftware => m_InSoftware;

    /// <summary>Of the last frame drawn.</summary>
    public int DrawCalls => m_Painter.DrawCalls;
    public int Triangles => m_Painter.Triangles;

    /// <summary>The window's, each with its camera's sheets.</summary>
    internal int Darkrooms => m_Window.Darkrooms;

    // Without a graphics card multisampling makes a frame half as slow again, so edges are smoothed afterwards instead.
    private int WindowSamples => Quality.SmoothEdges && !m_InSoftware ? kSamples : 0;

    /// <summary>Draws every active camera. The window shows the result at its next swap.</summary>
    public void DrawFrame()
    {
        GpuResource.FreeAbandoned();
        m_Painter.ResetCounts();
        m_Frame++;
        FitWindow();

        Camera.InDrawingOrder(m_Cameras);
        // Cameras before the last one that paints the whole window would only be painted over.
        int firstSeen = m_Cameras.FindLastIndex(static camera => camera.Target is null && ClearsColour(camera));
        m_Window.Buffer.Clear(firstSeen < 0 ? Colour.Black : null, depth: false);
        m_DepthOwed = true;
        Canvases.Drawing(picture: true);
        try
        {
            for (int i = 0; i < m_Cameras.Count; i++)
            {
                if (m_Cameras[i].Target is { } texture)
                    Render(m_Cameras[i], texture);
                else if (i >= firstSeen)
                    Draw(m_Cameras[i], m_Window, WindowSamples);
            }
        }
        finally
        {
            Canvases.Drawing(picture: false);
        }
    }

    public void Render(Camera camera, RenderTexture target)
    {
        Draw(camera, TargetOf(target), Quality.SmoothEdges ? kSamples : 0);
        target.Apply();
    }

    public void Fill(RenderTexture target, Material material)
    {
        TargetOf(target).Buffer.Clear(null, depth: true);
        m_Painter.Fill(material);
        target.Apply();
    }

    public void Prime(MeshRenderer renderer) => m_Unseen.Add(renderer);

    public void Read(RenderTexture target, Span<byte> pixels) => TargetOf(target).Buffer.Read(pixels);

    public void Release(Texture texture)
    {
        if (texture is RenderTexture target && m_Targets.Remove(target, out var known))
            known.Dispose();
        GpuTexture.Release(texture);
    }

    /// <summary>Draws a frame and reads it, the picture of this very frame.</summary>
    public Texture CaptureScreen()
    {
        m_Capturing = true;
        try
        {
            DrawFrame();
        }
        finally
        {
            m_Capturing = false;
        }
        return ReadScreen();
    }

    /// <summary>The window's picture as the last frame drew it, shown yet or not.</summary>
    public Texture ReadScreen()
    {
        FitWindow();
        var picture = new Texture(m_Window.Buffer.Width, m_Window.Buffer.Height);
        m_Window.Buffer.Read(picture.Pixels);
        for (int alpha = 3; alpha < picture.Pixels.Length; alpha += Texture.kBytesPerPixel)
            picture.Pixels[alpha] = byte.MaxValue;
        return picture;
    }

    /// <summary>Lays a picture of the window's size on it, pixel for pixel, to be shown at the next swap.</summary>
    public void Lay(Texture picture)
    {
        int texture = GpuTexture.Bind(picture, 0).Name, framebuffer = Gl.Make(Gl.GenFramebuffers);
        Gl.BindFramebuffer(Gl.kReadFramebuffer, framebuffer);
        Gl.FramebufferTexture2D(Gl.kReadFramebuffer, Gl.kColourAttachment, Gl.kTexture2D, texture, 0);
        Gl.BindFramebuffer(Gl.kDrawFramebuffer, 0);
        Gl.BlitFramebuffer(0, 0, picture.Width, picture.Height, 0, 0, picture.Width, picture.Height, Gl.kColourBit, Gl.kNearest);
        Gl.BindFramebuffer(Gl.kFramebuffer, 0);
        Gl.Free(Gl.DeleteFramebuffers, framebuffer);
        GpuTexture.Release(picture);
    }

    private void FitWindow()
    {
        if (m_Window.Buffer.Width == Screen.Width && m_Window.Buffer.Height == Screen.Height)
            return;
        m_Window.Dispose();
        m_Window = new DrawTarget(Framebuffer.OfWindow(Screen.Width, Screen.Height));
    }

    private static bool ClearsColour(Camera camera) => camera.Clear is CameraClear.Sky or CameraClear.SolidColour;

    private DrawTarget TargetOf(RenderTexture texture)
    {
        if (m_Targets.TryGetValue(texture, out var known)
            && (known.Buffer.Width, known.Buffer.Height) != (texture.Width, texture.Height))
            Release(texture);
        return m_Targets.GetValue(texture, static texture => new DrawTarget(Framebuffer.Of(texture, texture.Depth)));
    }

    /// <param name="tested">Whether what is drawn next may test against the depth, as a perspective camera's sky does.</param>
    private void ClearStraight(DrawTarget target, Colour? colour, bool depth, bool tested)
    {
        if (target == m_Window)
        {
            bool due = m_DepthOwed || depth;
            (depth, m_DepthOwed) = (due && tested, due && !tested);
        }
        target.Buffer.Clear(colour, depth);
    }

    /// <summary>Whether the widgets' batches of the camera just gathered hold meshes, which are sorted by depth; particles
    /// among them are drawn on top.</summary>
    private bool MeshesAmongBatches()
    {
        foreach (var batch in m_List.Batches)
        {
            if (batch.Renderer is MeshRenderer)
                return true;
        }
        return false;
    }

    // Where the renderers will be drawn when they show: on the window, through a perspective camera's sheets if it has any.
    private void DrawUnseen(Camera camera)
    {
        if (m_Unseen.Count == 0 || camera.Orthographic || camera.Target is not null)
            return;
        m_Painter.DrawUnseen(m_Unseen);
        m_Unseen.Clear();
    }

    private void Draw(Camera camera, DrawTarget target, int samples)
    {
        m_List.Fill(camera);
        bool clears = ClearsColour(camera), clearsDepth = camera.Clear != CameraClear.Nothing;
        // The window has nothing behind it to show through.
        var background = camera.Target is null ? camera.Background with { A = 1 } : camera.Background;
        // A darkroom keeps room for the glow while the camera may bloom, though its strength may pass through nothing.
        bool glows = Quality.Bloom && camera.Object.Get<Bloom>() is { Enabled: true };
        var bloom = glows && camera.Object.Get<Bloom>() is { Intensity: > 0 } wanted ? wanted : null;
        var filter = ScreenFilter.On(camera);
        float scale = camera.Target is null ? Quality.ResolutionScale : 1;
        // With nothing to smooth, bloom, filter or enlarge, the picture may as well go straight to its target.
        bool plain = samples == 0 && !Quality.SmoothEdges && bloom is null && filter is null && scale == 1;
        if (camera.Orthographic || plain || (!clears && m_List.Opaque.Count + m_List.Blended.Count == 0))
        {
            if (plain)
                target.LetGoOfDarkroom(camera);
            bool tested = m_List.Opaque.Count + m_List.Blended.Count > 0 || clears && !camera.Orthographic
                || MeshesAmongBatches();
            ClearStraight(target, clears ? background : null, clearsDepth, tested);
            m_Painter.DrawScene(camera, m_List);
            DrawUnseen(camera);
        }
        else
        {
            var darkroom = target.DarkroomFor(camera, samples, scale, glows);
            // In software, this frame's picture is laid on the window in the next, and the last one's now: the rasteriser
            // finishes it while the main thread hands over this frame's triangles, and nobody waits for either.
            bool late = m_InSoftware && !m_Capturing && camera.Target is null && darkroom.CanDevelopLate(m_Frame);
            if (late)
            {
                darkroom.DevelopLate(m_Frame, target.Buffer, bloom, filter, overlay: !clears);
                m_HandOver?.Now();
            }
            darkroom.Prepare(clears ? background : default, clearsDepth, bloom);
            m_Painter.DrawScene(camera, m_List);
            DrawUnseen(camera);
            if (!late)
            {
                darkroom.Develop(m_Frame, target.Buffer, bloom, filter, overlay: !clears);
                // The batches follow on the target.
                if (target == m_Window && MeshesAmongBatches())
                    ClearStraight(target, null, depth: false, tested: true);
            }
            darkroom.Turn();
            // In software the finishing pass is the dearest of a frame after the scene. Handed over at once, it is filled
            // while the cameras after this one are sorted, instead of only when the window is swapped.
            m_HandOver?.Now();
        }
        m_Painter.DrawBatches(m_List);
    }
}
