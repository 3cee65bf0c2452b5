namespace Backlot.Authoring;

/// <summary>A stretch of scenery placed by its middle, and drawn in two calls: what is solid, then shadows and light.</summary>
internal sealed class SceneryBlock
{
    /// <summary>Length of a block of scenery along the road, in metres.</summary>
    public const int kLength = 30;

    /// <summary>Half a block's length, in metres.</summary>
    public const float kHalf = kLength / 2f;

    // Drawn before the see-through things in the lanes, which all stand in front of it.
    private static readonly Material s_Soft = new() { Name = "Soft", Lit = false, Blend = Blend.Alpha, Order = -1 };

    private readonly string m_Name;
    private readonly Lazy<Mesh> m_Mesh;

    /// <summary>A block that is modelled as it lies: the road runs along z.</summary>
    public SceneryBlock(string name, Func<Model> build) => (m_Name, m_Mesh) =
        (name, new(() => SplitByAlpha(build().ToMesh(name))));

    /// <summary>Asking for it registers the template, so only blocks that a layer uses are ever built.</summary>
    public string Path => field ??= Register();

    /// <summary>
    /// A block for one side, modelled as seen from the centre line: x runs along the road and z away from it. It stands on the
    /// right, and on the left when turned round, so its lettering reads on both.
    /// </summary>
    public static SceneryBlock Side(string name, Func<Model> build) => new(name, () => build().All().Turn(0, 90, 0));

    public static SceneryBlock Side(Func<Model> build) => Side(build.Method.Name, build);

    public static SceneryBlock Of(Func<Model> build) => new(build.Method.Name, build);

    public SceneObject ToObject() =>
        new(m_Name, new MeshRenderer { Mesh = m_Mesh.Value, Material = Materials.Lit, MoreMaterials = [s_Soft], ThinsOut = true });

    private static Mesh SplitByAlpha(Mesh mesh)
    {
        var (solid, soft, corners) = (new List<int>(), new List<int>(), mesh.Triangles);
        for (int i = 0; i < corners.Length; i += 3)
            (mesh.Colours[corners[i]].A < 1 ? soft : solid).AddRange(corners.AsSpan(i, 3));
        mesh.SubMeshes = soft.Count > 0 ? [[.. solid], [.. soft]] : [[.. solid]];
        return mesh;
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
