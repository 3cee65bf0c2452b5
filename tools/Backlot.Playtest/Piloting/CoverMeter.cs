namespace Backlot.Playtest;

/// <summary>
/// Measures, frame by frame, the largest share of the window that scenery, the things in the lanes that he has passed, the
/// referee and particles nearer the main camera than the hero cover, as the player sees it: what dissolves around the line
/// to the hero is left out, and so is a particle faded nearly to nothing. It draws the triangles itself, on a coarse grid of
/// the window, so it needs no window. Given <see cref="Only"/>, it measures those renderers instead, wherever they cover.
/// </summary>
public sealed class CoverMeter
{
    private const int kColumns = 96, kRows = 54;

    /// <summary>Where the camera keeps its eye on the hero, and how far above his feet it keeps everything.</summary>
    private const float kChestHeight = SightLine.kChestHeight, kKneeHeight = SightLine.kKneeHeight;

    private readonly bool[] m_Covered = new bool[kColumns * kRows];
    private readonly Dictionary<string, int> m_WorstBy = [];
    private readonly Dictionary<string, int> m_Shares = [];
    private readonly Matrix[] m_Bones = new Matrix[SkinnedMeshRenderer.kMaxBones];
    private Vector3[] m_Relative = [];
    private Vector4[] m_Clip = [];
    private readonly List<(Vector4 Clip, Vector3 At)> m_Polygon = [], m_Clipped = [];
    private readonly List<CanvasVertex> m_Quads = [];

    /// <summary>A particle fainter than this hides nothing.</summary>
    private const float kFaintest = 0.25f;

    /// <summary>This frame's ground under the hero, from the camera, and how far across the road reaches from its middle.</summary>
    private float m_Ground, m_RoadHalf, m_RoadMiddle;

    /// <summary>The renderers measured instead, over all of the window: over the sky and the houses too, not only the road.</summary>
    public Func<Renderer, bool>? Only { get; init; }

    /// <summary>The largest share so far, from 0 to 1.</summary>
    public float Worst { get; private set; }

    /// <summary>The largest share of the window's width that what is measured has spanned in a frame so far.</summary>
    public float WidestAcross { get; private set; }

    /// <summary>Seconds into the measuring at which the worst frame came, and what covered most of it.</summary>
    public double WorstAt { get; private set; }

    public string WorstBy { get; private set; } = "";

    public void Frame(double played)
    {
        if (!PlayerController.HasInstance || Camera.Main is not { IsActiveAndEnabled: true } camera
            || GameController.Instance.state is not (GameController.State.Endless or GameController.State.Intro))
            return;

        var view = new CameraView(camera);
        var hero = PlayerController.Instance;
        var feet = hero.m_TumoTransform.PositionRelativeTo(view.Origin);
        // What he stands or will land on is his floor, not a cover: a roof under his feet, or the ground under his flight.
        float ground = Math.Min(feet.Y, hero.m_FloorTransform.PositionRelativeTo(view.Origin).Y);
        float floor = ground + kKneeHeight;
        (m_Ground, m_RoadHalf, m_RoadMiddle) = (ground, hero.LaneWidth * 1.5f + 1, (float)-view.Origin.X);
        var target = feet + Vector3.Up * kChestHeight;
        float heroDepth = Vector3.Dot(target, view.Forward);
        if (heroDepth <= camera.Near)
            return;

        Array.Clear(m_Covered);
        m_Shares.Clear();
        var sight = SightLine.Of(camera, view);
        foreach (var renderer in Renderer.Active)
        {
            if (renderer.DrawnByCanvas || renderer.IsEmpty || !camera.Sees(renderer.Object.Layer)
                || renderer is not (MeshRenderer { Mesh: not null } or QuadRenderer))
                continue;
            var bounds = renderer.Bounds;
            if (!view.Contains(bounds, renderer.DrawnMaterial.Bends) || Nearest(bounds, view) >= heroDepth
                || !Measures(renderer, bounds, view, heroDepth))
                continue;
            int before = Count();
            if (renderer is MeshRenderer { Mesh: { } mesh } meshRenderer)
                Draw(meshRenderer, mesh, view, heroDepth, sight, floor);
            else
                Draw((QuadRenderer)renderer, view, heroDepth, floor);
            if (Count() - before is > 0 and var added)
                m_Shares[Name(renderer.Object)] = m_Shares.GetValueOrDefault(Name(renderer.Object)) + added;
        }

        WidestAcross = Math.Max(WidestAcross, (float)ColumnsCovered() / kColumns);
        float share = (float)Count() / m_Covered.Length;
        if (share <= Worst)
            return;
        (Worst, WorstAt) = (share, played);
        WorstBy = m_Shares.Count == 0 ? "" : m_Shares.MaxBy(pair => pair.Value).Key;
    }

