namespace Backlot.Engine;

/// <summary>Triangles with clockwise fronts. Assigning a stream marks the mesh as changed; an empty stream is absent.</summary>
public sealed class Mesh : Asset
{
    private Bounds? m_Bounds;
    // Not authored: a bundle's meshes, and copies, are made whole.
    private bool m_KeepsOnlyShape;

    public Vector3[] Vertices
    {
        get;
        set
        {
            field = Changed(value);
            m_Bounds = null;
        }
    } = [];

    public Vector3[] Normals { get; set => field = Changed(value); } = [];
    public Colour[] Colours { get; set => field = Changed(value); } = [];
    public Vector2[] Uvs { get; set => field = Changed(value); } = [];

    /// <summary>How much each vertex shines by itself, from 0 (lit) to 1 (its own colour whatever the light).</summary>
    public float[] Glows { get; set => field = Changed(value); } = [];

    /// <summary>The one bone that carries each vertex, as an index into a skinned renderer's bones.</summary>
    public byte[] BoneIndices { get; set => field = Changed(value); } = [];

    /// <summary>
    /// For each bone, the matrix from the mesh's space to the bone's. Without them, vertices are in bone space.
    /// </summary>
    public Matrix[] BindPoses { get; set; } = [];

    /// <summary>One triangle list for each of the renderer's materials.</summary>
    public int[][] SubMeshes { get; set => field = Changed(value); } = [];

    /// <summary>All sub-meshes as one list; assigning it leaves a single sub-mesh.</summary>
    public int[] Triangles
    {
        get => SubMeshes is [var only] ? only : [.. SubMeshes.SelectMany(triangles => triangles)];
        set => SubMeshes = [value];
    }

    public int VertexCount => Vertices.Length;

    /// <summary>Encloses the vertices, unless assigned since they last changed.</summary>
    public Bounds Bounds
    {
        get => m_Bounds ??= Enclose(Vertices);
        set => m_Bounds = value;
    }

    /// <summary>Rises with each change, so that a graphics device knows when its copy is stale.</summary>
    public int Version { get; private set; }

    /// <summary>
    /// For a finished mesh that is only drawn, measured and cast against, such as a block of scenery: once the graphics
    /// device holds it, it keeps only its shape (its vertices and triangles) and lets go of its normals, colours, texture
    /// coordinates and glows, which the device alone reads. It can't change after that.
    /// </summary>
    public bool KeepsOnlyShape { get => m_KeepsOnlyShape; set => m_KeepsOnlyShape = value; }

    /// <summary>Whether it has let go of all but its shape.</summary>
    public bool HasOnlyShape { get; private set; }

    /// <summary>For the graphics device, once it holds the mesh: one that <see cref="KeepsOnlyShape"/> lets go of its looks.</summary>
    public void LetGoOfLooks()
    {
        if (!KeepsOnlyShape || HasOnlyShape)
            return;
        // What the device holds is no older for it.
        int version = Version;
        (Normals, Colours, Uvs, Glows) = ([], [], [], []);
        (Version, HasOnlyShape) = (version, true);
    }

    /// <summary>Gives each vertex the mean direction of the triangles that share it.</summary>
    public void RecalculateNormals()
    {
        var sums = new Vector3[VertexCount];
        int[] triangles = Triangles;
        for (int i = 0; i < triangles.Length; i += 3)
        {
            var (a, b, c) = (triangles[i], triangles[i + 1], triangles[i + 2]);
            var normal = Vector3.Cross(Vertices[b] - Vertices[a], Vertices[c] - Vertices[a]);
            sums[a] += normal;
            sums[b] += normal;
            sums[c] += normal;
        }
        // Scaled up first: the cross product of a tiny triangle would otherwise count as zero.
        Normals = Array.ConvertAll(sums, sum => (sum * 1e4f).Normalised);
    }

    private T[] Changed<T>(T[] stream)
    {
        // The device would be sent a change without the looks that it has: emptied, there is nothing to send.
        if (HasOnlyShape && stream.Length > 0)
            throw new InvalidOperationException($"The mesh {Name} keeps only its shape now that it is drawn, and can't change.");
        Version++;
        return stream;
    }

    private static Bounds Enclose(Vector3[] points)
    {
        var bounds = new Bounds(points.FirstOrDefault(), Vector3.Zero);
        foreach (var point in points)
            bounds.Encapsulate(point);
        return bounds;
    }
}
