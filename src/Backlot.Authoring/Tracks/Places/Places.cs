/*
 * Describes the places of the run, each from a stock of blocks for the road, its sides, the land
 * behind and what spans it. ToPlace turns such a Streetscape into a Place whose functions deal the
 * layers only when called. The landmark methods then line up blocks of the same stock by hand,
 * picking them by index, so the order of Sides matters. Start and Corner borrow the market's
 * blocks instead of having their own.
 */
using static Backlot.Authoring.SceneryBlock;
using static Backlot.Game.RenderTransition;

namespace Backlot.Authoring;

/// <summary>The scenery of the run, which passes from noon in the market to night at the stadium.</summary>
public static class Places
{
    /// <summary>Where the rail yard's landmark has its tunnel.</summary>
    public const float kTunnelStart = 20, kTunnelEnd = 100;

    /// <summary>
    /// These stay above s_Market: static fields are filled from top to bottom, and its Overheads
    /// would otherwise hold nulls.
    /// </summary>
    private static readonly SceneryBlock s_Bunting = Of(StreetProps.Bunting), s_Lanterns = Of(StreetProps.Lanterns);
    private static readonly SceneryBlock s_Portal = Of(RailYardModels.Portal);

    /// <summary>
    /// Kept as a field because Start and Corner use its blocks too. Sides 0 to 4 are shops, 5 is
    /// the fountain square and 6 the back lot; a block added before them shifts what the landmarks
    /// show. A long piece has three joints, so it gets both buntings and the lanterns.
    /// </summary>
    private static readonly Streetscape s_Market = new()
    {
        Name = nameof(Market),
        Look = eTransition.Day,
        Roads = [new("Cobbles", () => Roads.Cobbles(1)), new("CobbledCrossing", () => Roads.Cobbles(2, crossing: true))],
        Sides = [.. Several(5, MarketModels.Shops), Side(MarketModels.FountainSquare), Side(MarketModels.BackLot)],
        Outskirts = Several(2, Houses.Rooftops),
        Overheads = [s_Bunting, s_Bunting, s_Lanterns],
    };

    /// <summary>The menu's corner: one short piece with one ground and one decoration, neither of them mirrored.</summary>
    public static Place Start { get; } = new()
    {
        Name = nameof(Start),
        Grounds = () => [s_Market.Ground(Pieces.kShort, 0)],
        Decorations = () => [s_Market.Lined("Street", s_Market.Sides[3], s_Market.Sides[1], s_Market.Sides[0], s_Market.Sides[5])
            .Put(0, Corner()).Put(38, s_Bunting.Path)],
    };

    /// <summary>
    /// Has to follow s_Market, which would still be null here if it were filled later.
    /// </summary>
    public static Place Market { get; } = s_Market.ToPlace(MarketLandmarks);

    /// <summary>
    /// No landmark picks these sides by index, so their order is free. Keep at least three, or a
    /// block would follow itself when the pack is dealt in pairs.
    /// </summary>
    public static Place RailYard { get; } = new Streetscape
    {
        Name = nameof(RailYard),
        Look = eTransition.DayBridge,
        Roads = [new("Rails", () => Roads.Rails(1)), new("LevelCrossing", () => Roads.Rails(2, crossing: true)),
            new("MoreRails", () => Roads.Rails(3))],
        Sides =
        [
            Side(RailYardModels.EngineShed), Side(RailYardModels.WaterTower), Side(RailYardModels.ContainerStacks),
            Side(RailYardModels.TankerSiding), Side(RailYardModels.Platform),
        ],
        Outskirts = Several(3, RailYardModels.Works),
        Overheads = [s_Portal, Of(RailYardModels.Footbridge), s_Portal],
    }.ToPlace(RailYardLandmarks);

    /// <summary>
    /// ParkLandmarks counts on this order: groves 0 to 2, pond 3, playground 4, cage pitch 5,
    /// bandstand 6.
    /// </summary>
    public static Place Park { get; } = new Streetscape
    {
        Name = nameof(Park),
        Look = eTransition.RoadTransition,
        Roads = [new("Lawn", () => Roads.Lawn(1)), new("MarkedLawn", () => Roads.Lawn(2, marked: true)),
            new("MoreLawn", () => Roads.Lawn(3))],
        Sides =
        [
            .. Several(3, ParkModels.Grove), Side(ParkModels.Pond), Side(ParkModels.Playground), Side(ParkModels.CagePitch),
            Side(ParkModels.Bandstand),
        ],
        Outskirts = Several(2, ParkModels.Woods),
        Overheads = [Of(ParkModels.FlowerArch), s_Lanterns],
    }.ToPlace(ParkLandmarks);

