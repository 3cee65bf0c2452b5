/*
 * Look rebuilds a grid of hazards by lane, level and time slice, and a second one of prizes, from
 * where the hero is now. Note turns each collider's bounds into lanes and slices, Judge says what
 * it means at street and at roof height, and BridgeRoofGaps then edits the finished roof cells.
 * The readers answer from the last Look. The near edges of colliders are carried from one Look to
 * the next to tell how fast they approach, which fits one Look a frame.
 */
using static Backlot.Game.GameController;

namespace Backlot.Playtest;

/// <summary>What the hero would meet in each lane over the next two seconds, in the street and on the roofs.</summary>
internal sealed class Survey
{
    public const int kLanes = 3, kSlices = 40;
    public const int kStreet = 0, kRoofs = 1;
    public const float kSliceSeconds = 0.05f;

    private const float kRoofHeight = Authoring.Things.kRoofHeight;
    private const float kHeroHalfWidth = 0.45f, kHeroFront = 0.45f;
    private const int kLongestLeap = 9;

    private readonly Hazard[,,] m_Cells = new Hazard[kLanes, 2, kSlices];
    private readonly int[,] m_Prizes = new int[kLanes, kSlices];
    private readonly List<CastHit> m_Hits = [];
    private Dictionary<Collider, float> m_Seen = [], m_SeenBefore = [];

    private static PlayerController Hero => PlayerController.Instance;
    private static Vector3 HeroPosition => Hero.m_TumoTransform.Position;

    /// <summary>Whether a goal's frame, which only trips him, counts as in his way.</summary>
    public bool SeesTrips { get; set; } = true;

    /// <summary>
    /// Slices past the end read as empty, which Route relies on when a switch or a fall reaches
    /// beyond the last one.
    /// </summary>
    public Hazard this[int lane, int level, int slice] => slice < kSlices ? m_Cells[lane, level, slice] : Hazard.None;

    /// <summary>
    /// Lanes are centred on -1, 0 and 1 lane widths, giving 0, 1 and 2; anything further out counts
    /// as the outer lane.
    /// </summary>
    public static int LaneAt(float x) => Math.Clamp(Maths.RoundToInt(x / Hero.LaneWidth) + 1, 0, kLanes - 1);

    public int Prizes(int lane, int slice) => m_Prizes[lane, slice];

    /// <summary>Seconds until the first such hazard in a lane; infinite when there is none in sight.</summary>
    public float SecondsTo(Hazard hazard, int lane, int level)
    {
        for (var slice = 0; slice < kSlices; slice++)
        {
            // One shared bit is enough, so a combined mask finds whichever comes first. Slice 6
            // gives 0.3 s.
            if ((m_Cells[lane, level, slice] & hazard) != 0)
                return slice * kSliceSeconds;
        }

        return float.PositiveInfinity;
    }

    public void Look()
    {
        Array.Clear(m_Cells);
        Array.Clear(m_Prizes);
        (m_Seen, m_SeenBefore) = (m_SeenBefore, m_Seen);
        // After the swap this holds the older edges; emptying it for reuse spares a new dictionary
        // each time.
        m_Seen.Clear();

        // At least 1, since distances are divided by it even when he stands still.
        var speed = Math.Max(Hero.CurrentVelocity, 1);
        NotePrizes(speed);
        // During a boost only prizes are noted, and the hazard cells stay empty.
        if (Hero.BoostState != PlayerController.eBoostState.None)
            return;

        // One fat sphere down the middle of the road finds everything on it.
        Casts.SphereAll(new Vector3(0, 2, HeroPosition.Z - 5), 5, Vector3.Forward, 3.5f * speed + 10,
            (int)GameLayersFlags.CharacterCollision, m_Hits);
        foreach (var hit in m_Hits)
            Note(hit.Collider, speed);
        for (var lane = 0; lane < kLanes; lane++)
            BridgeRoofGaps(lane);
    }

    private void NotePrizes(float speed)
    {
        // By index: a list seen through its interface would give a new enumerator each frame.
        var prizes = PickupManager.Instance.Collectables;
        for (var i = 0; i < prizes.Count; i++)
        {
            var prize = prizes[i];
            var offset = prize.Transform.Position - HeroPosition;
            var slice = (int)(offset.Z / speed / kSliceSeconds);
            // The test for being ahead is needed because the cast rounds towards 0, which would
            // put a prize just behind him in slice 0. At speed 20, one 7.5 ahead falls in slice 7.
            if (offset.Z > 0 && slice < kSlices && Math.Abs(offset.Y) < 5)
                m_Prizes[LaneAt(prize.Transform.Position.X), slice] += prize is CoinPickup ? 1 : 8;
        }
    }

