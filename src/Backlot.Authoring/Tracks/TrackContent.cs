/*
 * Builds the catalogue of track pieces and layers, and the controller that draws on it. Register
 * fills a static list of pieces and four static matrices from the places' content, and hands
 * Resources a build delegate for each under a themed path. Controller then reads that list and
 * names the matrices by path, so Register has to run first. Category bits join the two halves:
 * AddStop marks the lane items of each stop with its bit, and Zones shuts out the bits of the
 * other stops.
 */
namespace Backlot.Authoring;

/// <summary>Assembles the pieces, layers and zones into what the track controller reads.</summary>
public static class TrackContent
{
    /// <summary>A place with the lane items that are met there.</summary>
    private sealed record Stop(Place Place, Func<IEnumerable<LayerPlan>> Levels, LayerCategory Mark);

    /// <summary>Marks the layers of the seeded track of timed runs.</summary>
    public const LayerCategory kChallenge = (LayerCategory)(1 << 8);

    /// <summary>
    /// Each piece is also given two instances more than this, so 5 of each.
    /// </summary>
    private const int kNodesAhead = 3;

    /// <summary>More zones than any run gets through: after them the last one would repeat.</summary>
    private const int kLaps = 150;

    /// <summary>The places in the order they are run through. Each takes one of the category bits that have no name.</summary>
    private static readonly Stop[] s_Tour =
    [
        new(Places.Market, () => [.. MarketLevels.All(), .. TutorialLevels.All()], (LayerCategory)(1 << 9)),
        new(Places.RailYard, RailYardLevels.All, (LayerCategory)(1 << 10)),
        new(Places.Park, ParkLevels.All, (LayerCategory)(1 << 11)),
        new(Places.Stadium, () => [.. StadiumLevels.All(), .. ChallengeLevels.All()], (LayerCategory)(1 << 12)),
    ];

    /// <summary>
    /// Paths without the theme, in the order AddPiece was called, the start piece first.
    /// </summary>
    private static readonly List<string> s_Pieces = [];
    private static readonly TrackLayerMatrixData s_LaneItems = new(), s_Boosts = new(), s_Grounds = new(), s_Decorations = new();

    public static string InTheme(string path) => $"{ResManSettings.kCoreTheme}/{path}";

    /// <summary>
    /// Appends to the static list and matrices, so a second call would enter the pieces, columns
    /// and layers again.
    /// </summary>
    public static void Register()
    {
        string start = AddPiece("Start", Pieces.kShort, TrackCategory.Start);
        AddLayers(s_Grounds, "Start/Ground", Places.Start.Grounds().Select(RoadEdges.Fence), start);
        AddLayers(s_Decorations, "Start/Decorations", Places.Start.Decorations(), start);
        Array.ForEach(s_Tour, AddStop);
        // Has to follow the stops, since it takes the pieces listed so far: 4 stops with 3 pieces
        // each make 12, and the start piece is left out.
        AddLayers(s_Boosts, "Sky", SkyLevels.All(), [.. s_Pieces.Except([start])]);

        foreach (var (name, matrix) in new[] { ("LaneItems", s_LaneItems), ("Boosts", s_Boosts), ("Grounds", s_Grounds),
            ("Decorations", s_Decorations) })
            Add($"Matrices/{name}", () => new SceneObject(name, matrix));
    }

    public static EndlessTrackController Controller()
    {
        var set = new TrackSet
        {
            entries = s_Pieces.ConvertAll(path =>
            new TrackTemplateInfo { trackTemplatePath = path, instances = kNodesAhead + 2 })
        };
        var data = new TrackBuilderData
        {
            trackSet = set,
            laneitemMatrixPath = PathOf("Matrices/LaneItems"),
            boostLayerMatrixPath = PathOf("Matrices/Boosts"),
            baseMeshMatrixPath = PathOf("Matrices/Grounds"),
            decorationMatrixPath = PathOf("Matrices/Decorations"),
        };
        // Rises faster at first: 0.4 over the first quarter, then 0.6 over the other three, which
        // is half the slope.
        var ramp = new SpeedTimeCurve { timeSpeedCurve = Curve.Lines((0, 0), (0.25f, 0.4f), (1, 1)), speedRampDuration = 240 };

        // The set, data and ramp go onto the scene object, and the controller refers to the same
        // data and ramp instances.
        return new SceneObject("Track", set, data, ramp).Add(new EndlessTrackController
        {
            builderData = data,
            timeSpeedCurve = ramp,
            zoneDimensions = [.. Zones()],
            ignoreRepeatingZoneLayers = true,
            trackNodesAhead = kNodesAhead,
            challengeCriteria = Challenge(0, exclude: LayerCategory.TrackSpacer),
            challengeCriteriaSpacers = Challenge(LayerCategory.TrackSpacer, exclude: 0),
            challengeCriteriaStarter = Challenge(LayerCategory.TrackSpacer, exclude: 0),
        });
    }

