/*
 * Checks the arithmetic and ordering rules behind track building: the cyclic queue, asset path
 * renaming, fitting pieces to a length, the speed curve, mirrored layer configurations and the
 * per-frame limit on disabling views. The earlier tests call their subject directly with worked
 * values, while the last two pass their body to Stage.Run because they build layers or scene
 * objects. Where the code under test asks for random numbers, Draws hands it a fixed list, so the
 * resulting order can be written down as an exact expectation.
 */
using Backlot.Authoring;

namespace Backlot.Game.Tests;

public sealed class TrackRulesTests
{
    private sealed class Draws(params int[] values) : ITBRandom
    {
        private int m_Next;

        /// <summary>
        /// Hands out the listed values in order and throws once they run out, so a test also fails
        /// if the code draws more often than expected.
        /// </summary>
        public int NextInt() => values[m_Next++];
    }

    [Fact]
    public void The_queue_moves_and_inserts_across_its_seam_and_keeps_one_slot_free()
    {
        var queue = new CyclicQueue<char>(8);
        "CDEF".ToList().ForEach(queue.PushBack);
        "BA".ToList().ForEach(queue.PushFront);
        // Move takes the item out and puts it back at the target index: ABCDEF loses C at 2 and
        // regains it at 5, giving ABDEFC.
        queue.Move(2, 5);
        Assert.Equal("ABDEFC", Text());
        queue.Move(4, 0);
        queue.Insert(1, 'x');
        // Seven items fill a queue of capacity 8, since one slot stays free. Index 7 is then one
        // past the last item, so Move refuses it as well.
        Assert.Throws<InvalidOperationException>(() => queue.PushBack('y'));
        Assert.Throws<InvalidOperationException>(() => queue.Move(0, 7));
        Assert.Equal("FxABDEC", Text());
        // The tuple is evaluated from left to right, so IndexOf searches xABDE, after both pops,
        // and finds B at 2.
        Assert.Equal(('F', 'C', 2), (queue.PopFront(), queue.PopBack(), queue.IndexOf('B')));

        string Text() => string.Concat(Enumerable.Range(0, queue.count).Select(i => queue[i]));
    }

    /// <summary>
    /// Folders stay as they are and case is kept. A digit, underscore or dot ends a word, but
    /// Leftover and RampLeft are longer words and stay whole; the call still answers true although
    /// nothing changed.
    /// </summary>
    [Theory]
    [InlineData("left/Left_L.model", "left/Right_R.model")]
    [InlineData("Leftover.RampLeft.model", "Leftover.RampLeft.model")]
    [InlineData("RIGHT2left", "LEFT2right")]
    public void Mirroring_swaps_whole_words_of_the_file_name(string path, string twin)
    {
        Assert.True(TrackSystemHelper.TryMirrorAssetPath(path, out string? mirrored));
        Assert.Equal(twin, mirrored);
    }

    /// <summary>
    /// The number before .model is the variation, and -1 stands for none. The dot in the folder a.b
    /// must not be taken for a separator, and the collision path drops the variation.
    /// </summary>
    [Theory]
    [InlineData("a.b/crate.model.template", -1)]
    [InlineData("a.b/crate.2.model.template", 2)]
    public void A_variation_is_read_replaced_and_removed(string path, int variation)
    {
        TrackSystemHelper.SetAssetPathVariation(path, 4, out string fourth);
        TrackSystemHelper.RemoveAssetPathVariation(path, out string plain);
        Assert.Equal((variation, "a.b/crate.4.model.template", "a.b/crate.model.template"),
            (TrackSystemHelper.GetAssetPathVariation(path), fourth, plain));
        Assert.Equal("a.b/crate.collision.template", TrackSystemHelper.ConvertModelToCollisionPath(path));
    }

    /// <summary>
    /// RepeatAndScale rounds length / 10 half to even, with at least one copy, then stretches the
    /// copies to fit: 2.5 gives 2 at 25 / 20 = 1.25, and 3.5 gives 4 at 35 / 40 = 0.875.
    /// RepeatNoScale rounds down and leaves the rest unfilled.
    /// </summary>
    [Theory]
    [InlineData(DeformToSpline.Mode.RepeatAndScale, 25, 2, 1.25f)]
    [InlineData(DeformToSpline.Mode.RepeatAndScale, 35, 4, 0.875f)]
    [InlineData(DeformToSpline.Mode.RepeatAndScale, 4, 1, 0.4f)]
    [InlineData(DeformToSpline.Mode.RepeatNoScale, 29, 2, 1)]
    [InlineData(DeformToSpline.Mode.ScaleToFill, 25, 1, 2.5f)]
    public void A_length_of_ten_fills_a_piece_by_its_mode(DeformToSpline.Mode mode, float length, int copies, float scale)
    {
        DeformToSpline.CalculateScaleAndIterations(mode, length, 10, out float actualScale, out int actualCopies);
        Assert.Equal((copies, scale), (actualCopies, actualScale));
    }

