using System.Collections.Concurrent;

namespace Backlot.Authoring;

/// <summary>How fast the hero is running, which decides how much of a layer he meets.</summary>
public enum Pace { Easy, Brisk, Fast }

/// <summary>
/// Writes a layer the way it is run: each call puts something at a distance from the start of the piece. Every object stands
/// on the centre spline with a sideways offset, and its bounds are measured from its templates.
/// </summary>
public sealed partial class LayerPlan
{
    /// <summary>The speeds at which the paces begin and end.</summary>
    private static readonly float[] s_PaceLimits = [0, 19, 24, 100];

    // Layers are made on spare cores too.
    private static readonly ConcurrentDictionary<string, Bounds?> s_Extents = [];

    private readonly List<(TrackObjectData Data, Pace From)> m_Objects = [];
    private Pace m_From;
    private bool m_Mirrorable = true;

    private LayerPlan(string name, int length) => (Name, Length) = (name, length);

    public string Name { get; }
    public int Length { get; }
    public LayerCategory Categories { get; private set; }

    /// <summary>A layer for the pieces of that length. It also appears mirrored, unless it is <see cref="Unmirrored"/>.</summary>
    public static LayerPlan Layer(string name, int length = Pieces.kLong) => new(name, length);

    public LayerPlan Is(LayerCategory categories) => Then(() => Categories |= categories);

    public LayerPlan Unmirrored() => Then(() => m_Mirrorable = false);

    /// <summary>What follows is only there from this pace on.</summary>
    public LayerPlan From(Pace pace) => Then(() => m_From = pace);

    /// <summary>
    /// Puts a model, x to the right of the centre line and turned about its own origin. A mirrored layer moves it to the other
    /// side and swaps Left and Right in its name, but doesn't flip its shape.
    /// </summary>
    public LayerPlan Put(float z, string modelPath, float x = 0, float y = 0, float turn = 0) =>
        Put(z, new TrackObjectData { modelTemplatePath = modelPath, splineOffsetRot = new Vector3(0, turn, 0) }, x, y);

    public LayerPlan Put(float z, TrackObjectData thing, float x = 0, float y = 0)
    {
        thing.layerSplineDist = z;
        thing.splineOffsetPos += new Vector2(x, y);
        m_Objects.Add((thing, m_From));
        return this;
    }

    /// <summary>Makes the template. A plan can be built once: its objects become the template's.</summary>
    public GameTrackLayer Build()
    {
        var layer = new SceneObject(Name)
            .Add(new GameTrackLayer
            {
                categoryFlags = Categories,
                dynamicLength = Length,
                dynamicFillMode = DeformToSpline.Mode.OnceNoScale,
            });
        layer.SetRefTrack(Pieces.Road);

        // One configuration for each pace at which something is added.
        var paces = m_Objects.Select(entry => entry.From).Append(Pace.Easy).Distinct().Order().ToList();
        layer.configurations = [.. paces.Select((pace, index) => new TrackLayer.Configuration
        {
            name = pace.ToString(),
            minSpeed = s_PaceLimits[(int)pace],
            maxSpeed = index + 1 < paces.Count ? s_PaceLimits[(int)paces[index + 1]] : s_PaceLimits[^1],
            mirrorable = m_Mirrorable,
        })];

        string centreLine = layer.GetDefaultSpline() ?? "";
        foreach (var (data, from) in m_Objects)
        {
            data.splineName = centreLine;
            data.activeConfigs = (1 << paces.Count) - (1 << paces.IndexOf(from));
            Measure(data);
            var holder = new SceneObject(NameOf(data), data) { At = new Vector3(0, 0, data.layerSplineDist) };
            holder.Transform.SetParent(layer.trackObjects, keepWorldPose: false);
        }
        return layer;
    }

    private static string NameOf(TrackObjectData data) =>
        data.modelTemplatePath.Length > 0 ? ResMan.PrettyAssetName(data.modelTemplatePath) : data.GetType().Name;

    /// <summary>The bounds take in the object's own place, its collision and every variation of its model.</summary>
    private static void Measure(TrackObjectData data)
    {
        var turn = Quaternion.Euler(data.splineOffsetRot);
        var (min, max) = (0f, 0f);
        foreach (string path in (string[])[data.modelTemplatePath, data.collisionTemplatePath])
        {
            if (path.Length == 0 || ExtentOf(path) is not { } extent)
                continue;
            TrackObjectLayerView.CalculateRangeAndOriginFromBounds(extent, Vector3.Zero, turn, Vector3.One, out float near, out float far);
            (min, max) = (Math.Min(min, near), Math.Max(max, far));
        }
        (data.modelBoundsMinZ, data.modelBoundsMaxZ) = (min, max);
    }

    private static Bounds? ExtentOf(string path)
    {
        if (s_Extents.TryGetValue(path, out var extent))
            return extent;
        for (int variation = 0; variation < TrackSystemHelper.kMaxModelVariations; variation++)
        {
            string file = path;
            if (variation > 0)
                TrackSystemHelper.SetAssetPathVariation(path, variation, out file);
            if (Resources.Load<SceneObject>(Resources.WithoutExtension(TrackContent.InTheme(file))) is not { } template)
                continue;
            var bounds = template.Bounds(EncapsulateFlags.MeshFilters | EncapsulateFlags.Colliders, includeInactive: true);
            bounds.Encapsulate(extent ?? bounds);
            extent = bounds;
        }
        return s_Extents[path] = extent;
    }

    private LayerPlan Then(Action change)
    {
        change();
        return this;
    }
}