    public void AddTo(Dictionary<string, object?> findings)
    {
        findings["coverWorst"] = MathF.Round(Worst, 3);
        findings["coverWorstSeconds"] = Math.Round(WorstAt, 1);
        findings["coverWorstBy"] = WorstBy;
    }

    private int Count()
    {
        int count = 0;
        foreach (bool covered in m_Covered)
            count += covered ? 1 : 0;
        return count;
    }

    private int ColumnsCovered()
    {
        int columns = 0;
        for (int x = 0; x < kColumns; x++)
        {
            for (int y = 0; y < kRows; y++)
            {
                if (m_Covered[y * kColumns + x])
                {
                    columns++;
                    break;
                }
            }
        }
        return columns;
    }

    private bool Measures(Renderer renderer, Bounds bounds, in CameraView view, float heroDepth) => Only is { } only
        ? only(renderer)
        : renderer is not MeshRenderer || IsScenery(renderer) || IsReferee(renderer) || IsPassed(renderer, bounds, view, heroDepth);

    /// <summary>The grounds and decorations of the track's pieces.</summary>
    private static bool IsScenery(Renderer renderer) =>
        renderer.Object.GetInParents<TrackNodeLayerMgr>(includeInactive: true) is { } layer
        && (layer == layer.parentNode.GetLayerMgr(TrackNode.LayerMgrId.BaseMesh)
            || layer == layer.parentNode.GetLayerMgr(TrackNode.LayerMgrId.Decoration));

    /// <summary>
    /// A thing in the lanes is his to dodge, jump or run beside until all of it lies behind him: then it is in his way no
    /// more, and only in the camera's, as a stall left behind in the lane that he has just left.
    /// </summary>
    private static bool IsPassed(Renderer renderer, Bounds bounds, in CameraView view, float heroDepth) =>
        Farthest(bounds, view) < heroDepth - SightLine.kSubjectsOwn
        && renderer.Object.GetInParents<TrackNodeLayerMgr>(includeInactive: true) is { } layer
        && layer == layer.parentNode.GetLayerMgr(TrackNode.LayerMgrId.LaneItem);

    /// <summary>He runs behind the hero, so nothing of him may stand between the camera and the road.</summary>
    private static bool IsReferee(Renderer renderer) => renderer.Object.GetInParents<Pursuer>(includeInactive: true) is not null;

    private static string Name(SceneObject thing) =>
        thing.Transform.Parent?.Object is { } parent ? $"{Name(parent)}/{thing.Name}" : thing.Name;

    private static float Nearest(Bounds bounds, in CameraView view) => Depth(bounds, view, -1);

    private static float Farthest(Bounds bounds, in CameraView view) => Depth(bounds, view, 1);

    /// <summary>The depth of a box's middle, with its reach along the view towards the camera (-1) or away from it (1).</summary>
    private static float Depth(Bounds bounds, in CameraView view, float side)
    {
        var (centre, extent) = (bounds.Centre - view.Origin, bounds.Extents);
        return Vector3.Dot(centre, view.Forward) + side * (Math.Abs(view.Forward.X) * extent.X
            + Math.Abs(view.Forward.Y) * extent.Y + Math.Abs(view.Forward.Z) * extent.Z);
    }

