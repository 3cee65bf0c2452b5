namespace Backlot.Authoring;

/// <summary>A stretch of scenery that is drawn in one call and placed by its middle.</summary>
internal sealed class SceneryBlock
{
    public const int kLength = 30;
    public const float kHalf = kLength / 2f;

    private readonly string m_Name;
    private readonly Material m_Material;
    private readonly Lazy<Mesh> m_Mesh;

    /// <summary>A block that is modelled as it lies: the road runs along z.</summary>
    public SceneryBlock(string name, Func<Model> build, Material? material = null) =>
        (m_Name, m_Material, m_Mesh) = (name, material ?? Materials.Lit, new(() => build().ToMesh(name)));

    /// <summary>Asking for it registers the template, so only blocks that a layer uses are ever built.</summary>
    public string Path => field ??= Register();

    /// <summary>
    /// A block for one side, modelled as seen from the centre line: x runs along the road and z away from it. It stands on the
    /// right, and on the left when turned round, so its lettering reads on both.
    /// </summary>
    public static SceneryBlock Side(string name, Func<Model> build) => new(name, () => build().All().Turn(0, 90, 0));

    public static SceneryBlock Side(Func<Model> build) => Side(build.Method.Name, build);

    public static SceneryBlock Of(Func<Model> build) => new(build.Method.Name, build);

    public SceneObject ToObject() => new(m_Name, new MeshRenderer { Mesh = m_Mesh.Value, Material = m_Material });

    private string Register()
    {
        // Modelling touches nothing shared, so spare cores do it while the rest of the game starts.
        Task.Run(() => m_Mesh.Value);
        string path = $"Places/{m_Name}{TrackSystemHelper.kModelTemplateExtension}";
        ThingTemplates.Add(path, () => ToObject().With(new TrackObjectModel()));
        return path;
    }
}
