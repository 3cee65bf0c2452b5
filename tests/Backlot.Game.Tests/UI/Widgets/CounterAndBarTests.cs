/*
 * Checks widgets that show amounts or timed decoration: a counting label, a clipped bar, a
 * segmented bar, sparkles and alternating objects. Each test builds its widget, adds it to the
 * scene under a root, lets the stage run and reads the widget's state. The waits fall on either
 * side of a change, so they depend on the durations passed in.
 */
using System.Globalization;
using Backlot.Authoring;

namespace Backlot.Game.Tests;

public class CounterAndBarTests
{
    [Fact]
    public void A_counter_blurs_and_ticks_while_it_counts_and_reports_once_at_the_exact_total() => Stage.Run(stage =>
    {
        var counter = Kit.Counter(Kit.Heading("").As(out var label));
        Scene.Add(Kit.Root(counter));
        var (start, loop) = (counter.m_ScoreCountStart!, counter.m_ScoreCountLoop!);
        int done = 0;

        counter.CountUp(0, 1000, 2, () => done++);
        stage.Seconds(0.1);
        Assert.Equal((true, false), (start.IsPlaying, loop.IsPlaying));
        stage.Seconds(0.9);
        // Half of the two seconds has passed, so about 500 shows. Below 1000 there is no group
        // separator to upset int.Parse.
        Assert.InRange(int.Parse(label.Text), 480, 530);
        Assert.All(counter.m_BlurLabels, blur => Assert.Equal((true, label.Text), (blur.Object.ActiveSelf, blur.Text)));
        Assert.Equal((false, true), (start.IsPlaying, loop.IsPlaying));
        stage.Seconds(2);
        string total = 1000.ToString("N0", CultureInfo.CurrentCulture);
        Assert.Equal((total, 1, false), (label.Text, done, counter.m_BlurLabels[0].Object.ActiveSelf));
        Assert.False(start.IsPlaying || loop.IsPlaying);

        counter.m_AsTimer = true;
        counter.CountUp(0, TimeSpan.TicksPerHour, 5, () => done++);
        // Ends the count without its callback. The wait of 6 seconds outlasts the count's 5, so a
        // late call would raise done to 2.
        counter.CompleteCountInstant(useCallback: false);
        stage.Seconds(6);
        Assert.Equal(("1:00:00", 1), (label.Text, done));
    });

    [Fact]
    public void A_clipped_bar_glides_while_paused_and_stops_animating_even_when_it_had_nowhere_to_go() => Stage.Run(stage =>
    {
        var bar = Kit.ClippedBar(Ink.Gold).Wide(400);
        Scene.Add(Kit.Root(bar));
        // With game time stopped, the glide has to run on unscaled time.
        Time.Scale = 0;

        // The target is held to 1, so halfway is 200 of the 400 width; 1.7 would give 340.
        bar.SetValue(1.7f, 1);
        stage.Seconds(0.5);
        Assert.Equal(200, bar.m_ClippingPanel!.Region.Width, 10f);
        stage.Seconds(0.6);
        Assert.Equal((1, false), (bar.value, bar.IsAnimating));

        // There is no distance to cover, yet the bar counts as animating until the second is over.
        bar.SetValue(1, 1);
        Assert.True(bar.IsAnimating);
        stage.Seconds(1.1);
        Assert.False(bar.IsAnimating);

        bar.value = -0.2f;
        stage.Frames();
        Assert.Equal(0, bar.m_ClippingPanel.Region.Width, 0.01f);
    });

    [Fact]
    public void Segments_divide_the_height_and_light_from_the_bottom() => Stage.Run(stage =>
    {
        var group = Kit.Box().Sized(20, 100);
        var progress = group.Object.Add(new VariableSegmentedProgress
        {
            m_Widget = group,
            m_SegmentGroup = group.Transform,
            m_SegmentTemplate = Kit.Picture(Chrome.Solid).Object,
            m_SegmentPadding = 4,
        });
        Scene.Add(Kit.Root(group));

        // A count of 0 becomes 1, and the value of 5 is cut to that count.
        progress.SegmentCount = 0;
        progress.Value = 5;
        Assert.Equal((1, 1), (progress.SegmentCount, progress.Value));
        progress.SegmentCount = 3;
        progress.Value = 2;

        // Centres are 33 apart, the lowest 16.5 above the bottom edge at -50; heights of 31 leave
        // gaps of 2. White marks the two lit ones.
        Assert.Equal(
            [(-33.5f, 31, Colour.White), (-0.5f, 31, Colour.White), (32.5f, 31, Colour.Black)],
            group.GetAllInChildren<Sprite>()
                .Select(segment => (segment.Transform.LocalPosition.Y, segment.Height, segment.Colour)));
    });

    [Fact]
    public void Sparkles_show_one_at_a_time_and_alternated_objects_take_turns() => Stage.Run(stage =>
    {
        var (dazzle, first, second) = (Kit.Sparkles(), Kit.Box().Object, Kit.Box().Object);
        Scene.Add(Kit.Root(dazzle, first, second, new TimedAlternator { AlternatingSceneObjects = [first, second] }));

        stage.Seconds(1.1);
        Assert.Equal((true, false), (first.ActiveSelf, second.ActiveSelf));
        stage.Seconds(1);
        Assert.Equal((false, true), (first.ActiveSelf, second.ActiveSelf));
        // The query is lazy: each element runs a tenth of a second and counts before the next is
        // drawn. Both 0 and 1 must occur within the ten seconds, and never 2.
        var lit = Enumerable.Range(0, 100).Select(_ => stage.Seconds(0.1)).Select(_ => dazzle.m_sparkles.Count(s => s.Alpha > 0));
        Assert.Equal([0, 1], lit.Distinct().Order());
    });
}
