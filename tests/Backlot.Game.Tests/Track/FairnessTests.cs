/*
 * Proves with the real hero that lane-item layers can be passed unhurt, that beginner layers stop
 * an idle hero, and that pickups lie clear of walls. For the runs, Prepare boots the game,
 * RunEveryLayer asks a RoutePlanner for keys, and Attempt lays the layer, taps those keys frame by
 * frame and returns null or a description of the failure. One hero serves all attempts of a test,
 * so Attempt first clears what the last one left behind. LaneLayers reads the running game, so a
 * boot has to come before it.
 */
using Backlot.Authoring;
using Backlot.Playtest;
using static Backlot.Game.Tests.TrackRig;

namespace Backlot.Game.Tests;

public sealed class FairnessTests : WholeGame
{
    /// <summary>
    /// A quarter of a second at 60 frames a second. The planner's shortest keyed move lasts 21
    /// frames, so its routes keep this gap.
    /// </summary>
    private const int kFramesBetweenKeys = 15;

    /// <summary>Footballers set off long before the hero reaches their layer.</summary>
    private const float kRunUpToFootballers = 40;

    [Fact]
    public void The_market_can_be_run_without_a_hit() => Play(game => RunEveryLayer(game, "/Market/"));

    [Fact]
    public void The_rail_yard_can_be_run_without_a_hit() => Play(game => RunEveryLayer(game, "/RailYard/"));

    [Fact]
    public void The_park_can_be_run_without_a_hit() => Play(game => RunEveryLayer(game, "/Park/"));

    [Fact]
    public void The_stadium_and_the_challenge_can_be_run_without_a_hit() => Play(game => RunEveryLayer(game, "/Stadium/"));

    [Fact]
    public void No_first_layer_lets_a_hero_through_who_does_nothing() => Play(game =>
    {
        Prepare(game);
        var beginners = LaneLayers.FindAll(layer => layer.layerTemplate.HasCategories(LayerCategory.Beginner));
        Assert.NotEmpty(beginners);
        // With no keys the hero runs straight on, so a non-null result means that something in
        // this lane stopped him.
        foreach (var layer in beginners)
            Assert.All((int[])[-1, 0, 1], lane => Assert.NotNull(Attempt(game, layer, 0, lane, game.Hero.m_MinVelocity, [])));
    });

    [Fact]
    public void No_coin_or_power_up_lures_the_hero_into_a_wall() => Play(game =>
    {
        game.Boot(Profiles.Returning);
        List<string> lures = [];
        foreach (var layer in LaneLayers)
            for (int index = 0; index < layer.layerTemplate.configurationCount; index++)
            {
                var objects = ObjectsOf(layer, index);
                // The speed has no bearing on IsBlocked: only hazards that can be passed by
                // staying in the lane stretch with it, and IsBlocked looks at those with no way
                // past.
                var planner = new RoutePlanner(objects, layer.layerTemplate.dynamicLength, game.Hero.m_MinVelocity);
                lures.AddRange(objects.SelectMany(PickupsOf).Where(planner.IsBlocked)
                    .Select(point => $"{layer.layerTemplate.Name} {index} at {point}"));
            }
        Assert.True(lures.Count == 0, string.Join('\n', lures));
    });

    [Fact]
    public void The_tutorial_repeats_a_missed_lesson_and_an_idle_hero_falls_soon_after_it() => Play(game =>
    {
        game.Boot(() => Preferences.SetString("SelectedCountry", "brazil")).StartRun().Wait(20);
        Assert.True(game.Hero.GameRunning && game.Hero.IsTutorialState);
        Assert.Equal("LessonLanes", Track.currentNode!.LaneItems().layerMeta!.layerTemplate.Name);

        var pilot = new Autopilot();
        game.Until(() =>
        {
            pilot.Steer();
            return !game.Hero.IsTutorialState;
        }, 40, "the tutorial's end");
        // Nobody steers any more once the pilot's loop has ended, so the run has to end by itself
        // within the limit.
        game.Until(() => !game.Hero.GameRunning, 20);
    });

    private static List<TrackObjectData> ObjectsOf(TrackLayerMeta layer, int configuration) =>
        [.. layer.GetConfigCache(configuration).orderedTrackObjectData.Cast<TrackObjectData>()];

    /// <summary>
    /// Points are in the layer's own space, with Z as the distance along it. A row at 40 with zone
    /// length 6 and spacing 3 gives 40, 43 and 46, both ends included. The spacing must be above
    /// zero for the loop to end.
    /// </summary>
    private static IEnumerable<Vector3> PickupsOf(TrackObjectData data)
    {
        if (data is PlaceholderPickupData or JumpPathData)
            yield return new Vector3(data.splineOffsetPos.X, data.splineOffsetPos.Y, data.layerSplineDist);
        for (float along = 0; data is PickupPathData row && along <= row.zoneLength; along += row.spacing)
        {
            row.GetPickupSplineOffset(along, out var offset, out _);
            yield return offset with { Z = row.layerSplineDist + along };
        }
    }