    [Fact]
    public void The_speed_ramp_becomes_a_curve_over_distance_that_holds_at_both_ends()
    {
        var speed = SpeedTimeCurve.CreateCurveOfArea(Curve.Linear(), 0, 1, 100, yOffset: 16, xScale: 180, yScale: 14);
        // Speed climbs from 16 to 30 over 180, so the mean is 23 and the distance covered is 23 *
        // 180 = 4140, which becomes the end of the curve.
        Assert.Equal(23 * 180, speed.EndTime, 0.1);
        // The ends lie half a step inside the ramp: with 100 steps the first value is 16 + 14 *
        // 0.005 = 16.07 and the last is 30 - 0.07 = 29.93.
        Assert.Equal(16.07, speed.Evaluate(0), 0.001);
        // Halfway in time the mean speed so far is (16 + 23) / 2 = 19.5, so that distance is 19.5
        // * 90 and the speed there is 23.
        Assert.Equal(23, speed.Evaluate(19.5f * 90), 0.1);
        Assert.Equal(29.93, speed.Evaluate(1e6f), 0.001);
    }

    [Fact]
    public void Mirrored_configurations_share_one_twin_and_are_dealt_in_turn_by_speed() => Stage.Run(_ =>
    {
        var layer = LayerPlan.Layer("Test").Put(10, "Sign_Left.model", x: -3).From(Pace.Fast).Put(5, "Box.model", x: 3).Build();
        Assert.False(layer.MirrorConfigs(YieldTimer.NeverYield, 0).MoveNext());
        // Each bit of activeConfigs is one configuration. Mirroring doubles the two to four by
        // shifting the masks up by two bits, so 0b0011 becomes 0b1100, and negates X. The box has
        // no left or right in its name and keeps its path.
        Assert.Equal(
            [("Sign_Left.model", -3f, 0b0011), ("Box.model", 3, 0b0010), ("Sign_Right.model", 3, 0b1100),
            ("Box.model", -3, 0b1000)],
            layer.GetAllTrackData(sorted: false).Cast<TrackObjectData>()
                .Select(data => (data.modelTemplatePath, data.splineOffsetPos.X, data.activeConfigs)));

        // These draws leave the order as it is, which moves the position on by one.
        var meta = new TrackLayerMeta("Test", layer, DecorationLevel.Fantastic, new Draws(3, 2, 1));
        // The results follow one position going round 0 to 3 and skipping the wrong pace: from 1,
        // speed 16 takes 2 and then 0, speed 30 takes 1 and then 3, and 16 takes 0 again.
        Assert.Equal([2, 0, 1, 3, 0], ((float[])[16, 16, 30, 30, 16]).Select(meta.DequeueConfigIdx));
        Assert.Equal([5f, 10], meta.GetConfigCache(3).orderedTrackObjectData.Select(data => data.layerSplineDist));

        // A window longer than the layer meets the next repetition too.
        Assert.Equal(2, layer.ConstructAssetRequirements(DecorationLevel.Fantastic, 140, 70)["Box.model"]);
    });

    [Fact]
    public void The_optimiser_lets_only_so_many_views_of_a_kind_go_in_one_frame() => Stage.Run(stage =>
    {
        var optimiser = new TrackOptimiser { m_Serialized_DisableLimit = [new(nameof(TrainData), 2), new("Unicorn", 1)] };
        Scene.Create("Optimiser", optimiser);
        // Unicorn names no known kind, so setting up the optimiser reports it, once.
        Assert.Contains("Unicorn", Assert.Single(stage.TakeFaults()));

        TrackObjectData train = new TrainData(), plain = new();
        foreach (var data in new[] { train, train, plain, plain })
            optimiser.OnTrackObjectDisabled(data);
        // Two trains use up their limit of 2. Plain data has no entry in the list and so no limit.
        Assert.Equal((false, true), (optimiser.CanDisableThisFrame(train), optimiser.CanDisableThisFrame(plain)));
        stage.Frames();
        // The count starts afresh with the new frame, while frameHistoryMax keeps the peak of four
        // disabled views.
        Assert.Equal((true, 4), (optimiser.CanDisableThisFrame(train), optimiser.frameHistoryMax.totalDisabled));
    });
}
