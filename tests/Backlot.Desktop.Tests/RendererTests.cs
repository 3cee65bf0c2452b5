/*
 * Draws small scenes with the real renderer and checks single pixels, or whole pictures byte for
 * byte. Most tests place coloured squares before a camera, draw with CaptureScreen or DrawFrame,
 * and use the camera's own projection to find the pixel where a thing should appear. CaptureScreen
 * shows the scene as it stands, while a picture drawn below full size reaches the window through
 * DrawFrame a frame late, so tests that use ReadScreen draw several frames first. Others check
 * that frames allocate nothing and how many sets of off-screen sheets the renderer keeps.
 */
using Backlot.Authoring;

namespace Backlot.Desktop.Tests;

public class RendererTests
{
    [Fact]
    public void Far_down_the_track_things_are_drawn_where_the_bend_says_and_fade_into_the_sky() => WindowStage.Run(stage =>
    {
        // At 130,000 neighbouring floats lie 1/128 apart, so positions worked out in world space
        // this far down the track lose visible precision.
        var start = new Vector3(0, 0, 130_000);
        var (camera, bend) = (new Camera { Far = 200 }, new WorldBendController { HorizontalSize = 3, VerticalSize = -2 });
        Scene.Add(new SceneObject("Camera", camera, bend, new Sky { Top = Colour.Blue, Horizon = Colour.Blue }) { At = start });
        var near = Square(Colour.Red, start + (0, 0, 80), 4);
        // A negative scale turns the order of the corners round. The square must still count as
        // facing the camera, unlike the one below, which really shows its back and is left out.
        var mirrored = Square(Colour.Green, start + (-8, 0, 20), 2);
        mirrored.LocalScale = (-1, 1, 1);
        var backwards = Square(Colour.Red, start + (8, 4, 20), 2);
        backwards.LocalEulerAngles = (0, 180, 0);
        // At 199 of the camera's 200 the red should have faded wholly into the blue sky. Its
        // offset is -36 times the bend's 3 and -2, so it leans against the bend.
        var far = Square(Colour.Red, start + (-108, 72, 199), 20);

        var picture = stage.Window.Renderer.CaptureScreen();
        // BendPoint gives the bent position on the processor, and the projection turns it into a
        // pixel. The test passes only if the graphics card bends the square to the same place.
        void Expect(Colour colour, Transform thing) =>
            AssertColour(colour, picture, camera.WorldToScreenPoint(bend.BendPoint(thing.Position, camera)));
        Expect(Colour.Red, near);
        Expect(Colour.Green, mirrored);
        Expect(Colour.Blue, backwards);
        Expect(Colour.Blue, far);
    });

    [Fact]
    public void A_face_turned_to_the_sun_takes_its_colour_and_one_turned_away_the_shade_s() => WindowStage.Run(stage =>
    {
        var (sun, shade) = (new Colour(0.8f, 0.6f, 0.3f), new Colour(0.2f, 0.3f, 0.5f));
        var camera = Scene.Create("Camera").Add(new Camera { Background = Colour.Black });
        Scene.Create("Sun", new Light { Lighting = new((1, 0, 0), sun, shade, Colour.Black) });
        // At 75 degrees a face is 15 degrees short of square to the light, which runs along x, yet
        // the camera still sees it at a slant. The red of the unlit one comes to 0.2 * 0.92 + 0.8
        // * 0.04 = 0.216.
        var (lit, unlit) = (Face((0, 1.5f, 10), 75), Face((0, -1.5f, 10), -75));

        var picture = stage.Window.Renderer.CaptureScreen();
        AssertColour(sun, picture, camera.WorldToScreenPoint(lit));
        // Seen at a slant, a face out of the sun is lightened a little from the camera.
        AssertColour(new Colour(shade.R * 0.92f + sun.R * 0.04f, shade.G * 0.92f + sun.G * 0.04f, shade.B * 0.92f + sun.B * 0.04f),
            picture, camera.WorldToScreenPoint(unlit));

        static Vector3 Face(Vector3 at, float yaw)
        {
            var face = Scene.Add(new Model().Quad(2, 2, Colour.White).ToObject("Face", Materials.Lit)).Transform;
            (face.Position, face.LocalEulerAngles) = (at, (0, yaw, 0));
            return at;
        }
    });

