using CsCheck;

namespace Backlot.Engine.Tests;

public class SightLineTests
{
    [Fact]
    public void Only_what_may_hide_the_road_the_subject_or_the_lens_is_drawn_to_dissolve() => Stage.Run(_ =>
    {
        var sight = Sight();
        (Vector3 Min, Vector3 Max, bool Touches)[] boxes =
        [
            ((1, -2.5f, 4), (3, -1.5f, 6), true),          // over the road, short of him
            ((0.4f, 0.2f, -0.5f), (1, 1, 0.5f), true),     // passing the lens
            ((5, -3, -5), (19, 9, 25), false),             // the houses beside the road, however near the camera
            ((2.2f, 1.5f, -1), (4, 3, 1), false),          // near the lens, but not within its reach
            ((-2, -3, 4), (2, -2.8f, 6), false),           // the road itself, under his floor
        ];
        foreach (var (min, max, touches) in boxes)
            Assert.Equal(touches, sight.Touches(Bounds.FromMinMax(min, max)));
    });

    [Fact]
    public void A_mesh_with_any_point_that_dissolves_is_drawn_to_dissolve_even_where_the_world_bends() => Stage.Run(_ =>
    {
        var plain = Sight();
        Gen.Select(MathsTests.Vectors(-8, 8), MathsTests.Vectors(0.1f, 6), Gen.Bool).Sample((centre, size, bends) =>
        {
            var sight = bends ? plain with { Bend = new Bend(0.02f, -0.03f, 3) } : plain;
            var box = new Bounds(centre, size);
            for (int i = 0; i < 5 * 5 * 5; i++)
            {
                var share = new Vector3(i % 5, i / 5 % 5, i / 25) / 4;
                var at = box.Min + Vector3.Scale(box.Size, share);
                // Behind the lens nothing is seen, so nothing needs a hole.
                if (at.Z > 0 && sight.Inside(at + sight.Bend.OffsetAt(at.Z)) > 0)
                    Assert.True(sight.Touches(box), $"{at} dissolves, but not the mesh at {box}");
            }
        });
    });

    private static SightLine Sight()
    {
        var camera = Scene.Create("Camera").Add(new Camera { KeepsRoadClear = 4.75f, KeepsLensClear = 2.5f });
        camera.KeepsInSight = Scene.Add(new SceneObject("Feet") { At = (0.5f, -3, 7) }).Transform;
        return SightLine.Of(camera, new CameraView(camera)) ?? throw new InvalidOperationException("Nothing kept clear.");
    }
}
