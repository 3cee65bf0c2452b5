/*
 * Checks the endless track and the seeded challenge tracks: that pieces join without gaps, that
 * pools suffice and are refilled, that one seed gives one track, and that faulty layers are
 * reported without stopping the game. Track and the other managers are shared state, so a test
 * resets the track before it lays its own. Tests that compare several games, or go through many
 * seeds, use Isolated.Run and pass plain results out of it. ChallengeTrack and ChallengeTargets
 * build a seed's track and walk it node by node, for the tests that compare or measure whole
 * tracks.
 */
using Backlot.Authoring;
using Backlot.Playtest;
using static Backlot.Game.Tests.TrackRig;

namespace Backlot.Game.Tests;

public sealed class EndlessTrackTests : WholeGame
{
    [Fact]
    public void Two_hundred_thousand_units_leave_no_gap_use_every_kind_and_make_nothing_new() => Play(game =>
    {
        game.Boot(Profiles.Returning);
        Track.Reset();
        // Taken after the reset, with hidden objects included, this is the set that must be found
        // unchanged at the end. An object created or lost during the run shows up as a difference.
        var objects = Track.GetAllInChildren<Transform>(includeInactive: true).ToHashSet();
        int added = 0;
        GameController.Instance.AddEndlessStartingTracks(ref added, pTutorial: true, 1);
        // The hero is stopped so that he moves only by the 20 units of each step below, 10,000
        // steps in all.
        game.StartRun().Hero.SetState(PlayerController.eState.Stopped);

        HashSet<Type> kinds = [];
        for (float z = 0; z < 200_000; z += 20)
        {
            game.Hero.Advance(20);
            game.Frames();
            var nodes = Track.builder.activeTracks;
            Assert.InRange(nodes.Count, 4, 5);
            // The front of the hero must lie within the current node, so the track has to move on
            // to the next node in time.
            Assert.InRange(game.Hero.GetTumoCollisionFront().Z - Track.currentNode!.Transform.Position.Z, 0,
                Track.currentNode.GetApproxLength());
            // Each piece must start exactly where the one before it ends. No tolerance is given,
            // so even a small drift over the long distance would fail.
            for (int i = 1; i < nodes.Count; i++)
                Assert.Equal(nodes[i - 1].Transform.Position.Z + nodes[i - 1].GetApproxLength(), nodes[i].Transform.Position.Z);
            // The farthest piece must already have its ground when it joins the track.
            Assert.NotNull(nodes[^1].GetLayerMgr(TrackNode.LayerMgrId.BaseMesh).layerMeta);
            // The kinds are gathered over the first 30,000 units only; all sixteen have to turn up
            // by then.
            if (z < 30_000)
                kinds.UnionWith(Track.currentNode.GetAllInChildren<ITrackObjectTrackView>().Select(view => view.GetType()));
        }

        Assert.Equal(16, kinds.Count);
        game.Hero.EndGame();
        Track.Reset();
        var pools = Track.builder.layerAssetPools!.GetThemedPoolGroups().SelectMany(group => group.Pools.Values)
            .Concat(Track.builder.layerObjectPools!.assetPools.Values).ToList();
        // After the reset no instance may still be in use. A pool whose highest use reached its
        // size fails too, so each must have kept at least one spare.
        Assert.Empty(pools.Where(pool => pool.usedInstances > 0 || pool.highWatermark >= pool.actualInstances)
            .Select(pool => pool.poolName).ToList());
        Assert.True(objects.SetEquals(Track.GetAllInChildren<Transform>(includeInactive: true)));
    });

    [Fact]
    public void One_seed_gives_one_challenge_whatever_the_time_slices_and_the_runs_before()
    {
        string[] fresh = Isolated.Run(() =>
        {
            using var game = new GameDriver().Boot(Profiles.Returning);
            return ChallengeTrack(77);
        });
        string[][] used = Isolated.Run(() =>
        {
            // This game differs on purpose in all that must not matter: another seed of its own, a
            // track built again in slices of 0.01, and a challenge with seed 78 run before 77.
            using var game = new GameDriver { Seed = 5 }.Boot(Profiles.Returning);
            Track.DestroyAll();
            game.Finish(Track.Build(GameController.Instance.GetActiveThemeData(), DecorationLevel.Fantastic,
                new YieldTimer(0.01f), null));
            string[][] tracks = [ChallengeTrack(78), ChallengeTrack(77)];
            Assert.Empty(game.Errors);
            return tracks;
        });

        Assert.Equal(121, fresh.Length);
        Assert.Equal(fresh, used[1]);
        Assert.NotEqual(fresh, used[0]);
        // The numbering is done before the skip, so piece 2 is the first one checked and must have
        // a gap, piece 3 heat, and so on in turn.
        Assert.All(fresh.Index().Skip(2), piece => Assert.Contains(piece.Index % 2 == 0 ? "/Gap" : "/Heat", piece.Item));
    }