    [Fact]
    public void What_comes_between_the_camera_and_its_subject_gets_a_hole() => WindowStage.Run(stage =>
    {
        var camera = Scene.Create("Camera").Add(new Camera { Background = Colour.Blue });
        Square(Colour.Red, (0, 0, 4), 20);
        Square(Colour.Green, (0, 0, 8), 1);
        // The line from the camera to the feet crosses the red wall, halfway there, at y = -0.3.
        // The hole must show the green behind the wall's middle, but not spread to x = 2 or below
        // the feet's line to y = -0.5.
        camera.KeepsInSight = Scene.Add(new SceneObject("Feet") { At = (0, -0.6f, 8) }).Transform;

        var picture = stage.Window.Renderer.CaptureScreen();
        AssertColour(Colour.Green, picture, camera.WorldToScreenPoint((0, 0, 8)));
        AssertColour(Colour.Red, picture, camera.WorldToScreenPoint((2, 0, 4)));
        AssertColour(Colour.Red, picture, camera.WorldToScreenPoint((0, -0.5f, 4)));
    });

    [Fact]
    public void What_would_hide_the_road_before_the_subject_or_passes_the_lens_dissolves_and_the_roadside_stays() =>
        WindowStage.Run(stage =>
        {
            var camera = Scene.Create("Camera").Add(new Camera { Background = Colour.Blue, KeepsRoadClear = 5.5f, KeepsLensClear = 2.5f });
            camera.KeepsInSight = Scene.Add(new SceneObject("Feet") { At = (0, -3, 10) }).Transform;
            (Vector3 At, float Size, float ClearOfLens, bool Dissolves)[] props =
            [
                ((2, -2, 5), 1, 0, true),           // over the road, short of him
                ((4.5f, -1.5f, 5), 1, 0, false),    // beside the road
                ((2, 2, 5), 1, 0, false),           // over the road, but above the lens, where it hides only sky
                ((2, -2, 13), 1, 0, false),         // beyond him
                ((0.7f, 0.5f, 1), 0.4f, 0, true),   // passing the lens
                ((0.8f, 1, 6), 1, 9, true),         // hung over the road, within its own reach round the lens
                ((-1.5f, 1, 9.5f), 1, 9, false),    // hung over the road, beyond its own reach
            ];
            var squares = props.Select(prop => Square(Colour.Red, prop.At, prop.Size)).ToArray();
            // A reach of 0 leaves the camera's own 2.5 to decide, and the fifth prop is about 1.3
            // from the lens. The last two have a reach of 9 and lie about 6.1 and 9.7 away, one on
            // either side of it.
            for (int i = 0; i < props.Length; i++)
                squares[i].Object.Require<MeshRenderer>().ClearOfLens = props[i].ClearOfLens;
            // The subject's own ball, which stands where the road is kept clear.
            var ball = Square(Colour.Red, (-2, -2, 5), 1);
            // The ball mirrors the first prop, which dissolves, so this setting alone keeps it in
            // the picture.
            ball.Object.Require<MeshRenderer>().KeepsWhole = true;

            var picture = stage.Window.Renderer.CaptureScreen();
            // The same rule exists for the processor, and the loop holds it against the pixels, so
            // the two can't drift apart unnoticed. It is null when the camera keeps nothing clear.
            var sight = SightLine.Of(camera, new CameraView(camera)) ?? throw new InvalidOperationException("Nothing kept clear.");
            for (int i = 0; i < props.Length; i++)
            {
                var (at, _, _, dissolves) = props[i];
                AssertColour(dissolves ? Colour.Blue : Colour.Red, picture, camera.WorldToScreenPoint(at));
                Assert.Equal(dissolves, sight.For(squares[i].Object.Require<MeshRenderer>()).Dissolves(at));
            }
            AssertColour(Colour.Red, picture, camera.WorldToScreenPoint(ball.Position));
        });

