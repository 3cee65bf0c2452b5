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
/// <param name="Lens">The radius round the lens within which everything dissolves.</param>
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

    /// <summary>The corridor's, the road's and the lens's boxes in the world, which a mesh must meet to dissolve.</summary>
    public Bounds CorridorReach { get; init; }

    public Bounds RoadReach { get; init; }

    public Bounds LensReach { get; init; }

    /// <summary>What the camera keeps clear in this view, or none.</summary>
    public static SightLine? Of(Camera camera, in CameraView view)
    {
        if (view.Orthographic || !camera.KeepsInSight.Exists() && camera.KeepsLensClear <= 0)
            return null;
        float lens = Math.Max(0, camera.KeepsLensClear);
        var lensReach = new Bounds(view.Origin, Vector3.One * (lens * 2));
        if (!camera.KeepsInSight.Exists())
            return new SightLine(Vector3.Zero, float.MaxValue, Vector4.Zero, lens) { LensReach = lensReach };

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
        return new SightLine(target, floor, road, lens) { CorridorReach = corridor, RoadReach = roadReach, LensReach = lensReach };
    }

    /// <summary>Whether a mesh with these bounds in the world may stand where something dissolves.</summary>
    public bool Touches(Bounds bounds) =>
        Target != Vector3.Zero && CorridorReach.Intersects(bounds)
        || Road.Z > 0 && RoadReach.Intersects(bounds)
        || Lens > 0 && LensReach.Intersects(bounds);

    /// <summary>Whether a point, from the camera, is more hole than not: its stipple taken as a half.</summary>
    public bool Dissolves(Vector3 at) => Inside(at) > 0.5f;

    /// <summary>
    /// How far inside what is kept clear a point is, from the camera: above zero it dissolves, and up to one it is
    /// stippled, the more the deeper. The same sums as the surface shader's.
    /// </summary>
    public float Inside(Vector3 at)
    {
        float inside = (Lens - at.Length) * 2;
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