    private void Draw(MeshRenderer renderer, Mesh mesh, in CameraView view, float heroDepth, SightLine? sight, float floor)
    {
        var vertices = mesh.Vertices;
        if (m_Relative.Length < vertices.Length)
            (m_Relative, m_Clip) = (new Vector3[vertices.Length], new Vector4[vertices.Length]);
        var model = view.Relative(renderer.Transform);
        // A skinned mesh is measured in the pose drawn: each vertex follows its bone.
        int bones = renderer is SkinnedMeshRenderer skinned ? skinned.Pose(view, m_Bones) : 0;
        var boneOf = bones > 0 ? mesh.BoneIndices : [];
        float bends = renderer.DrawnMaterial.Bends ? 1 : 0;
        for (int i = 0; i < vertices.Length; i++)
        {
            var at = (i < boneOf.Length && boneOf[i] < bones ? m_Bones[boneOf[i]] : model).MultiplyPoint(vertices[i]);
            at += view.Bend.OffsetAt(at.Z) * bends;
            m_Relative[i] = at;
            m_Clip[i] = view.ToClip * new Vector4(at.X, at.Y, at.Z, 1);
        }

        // As the renderer decides it: a renderer whose box meets what is kept clear has a hole in it.
        var holed = bones == 0 && !renderer.KeepsWhole && sight?.For(renderer) is { } line && line.Touches(renderer.Bounds)
            ? line
            : (SightLine?)null;
        for (int s = 0; s < mesh.SubMeshes.Length; s++)
        {
            var material = renderer.MaterialOf(s);
            if (material.Blend != Blend.Opaque)
                continue;
            var triangles = mesh.SubMeshes[s];
            for (int t = 0; t + 2 < triangles.Length; t += 3)
                DrawTriangle(triangles[t], triangles[t + 1], triangles[t + 2], material.DoubleSided, heroDepth, holed, floor);
        }
    }

    /// <summary>Each quad as its camera draws it, facing the lens, in whatever colour it has when not faded.</summary>
    private void Draw(QuadRenderer renderer, in CameraView view, float heroDepth, float floor)
    {
        m_Quads.Clear();
        renderer.AddQuads(view, m_Quads);
        if (m_Relative.Length < 4)
            (m_Relative, m_Clip) = (new Vector3[4], new Vector4[4]);
        float bends = renderer.DrawnMaterial.Bends ? 1 : 0;
        for (int quad = 0; quad + 3 < m_Quads.Count; quad += 4)
        {
            if (m_Quads[quad].Colour.A < kFaintest)
                continue;
            for (int i = 0; i < 4; i++)
            {
                var at = m_Quads[quad + i].Position;
                at += view.Bend.OffsetAt(at.Z) * bends;
                m_Relative[i] = at;
                m_Clip[i] = view.ToClip * new Vector4(at.X, at.Y, at.Z, 1);
            }
            DrawTriangle(0, 1, 2, doubleSided: true, heroDepth, null, floor);
            DrawTriangle(0, 2, 3, doubleSided: true, heroDepth, null, floor);
        }
    }

    private void DrawTriangle(int a, int b, int c, bool doubleSided, float heroDepth, SightLine? holed, float floor)
    {
        if (m_Clip[a].W >= heroDepth && m_Clip[b].W >= heroDepth && m_Clip[c].W >= heroDepth)
            return;
        m_Polygon.Clear();
        m_Polygon.Add((m_Clip[a], m_Relative[a]));
        m_Polygon.Add((m_Clip[b], m_Relative[b]));
        m_Polygon.Add((m_Clip[c], m_Relative[c]));
        ClipNear();
        for (int i = 1; i + 1 < m_Clipped.Count; i++)
            Fill(m_Clipped[0], m_Clipped[i], m_Clipped[i + 1], doubleSided, heroDepth, holed, floor);
    }

