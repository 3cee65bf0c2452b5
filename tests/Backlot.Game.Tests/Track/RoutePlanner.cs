using Backlot.Authoring;

namespace Backlot.Game.Tests;

/// <summary>
/// Finds the keys that take the hero through a layer, one finished move after another as a careful player would. It only
/// proposes: the proof is the real hero playing them.
/// </summary>
internal sealed class RoutePlanner(List<TrackObjectData> objects, float length, float speed)
{
    /// <summary>What gets the hero past something: nothing does, a jump, a duck, or just staying in the lane.</summary>
    [Flags]
    private enum Way { None = 0, Over = 1, Under = 2, Along = 4 }

    private readonly record struct Hazard(int Lane, float From, float To, Way Way);

    /// <summary>A key (none: wait), how many frames it takes, and the frames in which it gets the hero past things.</summary>
    private sealed record Move(Key? Key, int Frames, int Sideways = 0, Way Way = Way.Along, int From = 0, int To = 0);

    private const float kMargin = 1;
    private const float kSecondsToDrop = 0.55f;

    private static readonly Move[] s_Moves =
    [
        new(null, 3),
        new(Key.Left, 21, -1),
        new(Key.Right, 21, 1),
        new(Key.Down, 27, Way: Way.Under, From: 3, To: 24),
        new(Key.Up, 51, Way: Way.Over, From: 9, To: 39),
    ];

    private readonly List<Hazard> m_Hazards = [.. objects.SelectMany(data => HazardsOf(data, objects, speed))];
    private readonly Dictionary<(int Frame, int Lane), (int Frame, Key Key)[]?> m_Routes = [];

    /// <summary>The route with the fewest keys from a lane at the layer's start; none when there is no way through.</summary>
    public (int Frame, Key Key)[]? From(int lane, int frame = 0)
    {
        if (Distance(frame) >= length)
            return [];
        if (m_Routes.TryGetValue((frame, lane), out var best))
            return best;

        foreach (var move in s_Moves)
            if (IsSafe(move, frame, lane) && From(lane + move.Sideways, frame + move.Frames) is { } rest &&
                (best is null || rest.Length + (move.Key is null ? 0 : 1) < best.Length))
                best = move.Key is { } key ? [(frame, key), .. rest] : rest;
        return m_Routes[(frame, lane)] = best;
    }

    /// <summary>Whether a point near the ground lies in something that can't be jumped or ducked.</summary>
    public bool IsBlocked(Vector3 point) => point.Y < Things.kRoofHeight && m_Hazards.Exists(hazard =>
        hazard.Way == Way.None && Math.Abs(hazard.Lane * Pieces.kLaneWidth - point.X) < 1.4f && point.Z > hazard.From &&
            point.Z < hazard.To);

    private static IEnumerable<Hazard> HazardsOf(TrackObjectData data, List<TrackObjectData> all, float speed)
    {
        int lane = Maths.RoundToInt(data.splineOffsetPos.X / Pieces.kLaneWidth);
        var rail = Span(0, Things.kRoofLength + speed * kSecondsToDrop / 2, Way.Over | Way.Along);
        return data switch
        {
            TacklerData { p_MidLaneValid: true } =>
                [.. Enumerable.Range(-1, 3).Select(any => Span(-2, 2, Way.Over) with { Lane = any })],
            TacklerData => [Span(-4, 4, Way.None)],
            TrainData train => [Span(-8, 4 + train.carriageData.Length * 8, Way.None)],
            SidePopperTargetData => [],
            SidePopperData => [Span(-2, 2, Way.None)],
            _ => ShapeOf(data) switch
            {
                "Low" or "Barrel" => [Span(0, 1, Way.Over)],
                "High" => [Span(0, 0.3f, Way.Under)],
                "Block" or "Goal" => [Span(0, 2, Way.None)],
                "Scooter" => [Span(-4, 4, Way.None)],
                "Rail" when Follows(data, "Rail", all) is not null => [rail],
                "Rail" => [Span(0, 1, Way.Over), rail],
                "Ramp" => [Span(0, Things.kRampLength, Way.Along)],
                "Roof" when HasWayUp(data, all) => [Span(0, Things.kRoofLength + speed * kSecondsToDrop, Way.Along)],
                "Roof" => [Span(0, Things.kRoofLength, Way.None)],
                _ => [],
            },
        };

        Hazard Span(float from, float to, Way way) =>
            new(lane, data.layerSplineDist + from - kMargin, data.layerSplineDist + to + kMargin, way);
    }

    private static string ShapeOf(TrackObjectData data) =>
        data.collisionTemplatePath.Split('/', '.') is [_, var name, ..] ? name : "";

    private static bool HasWayUp(TrackObjectData roof, List<TrackObjectData> all) =>
        Follows(roof, "Ramp", all) is not null || Follows(roof, "Roof", all) is { } before && HasWayUp(before, all);

    /// <summary>The object of that shape which ends where this one begins.</summary>
    private static TrackObjectData? Follows(TrackObjectData data, string shape, List<TrackObjectData> all) => all.Find(before =>
        ShapeOf(before) == shape && before.splineOffsetPos.X == data.splineOffsetPos.X &&
        data.layerSplineDist - before.layerSplineDist == (shape == "Ramp" ? Things.kRampLength : Things.kRoofLength));

    private float Distance(int frame) => frame * speed / 60;

    private bool IsSafe(Move move, int frame, int lane)
    {
        int target = lane + move.Sideways;
        float start = Distance(frame), end = Distance(frame + move.Frames);
        return Math.Abs(target) <= 1 && m_Hazards.TrueForAll(hazard =>
            hazard.Lane != lane && hazard.Lane != target || hazard.To <= start || hazard.From >= end ||
            hazard.Way.HasFlag(move.Way) && move.Sideways == 0 &&
            (hazard.Way.HasFlag(Way.Along) || hazard.From >= Distance(frame + move.From) &&
                hazard.To <= Distance(frame + move.To)));
    }
}
