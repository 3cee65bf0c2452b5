/*
 * Checks the picture frame by frame in a running game: camera hand-over and blends, the change of
 * sky and fog, and the clearing of stalls that would hide the hero. Camera and view are read
 * directly after each step, so many checks depend on what is read before a frame and what after
 * it. The last two tests deal with stalls between camera and hero, first by measuring cover over a
 * steered run and then at a single computed point.
 */
namespace Backlot.Game.Tests;

public sealed class CameraTests : WholeGame
{
    private static CameraController Cameras => CameraController.Instance;

    [Fact]
    public void The_intro_hands_over_to_the_run_without_a_jolt_and_the_hero_stays_in_view() => Play(game =>
    {
        game.Boot(Playtest.Profiles.Returning).ClearPopups().Tap("Play");
        for (var frame = 0; frame < 200; frame++)
        {
            // Has to be read first, as the next line runs the frame inside its argument; read
            // after it, the distance would be zero in each round.
            var before = Cameras.mainCameraTransform.Position;
            var onScreen = Cameras.mainCamera.WorldToViewportPoint(game.Frames().Feet() + Vector3.Up * 0.5f);
            Assert.InRange(Vector3.Distance(before, Cameras.mainCameraTransform.Position), 0, 0.3f);
            // A point half a unit above his feet must stay well inside the view, where 0 and 1 are
            // the edges.
            Assert.True(onScreen is { X: > 0.2f and < 0.8f, Y: > 0.1f and < 0.7f }, $"He is at {onScreen} in frame {frame}.");
        }

        Assert.Equal(GameController.State.Endless, game.State);
    });

    [Fact]
    public void Blends_and_bends_of_no_length_keep_the_picture_while_time_stands_still() => Play(game =>
    {
        game.OnEmptyRoad();
        // With no duration and no time passing, a plain elapsed-over-duration would be 0 / 0,
        // which is not a number. The last assertion would catch that in the bend sizes.
        Cameras.GetBehaviour(CameraNames.kFollowDuck)?.XAxisBendDuration = 0;
        Time.Scale = 0;
        game.Frames();
        Cameras.BeginUse(CameraNames.kFollowDuck, 0f);
        game.Frames(2);

        Assert.False(Cameras.InTransition);
        Assert.False(Cameras.GetBehaviour(CameraNames.kFollow)?.inUse);
        // A blend of length zero is complete at once, so the camera stands exactly where its new
        // behaviour does.
        Assert.Equal(Cameras.CurrentBehaviour?.Transform.Position, Cameras.mainCameraTransform.Position);
        Assert.True(float.IsFinite(Cameras.WorldBendController.HorizontalSize + Cameras.WorldBendController.VerticalSize));
    });

    [Fact]
    public void A_look_blends_in_over_its_stretch_of_track() => Play(game =>
    {
        game.OnEmptyRoad().Wait(1);
        var (effects, fog) = (EffectsManager.Instance, Cameras.WorldBendController.Fog);
        var (day, night) = (fog.Colour, effects.FindEffectsState("StreetNight")?.fogColor ?? default);
        // The length is in track units: at speed 16 the blend takes one second. After 0.5 s the
        // blue is half way between the two looks, and after 1.1 s the blend is over.
        effects.DoEffect("StreetNight", transitionLength: 16);

        game.Wait(0.5);
        Assert.Equal((day.B + night.B) / 2, fog.Colour.B, 0.03f);
        game.Wait(0.6);
        Assert.False(effects.IsTransitioning);
        Assert.Equal(night.Packed, fog.Colour.Packed);

        // A blend that is cut short goes on from the sky that it had reached, and makes no garbage.
        var (from, to) = (effects.m_EffectStates[0], effects.m_EffectStates[^1]);
        // Works on a copy, so that the shared states of the manager stay as they are.
        var blend = from.Copy();
        blend.Lerp(from, to, 0.5f, 0, true);
        // The byte count comes last in the tuple, which is worked out from left to right, so what
        // the copy allocates isn't counted against the blend below.
        var (reached, sky, bytes) = (blend.Copy(), blend.skyQuadGradient.Evaluate(0), GC.GetAllocatedBytesForCurrentThread());
        blend.Lerp(reached, from, 0.5f, 0, true);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - bytes);
        // The copy must own its gradient: blending on from it changes the blend's sky but not the
        // one it started from.
        Assert.Equal(sky, reached.skyQuadGradient.Evaluate(0));
        Assert.NotEqual(sky, blend.skyQuadGradient.Evaluate(0));
    });

    [Fact]
    public void A_stall_left_behind_in_the_lanes_dissolves_and_the_cover_measure_counts_one_that_would_not() => Play(game =>
    {
        game.Boot(Playtest.Profiles.Returning).StartRun();
        var (pilot, camera) = (new Playtest.Autopilot(), Camera.Main!);
        var (kept, bare) = (new Playtest.CoverMeter(), new Playtest.CoverMeter());
        // The same frames measured twice: as drawn, and as they would be if the road behind him were not kept clear.
        for (double played = 0; played < 12; played += game.Clock.FrameSeconds)
        {
            pilot.Steer();
            game.Frames();
            kept.Frame(played);
            // Put back after the second measurement, before the next frame is drawn, so the game
            // itself runs with the road kept clear throughout.
            float road = camera.KeepsRoadClear;
            camera.KeepsRoadClear = 0;
            bare.Frame(played);
            camera.KeepsRoadClear = road;
        }
        // Without clearing, a lane item must cover him noticeably. Otherwise the low figure for
        // the real picture would prove nothing.
        Assert.True(bare.Worst > 0.1f && bare.WorstBy.Contains("LaneItem", StringComparison.Ordinal),
            $"{bare.Worst} by {bare.WorstBy}");
        Assert.True(kept.Worst < 0.05f, $"{kept.Worst} by {kept.WorstBy}");
    });

    [Fact]
    public void At_the_top_of_a_jump_a_stall_beside_his_road_below_his_feet_still_dissolves() => Play(game =>
    {
        game.OnEmptyRoad().Press(Key.Up);
        // The root stays on the ground while the body rises, so the difference is the height of
        // the jump.
        game.Until(() => !game.Hero.OnGround && game.Feet().Y - game.Hero.m_TumoTransformRoot.Position.Y > 1.5f, 2, "a high jump");
        var camera = Camera.Main!;
        var view = new CameraView(camera);
        // Both are taken relative to the view's origin, the same space in which the sight line
        // judges the point below.
        var (feet, ground) = (game.Hero.m_TumoTransform.PositionRelativeTo(view.Origin),
            game.Hero.m_TumoTransformRoot.PositionRelativeTo(view.Origin).Y);
        Assert.True(feet.Y - ground > 1, $"{feet.Y - ground} m up");

        // A stall's counter in the next lane, half way from the camera to him: he has just jumped past it.
        var counter = new Vector3(feet.X + game.Hero.LaneWidth, ground + 1, feet.Z / 2);
        // The point is one unit above the ground and his feet are higher than that, so a test that
        // looked only above his feet would miss it.
        Assert.True(SightLine.Of(camera, view)!.Value.Dissolves(counter), $"{counter} with his feet at {feet}");
    });
}