    /// <summary>Keeps what is in front of the lens.</summary>
    private void ClipNear()
    {
        const float kNear = 0.05f;
        m_Clipped.Clear();
        for (int i = 0; i < m_Polygon.Count; i++)
        {
            var (from, to) = (m_Polygon[i], m_Polygon[(i + 1) % m_Polygon.Count]);
            if (from.Clip.W >= kNear)
                m_Clipped.Add(from);
            if ((from.Clip.W >= kNear) != (to.Clip.W >= kNear))
            {
                float t = (kNear - from.Clip.W) / (to.Clip.W - from.Clip.W);
                m_Clipped.Add((Vector4.Lerp(from.Clip, to.Clip, t), Vector3.Lerp(from.At, to.At, t)));
            }
        }
    }

    private void Fill((Vector4 Clip, Vector3 At) p0, (Vector4 Clip, Vector3 At) p1, (Vector4 Clip, Vector3 At) p2,
        bool doubleSided, float heroDepth, SightLine? holed, float floor)
    {
        var (a, b, c) = (Screen(p0.Clip), Screen(p1.Clip), Screen(p2.Clip));
        float area = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        // Fronts are clockwise on the screen, whose y here points down.
        if (area == 0 || (!doubleSided && area < 0))
            return;

        int left = Math.Max(0, (int)MathF.Floor(Math.Min(a.X, Math.Min(b.X, c.X))));
        int right = Math.Min(kColumns - 1, (int)MathF.Ceiling(Math.Max(a.X, Math.Max(b.X, c.X))));
        int top = Math.Max(0, (int)MathF.Floor(Math.Min(a.Y, Math.Min(b.Y, c.Y))));
        int bottom = Math.Min(kRows - 1, (int)MathF.Ceiling(Math.Max(a.Y, Math.Max(b.Y, c.Y))));
        for (int y = top; y <= bottom; y++)
        {
            for (int x = left; x <= right; x++)
            {
                if (m_Covered[y * kColumns + x])
                    continue;
                var point = new Vector2(x + 0.5f, y + 0.5f);
                float w0 = Edge(b, c, point) / area, w1 = Edge(c, a, point) / area, w2 = 1 - w0 - w1;
                if (w0 < 0 || w1 < 0 || w2 < 0)
                    continue;
                // Interpolated as the hardware does, in step with depth.
                var (q0, q1, q2) = (w0 / p0.Clip.W, w1 / p1.Clip.W, w2 / p2.Clip.W);
                float depth = 1 / (q0 + q1 + q2);
                if (depth >= heroDepth)
                    continue;
                var at = (p0.At * q0 + p1.At * q1 + p2.At * q2) * depth;
                if (at.Y < floor || holed is { } line && line.Dissolves(at) || Only is null && !HidesRoad(at))
                    continue;
                m_Covered[y * kColumns + x] = true;
            }
        }
    }

    /// <summary>
    /// Whether the line of sight through that point would have met the road, the hero's lanes and their kerbs: what covers
    /// the sky or the houses along the street hides nothing that the player needs.
    /// </summary>
    private bool HidesRoad(Vector3 at)
    {
        if (at.Y >= 0 || m_Ground >= 0)
            return false;
        float across = at.X * (m_Ground / at.Y);
        return Math.Abs(across - m_RoadMiddle) < m_RoadHalf;
    }

    private static Vector2 Screen(Vector4 clip) =>
        new((clip.X / clip.W * 0.5f + 0.5f) * kColumns, (0.5f - clip.Y / clip.W * 0.5f) * kRows);

    private static float Edge(Vector2 from, Vector2 to, Vector2 point) =>
        (to.X - from.X) * (point.Y - from.Y) - (to.Y - from.Y) * (point.X - from.X);
}