    [Fact]
    public void Cameras_layer_by_depth_and_a_texture_drawn_on_demand_shows_on_a_clipped_canvas() => WindowStage.Run(stage =>
    {
        var film = new RenderTexture(32, 32);
        // A disabled camera takes no part in the frame; its texture is filled by the call to
        // Render below.
        var onDemand = Scene.Create("Film")
            .Add(new Camera { Target = film, CullingMask = 1 << 3, Background = Colour.Yellow, Enabled = false });
        // Ten high and centred at y = 5, the square covers just the upper half of the film. The
        // lower half keeps the yellow background, which shows later whether the film is the right
        // way up.
        Square(Colour.Cyan, (0, 5, 5), 10, layer: 3);
        onDemand.Render();
        AssertColour(Colour.Cyan, film.Read(), (16, 28, 0));

        // The cameras are created in the reverse of their depths, so the picture comes out right
        // only if they are sorted. The upper two clear depth alone and leave the colours below
        // them standing.
        Scene.Create("Showcase", new Camera { Depth = 2, CullingMask = 1 << 2, Clear = CameraClear.Depth });
        Scene.Create("Widgets", new Camera
        {
            Depth = 1,
            CullingMask = 1 << 5,
            Clear = CameraClear.Depth,
            Orthographic = true,
            OrthographicSize = 180,
        });
        Scene.Create("World", new Camera { CullingMask = 1, Background = Colour.Blue });
        Square(Colour.Red, (0, 0, 50), 4, layer: 2);
        // An orthographic size of 180 makes one unit one pixel in a window 360 high. The quad then
        // covers x from 220 to 420 and y from 80 to 280, and the clip cuts it off at x = 380.
        Canvases.Add(new OneBatch(new CanvasBatch
        {
            Texture = film,
            Clip = new Rect(0, 0, 380, 360),
            Vertices = { Corner(0, 0), Corner(0, 1), Corner(1, 1), Corner(1, 0) },
        }));

        var picture = stage.Window.Renderer.CaptureScreen();
        AssertColour(Colour.Red, picture, (320, 180, 0));
        AssertColour(Colour.Cyan, picture, (320, 260, 0));
        AssertColour(Colour.Yellow, picture, (320, 100, 0));
        // This pixel lies inside the quad but past the clip, so the world's blue shows.
        AssertColour(Colour.Blue, picture, (400, 100, 0));

        static CanvasVertex Corner(int u, int v) => new((u * 200 - 100, v * 200 - 100, 1), new(u, v), Colour.White);
    });

    [Fact]
    public void Skin_follows_its_bone_trails_and_particles_show_and_drawing_allocates_nothing() => WindowStage.Run(stage =>
    {
        // Time moves by the clock's fixed steps, so the age of the trail and of the flash doesn't
        // depend on the machine's speed.
        Time.Clock = new ManualClock();
        // So faint a glow sends the picture through the bloom without changing its colours by more
        // than the tolerance.
        var camera = Scene.Create("Camera", new Bloom { Intensity = 0.01f }).Add(new Camera { Background = Colour.Black });
        var bone = Scene.Create(
            "Bone", new TrailRenderer { Lifetime = 9, StartWidth = 1, EndWidth = 1, EndColour = Colour.White }).Transform;
        // The quad lies 2 above the mesh's origin, so with the bone at its last place, x = 4, the
        // skin must show at (4, 2, 10).
        var mesh = new Model().Quad(1, 1, Colour.Green).At(0, 2, 0).ToMesh();
        Scene.Create(
            "Skin", new SkinnedMeshRenderer { Mesh = mesh, Bones = [bone], RootBone = bone, Material = Materials.Unlit });
        var flash = Fx.Of(Fx.Disc, new() { Burst = 1, Speed = 0, Size = 1, Colours = [Colour.Red] }).Automatic();
        Scene.Add(new SceneObject("Flash", flash) { At = (0, -3, 10) });
        // Nine steps from -4 to 4 draw out the trail. Its white is looked for at x = 0, where the
        // bone itself no longer is.
        for (int x = -4; x <= 4; x++)
        {
            bone.Position = (x, 0, 10);
            FrameLoop.Step();
        }

        var picture = stage.Window.Renderer.CaptureScreen();
        AssertColour(Colour.Green, picture, camera.WorldToScreenPoint((4, 2, 10)));
        AssertColour(Colour.White, picture, camera.WorldToScreenPoint((0, 0, 10)));
        AssertColour(Colour.Red, picture, camera.WorldToScreenPoint((0, -3, 10)));

        // The capture above has already drawn this scene, so buffers made on first use don't
        // count. The figure covers this thread alone.
        long before = GC.GetAllocatedBytesForCurrentThread();
        stage.Window.Renderer.DrawFrame();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    });