    [Fact]
    public void A_fixed_seed_and_day_lay_the_same_endless_track_and_deal_the_same_word_at_any_date_of_the_clock()
    {
        // Seven months on, the clock's own day would deal "Box" and the hunt's third week.
        string[] At(TimeSpan later) => Isolated.Run(() =>
        {
            using var game = new GameDriver { Seed = 7, FixedDay = new DateOnly(2026, 6, 1) };
            // The clock is moved before the boot, so whatever the game takes from the date while
            // starting would already differ.
            game.Clock.UtcNow += later;
            game.Boot(Profiles.Returning);
            Track.Reset();
            int added = 0;
            for (int zone = 0; zone < 4; zone++)
                Track.EnqueueZoneTracks(ref added);
            // The word and the week come first, then a line for each queued piece with its ground
            // and lane item, so one comparison covers everything dealt.
            string[] dealt =
            [
                LetterPickupManager.Instance.CurrentWord!, $"week {WeeklyHuntManager.Instance.GetCurrentWeek()}",
                .. Enumerable.Range(0, Track.trackQueueCount).Select(Track.GetTrackQueueItem)
                    .Select(item => $"{item.baseMesh} {item.laneitem}"),
            ];
            return dealt;
        });

        var track = At(TimeSpan.Zero);
        Assert.Equal(track, At(TimeSpan.FromSeconds(37)));
        // Some 211 days, with odd hours, minutes and seconds, change every part of the date and
        // time that could leak into the result.
        Assert.Equal(track, At(new TimeSpan(211, 7, 23, 17)));
        Assert.Equal(["Team", "week 1"], track[..2]);
        // More than the word and the week must be there, or equal but empty queues would satisfy
        // the comparisons.
        Assert.True(track.Length > 2);
    }

    [Fact]
    public void Zones_visit_the_places_in_turn_with_a_set_piece_in_the_middle_of_each() => Play(game =>
    {
        game.Boot(Profiles.Returning);
        Track.Reset();
        int added = 0;
        // Four places make a full round, and the fifth zone must be back at the first.
        foreach (string place in (string[])["Market", "RailYard", "Park", "Stadium", "Market"])
        {
            Track.ClearQueue();
            Track.EnqueueZoneTracks(ref added);
            var items = Enumerable.Range(0, Track.trackQueueCount).Select(Track.GetTrackQueueItem).ToList();
            Assert.All(items, item => Assert.Contains(place, item.baseMesh));
            // Each zone becomes a word: S for a set piece, p for a short piece, M for any other. A
            // zone of six has its set piece third, a zone of ten has it fifth.
            string shape = string.Concat(items.Select(item =>
                item.laneitem!.Contains("SetPieces") ? 'S' : item.approxLength == Pieces.kShort ? 'p' : 'M'));
            Assert.Equal(items.Count == 6 ? "pMSpMp" : "pMpMSpMpMp", shape);
        }

        Track.ClearQueue();
        Assert.Equal(180, Track.EnqueueZoneTracks(ref added, Track.PeekZoneDimension(), 250, pAddSetpiece: false));

        // A transition is refused in words and leaves the queue as it was.
        int queued = Track.trackQueueCount;
        // The refusal gives a length of 0 and one error, and the queue keeps its count.
        Assert.Equal(0, Track.EnqueueTransition(ref added, new EndlessTransitionCriteria(), 250, 3));
        Assert.Equal(queued, Track.trackQueueCount);
        Assert.Contains("Theme transitions are never queued", Assert.Single(game.TakeErrors()));
    });

