/*
 * Turns a camera's draw list into OpenGL draws on the bound framebuffer. DrawScene must come
 * first: it sets the view, the sight line and the view block that DrawBatches goes on using.
 * Meshes go out one sub-mesh at a time, while quads gather in m_Quads until FlushQuads sends them
 * through the QuadStream. Both get their program and uniforms from Use, which skips the work when
 * m_Last holds the same pair, so code that changes this state elsewhere must reset m_Last. Fill
 * stands apart, with a flat view of its own.
 */
namespace Backlot.Desktop;

/// <summary>Draws a draw list's meshes, quads and canvas batches into whatever is bound.</summary>
internal sealed unsafe class Painter
{
    private static readonly Mesh s_Dome = SkyDome.Make();

    private readonly ViewBlock m_ViewBlock = new();
    private readonly QuadStream m_Stream = new();
    private readonly List<CanvasVertex> m_Quads = [];
    private readonly Matrix[] m_Bones = new Matrix[SkinnedMeshRenderer.kMaxBones];
    private CameraView m_View;
    private SightLine? m_SightLine;
    /// <summary>
    /// What Use last set up. The default matches no material, so resetting it makes the next Use
    /// send everything again.
    /// </summary>
    private (Material? Material, ShaderProgram? Program) m_Last;

    /// <summary>In software, how the triangles drawn reach the rasteriser; none with a graphics card.</summary>
    public HandOver? HandOver { get; init; }

    public int DrawCalls { get; private set; }
    public int Triangles { get; private set; }

    public void ResetCounts() => (DrawCalls, Triangles) = (0, 0);

    public void DrawScene(Camera camera, DrawList list)
    {
        var sky = !camera.Orthographic && Sky.Active is { } active && camera.Sees(active.Object.Layer) ? active : null;
        (m_View, m_SightLine, m_Last) = (list.View, SightLine.Of(camera, list.View), default);
        m_ViewBlock.Upload(camera, m_View, sky);
        Draw(list.Opaque);
        // Drawn after the opaque items, so the depth test spares the pixels they cover, and before
        // the blended ones, which write no depth and would be painted over. Other kinds of clear
        // get no dome, though the view block still holds the sky's colours.
        if (sky is not null && camera.Clear is CameraClear.Sky or CameraClear.SolidColour)
            DrawSky();
        Draw(list.Blended);
    }

    /// <summary>Follows <see cref="DrawScene"/> for the same list.</summary>
    public void DrawBatches(DrawList list)
    {
        foreach (var batch in list.Batches)
        {
            Gl.Switch(Gl.kScissorTest, batch.Clip is not null);
            if (batch.Clip is { } clip)
            {
                // Both edges are rounded before subtracting, so neighbouring clips meet without a
                // gap: X 10.4 and width 5.2 give edges 10 and 16, a width of 6, where rounding the
                // width alone gives 5. OpenGL rejects a negative size, hence the 0.
                var (left, bottom) = ((int)MathF.Round(clip.X), (int)MathF.Round(clip.Y));
                Gl.Scissor(left, bottom,
                    Math.Max(0, (int)MathF.Round(clip.X + clip.Width) - left),
                        Math.Max(0, (int)MathF.Round(clip.Y + clip.Height) - bottom));
            }
            if (batch.Renderer is { } renderer)
                DrawAmongBatches(renderer);
            else if (batch.Vertices.Count > 0)
                DrawBatch(batch);
        }
        // A scissor left on would also cut the next clear.
        Gl.Disable(Gl.kScissorTest);
    }

    public void Fill(Material material)
    {
        m_ViewBlock.UploadFlat();
        m_Last = default;
        foreach (var (u, v) in (ReadOnlySpan<(int, int)>)[(0, 0), (0, 1), (1, 1), (1, 0)])
            m_Quads.Add(new CanvasVertex(new Vector3(u * 2 - 1, v * 2 - 1, 0), new Vector2(u, v), Colour.White));
        FlushQuads(material);
    }

