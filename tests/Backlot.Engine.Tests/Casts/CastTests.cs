using CsCheck;

namespace Backlot.Engine.Tests;

public class CastTests
{
    private const int kAll = ~0;

    [Fact]
    public void Casts_agree_with_stepping_the_shape_along() => Stage.Run(_ =>
    {
        var box = Scene.Create("box").Add<BoxCollider>();
        var hits = new List<CastHit>();
        var scenes = Gen.Select(MathsTests.Rotations, MathsTests.Vectors(-3, 3), MathsTests.Vectors(-4, 4),
            MathsTests.Vectors(-1, 1), Gen.Int[1, 50]);
        scenes.Sample((rotation, scale, start, spine, hundredths) =>
        {
            box.Transform.SetLocalPose(Vector3.Zero, rotation, scale);
            float radius = hundredths / 100f;
            Vector3 direction = (spine - start + Vector3.One * 0.0123f).Normalised;
            Casts.CapsuleAll(start, start + spine, radius, direction, 6, kAll, hits);

            float reached = hits.Count > 0 ? hits[0].Distance : 6;
            for (float travel = 0; travel < reached; travel += 0.02f)
                Assert.True(Gap(travel) > -1e-3, $"passed through at {travel}");
            if (hits is [var hit])
                Assert.InRange(Gap(hit.Distance), hit.Distance > 0 ? -1e-3 : -1, 0.02);

            float Gap(float travel) => Enumerable.Range(0, 101)
                .Select(i => Quaternion.Inverse(rotation) * (start + spine * (i / 100f) + direction * travel))
                .Min(point => Vector3.Distance(point, new Bounds(Vector3.Zero, Vector3.Abs(scale)).ClosestPoint(point))) - radius;
        }, iter: 300, threads: 1);
    });

    [Fact]
    public void Only_all_hit_casts_report_what_they_start_in() => Stage.Run(_ =>
    {
        const float kFar = 130_000;
        Collider tunnel = Box("tunnel", (0, 0, kFar), (4, 4, 20)), wall = Box("wall", (0, 0, kFar + 3), (4, 4, 1));
        var hits = new List<CastHit>();

        Casts.SphereAll((0, 0, kFar), 0.5f, Vector3.Forward, 0, kAll, hits);
        Assert.Equal([(tunnel, 0f)], hits.Select(hit => (hit.Collider, hit.Distance)));
        Casts.SphereAll((0, 0, kFar), 0.5f, Vector3.Forward, 5, kAll, hits);
        Assert.Equal([(tunnel, 0f), (wall, 2f)], hits.Select(hit => (hit.Collider, hit.Distance)));

        Assert.True(Casts.Ray((1, 1, kFar), Vector3.Forward, 5, kAll, out CastHit first));
        Assert.Equal(new CastHit(wall, 2.5f, (1, 1, kFar + 2.5f), Vector3.Back), first);
        Assert.False(wall.Raycast(new Ray((0, 2, kFar + 3), Vector3.Down), 5, out CastHit _));

        wall.Object.Layer = 8;
        Assert.False(Casts.Ray((1, 1, kFar), Vector3.Forward, 5, 1 << 9, out CastHit _));
        wall.Enabled = false;
        Assert.False(Casts.Ray((1, 1, kFar), Vector3.Forward, 5, kAll, out CastHit _));
    });

    [Fact]
    public void A_cast_has_no_skin_and_an_edge_pushes_towards_the_centre() => Stage.Run(_ =>
    {
        Box("floor", (0, -0.5f, 0), (10, 1, 10));
        Assert.False(Casts.Sphere((0, 0.3f, -9), 0.28f, Vector3.Forward, 20, kAll, out CastHit _));

        Assert.True(Casts.Sphere((0, 0.3f, -9), 0.5f, Vector3.Forward, 20, kAll, out CastHit edge));
        Assert.True(edge.Point == (0, 0, -5));
        Assert.InRange(Vector3.Distance(edge.Normal, (0, 0.6f, -0.8f)), 0, 1e-4);

        Scene.Create("ball", new SphereCollider { Radius = 1 }).Transform.SetLocalPose((0, 5, 0), default, (1, -2, 1));
        Assert.True(Casts.Ray((0, 10, 0), Vector3.Down, 20, kAll, out CastHit top));
        Assert.Equal((3f, 7f), (top.Distance, top.Point.Y));
    });

    private static Collider Box(string name, Vector3 at, Vector3 size) =>
        Scene.Add(new SceneObject(name, new BoxCollider { Size = size }) { At = at }).Require<Collider>();
}
