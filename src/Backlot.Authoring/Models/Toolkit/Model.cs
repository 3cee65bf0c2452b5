namespace Backlot.Authoring;

/// <summary>
/// Builds one vertex-coloured mesh from parts. Each shape is made round the origin, and the calls that follow it change that
/// part alone: <c>new Model().Box((2, 0.1f, 0.5f), Palette.Wood).On(0, 0.4f, 0).Cylinder(...).On(0.9f, 0, 0).MirrorX()</c>.
/// </summary>
/// <remarks>
/// A model's facets are its own, so the calls change their corners where they lie: scenery is built from thousands of
/// calls, and a copy of every facet at each would be most of what the loading allocates. Another model is added as a copy.
/// </remarks>
public sealed partial class Model
{
    // The world bend moves vertices only, so a long face needs some along the way.
    private const float kBendStep = 4;

    private readonly List<Facet> m_Finished = [];
    private List<Facet> m_Part = [];

    // Where the part's own origin now is: what it turns and scales about.
    private Vector3 m_Pivot;

    /// <summary>Adds another model as one part.</summary>
    public Model Add(Model other) => Begin([.. other.m_Finished.Concat(other.m_Part).Select(facet => facet.Copy())]);

    /// <summary>Makes everything so far one part, so that the next calls change all of it.</summary>
    public Model All()
    {
        m_Part.InsertRange(0, m_Finished);
        m_Finished.Clear();
        m_Pivot = Vector3.Zero;
        return this;
    }

    /// <summary>Moves the part by an offset, which for a new shape places its centre.</summary>
    public Model At(float x, float y, float z) => At(new Vector3(x, y, z));

    public Model At(Vector3 offset)
    {
        m_Pivot += offset;
        return Change(corner => corner with { Position = corner.Position + offset });
    }

    /// <summary>As <see cref="At(float, float, float)"/>, but stands the part's lowest point at y.</summary>
    public Model On(float x, float y, float z) => At(x, y - Reach(Vector3.Up).Min, z);

    /// <summary>Turns the part about its own origin, by Euler degrees.</summary>
    public Model Turn(float x, float y, float z) => AboutPivot(Matrix.Rotate(Quaternion.Euler(x, y, z)));

    public Model Scale(float x, float y, float z) => AboutPivot(Matrix.Scale(new Vector3(x, y, z)));

    public Model Scale(float factor) => Scale(factor, factor, factor);

    /// <summary>Adds the part's reflection across the model's x = 0.</summary>
    public Model MirrorX() => Copies(2, i => Matrix.Scale(new Vector3(1 - 2 * i, 1, 1)));

    public Model MirrorZ() => Copies(2, i => Matrix.Scale(new Vector3(1, 1, 1 - 2 * i)));

    /// <summary>Makes a row of the part, each a step on from the last.</summary>
    public Model Repeat(int count, Vector3 step) => Copies(count, i => Matrix.Translate(step * i));

    /// <summary>Makes a ring of the part round an axis through the model's origin: y, unless given.</summary>
    public Model Around(int count, Vector3? axis = null) =>
        Copies(count, i => Matrix.Rotate(Quaternion.AngleAxis(360f * i / count, axis ?? Vector3.Up)));

    /// <summary>Narrows (or widens) the part towards its top, to these shares of its width and depth.</summary>
    public Model Taper(float x, float z)
    {
        var (bottom, top) = Reach(Vector3.Up);
        return Warp(point => m_Pivot + Vector3.Scale(
            point - m_Pivot, Vector3.Lerp(Vector3.One, new Vector3(x, 1, z), Maths.InverseLerp(bottom, top, point.Y))));
    }

    /// <summary>Dents the part at random, the same way every time, for rocks and foliage.</summary>
    public Model Rough(float amount, int seed = 0) => Warp(point =>
    {
        float Noise(int axis) => MathF.Sin(point.X * 12.9f + point.Y * 78.2f + point.Z * 37.7f + (seed * 3 + axis) * 2.1f);
        return point + new Vector3(Noise(0), Noise(1), Noise(2)) * amount;
    });

    /// <summary>Moves every point of the part, and shades it flat.</summary>
    public Model Warp(Func<Vector3, Vector3> move) => Change(corner => corner with { Position = move(corner.Position) }).Flat();

    /// <summary>Shows each facet of a round part.</summary>
    public Model Flat()
    {
        foreach (var facet in m_Part)
            facet.Flatten();
        return this;
    }

    /// <summary>Shades across the part's edges.</summary>
    public Model Smooth()
    {
        static int Snap(float metres) => (int)MathF.Round(metres * 2048);
        static (int, int, int) Spot(FacetCorner at) => (Snap(at.Position.X), Snap(at.Position.Y), Snap(at.Position.Z));

        var sums = new Dictionary<(int, int, int), Vector3>();
        foreach (var facet in m_Part)
            foreach (var corner in facet.Corners)
                sums[Spot(corner)] = sums.GetValueOrDefault(Spot(corner)) + facet.Normal;
        return Change(corner => corner with { Normal = sums[Spot(corner)].Normalised });
    }