    [Fact]
    public void Destroyed_lane_items_stay_away_with_their_group_and_distances_follow_the_live_track() => Play(game =>
    {
        game.Boot(Profiles.Returning).StartRun().Hero.SetState(PlayerController.eState.Stopped);
        var items = game.Lay(LaneLayer("OnTheRails"), 0, new Vector3(0, 0, 10));
        game.Frames();
        var rails = items.Slots().Where(slot => items.GetDataForViewId(slot) is GrindObjectData).ToList();
        // The drum is the control: it lies in the same layer, but must survive when the rails are
        // destroyed.
        int drum = items.Slots().Last(slot => items.GetDataForViewId(slot).name.StartsWith("CableDrum"));
        Assert.All(rails, slot => Assert.True(items.IsTrackViewActive(slot)));

        // A view of another layer whose group has the same name leaves these alone.
        items.DestroyContiguousGroup(new ForeignView(new GrindObjectData
        {
            contiguousGroup = items.GetDataForViewId(rails[0]).contiguousGroup,
        }));
        Assert.All(rails, slot => Assert.True(items.IsTrackViewActive(slot)));

        // Hitting the rails at one spot takes the whole group with it. The reset that follows must
        // not bring them back, which is why it comes before the check.
        Track.DestroyLaneItems(16, 0, 0, DestroyViewsOperation.DestroyType.ShieldCollision, TrackLayer.RangeType.Partial);
        Track.ResetLaneItems();
        game.Frames();
        Assert.All(rails, slot => Assert.False(items.IsTrackViewActive(slot)));
        Assert.True(items.IsTrackViewActive(drum));

        // An unknown group and a node without lane items must both pass quietly; an exception is
        // what would fail here.
        items.DestroyContiguousGroup("no such group");
        Track.GetFirstActiveTrackNode()!.LaneItems().DestroyContiguousGroup("a node without lane items");

        float now = game.Hero.m_DistanceUnscaled;
        Assert.True(Track.FindDistanceInTrack(now + 170, out var ahead, out float travel));
        // A point 170 ahead is on the next node and one 70 behind on the first live node. The
        // points 240 ahead and 140 behind lie off the live track and are not found.
        Assert.Equal((Track.GetNextTrackNode(), 0.5), (ahead, Math.Round(travel, 1)));
        Assert.True(Track.FindDistanceInTrack(now - 70, out var behind, out _) && behind == Track.GetFirstActiveTrackNode());
        Assert.False(Track.FindDistanceInTrack(now + 240, out _, out _) || Track.FindDistanceInTrack(now - 140, out _, out _));

        Dictionary<string, string> facts = [];
        TrackMetrics.AddTrackData(facts, new Vector3(3, 0, 12.7f), 16, Track.builder);
        // The position 12.7 is reported as 12, cut rather than rounded.
        Assert.Equal(("12", "OnTheRails:Easy"), (facts["trackZ"], facts["LaneItem"]));
        Assert.Contains("\"BaseMesh\":\"None\"", facts["trackData"]);
    });

    [Fact]
    public void A_layer_that_cannot_be_shown_leaves_its_node_placed_and_empty() => Play(game =>
    {
        game.Boot(Profiles.Returning);
        var layer = LaneLayer("Slalom");
        var items = game.Lay(layer, 0, Vector3.Zero);
        // Three ways to fail: a speed that no configuration covers, a configuration number out of
        // range, and a layer that this track cannot take. The array is built before the loop, so
        // the error for speed 101 is the first one raised.
        foreach (var (meta, configuration) in new[] { (layer, layer.DequeueConfigIdx(101)), (layer, 99),
            (LaneLayer("Shunter"), 0) })
        {
            items.SetLayer(meta, Theme, configuration);
            game.Frames();
            // The layer laid at the start must be gone as well; a failed change does not leave the
            // old one showing.
            Assert.Equal((null, 0), (items.layerMeta, items.trackViewCount));
        }

        Assert.Collection(game.TakeErrors(),
            error => Assert.Contains("configuration for all speeds. Speed:101", error),
            error => Assert.Contains("Config:99 is out of range", error),
            error => Assert.Contains("Cannot set layer to track", error));
    });

