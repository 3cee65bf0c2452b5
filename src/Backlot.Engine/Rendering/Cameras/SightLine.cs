namespace Backlot.Engine;

/// <summary>
/// What a camera keeps clear, from its lens: the corridor to what it keeps in sight, the road before him, and the space
/// round the lens. Rigid meshes are drawn with a hole wherever they stand in one of them; <see cref="Inside"/> says
/// where, as Surface.frag has it.
/// </summary>
/// <param name="Target">Where the corridor ends, from the camera; zero for no corridor.</param>
/// <param name="Floor">The height, from the camera, below which everything is kept: the subject stands on it.</param>
/// <param name="Road">The subject's level and the road's middle across, from the camera; half the road's width, zero for
/// none; and where along the world's z, from the camera, the stretch that is kept clear ends.</param>
/// <param name="Lens">The radius round the lens within which everything dissolves, stippled over its outer fifth.</param>
public readonly record struct SightLine(Vector3 Target, float Floor, Vector4 Road, float Lens)
{
    /// <summary>The widest the corridor gets, at its far end.</summary>
    public const float kRadius = 1.3f;

    /// <summary>Where the corridor ends, above the subject's feet.</summary>
    public const float kChestHeight = 0.6f;

    /// <summary>How far above what he stands on everything is kept: the ground, and low things on it.</summary>
    public const float kKneeHeight = 0.35f;

    /// <summary>The stretch of the corridor just before the subject is left alone: his own things are there.</summary>
    public const float kSubjectsOwn = 0.9f;

    /// <summary>
    /// The road is kept clear nearer to him, since what he flies through would otherwise stand between: up to the ball he
    /// dribbles at his feet.
    /// </summary>
    public const float kRoadShortOfSubject = 0.3f;

    /// <summary>
    /// Up in the air nothing in his way can hurt him, and what he passes through is kept clear to just beyond him.
    /// </summary>
    private const float kRoadPastFlyer = 0.6f, kFlying = 1;

    private const float kLongest = 16, kRoadLongest = 40;

    /// <summary>The share of the lens's radius, at its edge, over which what it keeps clear is stippled.</summary>
    private const float kLensEdge = 0.2f;

    /// <summary>The corridor's and the road's boxes in the world, which a mesh must meet to dissolve.</summary>
    public Bounds CorridorReach { get; init; }

    public Bounds RoadReach { get; init; }

    /// <summary>The camera's place in the world, from which the rest is measured.</summary>
    public Vector3 Origin { get; init; }

    /// <summary>How the world is curved away in this view, which moves what is drawn from where its bounds say.</summary>
    public Bend Bend { get; init; }

    /// <summary>What the camera keeps clear in this view, or none.</summary>
    public static SightLine? Of(Camera camera, in CameraView view)
    {
        if (view.Orthographic || !camera.KeepsInSight.Exists() && camera.KeepsLensClear <= 0)
            return null;
        float lens = Math.Max(0, camera.KeepsLensClear);
        if (!camera.KeepsInSight.Exists())
            return new SightLine(Vector3.Zero, float.MaxValue, Vector4.Zero, lens) { Origin = view.Origin, Bend = view.Bend };

        Vector3 feet = camera.KeepsInSight.PositionRelativeTo(view.Origin), target = feet + Vector3.Up * kChestHeight;
        // What he stands or will land on is his floor: a roof under his feet, or the ground under his flight.
        float ground = camera.KeepsInSightFloor.Exists()
            ? Math.Min(feet.Y, camera.KeepsInSightFloor.PositionRelativeTo(view.Origin).Y)
            : feet.Y;
        float floor = ground + kKneeHeight;
        float depth = Vector3.Dot(target, view.Forward);

        var corridor = default(Bounds);
        if (depth is > 0 and <= kLongest)
        {
            Vector3 min = Vector3.Min(Vector3.Zero, target) - Vector3.One * kRadius;
            Vector3 max = Vector3.Max(Vector3.Zero, target) + Vector3.One * kRadius;
            corridor = Bounds.FromMinMax(view.Origin + min with { Y = floor }, view.Origin + max);
        }
        else
            target = Vector3.Zero;

        // The road matters only where the camera looks down on it, short of the subject. What is over his own level hides
        // the lanes that he runs or flies along; what is under it, while he flies, the road below.
        var (road, roadReach) = (Vector4.Zero, default(Bounds));
        float stretch = feet.Z + Math.Sign(feet.Z) * (feet.Y - ground > kFlying ? kRoadPastFlyer : -kRoadShortOfSubject);
        if (camera.KeepsRoadClear > 0 && ground < -kKneeHeight && depth > 0 && Math.Abs(feet.Z) > kSubjectsOwn
            && Math.Abs(feet.Z) < kRoadLongest)
        {
            float middle = (float)-view.Origin.X, half = camera.KeepsRoadClear;
            road = new Vector4(feet.Y < -kKneeHeight ? feet.Y : ground, middle, half, stretch);
            roadReach = Bounds.FromMinMax(
                view.Origin + new Vector3(Math.Min(0, middle - half), floor, Math.Min(0, stretch)),
                view.Origin + new Vector3(Math.Max(0, middle + half), 0, Math.Max(0, stretch)));
        }
        return new SightLine(target, floor, road, lens)
        {
            CorridorReach = corridor,
            RoadReach = roadReach,
            Origin = view.Origin,
            Bend = view.Bend,
        };
    }

    /// <summary>How fast the stipple deepens from the edge of the lens's reach inwards, per metre; none without a reach.</summary>
    public float LensSharpness => Lens > 0 ? 1 / (Lens * kLensEdge) : 0;

    /// <summary>This view as it is kept clear for that renderer, whose own reach round the lens may be the farther.</summary>
    public SightLine For(Renderer renderer) =>
        Lens > 0 && renderer.ClearOfLens > Lens ? this with { Lens = renderer.ClearOfLens } : this;

    /// <summary>
    /// Whether a mesh with these bounds in the world may stand where something dissolves. Meshes that pass get the dearer
    /// shader, whose holes also cost the rasteriser its early depth test, so the road and the lens are judged by what
    /// their sums in <see cref="Inside"/> can reach: a house beside the road, or passing close to the lens, stays plain.
    /// </summary>
    public bool Touches(Bounds bounds)
    {
        if (Target != Vector3.Zero && CorridorReach.Intersects(bounds))
            return true;
        // Where it is drawn, from the camera: the bend carries the far end down or aside, by as much as at its far edge.
        var (min, max) = (bounds.Min - Origin, bounds.Max - Origin);
        var bent = Bend.OffsetAt(max.Z);
        (min, max) = (min + Vector3.Min(bent, Vector3.Zero), max + Vector3.Max(bent, Vector3.Zero));
        return Road.Z > 0 && RoadReach.Intersects(bounds) && HidesRoad(min, max)
            || Lens > 0 && (Vector3.Max(min, Vector3.Zero) + Vector3.Min(max, Vector3.Zero)).LengthSquared < Lens * Lens;
    }

    /// <summary>
    /// Whether some point of the box, seen from the lens, lies over the road: between the floor and the camera, and seen
    /// across his level, or the ground, within the road's width. The sum is steepest at the box's corners.
    /// </summary>
    private bool HidesRoad(Vector3 min, Vector3 max)
    {
        float low = Math.Max(min.Y, Floor), high = Math.Min(max.Y, 0);
        if (low > high)
            return false;
        var (nearest, furthest) = (float.PositiveInfinity, float.NegativeInfinity);
        foreach (float level in (ReadOnlySpan<float>)[Road.X, Floor - kKneeHeight])
        {
            foreach (float y in (ReadOnlySpan<float>)[low, high])
            {
                float spread = level / Math.Min(y, -1e-3f);
                (nearest, furthest) = (Math.Min(nearest, Math.Min(min.X * spread, max.X * spread)),
                    Math.Max(furthest, Math.Max(min.X * spread, max.X * spread)));
            }
        }
        return furthest > Road.Y - Road.Z && nearest < Road.Y + Road.Z;
    }

    /// <summary>Whether a point, from the camera, is more hole than not: its stipple taken as a half.</summary>
    public bool Dissolves(Vector3 at) => Inside(at) > 0.5f;

    /// <summary>
    /// How far inside what is kept clear a point is, from the camera: above zero it dissolves, and up to one it is
    /// stippled, the more the deeper. The same sums as the surface shader's.
    /// </summary>
    public float Inside(Vector3 at)
    {
        float inside = (Lens - at.Length) * LensSharpness;
        if (Target != Vector3.Zero)
        {
            // The hole narrows towards the camera, as what could hide the subject does.
            float reach = Target.Length;
            float along = Vector3.Dot(at, Target) / reach;
            float aside = Vector3.Dot(at, at) - along * along;
            float radius = 0.3f + (kRadius - 0.3f) * Math.Clamp(along / reach, 0, 1);
            inside = Math.Max(inside, Math.Min((1 - aside / (radius * radius)) * 1.86f,
                Math.Min((reach - along - kSubjectsOwn) * 2, (at.Y - Floor) * 8)));
        }
        if (Road.Z > 0)
        {
            // Where the line from the lens through the point would meet his level, or the ground, across the road.
            float level = at.Y > Road.X ? Road.X : Floor - kKneeHeight;
            float across = at.X * level / Math.Min(at.Y, -1e-3f);
            float before = (1 - at.Z / Road.W) * Math.Abs(Road.W);
            inside = Math.Max(inside, Math.Min(Math.Min((Road.Z - Math.Abs(across - Road.Y)) * 2, -at.Y * 8),
                Math.Min(before * 2, (at.Y - Floor) * 8)));
        }
        return inside;
    }
}