    /// <summary>Gives the part's faces backs, for flags and leaves.</summary>
    public Model TwoSided() => Replace([.. m_Part, .. m_Part.Select(facet =>
    {
        var back = facet.Reversed();
        back.ChangeEach(corner => corner with { Normal = -corner.Normal });
        return back;
    })]);

    /// <summary>Drops the faces that look this way, such as undersides that nobody sees.</summary>
    public Model Without(Vector3 facing) => Replace(m_Part.Where(facet => !Faces(facet, facing)));

    /// <summary>Colours the faces that look this way.</summary>
    public Model Side(Vector3 facing, Colour colour) =>
        Replace(m_Part.Select(facet => Faces(facet, facing) ? Painted(facet, colour) : facet));

    /// <summary>Colours each face by where its centre is.</summary>
    public Model Paint(Func<Vector3, Colour> colourAt) => Replace(m_Part.Select(facet => Painted(facet, colourAt(facet.Centre))));

    /// <summary>Colours every other band of a width along a direction: (1, 1, 0) gives hazard stripes.</summary>
    public Model Stripes(Colour colour, float width, Vector3 along)
    {
        float start = Reach(along.Normalised).Min;
        return Replace(m_Part.SelectMany(facet => facet.Sliced(along.Normalised, width, start))
            .Select(slice => slice.Band % 2 == 0 ? slice.Piece : Painted(slice.Piece, colour)));
    }

    /// <summary>Fades the part into a colour towards its foot. A darker one grounds it.</summary>
    public Model Fade(Colour foot)
    {
        var (bottom, top) = Reach(Vector3.Up);
        return Change(corner =>
            corner with { Colour = Colour.Lerp(foot, corner.Colour, Maths.InverseLerp(bottom, top, corner.Position.Y)) });
    }

    /// <summary>Makes the part shine whatever the light.</summary>
    public Model Glow(float amount = 1) => Change(corner => corner with { Glow = amount });

    /// <summary>Hangs the part on a bone of a skinned mesh.</summary>
    public Model Bone(int index) => Change(corner => corner with { Bone = (byte)index });

    /// <summary>
    /// Fits the part's own texture coordinates (0 to 1 over a box's face, a quad or a round shape) into an area.
    /// </summary>
    public Model Uv(Rect area) =>
        Change(corner => corner with { Uv = new Vector2(area.X + corner.Uv.X * area.Width, area.Y + corner.Uv.Y * area.Height) });

    /// <summary>Gives each point of the part its texture coordinates.</summary>
    public Model Uv(Func<Vector3, Vector2> uvAt) => Change(corner => corner with { Uv = uvAt(corner.Position) });

    /// <param name="bindPoses">For a skinned mesh: each bone's matrix from the model's space to its own.</param>
    public Mesh ToMesh(string name = "", Matrix[]? bindPoses = null)
    {
        var facets = new List<Facet>(m_Finished.Count + m_Part.Count);
        foreach (var facet in m_Finished.Concat(m_Part))
        {
            if (facet.Reach(Vector3.Forward) is var (near, far) && far - near > kBendStep)
                facets.AddRange(facet.Sliced(Vector3.Forward, kBendStep).Select(slice => slice.Piece));
            else
                facets.Add(facet);
        }
        return Welder.Weld(facets, new Mesh { Name = name, BindPoses = bindPoses ?? [] });
    }

    public MeshRenderer ToRenderer(Material? material = null) => new() { Mesh = ToMesh(), Material = material ?? Materials.Lit };

    /// <summary>
    /// An object that shows the model in one draw call. Its mesh is only drawn, measured and cast against, so it keeps only
    /// its shape once the card holds it.
    /// </summary>
    public SceneObject ToObject(string name, Material? material = null)
    {
        var mesh = ToMesh(name);
        mesh.KeepsOnlyShape = true;
        return new(name, new MeshRenderer { Mesh = mesh, Material = material ?? Materials.Lit });
    }

    private static bool Faces(Facet facet, Vector3 direction) => Vector3.Dot(facet.Normal, direction.Normalised) > 0.9f;

    private static Facet Painted(Facet facet, Colour colour)
    {
        facet.ChangeEach(corner => corner with { Colour = colour });
        return facet;
    }

    private (float Min, float Max) Reach(Vector3 axis) =>
        m_Part.Count == 0 ? default : (m_Part.Min(facet => facet.Reach(axis).Min), m_Part.Max(facet => facet.Reach(axis).Max));

    private Model Begin(IEnumerable<Facet> part)
    {
        m_Finished.AddRange(m_Part);
        m_Pivot = Vector3.Zero;
        return Replace(part);
    }

    private Model Replace(IEnumerable<Facet> part)
    {
        m_Part = [.. part];
        return this;
    }

    private Model Change(Func<FacetCorner, FacetCorner> change)
    {
        foreach (var facet in m_Part)
            facet.ChangeEach(change);
        return this;
    }

    private Model AboutPivot(Matrix matrix)
    {
        Facet.Transform(m_Part, Matrix.Translate(m_Pivot) * matrix * Matrix.Translate(-m_Pivot));
        return this;
    }

    private Model Copies(int count, Func<int, Matrix> poseOf) =>
        Replace(Enumerable.Range(0, count).SelectMany(i => Facet.Transformed(m_Part, poseOf(i))));
}
