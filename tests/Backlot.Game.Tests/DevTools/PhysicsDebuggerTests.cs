/*
 * Covers the ring of reusable cast queries, and the guides that a single query draws for its last
 * cast. The debugger hands out queries in turn and reuses the oldest when the ring is full,
 * whereas a query used alone keeps its hit, frame and distance for drawing later.
 */
namespace Backlot.Game.Tests;

public class PhysicsDebuggerTests
{
    [Fact]
    public void The_ring_hands_out_its_queries_in_turn_and_shrinking_it_keeps_the_first() => Stage.Run(stage =>
    {
        var debugger = Scene.Create("Physics").Add(new PhysicsDebugger());
        stage.Frames();
        // Six requests on a ring of four: the fifth and sixth give back the first two queries.
        var handed = Enumerable.Range(0, 6).Select(_ => debugger.GetNextQuery()).ToList();
        Assert.Equal(handed[..2], handed[4..]);
        Assert.Equal(4, handed.Distinct().Count());
        Assert.All(handed, query => Assert.Equal($"Query {Time.FrameCount}", query.Object.Name));
        // GetQuery counts from the oldest, so index 0 is the third one handed out, and the two
        // reused queries come last.
        Assert.Equal([handed[2], handed[3], handed[4], handed[5]], Enumerable.Range(0, 4).Select(debugger.GetQuery));
        Assert.Equal(4, debugger.ActiveQueries.Count());

        debugger.SetMaxQueries(2);
        stage.Frames();
        // After shrinking to two, the first two queries survive the next frame and the others are
        // destroyed. Dealing then starts at the first again.
        Assert.Equal([true, true, false, false], handed[..4].Select(query => query.Exists()));
        Assert.Empty(debugger.ActiveQueries);
        Assert.Equal(handed[0], debugger.GetNextQuery());
    });

    /// <summary>
    /// 10 / 0.5 gives 20 steps. 0.2 / 0.5 is 0.4 but still gives one step, and 2.5 / 1 gives 2.
    /// </summary>
    [Theory]
    [InlineData(10, 0.5f, 20)]
    [InlineData(0.2f, 0.5f, 1)]
    [InlineData(2.5f, 1, 2)]
    public void The_path_is_drawn_in_one_step_a_radius(float distance, float radius, int steps) =>
        Assert.Equal(steps, CapsuleCastQuery.RampSteps(distance, radius));

    [Fact]
    public void A_kept_cast_draws_in_blue_to_green_and_a_hit_in_reds_with_its_normal() => Stage.Run(stage =>
    {
        Scene.Add(new SceneObject("Wall", new BoxCollider { Size = new Vector3(4, 4, 1) }) { At = new Vector3(0, 0, 5) });
        var query = Scene.Create("Query").Add(new CapsuleCastQuery());
        stage.Frames();

        // The wall stands ahead at z = 5, so a cast backwards misses. A miss still leaves one
        // default entry in the hit list.
        Assert.False(query.Cast(new(0, 0, 0), new(0, 1, 0), 0.5f, Vector3.Back, out _, 10, Casts.kDefaultMask));
        Assert.Equal([default], query.hitList);
        var missed = Guides.Record(() => query.DrawGizmos(false));
        Assert.Equal(Colour.Blue, missed[0].Colour);
        Assert.Equal(Colour.Green, missed[^1].Colour);
        Assert.DoesNotContain(missed, guide => guide.Shape == GuideShape.Sphere);

        Assert.True(query.Cast(new(0, 0, 0), new(0, 1, 0), 0.5f, Vector3.Forward, out var hit, 10, Casts.kDefaultMask));
        Assert.Equal((hit, Time.FrameCount, 10f), (query.hitList[0], query.frame, query.distance));
        var struck = Guides.Record(() => query.DrawGizmos(false));
        Assert.Equal(new Colour(0.3f, 0, 0, 1), struck[0].Colour);
        var marker = Assert.Single(struck, guide => guide.Shape == GuideShape.Sphere);
        Assert.Equal(hit.Point, marker.Position);
        // The 20 is RampSteps(10, 0.5), with two guides a step, which makes 48 guides in all.
        Assert.Equal(3 + 2 * 20 + 3 + 2, struck.Count);
    });
}
