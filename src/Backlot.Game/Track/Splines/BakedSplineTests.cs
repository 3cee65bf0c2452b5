namespace Backlot.Game;

/// <summary>
/// Compares a spline with a baked copy of it: draws the copy (orange when it is the cheap straight line, green when fully
/// baked) with its samples, ups and tangents, and where a test point finds the nearest point on the copy (red) and on the
/// spline itself (green). It also measures what a bake must agree with: the length, both ends, and the distance at a
/// fraction. By default it checks a fresh bake; give it the copy a piece uses to check that one.
/// </summary>
public sealed class BakedSplineTests : Behaviour
{
    private const float kStraightTolerance = 0.01f;

    /// <summary>How far, in world units, a copy may stray from the spline before it counts as a fault.</summary>
    public const float kAgreement = 0.05f;

    private static readonly List<BakedSplineTests> s_Placed = [];

    /// <summary>Draws the copy and its samples among the guides; off, it only measures.</summary>
    public bool ShowGizmos = true;

    /// <summary>Lets a fresh bake of a spline that is straight within 0.01 units be the cheap two-point line.</summary>
    public bool UseStraightLineOptimisations = true;

    /// <summary>Where the nearest points are looked for.</summary>
    public Transform? nearestTest;

    /// <summary>The fraction at which the distances are compared.</summary>
    public float t = 0.5f;

    /// <summary>
    /// The distance along the spline, in world units, at the fraction <see cref="t"/>, and the fraction found again from that
    /// distance, which should be <see cref="t"/>; measured at each tick.
    /// </summary>
    public float distanceToT, distanceFromT;

    /// <summary>Whether, at the last tick, the spline lay straight within 0.01 units and so bakes as a line.</summary>
    public bool isStraight;

    /// <summary>The copy to check; none checks a fresh bake.</summary>
    public IBakedSpline? checkedBake;

    public static IReadOnlyList<BakedSplineTests> Placed => s_Placed;

    /// <summary>What the copy gets wrong, found at the last tick; empty while it agrees.</summary>
    public List<string> faults { get; } = [];

    private IBakedSpline? m_Fresh;

    private Spline? spline => Object.Get<Spline>();

    /// <summary>The copy under test: the one given, or a fresh bake, made again whenever the spline changes.</summary>
    public IBakedSpline? baked => checkedBake ?? (m_Fresh ??= Bake());

    public void OnDrawGuides() => OnDraw(false);

    public void OnDrawGuidesSelected() => OnDraw(true);

    /// <summary>Bakes the spline as the factory would, unless told not to take the straight line.</summary>
    public IBakedSpline? Bake()
    {
        if (spline is not { ControlPointCount: >= 2 } source)
            return null;
        return UseStraightLineOptimisations && source.IsStraightLine(kStraightTolerance)
            ? new BakedSplineLine(source[0].Position, source[source.Count].Position, source[0].Transform.Rotation, source.Name)
            : new BakedSpline(source);
    }

    public void DrawBaked(bool selected)
    {
        if (this.baked is not { } baked || spline is not { } source)
            return;
        (baked.ShowApproximation, baked.ShowOrientation, baked.ShowTangents) = (true, true, true);
        baked.DrawGizmos(selected, baked.IsStraightLine ? new Colour(1, 0.5f, 0) : Colour.Green, -1);
        if (faults.Count > 0)
        {
            Guides.Colour = Colour.Red;
            Guides.Label(baked.GetFirstControlPointPos() + Vector3.Up * 2, string.Join("\n", faults));
        }
        if (nearestTest is null)
            return;
        var near = baked.GetNearestPointOnApproximation(nearestTest.Position, out float tf);
        Guides.Colour = Colour.Red;
        Guides.WireBox(near, Vector3.One * 1.1f);
        Guides.Sphere(baked.Interpolate(tf), 0.125f);
        Guides.Colour = Colour.Green;
        float own = source.GetNearestPointTFFastWalk(nearestTest.Position, 0.5f, 1, 24);
        Guides.WireBox(source.Interpolate(own), Vector3.One);
    }

    /// <summary>
    /// What a copy gets wrong against its spline: a length, an end or a distance at the fraction further off than
    /// <see cref="kAgreement"/>. A bake that stopped early fails all three.
    /// </summary>
    public static List<string> FindFaults(Spline source, IBakedSpline baked, float t)
    {
        source.EnsureInitialized();
        List<string> found = [];
        if (Math.Abs(baked.Length - source.Length) > kAgreement)
            found.Add(Invariant($"{source.Name} is baked {baked.Length:F2} long, but is {source.Length:F2}"));
        if ((baked.GetFirstControlPointPos() - source[0].Position).Length > kAgreement)
            found.Add($"{source.Name} is baked starting elsewhere");
        if ((baked.GetLastControlPointPos() - source[source.Count].Position).Length > kAgreement)
            found.Add($"{source.Name} is baked ending short of its last point");
        var (bakedDistance, ownDistance) = (baked.TFToDistance(t), source.TFToDistance(t));
        if (Math.Abs(bakedDistance - ownDistance) > kAgreement * Math.Max(1, source.Length / 10))
            found.Add(Invariant($"{source.Name} is baked {bakedDistance:F2} along at {t:F2}, but is {ownDistance:F2}"));
        return found;
    }

    protected override void Tick()
    {
        if (spline is not { IsInitialized: true, ControlPointCount: > 1 } source)
            return;
        isStraight = source.IsStraightLine(kStraightTolerance);
        distanceToT = source.TFToDistance(t);
        distanceFromT = source.DistanceToTF(distanceToT);
        bool agreed = faults.Count == 0;
        faults.Clear();
        if (this.baked is { } baked)
            faults.AddRange(FindFaults(source, baked, t));
        if (agreed && faults.Count > 0)
            Log.Warning($"[Track] {string.Join("; ", faults)}");
    }

    protected override void OnActivated()
    {
        s_Placed.Add(this);
        spline?.Refreshed += Forget;
    }

    protected override void OnDeactivated()
    {
        s_Placed.Remove(this);
        spline?.Refreshed -= Forget;
    }

    private void Forget(Spline _) => m_Fresh = null;

    private void OnDraw(bool selected)
    {
        if (ShowGizmos)
            DrawBaked(selected);
    }

    private static string Invariant(FormattableString text) => text.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
