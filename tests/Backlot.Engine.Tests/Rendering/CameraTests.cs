/*
 * Checks camera projection, culling, draw order and precision at great distances. Each test builds
 * its objects inside Stage.Run, and Thing places one-triangle renderers for those about culling.
 * These read Seen, which fills a DrawList and returns the renderers' names in order, opaque before
 * blended. The other tests ask the camera or its CameraView for positions directly.
 */
namespace Backlot.Engine.Tests;

public class CameraTests
{
    [Fact]
    public void Points_go_to_the_screen_and_back_whatever_the_projection() => Stage.Run(_ =>
    {
        var camera = new Camera { FieldOfView = 90 };
        Scene.Add(new SceneObject("Camera", camera) { At = (0, 2, 0), Turned = (0, 90, 0) });
        var point = new Vector3(10, 7, -5);
        void Expect(Vector3 pixel)
        {
            Assert.Equal(0, Vector3.Distance(pixel, camera.WorldToScreenPoint(point)), 0.01f);
            Assert.Equal(0, Vector3.Distance(point, camera.ScreenToWorldPoint(pixel)), 0.001f);
        }

        // Turned 90 degrees, the camera looks along +X, so the point lies 10 ahead, 5 up and 5 to
        // the right. Half the view's height there is 10, so 5 is half of 360 pixels: 640 + 180 and
        // 360 + 180.
        Expect((820, 540, 10));
        var shifted = camera.Projection;
        // This entry shifts Y by the view depth, which is -10 here: (5 - 10) / 10 = -0.5, hence
        // 360 - 180 = 180.
        shifted[1, 2] = 1;
        camera.Projection = shifted;
        Expect((820, 180, 10));
        camera.ResetMatrices();
        (camera.Orthographic, camera.OrthographicSize) = (true, 360);
        // Half a height of 360 units on 360 pixels makes a unit a pixel: 640 + 5 and 360 + 5.
        Expect((645, 365, 10));
    });

    [Fact]
    public void A_camera_lists_what_it_sees_with_solids_near_first_and_glass_far_first() => Stage.Run(_ =>
    {
        var camera = Scene.Create("Camera").Add(new Camera { CullingMask = 1, Far = 100 });
        var glass = new Material { Blend = Blend.Alpha };
        Thing("far", (0, 0, 50));
        Thing("near", (0, 0, 5));
        Thing("near glass", (0, 0, 6)).Material = glass;
        Thing("far glass", (0, 0, 60)).Material = glass;
        Thing("behind", (0, 0, -5));
        Thing("too far", (0, 0, 110));
        Thing("masked", (0, 0, 5)).Object.Layer = 8;
        Thing("off", (0, 0, 5)).Enabled = false;
        // About 77 degrees off the axis, so out of view until PreCull widens the angle.
        Thing("aside", (30, 0, 7));
        Assert.Equal(["near", "far", "far glass", "near glass"], Seen(camera));

        Camera.PreCull += culling => culling.FieldOfView = 179;
        Camera.PreRender += drawing => drawing.FieldOfView = 60;
        // Culling has to use the angle set in PreCull; the 60 set in PreRender must not drop the
        // thing again.
        Assert.Contains("aside", Seen(camera));
    });

    [Fact]
    public void Below_a_detail_bias_of_one_distant_scenery_loses_its_fine_detail_then_goes_and_nothing_else_thins() =>
        Stage.Run(_ =>
        {
            var camera = Scene.Create("Camera").Add(new Camera { Far = 100 });
            foreach (var (name, z) in (ReadOnlySpan<(string, float)>)
                [("near block", 30), ("far block", 50), ("farthest block", 90)])
            {
                var block = Thing(name, (0, 0, z));
                block.Mesh!.SubMeshes = [[0, 1, 2], [0, 2, 1]];
                (block.ThinsOut, block.FineDetail) = (true, 1);
            }
            Thing("far stall", (0, 0, 91));
            // Three blocks of two submeshes and a stall of one: 3 * 2 + 1.
            Assert.Equal(7, Seen(camera).Count);
            Quality.LodBias = 0.4f;
            Assert.Equal(["near block", "near block", "far block", "far stall"], Seen(camera));
        });

    [Fact]
    public void Culling_follows_the_bend() => Stage.Run(_ =>
    {
        var camera = Scene.Create("Camera").Add(new Camera { FieldOfView = 20 });
        var bend = Scene.Create("Bend").Add(new WorldBendController { HorizontalSize = 8 });
        // At a distance of 110 this view reaches some 34 units to either side, so -80 is seen only
        // if the bend shifts it towards the middle.
        Thing("bent in", (-80, 0, 110));
        Thing("bent out", (0, 0, 110));
        Assert.Equal(["bent in"], Seen(camera));
        bend.Disabled = true;
        Assert.Equal(["bent out"], Seen(camera));
    });

    [Fact]
    public void Far_down_the_track_a_millimetre_still_counts() => Stage.Run(_ =>
    {
        var camera = Scene.Add(new SceneObject("Camera", new Camera()) { At = (0, 0, 130_000) }).Require<Camera>();
        var hand = new SceneObject("Hand") { At = (0, 0, 0.001f) };
        Scene.Add(new SceneObject("Hero", hand) { At = (0, 0, 130_005) });
        // Floats near 130,000 lie 1/128 apart, so a world position of 130,005.001 would lose the
        // millimetre. The large positions have to cancel out before the small offset is added.
        Assert.Equal(5.001f, new CameraView(camera).Relative(hand.Transform).Translation.Z, 1e-5f);
    });

    private static MeshRenderer Thing(string name, Vector3 position) => Scene.Add(new SceneObject(name) { At = position })
        .Add(new MeshRenderer { Mesh = new Mesh { Vertices = [(0, 0, 0), (0, 1, 0), (1, 0, 0)], Triangles = [0, 1, 2] } });

    private static List<string> Seen(Camera camera)
    {
        // A submesh is an item of its own, so a name can come up more than once.
        var list = new DrawList();
        list.Fill(camera);
        return [.. list.Opaque.Concat(list.Blended).Select(item => item.Renderer.Name)];
    }
}