    [Theory]
    [InlineData(1f)]
    [InlineData(0.7f)]
    public void A_character_readied_while_hidden_leaves_the_picture_as_it_was(float scale) => WindowStage.Run(stage =>
    {
        Quality.ResolutionScale = scale;
        Scene.Create("Camera").Add(new Camera { Background = Colour.Blue });
        Square(Colour.Red, (0, 0, 10), 3);
        var before = stage.Window.Renderer.CaptureScreen();
        var bone = Scene.Create("Bone").Transform;
        bone.Position = (0, 0, 5);
        var mesh = new Model().Quad(4, 4, Colour.Green).ToMesh();
        // The hidden skin stands at depth 5, before the red square at 10, and is larger, so any
        // trace that the warming up left would cover it.
        Scene.Create("Skin", new SkinnedMeshRenderer { Mesh = mesh, Bones = [bone], RootBone = bone, Material = Materials.Unlit })
            .SetActive(false);

        Graphics.WarmUp();
        // Compared byte for byte, without the tolerance of AssertColour.
        Assert.Equal(before.Pixels, stage.Window.Renderer.CaptureScreen().Pixels);
    });

    // Without a glow the darkroom lays its one sheet and draws on it again in the same frame.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_picture_drawn_smaller_fills_the_window_under_the_cameras_after_it_when_captured_and_a_frame_late(bool glows) =>
        WindowStage.Run(stage =>
        {
            Quality.ResolutionScale = 0.7f;
            var world = Scene.Create("World", glows ? new Bloom { Intensity = 0.01f } : null)
                .Add(new Camera { CullingMask = 1, Background = Colour.Blue });
            Scene.Create("Showcase", new Camera { Depth = 1, CullingMask = 1 << 2, Clear = CameraClear.Depth });
            var red = Square(Colour.Red, (-2, 0, 10), 3);
            Square(Colour.Green, (3, 3, 10), 1, layer: 2);
            // Looks for the red on one side and for the background at its mirror image, so that a
            // picture from the wrong frame fails on both. The two corners show that the smaller
            // picture was stretched over the whole window.
            void Expect(Texture picture, float redAt)
            {
                AssertColour(Colour.Red, picture, world.WorldToScreenPoint((redAt, 0, 10)));
                AssertColour(Colour.Blue, picture, world.WorldToScreenPoint((-redAt, 0, 10)));
                AssertColour(Colour.Green, picture, world.WorldToScreenPoint((3, 3, 10)));
                AssertColour(Colour.Blue, picture, (4, 4, 0));
                AssertColour(Colour.Blue, picture, (Screen.Width - 4, Screen.Height - 4, 0));
            }

            Expect(stage.Window.Renderer.CaptureScreen(), -2);
            red.Position = (2, 0, 10);
            // The square has moved, but this frame still lays down the picture made before, with
            // red at -2. The next DrawFrame brings the one at 2.
            stage.Window.Renderer.DrawFrame();
            Expect(stage.Window.Renderer.ReadScreen(), -2);
            long before = GC.GetAllocatedBytesForCurrentThread();
            stage.Window.Renderer.DrawFrame();
            Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
            Expect(stage.Window.Renderer.ReadScreen(), 2);
        });