    /// <summary>Removing a view is cheap here, so no kind is limited.</summary>
    public static SceneObject Optimiser() =>
        new("TrackOptimiser", new TrackOptimiser { m_Serialized_EnableLimit = [], m_Serialized_DisableLimit = [] });

    public static TrackSectionListData Tutorial() => new SceneObject("Tutorial").Add(new TrackSectionListData
    {
        sections = [new() { name = "Lessons", laneItems = [.. TutorialLevels.All().Select(lesson => PathOf(lesson.Name))] }],
    });

    /// <summary>The first lap is brief, so that a newcomer sees more than one place.</summary>
    private static IEnumerable<ZoneDimensions> Zones() =>
        from lap in Enumerable.Range(0, kLaps)
        from stop in s_Tour
        select new ZoneDimensions
        {
            // Four stops over 150 laps make 600 zones, and only the first of them requires
            // beginner items. For the Park the excluded marks are bits 9, 10 and 12, so items with
            // bit 11 alone among the marks remain.
            approxZoneLength = (lap == 0 ? 3 : 5) * Pieces.kLong,
            laneItemsRequire = lap == 0 && stop == s_Tour[0] ? LayerCategory.Beginner : 0,
            laneItemsExclude = s_Tour.Except([stop]).Aggregate((LayerCategory)0, (marks, other) => marks | other.Mark),
        };

    /// <summary>
    /// The stops' marks are not excluded here, unlike in Zones, so a timed run is not held to one
    /// place at a time.
    /// </summary>
    private static EndlessTrackCriteriaData Challenge(LayerCategory require, LayerCategory exclude) => new()
    {
        errorReporting = QueueConstructor.ErrorReport.NoLaneItemsAvailable | QueueConstructor.ErrorReport.NoTracksAvailable,
        trackCatsRequire = TrackCategory.Random,
        laneItemsRequire = kChallenge | require,
        laneItemsExclude = exclude,
    };

    private static void AddStop(Stop stop)
    {
        var place = stop.Place;
        string landmark = AddPiece($"{place.Name}Landmark", Pieces.kLong, TrackCategory.Random);
        string[] plain = [AddPiece($"{place.Name}Long", Pieces.kLong, TrackCategory.Random),
            AddPiece($"{place.Name}Short", Pieces.kShort, TrackCategory.Random)];

        var landmarks = place.Landmarks().ToList();
        AddLayers(s_Grounds, $"{place.Name}/Ground", place.Grounds().Select(RoadEdges.Fence), [.. plain, landmark]);
        // A place without landmarks still has its landmark piece, which then takes the ordinary
        // decorations so as not to stay bare.
        AddLayers(s_Decorations, $"{place.Name}/Decorations", place.Decorations(),
            landmarks.Count > 0 ? plain : [.. plain, landmark]);
        AddLayers(s_Decorations, $"{place.Name}/Landmarks", landmarks, landmark);

        // A lookup gives an empty sequence for a missing key, so a stop without set pieces needs
        // no special case below.
        var levels = stop.Levels().Select(level => level.Is(stop.Mark))
            .ToLookup(level => level.Categories.HasFlag(LayerCategory.SetPiece));
        AddLayers(s_LaneItems, $"{place.Name}/Levels", levels[false], plain);
        AddLayers(s_LaneItems, $"{place.Name}/SetPieces", levels[true], landmark);
    }

    private static string AddPiece(string name, int length, TrackCategory categories)
    {
        s_Pieces.Add(Add($"Pieces/{name}", () => Pieces.Straight(name, length, categories).Object));
        return s_Pieces[^1];
    }

    /// <summary>Adds a column of pieces to a matrix, and a row for each layer that may lie on them.</summary>
    private static void AddLayers(TrackLayerMatrixData matrix, string folder, IEnumerable<LayerPlan> layers,
        params string[] pieces)
    {
        // The column must be added before the rows: each layer is enabled at the last index, which
        // has to be this column.
        matrix.AddTrackSet(new() { name = folder, tracks = [.. pieces] });
        // Names are read and the sequence is run through now, including any Fence call in it; only
        // the Build call waits inside the delegate.
        foreach (var layer in layers)
            matrix.AddLayer(Add($"Layers/{folder}/{layer.Name}", () => layer.Build().Object)).enabled[^1] = true;
    }

    /// <summary>
    /// Registers under the themed path but returns the one without the theme, which is what the
    /// matrices and track set store.
    /// </summary>
    private static string Add(string name, Func<SceneObject> build)
    {
        Resources.Register(InTheme(PathOf(name)), build);
        return PathOf(name);
    }

    private static string PathOf(string name) => name + TrackSystemHelper.kTemplateExtension;
}