    private void Note(Collider collider, float speed)
    {
        var box = collider.Bounds;
        m_Seen[collider] = box.Min.Z;
        var oncoming =
            m_SeenBefore.TryGetValue(collider, out var before) && Time.Delta > 0 ? (before - box.Min.Z) / Time.Delta : 0;
        // Something receding counts as standing, and an approach adds at most the hero's own
        // speed. At speed 20 with 10 oncoming, a slice is 1.5 long, so a box from 6 to 9 ahead
        // fills slices 3 to 6.
        var perSlice = (speed + Math.Clamp(oncoming, 0, speed)) * kSliceSeconds;
        var first = Math.Max(0, Maths.FloorToInt((box.Min.Z - HeroPosition.Z - kHeroFront) / perSlice));
        var last = Math.Min(kSlices - 1, Maths.FloorToInt((box.Max.Z - HeroPosition.Z + kHeroFront) / perSlice));

        for (var lane = 0; lane < kLanes; lane++)
        {
            // A wide box can fill several lanes.
            if (Math.Abs((lane - 1) * Hero.LaneWidth - box.Centre.X) > box.Extents.X + kHeroHalfWidth)
                continue;
            for (var slice = first; slice <= last; slice++)
            {
                // Combined, not replaced: a jump and a duck in one cell are priced by Route as a
                // crash.
                m_Cells[lane, kStreet, slice] |= Judge(collider, box, 0);
                m_Cells[lane, kRoofs, slice] |= Judge(collider, box, kRoofHeight);
            }
        }
    }

    private Hazard Judge(Collider collider, Bounds box, float floor)
    {
        // Heights above the surface he would run on, so the same limits serve both levels.
        var (bottom, top) = (box.Min.Y - floor, box.Max.Y - floor);
        var layer = (GameLayersFlags)(1 << collider.Object.Layer);
        // Low track is ground. Higher track leads up from the street, and at roof level its ramp
        // mark also keeps gaps before it from being bridged.
        if (layer == GameLayersFlags.Track)
            return box.Max.Y < 1 ? Hazard.None : floor > 0 ? Hazard.Roof | Hazard.Ramp : Hazard.Ramp;
        if ((layer & GameLayersFlags.Obstacles) == 0 && collider.Object.Tag != GameTags.kFootballer)
            return SeesTrips && collider.Object.Tag == GameTags.kSoft && top > 0 && bottom < 1 ? Hazard.Trip : Hazard.None;

        // An obstacle whose top is level with the roofs is a floor there, so this must come before
        // the tests for things in the way.
        if (floor > 0 && Math.Abs(top) < 0.25f)
            return Hazard.Roof;
        if (top < 0 || bottom > 1.05f || collider.GetInParents<BreakableObjectCollision>() is not null)
            return Hazard.None;
        // From 0 to 1 is a jump, from 0.8 to 3 a duck, from 0 to 3 a wall.
        return top < 1.4f ? Hazard.Jump : bottom > 0.6f ? Hazard.Duck : Hazard.Wall;
    }

    /// <summary>A short gap between two roofs is something to jump.</summary>
    private void BridgeRoofGaps(int lane)
    {
        // In mid-leap the roof behind is out of the survey, so the hero's height stands for it.
        int? edge = HeroPosition.Y > kRoofHeight - 0.1f && LaneAt(HeroPosition.X) == lane ? -1 : null;
        for (var slice = 0; slice < kSlices; slice++)
        {
            if ((m_Cells[lane, kRoofs, slice] & Hazard.Roof) == 0)
                continue;
            // With no edge yet the comparison with null is false, so nothing is bridged before the
            // first roof. Roofs at slices 10 and 16 turn 11 to 15 into roof to be jumped.
            var leapable = slice - edge <= kLongestLeap && (m_Cells[lane, kRoofs, slice] & Hazard.Ramp) == 0;
            for (var gap = edge + 1; leapable && gap < slice; gap++)
                m_Cells[lane, kRoofs, gap.Value] |= Hazard.Roof | Hazard.Jump;
            edge = slice;
        }
    }
}