    [Fact]
    public void A_picture_that_goes_straight_to_the_window_at_full_size_lets_its_sheets_go_and_gets_new_ones_when_smaller() =>
        WindowStage.Run(stage =>
        {
            // Without smoothing or glow, only a smaller picture needs sheets of its own.
            Quality.Level = 1;
            var camera = Scene.Create("World").Add(new Camera { Background = Colour.Blue });
            var red = Square(Colour.Red, (-2, 0, 10), 3);
            // Each pair is a scale and the number of sets of sheets expected. Going from 0.8 to
            // 0.7 must not leave a second set behind.
            foreach (var (scale, sheets) in new[] { (0.7f, 1), (1f, 0), (0.8f, 1), (0.7f, 1) })
            {
                Quality.ResolutionScale = scale;
                // The square changes sides at each scale, so a picture left over from the round
                // before would show red on the wrong side.
                red.Position = (-red.Position.X, 0, 10);
                // More than one frame is needed: a smaller picture arrives a frame late, and
                // without this the window would still show the last scale's.
                for (int i = 0; i < 3; i++)
                    stage.Window.Renderer.DrawFrame();

                var picture = stage.Window.Renderer.ReadScreen();
                AssertColour(Colour.Red, picture, camera.WorldToScreenPoint(red.Position));
                AssertColour(Colour.Blue, picture, camera.WorldToScreenPoint((-red.Position.X, 0, 10)));
                Assert.Equal(sheets, stage.Window.Renderer.Darkrooms);
            }
        });

    // The sheets hold more than the smaller picture beyond its last column and its top row, which must bleed into neither
    // the picture nor its glow.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_smaller_picture_drawn_on_sheets_made_for_a_larger_one_looks_as_on_sheets_of_its_own(bool glows) =>
        WindowStage.Run(stage =>
        {
            // A low threshold and full intensity make the glow strong enough for any colour that
            // bleeds in from outside the picture to alter it.
            var camera = Scene.Create("World", glows ? new Bloom { Threshold = 0.3f, Intensity = 1 } : null)
                .Add(new Camera { Background = Colour.Blue });
            var red = Square(Colour.Red, (-2, 0, 10), 3);
            // Centred on the top right corner of the window, so that bright yellow reaches the
            // very edge where the unused part of a larger sheet begins.
            Square(Colour.Yellow, camera.ScreenToWorldPoint((Screen.Width, Screen.Height, 10)), 3);
            Texture Draw(float scale)
            {
                Quality.ResolutionScale = scale;
                for (int i = 0; i < 3; i++)
                    stage.Window.Renderer.DrawFrame();
                return stage.Window.Renderer.CaptureScreen();
            }

            // The first picture has sheets made for its own scale. Drawing at 0.9 then calls for
            // larger ones, which the third picture uses again; the count of 1 shows that there is
            // still a single set, and the two pictures must match byte for byte.
            var own = Draw(0.7f);
            Draw(0.9f);
            var kept = Draw(0.7f);
            Assert.Equal(1, stage.Window.Renderer.Darkrooms);
            Assert.Equal(own.Pixels, kept.Pixels);
            AssertColour(Colour.Red, kept, camera.WorldToScreenPoint(red.Position));
        });