    /// <summary>
    /// StadiumLandmarks takes the fan zone as 3 and the trophy plaza as 5.
    /// </summary>
    public static Place Stadium { get; } = new Streetscape
    {
        Name = nameof(Stadium),
        Look = eTransition.Night,
        Roads = [new("Avenue", () => Roads.Avenue(1)), new("AvenueCrossing", () => Roads.Avenue(2, crossing: true))],
        Sides =
        [
            .. Several(3, StadiumModels.Offices), Side(StadiumModels.FanZone), Side(StadiumModels.CarPark),
            Side(StadiumModels.TrophyPlaza),
        ],
        Outskirts = Several(2, StadiumModels.Downtown),
        Overheads = [Of(StadiumModels.LightArch), Of(StadiumModels.Gantry), s_Lanterns],
    }.ToPlace(StadiumLandmarks);

    private static IEnumerable<LayerPlan> MarketLandmarks(Streetscape street)
    {
        var (hall, gate, shops) = (Side(MarketModels.MarketHall), Of(MarketModels.ClockGate), street.Sides);
        // Eight blocks make four pairs of 30 each. The halls fill both sides from 30 to 90, with
        // the gate where they begin.
        yield return street.Lined("MarketHall", shops[1], shops[2], hall, hall, hall, hall, shops[5], shops[0])
            .Put(30, gate.Path).Put(50, s_Lanterns.Path).Put(64, s_Bunting.Path).Put(78, s_Lanterns.Path);
        // The fountain square faces itself from 30 to 60, and the gate stands at the last joint,
        // 90.
        yield return street.Lined("OldTown", shops[3], shops[6], shops[5], shops[5], hall, shops[4], shops[2], shops[1])
            .Put(15, s_Bunting.Path).Put(30, s_Bunting.Path).Put(45, s_Bunting.Path).Put(90, gate.Path);
    }

    private static IEnumerable<LayerPlan> RailYardLandmarks(Streetscape yard)
    {
        // Eight nulls leave both sides bare but still give the layer its full length and its
        // outskirts.
        yield return yard.Lined("Tunnel", new SceneryBlock?[8])
            .Put(kTunnelStart, Of(RailYardModels.Tunnel).Path)
            ;
    }

    private static IEnumerable<LayerPlan> ParkLandmarks(Streetscape park)
    {
        var (cage, wheel, sides) = (Of(ParkModels.Cage), Side(ParkModels.BigWheel), park.Sides);
        // The cages stand at the middles of the last three pairs; the first stays open.
        yield return park.Lined("CageAndFair", sides[0], sides[6], sides[1], wheel, sides[4], sides[2], wheel, sides[3])
            .Put(45, cage.Path).Put(75, cage.Path).Put(105, cage.Path);
        // Here the last pair stays open, and ponds on both sides flank the cage at 45.
        yield return park.Lined("CageAndLake", wheel, sides[4], sides[3], sides[3], sides[5], sides[0], sides[2], sides[6])
            .Put(15, cage.Path).Put(45, cage.Path).Put(75, cage.Path);
    }

    private static IEnumerable<LayerPlan> StadiumLandmarks(Streetscape avenue)
    {
        // Stand takes a seed, so Several makes its one block.
        var (stand, pitch, gate) = (Several(1, StadiumModels.Stand)[0], Of(StadiumModels.Pitch), Of(StadiumModels.Gate));
        // Plaza and fan zone come first, then stands from 30 on, with a pitch in the middle of
        // each pair.
        yield return avenue.Lined("Arena", avenue.Sides[5], avenue.Sides[3], stand, stand, stand, stand, stand, stand)
            .Put(29, gate.Path).Put(45, pitch.Path).Put(75, pitch.Path).Put(105, pitch.Path).Put(119, gate.Path);
    }

    /// <summary>Side blocks from one recipe, each with a seed of its own.</summary>
    private static SceneryBlock[] Several(int count, Func<int, Model> build) =>
        [.. Enumerable.Range(1, count).Select(seed => Side($"{build.Method.Name}{seed}", () => build(seed)))];

    /// <summary>The street behind the start line. Nothing can be put before a piece's start, so it is one template.</summary>
    private static string Corner()
    {
        // Half a block back, so that the block ends at the start line. As in Lined, a left side is
        // turned by 180.
        static SceneObject Behind(SceneryBlock block, float turn = 0) =>
            new("Behind", block.ToObject()) { At = (0, 0, -kHalf), Turned = (0, turn, 0) };

        string path = $"Places/Corner{TrackSystemHelper.kModelTemplateExtension}";
        // The blocks go in as objects, not paths, since they must be parts of this one template.
        ThingTemplates.Add(path, () => new SceneObject("Corner", new TrackObjectModel(), Of(MarketModels.StartCorner).ToObject(),
            Behind(s_Market.Roads[0]), Behind(s_Market.Sides[0], 180), Behind(s_Market.Sides[2])));
        return path;
    }
}
