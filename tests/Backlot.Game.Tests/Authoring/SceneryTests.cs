/*
 * Checks the scenery in the booted game: that its meshes keep the road clear, and that the look of
 * the street changes along the way. The second test carries the stopped hero close to a place,
 * lets him run through its start and then waits for the new look. Its places come in the order of
 * the run, since the hero moves forwards and each search looks ahead of him.
 */
using Backlot.Playtest;
using static Backlot.Game.Tests.TrackRig;

namespace Backlot.Game.Tests;

public class SceneryTests : WholeGame
{
    [Fact]
    public void Scenery_leaves_room_to_run_to_jump_from_a_roof_and_to_fly() => Play(game =>
    {
        game.Boot(Profiles.Returning);
        var blocks = Resources.Files.Where(file => file.StartsWith("Core/Places/", StringComparison.Ordinal)).ToList();

        Assert.NotEmpty(blocks);
        // Collects the names of the blocks in the way, so that a failure lists them.
        Assert.Empty(blocks.Where(file => Resources.Load<SceneObject>(Resources.WithoutExtension(file))!
            .GetAllInChildren<MeshRenderer>(includeInactive: true).Any(renderer => IsInTheWay(renderer.Mesh!))).ToList());
    });

    [Fact]
    public void Night_falls_on_the_way_to_the_stadium_and_the_market_brings_back_the_day() => Play(game =>
    {
        game.Boot(Profiles.Returning).StartRun();
        foreach (var (place, look) in new[] { ("Park", "StreetRoadTransition"), ("Stadium", "StreetNight"),
            ("Market", "StreetDay") })
        {
            // Carried past the obstacles, he has only to run through the gate at the start of the place.
            game.Hero.SetState(PlayerController.eState.Stopped);
            // The node must lie ahead of the hero, or a place already passed could be found.
            var start = CarryUntil(game, () => Track.builder.activeTracks.FirstOrDefault(node =>
                node.trackInstance.Object.Name.Contains(place) && node.Transform.Position.Z > HeroZ(game)));
            // Small steps bring him to within 4 of the start without passing it; the 20 of the
            // search could overshoot.
            while (HeroZ(game) < start - 4)
                Carry(game, 2);
            game.Hero.SetState(PlayerController.eState.Running);
            game.Until(() => HeroZ(game) > start + 4).Hero.SetState(PlayerController.eState.Stopped);
            Carry(game, 56);
            // The look is read once the transition is over.
            game.Until(() => !EffectsManager.Instance.IsTransitioning);

            Assert.Equal(look, EffectsManager.Instance.CurrentEffect?.effectName);
        }
    });

    // What stands in the road behind the start line belongs to the menu.
    private static bool IsInTheWay(Mesh mesh) => mesh.SubMeshes[0].Select(corner => mesh.Vertices[corner]).Any(point =>
        Math.Abs(point.X) < 4.2f && point.Y is > 0.25f and < 4.7f or > 13 && (mesh.Name != "StartCorner" || point.Z > 0));

    private static float HeroZ(GameDriver game) => game.Hero.GetTumoCollisionFront().Z;

    private static float CarryUntil(GameDriver game, Func<TrackNode?> find)
    {
        // Gives up after 200 steps, 4000 in distance. The assertion then fails on null, so a
        // missing place doesn't hang the test.
        for (int step = 0; step < 200 && find() is null; step++)
            Carry(game, 20);
        return Assert.IsType<TrackNode>(find(), exactMatch: false).Transform.Position.Z;
    }

    private static void Carry(GameDriver game, float distance)
    {
        // Frames follow each move so that the game can keep up with the track ahead.
        game.Hero.Advance(distance);
        game.Frames();
    }
}