    [Fact]
    public void The_window_s_depth_is_clear_for_a_camera_that_keeps_it_whatever_the_frame_before_left_in_it() =>
        WindowStage.Run(stage =>
        {
            // At this level, with no glow and at full size, the picture goes straight to the
            // window, so it is the window's own depth that is tested.
            Quality.Level = 1;
            var world = Scene.Create("World").Add(new Camera { Background = Colour.Blue });
            var near = Square(Colour.Green, (0, 0, 5), 10);
            // Leaves the depth of a large square only 5 away in the window. If it outlived the
            // frame, the red one at 50 would fail the depth test and stay hidden.
            stage.Window.Renderer.DrawFrame();

            // Widgets between, which test no depth, and then a camera that clears nothing itself.
            world.Enabled = false;
            near.Object.SetActive(false);
            Scene.Create("Widgets", new Camera { Orthographic = true, Clear = CameraClear.Depth, Depth = 1, CullingMask = 1 << 5 });
            var overlay = Scene.Create("Overlay").Add(new Camera { Clear = CameraClear.Nothing, Depth = 2 });
            var far = Square(Colour.Red, (0, 0, 50), 10);
            stage.Window.Renderer.DrawFrame();

            AssertColour(Colour.Red, stage.Window.Renderer.ReadScreen(), overlay.WorldToScreenPoint(far.Position));
        });

    [Theory]
    [InlineData(1f)]
    [InlineData(0.7f)]
    public void A_vivid_light_glows_into_the_dark_round_it_and_its_glow_shows_nowhere_else(float scale) =>
        WindowStage.Run(stage =>
        {
            Quality.ResolutionScale = scale;
            var camera = Scene.Create("Camera", new Bloom { Threshold = 0.3f, Intensity = 1 })
                .Add(new Camera { Background = Colour.Black });
            // In the corner whose glow is kept next to the top of the picture.
            var light = camera.ScreenToWorldPoint((Screen.Width * 0.06f, Screen.Height * 0.03f, 10));
            Square(Colour.Red, light, 1);
            // Several frames, because the smaller picture comes a frame late.
            for (int i = 0; i < 4; i++)
                stage.Window.Renderer.DrawFrame();

            var picture = stage.Window.Renderer.ReadScreen();
            // The square reaches 0.5 from its middle, so a point 0.65 away is 0.15 outside it, and
            // any red there is glow.
            var beside = camera.WorldToScreenPoint(light + (0.65f, 0, 0));
            Assert.True(picture.GetPixel((int)beside.X, (int)beside.Y).R > 0.05f, "The light doesn't glow.");
            AssertColour(Colour.Black, picture, (4, Screen.Height - 1, 0));
            // Column 40 of 640 lies almost straight above the light, in the top row, where glow
            // read from past the edge of its own part would show.
            AssertColour(Colour.Black, picture, (Screen.Width / 16, Screen.Height - 1, 0));
            AssertColour(Colour.Black, picture, (Screen.Width - 4, Screen.Height / 2, 0));
        });

    [Theory]
    [InlineData(0)]
    [InlineData(70_000)]
    public void Each_sub_mesh_draws_its_own_triangles_whether_the_mesh_has_few_vertices_or_more_than_a_short_counts(
        int before) => WindowStage.Run(stage =>
    {
        // 70,000 unused vertices push the quads' indices past 65,535, the most that an unsigned
        // short holds, while 0 keeps them small. Both cases must give the same picture.
        var camera = Scene.Create("Camera").Add(new Camera { Background = Colour.Blue });
        var (left, right) = (new Model().Quad(2, 2, Colour.Red).ToMesh(), new Model().Quad(2, 2, Colour.Green).ToMesh());
        // Vertices that nothing uses come first, so that the quads' lie past what a short can count.
        var mesh = new Mesh
        {
            Vertices =
            [
                .. new Vector3[before], .. left.Vertices.Select(point => point + (-2, 0, 0)),
                .. right.Vertices.Select(point => point + (2, 0, 0)),
            ],
            Colours = [.. new Colour[before], .. left.Colours, .. right.Colours],
            SubMeshes =
            [
                [.. left.Triangles.Select(index => index + before)],
                [.. right.Triangles.Select(index => index + before + left.VertexCount)],
            ],
        };
        // The second sub mesh takes its material from MoreMaterials. With the quads from -3 to -1
        // and from 1 to 3, the middle must stay blue, which it wouldn't if a triangle joined
        // corners of both.
        Scene.Create("Quads", new MeshRenderer { Mesh = mesh, Material = Materials.Unlit, MoreMaterials = [Materials.Unlit] })
            .Transform.Position = (0, 0, 8);

        var picture = stage.Window.Renderer.CaptureScreen();
        AssertColour(Colour.Red, picture, camera.WorldToScreenPoint((-2, 0, 8)));
        AssertColour(Colour.Green, picture, camera.WorldToScreenPoint((2, 0, 8)));
        AssertColour(Colour.Blue, picture, camera.WorldToScreenPoint((0, 0, 8)));
    });

