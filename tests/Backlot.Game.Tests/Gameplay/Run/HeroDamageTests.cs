/*
 * Covers what happens when the hero hits something: a yellow card, the end of the run, a broken
 * obstacle or another try in the tutorial. Most tests clear the road, place single boxes around
 * him and press keys at set moments; the tutorial tests play the real lessons, in part with an
 * autopilot. A light hit sets the warden after him for a limited time, and a further one in that
 * time ends the run. Speeds and frame rates are chosen so that distances and timers come out at
 * known values.
 */
using static Backlot.Game.GameController;

namespace Backlot.Game.Tests;

public sealed class HeroDamageTests : WholeGame
{
    /// <summary>
    /// A yellow card is in force for as long as the warden's boss follows the player.
    /// </summary>
    private static bool Booked => Warden.Instance.BossFollowPlayer;

    [Fact]
    public void A_second_bounce_off_a_wall_during_the_yellow_card_ends_the_run() => Play(game =>
    {
        // The wall begins two units behind him and reaches 78 ahead. At speed 16 it is still
        // beside him for both attempts.
        game.OnEmptyRoad().PutWall(-2, lane: -1, length: 80);
        game.Press(Key.Left).Wait(1);
        Assert.True(Booked && game.Hero.GameRunning);
        // The bounce puts him back in the middle of the lane he came from.
        Assert.Equal(0, game.Feet().X);
        game.Press(Key.Left).UntilScreen(nameof(SaveMeScreen), 1);
    });

    [Fact]
    public void A_late_swerve_glances_off_the_obstacle_instead_of_ending_the_run() => Play(game =>
    {
        // At speed 16 the wall is less than five frames away, too late to get clear of it before
        // contact.
        game.OnEmptyRoad().PutWall(1.2f);
        game.Press(Key.Right).Wait(1);
        Assert.True(Booked && game.Hero.GameRunning);
        // He still completes the switch; the lanes are three units apart.
        Assert.Equal(3, game.Feet().X);
    });

    [Fact]
    public void The_yellow_card_lasts_what_the_configuration_says_and_nothing_else() => Play(game =>
    {
        game.OnEmptyRoad(speed: 1, fps: 16);
        var config = TBS2GlobalConfig.Instance;
        Assert.Equal(6, game.Hero.m_WardenChaseTime);

        // Each document the backend sends sets it, and one that doesn't name it gives ten seconds.
        config.UnpackJson(Json.Write(new JsonMap { ["$timestamp"] = long.MaxValue - 1, ["YellowCardTime"] = 3L }), false);
        // The stamp just below the greatest possible one beats the loaded document and leaves room
        // for one that is newer still.
        Assert.Equal(3, game.Hero.m_WardenChaseTime);
        game.Hero.HurtTumoSoft(null, true);
        game.Wait(2.9);
        Assert.True(Booked);
        // 4.2 seconds in all: the three of the card and some time for the chase to end.
        game.Wait(1.3);
        Assert.False(Booked);
        config.UnpackJson(Json.Write(new JsonMap { ["$timestamp"] = long.MaxValue }), deleteCache: false);
        Assert.Equal(10, game.Hero.m_WardenChaseTime);
    });

    [Fact]
    public void The_yellow_card_always_runs_out() => Play(game =>
    {
        // Frames of a sixteenth of a second bring its timer to exactly 0.
        game.OnEmptyRoad(speed: 1, fps: 16);
        // A sixteenth is exact in binary, so 64 steps take 4 to precisely 0, a value the end of
        // the card must not overlook.
        game.Hero.m_WardenChaseTime = 4;
        game.Hero.HurtTumoSoft(null, true);
        game.Wait(3.9);
        Assert.True(Booked);
        game.Wait(1.3);
        Assert.False(Booked);

        // Stopped before the boss has come any closer.
        game.Hero.StartWardenChase();
        game.Hero.StopWardenChase();
        game.Frames();
        Assert.False(Booked);
    });

    [Fact]
    public void A_knock_into_a_wall_in_mid_switch_still_ends_the_switch() => Play(game =>
    {
        // Eight frames after the second key he is between two lanes, and the knock reaches him in
        // the middle of that switch.
        game.OnEmptyRoad(speed: 4).Press(Key.Left).Wait(0.4).Press(Key.Right).Frames(8);
        game.Hero.KnockerTrigger("KnockerRight");

        // Nearer than a bounce leaves him, so that he is at the wall while both his lanes are the same.
        game.PutWall(-2, length: 20).Transform.Position += Vector3.Right * 1.41f;
        // Touching the wall must not end the run here, since the test is about the switch coming
        // to an end.
        game.Hero.m_DebugInvincible = true;
        game.Until(() => !game.Hero.IsChangingLanes, 1);
        // A switch between equal lanes covers no distance, and dividing by that would leave him at
        // a position that is not a number.
        Assert.True(float.IsFinite(game.Feet().X));
    });

