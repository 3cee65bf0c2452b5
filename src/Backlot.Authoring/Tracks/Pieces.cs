namespace Backlot.Authoring;

/// <summary>
/// The pieces of track. All are straight, flat and three lanes wide: the bends that a player sees are drawn, not run.
/// </summary>
public static class Pieces
{
    /// <summary>The length of a main track or a set piece.</summary>
    public const int kLong = 120;

    /// <summary>The length of the breather between two of them, and of the start.</summary>
    public const int kShort = 60;

    /// <summary>Width of a lane, in metres.</summary>
    public const float kLaneWidth = TrackSystemHelper.kTypicalLaneWidth;

    // Pieces and layers are made on spare cores at a start, several at once: two roads would leave each piece only the
    // layers made on its own, and the street's ground missing under the hero.
    private static readonly Lazy<DynamicTrackRef> s_Road = new(BuildRoad);

    /// <summary>The one shape that every piece and layer shares: a layer goes only on pieces made from the same.</summary>
    public static DynamicTrackRef Road => s_Road.Value;

    public static DynamicTrack Straight(string name, int length, TrackCategory categories)
    {
        var piece = Road.CreateTrackPiece();
        (piece.Object.Name, piece.categories) = (name, categories);
        piece.dynamicPath[1].Transform.LocalPosition = new Vector3(0, 0, length);
        return piece;
    }

    private static DynamicTrackRef BuildRoad()
    {
        var road = DynamicTrackRef.Create();
        var (input, output) = (road.inputs[0], road.outputs[0]);
        var centre = Line(0, road.alignmentSplineGroup);
        (input.alignmentSplineCP, output.alignmentSplineCP) = (centre.GetFirstControlPoint(), centre.GetLastControlPoint());
        foreach (var lane in Enum.GetValues<Lane>().Order().Select(lane => Line((int)lane * kLaneWidth, road.laneSplineGroup)))
        {
            input.laneCPs.Add(lane.GetFirstControlPoint());
            output.laneCPs.Add(lane.GetLastControlPoint());
        }
        road.NameSplines();
        return road;
    }

    private static TrackRefSpline Line(float x, Transform group)
    {
        var line = TrackRefSpline.Create();
        line.Transform.SetParent(group);
        foreach (float z in (float[])[0, 5, 10])
            line.Append(new Vector3(x, 0, z));
        return line;
    }
}