    /// <summary>
    /// Adds an unlit square, so its pixels have just the given colour, and returns its transform
    /// for moving it or finding it in the picture.
    /// </summary>
    private static Transform Square(Colour colour, Vector3 position, float size, int layer = 0)
    {
        var square = Scene.Add(new Model().Quad(size, size, colour).ToObject("Square", Materials.Unlit));
        (square.Layer, square.Transform.Position) = (layer, position);
        return square.Transform;
    }

    [Fact]
    public void A_picture_laid_on_the_window_reads_back_pixel_for_pixel_the_right_way_up() => WindowStage.Run(stage =>
    {
        // Red grows with u, green with v, and blue sets in above the middle, so a picture that is
        // flipped, mirrored or shifted can't match.
        var picture = Texture.Paint("Kept", Screen.Width, Screen.Height, (u, v) => new Colour(u, v, v > 0.5f ? 1 : 0, 1));
        stage.Window.Renderer.Lay(picture);
        Assert.Equal(picture.Pixels, stage.Window.Renderer.ReadScreen().Pixels);
    });

    [Fact]
    public void A_picture_put_on_the_window_past_opengl_shows_pixel_for_pixel_the_right_way_up() => WindowStage.Run(stage =>
    {
        var picture = Texture.Paint("Kept", Screen.Width, Screen.Height, (u, v) => new Colour(u, v, v > 0.5f ? 1 : 0, 1));
        Assert.True(XPicture.Put(picture));

        // The screen's rows come top first, the picture's as OpenGL keeps them, bottom first.
        var at = Raylib_cs.Raylib.GetWindowPosition();
        int[] screen = stage.Display.Pixels();
        // Pixel i of the picture lies i / Width rows up from the window's bottom. With a 640x360
        // window at (320, 180), pixel 0 is found in screen row 180 + 359 = 539, at index 539 *
        // 1280 + 320 = 690,240.
        var shown = Enumerable.Range(0, picture.Width * picture.Height).Select(i =>
            screen[((int)at.Y + picture.Height - 1 - i / picture.Width) * VirtualDisplay.kWidth + (int)at.X + i % picture.Width]);
        // Packs red, green and blue into one number, as the screen's pixels are, and leaves out
        // the fourth byte, the alpha.
        var laid = Enumerable.Range(0, picture.Width * picture.Height).Select(i =>
            picture.Pixels[i * 4] << 16 | picture.Pixels[i * 4 + 1] << 8 | picture.Pixels[i * 4 + 2]);
        Assert.Equal(laid, shown);
    });

    /// <summary>
    /// Measures the distance over red, green and blue together and ignores alpha. The limit of 0.06
    /// is about 15 steps of 255 in a single channel, enough for rounding and a faint glow but far
    /// less than lies between the colours used here.
    /// </summary>
    private static void AssertColour(Colour expected, Texture picture, Vector3 pixel)
    {
        var found = picture.GetPixel((int)pixel.X, (int)pixel.Y);
        var off = found - expected;
        Assert.True(new Vector3(off.R, off.G, off.B).Length < 0.06f, $"At {pixel} expected {expected} but found {found}.");
    }

    private sealed record OneBatch(CanvasBatch Batch) : ICanvas
    {
        public void Collect(Camera camera, List<CanvasBatch> into)
        {
            // Hands its batch to orthographic cameras alone, so in its test the widgets' camera
            // draws it and the world's doesn't.
            if (camera.Orthographic)
                into.Add(Batch);
        }
    }
}