    [Fact]
    public void The_check_names_each_faulty_layer_and_a_missing_piece_does_not_stop_the_load() => Play(game =>
    {
        game.Boot(Profiles.Returning);
        Assert.Empty(new LayerCheck().FindProblems());

        var offSpline = LayerPlan.Layer("OffSpline").Unmirrored().At(5, Things.Hurdle).Build();
        // The spline name is changed after the layer is built, so the hurdle refers to a lane that
        // the pieces do not have.
        offSpline.GetAllTrackData(sorted: false)[0].splineName = "Lane 9";
        // Each layer carries a fault of its own: a length that fits no piece, a model that does
        // not exist, a left sign without its right twin, and the unknown lane.
        GameTrackLayer[] layers =
        [
            LayerPlan.Layer("TooLong", 140).Build(),
            LayerPlan.Layer("NoModel").Put(5, "Nothing.model.template").Build(),
            LayerPlan.Layer("NoTwin").Put(5, "SignLeftmost_Left.model.template").Build(),
            offSpline,
        ];
        var matrix = new SceneObject("Matrix").Add(new TrackLayerMatrixData());
        matrix.AddTrackSet(new() { tracks = ["Pieces/MarketLong.template", "Pieces/Missing.template"] });
        foreach (var layer in layers)
        {
            Resources.Register($"Faulty/{layer.Name}.template", () => layer.Object);
            matrix.AddLayer($"{layer.Name}.template").enabled[0] = true;
        }
        Resources.Register($"Faulty/{Track.builderData.laneitemMatrixPath}", () => matrix.Object);
        // The left sign itself is given a model, so that only its missing twin is reported.
        Resources.Register("Faulty/SignLeftmost_Left.model.template", () => new SceneObject("Sign"));
        ResourceMan.RegisterIndex("Faulty");
        ResMan.Instance.LoadThemeIndex("Faulty");

        Track.builderData.trackSet.entries.Add(new() { trackTemplatePath = "Pieces/Missing.template", instances = 1 });
        Track.Reset();
        // The pool is thrown away and built again so that the entry just added is read. The
        // missing piece gives one error, and the matrices are still loaded after it.
        Track.builder.DestroyTrackPool();
        game.Finish(Track.builder.BuildTrackPools(Theme, YieldTimer.NeverYield, null));
        game.Finish(Track.builder.LoadLayerMatricesForThemes([new Context("Core", "Faulty")], YieldTimer.NeverYield, null));
        Assert.Contains("Cannot find track template", Assert.Single(game.TakeErrors()));

        // Four faulty layers and the missing piece make five problems. The collection is checked
        // in order, and that order differs from the one in which the layers were listed.
        Assert.Collection(new LayerCheck().FindProblems(),
            problem => Assert.Matches("TooLong.* fits no piece: ValidTracksArentInTrackSet, NoSimilarTrackLengths", problem),
            problem => Assert.Matches("OffSpline.*Lane 9", problem),
            problem => Assert.Matches("NoTwin.*SignLeftmost_Right.model", problem),
            problem => Assert.Matches("NoModel.*Nothing.model", problem),
            problem => Assert.Contains("Pieces/Missing.template has no ground", problem));
    });

    [Fact]
    public void Sky_coins_appear_only_over_a_boost_and_the_edges_hold_on_the_ground_and_in_the_air() => Play(game =>
    {
        game.Boot(Profiles.Returning).StartRun().Press(Key.Right).Wait(0.5).Press(Key.Right).Wait(0.5);
        Assert.Equal(3, game.Hero.m_TumoTransform.Position.X, 0.01);
        Assert.Empty(SkyRows());

        // The same push against the edge is tried again in the air, and the hero must stay at 3
        // there too.
        Sightings.Collect(ePickups.Rocket);
        game.Wait(2).Press(Key.Right).Wait(0.5);
        Assert.Equal(3, game.Hero.m_TumoTransform.Position.X, 0.01);
        float end = BoostPickupController.Instance.startDistanceUnscaled + BoostPickupController.Instance.boostLengthExtended;
        Assert.NotEmpty(SkyRows());
        // A row may start at most one unit past the end of the boost, since coins beyond it would
        // be out of reach on the ground.
        Assert.All(SkyRows(), start => Assert.True(start <= end + 1));

        // Reads the live track anew at each call and gives each row's place as the start of its
        // node plus its distance along it.
        static List<float> SkyRows() =>
        [
            .. from view in Track.GetAllInChildren<ITrackObjectTrackView>()
               where view.iData?.skyMode == eTrackObjectSkyMode.SkyPartial
               select view.parentTrack!.Transform.Position.Z + view.iData!.layerSplineDist,
        ];
    });

    /// <summary>A view that some other layer manager holds.</summary>
    private sealed class ForeignView(ITrackObjectData data) : ITrackObjectTrackView
    {
        /// <summary>
        /// The data is what the layer manager may look at here. Touching the transform or the scene
        /// object throws, and that would fail the test.
        /// </summary>
        public ITrackObjectData? iData => data;
        public Transform transform => throw new NotSupportedException();
        public SceneObject sceneObject => throw new NotSupportedException();
        public TrackBase? parentTrack => null;

        public void OnAppliedToTrack(TrackBase track, TrackServiceProvider services, TrackLayerCache? layerCache, Context theme,
            ITrackObjectData objectData, float layerDistanceOffset, float layerDistanceMax, float layerScale)
        {
        }

        public void OnRemovalFromTrack()
        {
        }

        public void UpdateAssetsInRange(float distViewToHero, float rangeAhead, float rangeBehind)
        {
        }

        public bool HasAssetsInRange(float distViewToHero, float rangeAhead, float rangeBehind,
            TrackLayer.RangeType rangeType) => false;
    }