    private static void Prepare(GameDriver game)
    {
        game.Boot(Profiles.Returning).StartRun();

        // Only the hero and the lane items matter here, and frames are far cheaper without the rest.
        foreach (var root in Scene.FindAll<WidgetRoot>())
            root.Enabled = false;
    }

    /// <summary>Plays every configuration from every lane, at the lowest and the highest speed at which it appears.</summary>
    private static void RunEveryLayer(GameDriver game, string place)
    {
        Prepare(game);
        var layers = LaneLayers.FindAll(layer => layer.layerPath.Contains(place));
        // Without this, a path that matches no layer would leave nothing to play and the test
        // would pass.
        Assert.True(layers.Count >= 10);

        // Failures are gathered rather than asserted at once, so that one run names every layer
        // that needs work.
        List<string> failures = [];
        foreach (var layer in layers)
            foreach (var (index, configuration) in layer.layerTemplate.configurations.Index())
                foreach (float speed in (float[])[Math.Max(configuration.minSpeed, game.Hero.m_MinVelocity),
                    Math.Min(configuration.maxSpeed, game.Hero.m_MaxVelocity)])
                {
                    // Key frames depend on the speed, so each speed needs its own planner; the
                    // three lanes share it and the routes it remembers. An empty route is still a
                    // route, while null means there is none.
                    var planner = new RoutePlanner(ObjectsOf(layer, index), layer.layerTemplate.dynamicLength, speed);
                    for (int lane = -1; lane <= 1; lane++)
                        if ((planner.From(lane) is { } keys
                            ? Attempt(game, layer, index, lane, speed, keys)
                            : "has no route") is { } failure)
                            failures.Add($"{layer.layerTemplate.Name} {configuration.name} at {speed} from lane {lane}: " +
                                $"{failure}");
                }
        Assert.True(failures.Count == 0, string.Join('\n', failures));
    }

    /// <summary>What went wrong, if anything.</summary>
    private static string? Attempt(GameDriver game, TrackLayerMeta layer, int configuration, int lane, float speed,
        (int Frame, Key Key)[] keys)
    {
        Assert.All(keys.Zip(keys.Skip(1)), pair => Assert.True(pair.Second.Frame - pair.First.Frame >= kFramesBetweenKeys));
        var hero = game.Hero;
        bool hasFootballers = layer.GetConfigCache(configuration).orderedTrackObjectData.Exists(data => data is TacklerData);
        // A negative frame starts the hero before the layer: at speed 10 it is -240, which puts
        // him at z = -40. Planned keys begin at frame 0, so he only runs straight until then.
        int frame = hasFootballers ? -(int)(kRunUpToFootballers / speed * 60) : 0;

        // The last attempt may have ended in a fall or a chase. Its pending Death call would
        // otherwise strike during this one.
        hero.SetState(PlayerController.eState.Stopped);
        hero.StopWardenChase();
        hero.CancelInvokeTB(nameof(hero.Death));
        var items = game.Lay(layer, configuration, new Vector3(lane * Pieces.kLaneWidth, 0, frame * speed / 60));
        hero.SetState(PlayerController.eState.Running);
        // Holds him at the planned speed, on which every conversion between frames and distance
        // here relies.
        hero.m_DebugVelocityOverride = speed;

        // No power-up may help him, and no trigger end the run or move him.
        foreach (int slot in items.Slots())
            if (items.GetDataForViewId(slot) is PickupPathData or JumpPathData or PlaceholderPickupData or TriggerObjectData)
                items.DestroyView(slot);

        // Ends once the planned distance covers the layer: length 60 at speed 12 takes 300 frames
        // from frame 0.
        for (int next = 0; frame * speed / 60 < layer.layerTemplate.dynamicLength; frame++)
        {
            // The key is tapped before the step so that this very frame handles it. Keys must be
            // in rising order of frames, as only the next one is compared.
            if (next < keys.Length && keys[next].Frame == frame)
                InputFeed.Tap(keys[next++].Key);
            FrameLoop.Step();
            // A stumble leaves him on his feet but sets the warden after him, so both signs are
            // checked.
            if (!hero.IsOnHisFeet || Warden.Instance.BossFollowPlayer)
                return $"{(hero.IsOnHisFeet ? "stumbled" : "fell")} at {hero.m_TumoTransform.Position} after " +
                    string.Join(", ", keys.Select(key => $"{key.Key} at {key.Frame * speed / 60:F0}"));
        }
        return null;
    }
}
