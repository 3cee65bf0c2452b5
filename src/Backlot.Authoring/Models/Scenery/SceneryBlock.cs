namespace Backlot.Authoring;

/// <summary>
/// A stretch of scenery placed by its middle, and drawn in three calls: what is solid, then shadows and light, then its
/// fine detail, which goes first when the scenery thins out in the distance.
/// </summary>
internal sealed class SceneryBlock
{
    /// <summary>Length of a block of scenery along the road, in metres.</summary>
    public const int kLength = 30;

    /// <summary>Half a block's length, in metres.</summary>
    public const float kHalf = kLength / 2f;

    // Drawn before the see-through things in the lanes, which all stand in front of it.
    private static readonly Material s_Soft = new() { Name = "Soft", Lit = false, Blend = Blend.Alpha, Order = -1 };

    // Goods on shelves, sills, letters and trims: a few pixels each at the distance where they go. What glows, such as a
    // string of lights, catches the eye however small, so it stays.
    private const float kFineEdge = 0.6f;

    private readonly string m_Name;
    private readonly Lazy<Mesh> m_Mesh;

    /// <summary>A block that is modelled as it lies: the road runs along z.</summary>
    public SceneryBlock(string name, Func<Model> build) => (m_Name, m_Mesh) =
        (name, new(() => Split(build().ToMesh(name))));

    /// <summary>Asking for it registers the template, so only blocks that a layer uses are ever built.</summary>
    public string Path => field ??= Register();

    /// <summary>
    /// A block for one side, modelled as seen from the centre line: x runs along the road and z away from it. It stands on the
    /// right, and on the left when turned round, so its lettering reads on both.
    /// </summary>
    public static SceneryBlock Side(string name, Func<Model> build) => new(name, () => build().All().Turn(0, 90, 0));

    public static SceneryBlock Side(Func<Model> build) => Side(build.Method.Name, build);

    public static SceneryBlock Of(Func<Model> build) => new(build.Method.Name, build);

    public SceneObject ToObject() => new(m_Name, new MeshRenderer
    {
        Mesh = m_Mesh.Value,
        Material = Materials.Lit,
        MoreMaterials = [s_Soft, Materials.Lit],
        ThinsOut = true,
        FineDetail = m_Mesh.Value.SubMeshes.Length == 3 ? 2 : -1,
    });

    /// <summary>Into what is solid, what is see-through, and the solid triangles too small to be missed far off.</summary>
    private static Mesh Split(Mesh mesh)
    {
        var (solid, soft, fine, corners) = (new List<int>(), new List<int>(), new List<int>(), mesh.Triangles);
        for (int i = 0; i < corners.Length; i += 3)
        {
            var part = mesh.Colours[corners[i]].A < 1 ? soft : IsFine(mesh, corners.AsSpan(i, 3)) ? fine : solid;
            part.AddRange(corners.AsSpan(i, 3));
        }
        mesh.SubMeshes = fine.Count > 0 ? [[.. solid], [.. soft], [.. fine]]
            : soft.Count > 0 ? [[.. solid], [.. soft]]
            : [[.. solid]];
        mesh.KeepsOnlyShape = true;
        return mesh;
    }

    private static bool IsFine(Mesh mesh, ReadOnlySpan<int> corners)
    {
        foreach (int corner in corners)
        {
            if (corner < mesh.Glows.Length && mesh.Glows[corner] > 0)
                return false;
        }
        var (a, b, c) = (mesh.Vertices[corners[0]], mesh.Vertices[corners[1]], mesh.Vertices[corners[2]]);
        return Vector3.Distance(a, b) < kFineEdge && Vector3.Distance(b, c) < kFineEdge && Vector3.Distance(c, a) < kFineEdge;
    }

    private string Register()
    {
        // Modelling touches nothing shared, so spare cores do it while the rest of the game starts.
        Task.Run(() => m_Mesh.Value);
        string path = $"Places/{m_Name}{TrackSystemHelper.kModelTemplateExtension}";
        ThingTemplates.Add(path, () => ToObject().With(new TrackObjectModel()));
        return path;
    }
}