    [Fact]
    public void The_invincible_hero_runs_through_walls_and_counts_them() => Play(game =>
    {
        game.OnEmptyRoad().PutWall(5);
        PickupManager.Instance.AddPickup(ePickups.Invincibility);
        Assert.True(game.Wait(1).Hero.GameRunning);
        // The wall is counted even though he never stops for it.
        Assert.Equal(1, GameStats.Get(GameStats.eGameStat.TotalObstaclesDestroyed));

        // The bare box has no view to break.
        Assert.Contains("break object", Assert.Single(game.TakeErrors()));
    });

    [Fact]
    public void Every_hit_in_the_tutorial_is_another_try() => Play(game =>
    {
        game.Boot().StartRun().Until(() => game.Hero.HasRespawnPoint(), 15);
        // The lesson starts here, and a hit should bring him back close to this point.
        var lesson = game.Feet().Z;

        // Head on, then into one that stands in the lane he is switching to.
        game.Wait(0.3).PutWall(3).Destroy(0.3f);
        // The wall is gone after 0.3 s, so it doesn't catch him again on the new try.
        Assert.True(game.Wait(0.25).Feet().Z < lesson + 4);

        // Seven frames into the switch he is between the lanes, so he meets the low box from the
        // side lane's edge and not head on.
        game.Wait(0.5).Press(Key.Left).Frames(7);
        game.Put(0.6f, -1, (0, 0.4f)).Destroy(0.1f);
        Assert.True(game.Wait(0.1).Feet().Z < lesson + 4);
        Assert.True(game.Hero.GameRunning);
    });

    [Fact]
    public void A_fall_in_the_tutorial_asks_for_another_go_at_the_lesson_with_its_keys() => Play(game =>
    {
        game.Boot().StartRun().Until(() => game.Texts.Contains("Move left"), 15);
        Assert.DoesNotContain("Try again!", game.Texts);

        // Straight on, into the stalls: the wash comes with the word, and the lesson's keys.
        game.Until(() => game.Texts.Contains("Try again!"), 15);
        Assert.Superset(new HashSet<string> { "Move left", "or swipe" }, game.Texts.ToHashSet());

        // From here he is steered, so the lesson is passed and the request to try again must go
        // with it.
        var pilot = new Playtest.Autopilot();
        game.Until(() =>
        {
            pilot.Steer();
            return game.Texts.Contains("Move right");
        }, 30);
        Assert.DoesNotContain("Try again!", game.Texts);
    });

    [Fact]
    public void A_kick_lesson_passes_only_with_its_goal_and_its_prompt_goes_with_the_goal() => Play(game =>
    {
        game.Boot().StartRun();
        var pilot = new Playtest.Autopilot();
        game.Until(() =>
        {
            pilot.Steer();
            return game.Texts.Contains("Shoot at goal!");
        }, 60);
        // The kick waits until the goal is closer. The two extra frames let the prompt go after
        // the point is given.
        game.Wait(0.8).Press(Key.Space).Until(() => GamePoints.points > 0, 3).Frames(2);
        Assert.DoesNotContain("Shoot at goal!", game.Texts);

        // Run past, the target comes again; hit, the tutorial goes on.
        game.Until(() => game.Texts.Contains("Hit the target!"), 10).Until(() => game.Texts.Contains("Try again!"), 10);
        // Letting the target pass without a kick must not finish the lesson.
        Assert.True(game.Hero.IsTutorialState);
        game.Wait(1.5).Press(Key.Space).Until(() => game.Texts.Contains("You're ready. Now run!"), 10);
    });

    [Fact]
    public void The_tunnel_camera_lasts_until_just_past_the_tunnel() => Play(game =>
    {
        // The tunnel reaches from 2 to 18 units ahead. After 1.2 s at speed 16 he is about 19
        // units on, just past it, with the tunnel camera still in use; 0.3 s later, at about 24,
        // the ordinary one is back.
        game.OnEmptyRoad().Put(2, 0, (0, 5), length: 16, GameLayers.Triggers, GameTags.kTunnel, "TunnelEnter");
        Assert.Equal("Camera_FollowTunnel", View(1.2));
        Assert.Equal("Camera_Follow", View(0.3));

        string? View(double seconds)
        {
            game.Wait(seconds);
            return CameraController.Instance.CurrentBehaviour?.Name;
        }
    });
}