    /// <summary>Colours are multiplied by their alpha throughout, so one blend serves both laying over and adding.</summary>
    public static void SetState(bool blend, bool depthTest)
    {
        Gl.Switch(Gl.kBlend, blend);
        Gl.Switch(Gl.kDepthTest, depthTest);
        // Blended surfaces leave the depth as it is, so they can't hide what is drawn after them.
        // The mask holds back depth clears too.
        Gl.DepthMask((byte)(blend ? 0 : 1));
        Gl.Disable(Gl.kCullFace);
    }

    private static float Flag(bool value) => value ? 1 : 0;

    private void Draw(List<DrawItem> items)
    {
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (item.Renderer is MeshRenderer { Mesh: { } mesh } renderer)
                DrawMesh(renderer, mesh, item.SubMesh);
            else if (item.Renderer is QuadRenderer quads)
            {
                quads.AddQuads(m_View, m_Quads);
                // Neighbouring quad renderers with one material share a draw: materials A, A, B
                // make two. The last item never joins, so m_Quads is empty when the loop ends.
                bool nextJoins = i + 1 < items.Count && items[i + 1].Renderer is QuadRenderer
                    && items[i + 1].Material == item.Material;
                if (!nextJoins)
                    FlushQuads(item.Material);
            }
        }
    }

    private void DrawAmongBatches(Renderer renderer)
    {
        if (renderer is QuadRenderer quads)
        {
            quads.AddQuads(m_View, m_Quads);
            FlushQuads(renderer.DrawnMaterial, onTop: true);
        }
        else if (renderer is MeshRenderer { Mesh: { } mesh } meshRenderer)
        {
            for (int i = 0; i < mesh.SubMeshes.Length; i++)
                DrawMesh(meshRenderer, mesh, i);
        }
    }

    private void DrawMesh(MeshRenderer renderer, Mesh mesh, int subMesh)
    {
        int bones = renderer is SkinnedMeshRenderer skinned ? skinned.Pose(m_View, m_Bones) : 0;
        if (bones == 0)
            m_Bones[0] = m_View.Relative(renderer.Transform);
        var material = renderer.MaterialOf(subMesh);

        // Dissolving makes every pixel dearer, so only what may be in the way gets that shader.
        var sight = m_SightLine?.For(renderer);
        // A posed mesh never dissolves: Use has no variant that is both skinned and dissolving.
        bool dissolves = bones == 0 && !renderer.KeepsWhole && sight is { } line && line.Touches(renderer.Bounds);
        var program = Use(material, skinned: bones > 0, dissolves);
        program.Set("uModel", m_Bones.AsSpan(0, Math.Max(1, bones)));
        // Each renderer may keep the lens clear as far as it asks.
        if (dissolves && sight is { } clear)
            program.Set("uLens", clear.Lens, clear.LensSharpness);
        // Must follow Use, whose SetState turns culling off, and is set on every draw because Use
        // skips SetState for a repeated material.
        Gl.Switch(Gl.kCullFace, !material.DoubleSided);
        // A negative determinant means a mirrored mesh, whose triangles wind the other way;
        // without the swap, culling would remove its front faces.
        Gl.FrontFace(m_Bones[0].Determinant < 0 ? Gl.kCounterClockwise : Gl.kClockwise);
        Count(GpuMesh.Draw(mesh, subMesh));
    }

    /// <summary>
    /// Draws each renderer's sub-meshes with every bone, or the renderer's place, at nothing: no triangle is left to fill,
    /// but the device prepares all that the renderer's materials need.
    /// </summary>
    public void DrawUnseen(List<MeshRenderer> renderers)
    {
        Array.Clear(m_Bones);
        foreach (var renderer in renderers)
        {
            for (int i = 0; renderer.Mesh is { } mesh && i < mesh.SubMeshes.Length; i++)
            {
                var material = renderer.MaterialOf(i);
                bool skinned = renderer is SkinnedMeshRenderer;
                // A skinned vertex may refer to any bone, so the whole zeroed array is sent, not
                // just the bones of one pose.
                Use(material, skinned).Set("uModel", m_Bones.AsSpan(0, skinned ? m_Bones.Length : 1));
                Gl.Switch(Gl.kCullFace, !material.DoubleSided);
                GpuMesh.Draw(mesh, i);
            }
        }
        // The next to use one of these programs sets all that they read.
        m_Last = default;
    }

    private void FlushQuads(Material material, bool onTop = false)
    {
        if (m_Quads.Count == 0)
            return;
        Use(material, skinned: false).Set("uModel", [Matrix.Identity]);
        Gl.Disable(Gl.kCullFace);
        if (onTop)
        {
            // Overrides what Use set from the material. With m_Last forgotten, the next Use sets
            // the depth test again, even for the same material.
            Gl.Disable(Gl.kDepthTest);
            m_Last = default;
        }
        Count(m_Stream.Draw(m_Quads));
        m_Quads.Clear();
    }

    private void DrawSky()
    {
        m_Last = default;
        ShaderProgram.Use("Sky", "Surface");
        SetState(blend: false, depthTest: true);
        Count(GpuMesh.Draw(s_Dome, 0));
    }

    private void DrawBatch(CanvasBatch batch)
    {
        m_Last = default;
        var (texture, softness) = (batch.Texture ?? Texture.White, batch.ClipSoftness);
        bool soft = batch.Clip is not null && (softness.X > 0 || softness.Y > 0);
        var program = ShaderProgram.Use("Canvas", "Canvas", soft ? "SOFT_CLIP" : "");
        program.Set("uTexture", texture);
        program.Set("uBlend", 0, 0, Flag(texture.Premultiplied));
        if (soft && batch.Clip is { } clip)
        {
            program.Set("uClip", clip.X, clip.Y, clip.X + clip.Width, clip.Y + clip.Height);
            // A softness of 20 gives 0.05; an axis with none gets 100 instead of a division by
            // zero.
            program.Set("uSharpness", 1 / Math.Max(0.01f, softness.X), 1 / Math.Max(0.01f, softness.Y));
        }
        SetState(blend: true, depthTest: false);
        Count(m_Stream.Draw(batch.Vertices, m_View.Origin));
    }

    private ShaderProgram Use(Material material, bool skinned, bool dissolves = false)
    {
        // A material with its own shader counts as textured even without a texture, so that shader
        // still gets its tiling and a white texture.
        bool textured = material.Texture is not null || material.Shader is not null;
        var program = ShaderProgram.Use("Surface", material.Shader ?? "Surface",
            skinned ? (textured ? "SKINNED TEXTURED" : "SKINNED")
            : dissolves ? (textured ? "DISSOLVES TEXTURED" : "DISSOLVES")
            : (textured ? "TEXTURED" : ""));
        // The material alone isn't enough: when it passes from a plain to a skinned mesh, the
        // other program needs the values too.
        if (m_Last == (material, program))
            return program;
        m_Last = (material, program);

        var (colour, scale, offset) = (material.Colour, material.TextureScale, material.TextureOffset);
        var texture = material.Texture ?? Texture.White;
        program.Set("uColour", colour.R, colour.G, colour.B, colour.A);
        program.Set("uSurface", Flag(material.Lit), material.Glow, material.Haze, Flag(material.Bends));
        program.Set(
            "uBlend", Flag(material.Blend == Blend.Opaque), Flag(material.Blend == Blend.Additive), Flag(texture.Premultiplied));
        if (textured)
        {
            program.Set("uTiling", scale.X, scale.Y, offset.X, offset.Y);
            program.Set("uTexture", texture);
        }
        // The same for a whole scene, so it can be set along with the material; the lens differs
        // by renderer and is left to DrawMesh.
        if (dissolves && m_SightLine is { } line)
        {
            program.Set("uSightLine", line.Target.X, line.Target.Y, line.Target.Z, line.Floor);
            program.Set("uRoad", line.Road.X, line.Road.Y, line.Road.Z, line.Road.W);
        }
        program.SetNamedValues(material);
        SetState(blend: material.Blend != Blend.Opaque, depthTest: !material.OnTop);
        return program;
    }

    private void Count(int triangles)
    {
        (DrawCalls, Triangles) = (DrawCalls + 1, Triangles + triangles);
        // Called once the draw is issued, so a flush in here takes those triangles along.
        HandOver?.Add(triangles);
    }
}