    [Fact]
    public void No_seeds_versus_track_in_any_league_holds_more_targets_by_any_point_than_the_goal_pace_allows()
    {
        var (tightest, targets) = Isolated.Run(() =>
        {
            using var game = new GameDriver { Online = true }.Boot(Profiles.Returning);
            double tightest = double.MaxValue;
            List<int> byTheMinute = [];
            foreach (var league in MatchManager.Instance.ConfigsAsArray().OfType<OneVsOneConfig>())
            {
                // The last seed belongs to the range, so the loop runs up to and including it.
                for (int seed = league.seedMin; seed <= league.seedMax; seed++)
                {
                    var road = ChallengeTargets(seed, league.speed);
                    Assert.NotEmpty(road);
                    for (int i = 0; i < road.Count; i++)
                    {
                        // With the targets in order, i + 1 is the number of them up to this one:
                        // the third, at i = 2, needs a bound of at least 3 at its distance.
                        Assert.True(i + 1 <= GoalPace.TargetsWithin(road[i]),
                            $"{league.Category} seed {seed}: target {i + 1} at {road[i]:0.#}");
                        // Keeps the smallest room left between the bound and the track over all
                        // seeds. A final 0 shows that the bound is met exactly and could not be
                        // lower.
                        tightest = Math.Min(tightest, GoalPace.TargetsWithin(road[i]) - (i + 1));
                    }
                    // Counts the targets within the road covered in 60 seconds, plus the reach of
                    // a kick beyond it.
                    byTheMinute.Add(road.Count(at => at <= GoalPace.RoadBy(60) + GoalPace.kKickReach));
                }
            }
            Assert.Equal(3, byTheMinute.Count / 21);
            Assert.Empty(game.Errors);
            return (tightest, byTheMinute);
        });

        // The bound meets the densest of them somewhere, and none holds more in reach by the whistle.
        Assert.Equal(0, tightest);
        Assert.InRange(targets.Max(), 18, GoalPace.MostBy(60));
    }

    /// <summary>Where the targets of a seed's versus track stand, from its start, in order.</summary>
    private static List<double> ChallengeTargets(int seed, float speed)
    {
        // The generator is seeded from the seed alone, and the track is reset first, so nothing of
        // the seed measured before carries over.
        var random = new TBRandom128();
        random.ReSeed([seed, seed, seed, seed]);
        Track.Reset();
        Track.BeginChallenge(random, seed, speed);
        int added = 0;
        // The layers are assigned here; the nodes have no targets to read until this has run.
        Track.UpdateLayersAhead(ref added);

        List<double> targets = [];
        double start = 0;
        for (; Track.currentNode is { } node; Track.SetCurrentNode(Track.GetNextTrackNode()))
        {
            if (node.GetLayerMgr(TrackNode.LayerMgrId.LaneItem) is { layerMeta: { } meta } items)
            {
                // A target's distance is counted from the start of its node, so the lengths of the
                // nodes before it are added: 20 along a node that starts at 60 stands at 80.
                targets.AddRange(meta.GetConfigCache(items.layerConfigIdx).orderedTrackObjectData.OfType<BallSwitchData>()
                    .Select(target => start + target.layerSplineDist));
            }
            start += node.GetApproxLength();
            // Leaves at the last node, before the loop's own step would make a missing node the
            // current one.
            if (Track.GetNextTrackNode() is null)
                break;
        }
        // The caller takes the position in the list as a count, which holds only in ascending
        // order.
        targets.Sort();
        return targets;
    }

    /// <summary>Each piece of a seed's track with its layers and their configurations.</summary>
    private static string[] ChallengeTrack(int seed)
    {
        var random = new TBRandom128();
        random.ReSeed([seed, seed, seed, seed]);
        Track.Reset();
        // The speed is fixed at 30, so only the seed can make two of these tracks differ.
        Track.BeginChallenge(random, seed, 30);
        int added = 0;
        Track.UpdateLayersAhead(ref added);

        List<string> pieces = [];
        for (; Track.currentNode is { } node; Track.SetCurrentNode(Track.GetNextTrackNode()))
        {
            // One text holds the piece's template and, for each layer present, its path and
            // configuration number. Two tracks are therefore equal only if all of these agree,
            // piece by piece.
            pieces.Add(node.trackTemplatePath + string.Concat(Enum.GetValues<TrackNode.LayerMgrId>().Select(node.GetLayerMgr)
                .Where(manager => manager.layerMeta is not null)
                .Select(manager => $" {manager.layerPath}:{manager.layerConfigIdx}")));
            if (Track.GetNextTrackNode() is null)
                break;
        }
        return [.. pieces];
    }
}
