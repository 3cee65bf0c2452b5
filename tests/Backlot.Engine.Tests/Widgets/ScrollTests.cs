/*
 * Drives scroll views with drags, wheel turns and calls, and checks where their content comes to
 * rest. Free lists may coast and spring back, WholeItems makes a strip stop on whole items, and
 * Centring turns pages one at a time. Movement is spread over frames, so the tests let frames or
 * seconds pass before they read a resting place. Viewport supplies the 200 by 300 window for lists
 * and pages, Strip a wider one for rows of items.
 */
using static Backlot.Engine.Tests.Pieces;

namespace Backlot.Engine.Tests;

public class ScrollTests
{
    [Fact]
    public void A_list_follows_drag_and_wheel_coasts_and_springs_back_without_clicking_its_rows() => Stage.Run(stage =>
    {
        int clicks = 0, stops = 0;
        var rows = Enumerable.Range(0, 20).Select(_ => ButtonOf(200, 100, () => clicks++)).ToArray();
        var bar = On(new ScrollBar { Direction = FillDirection.TopToBottom }, new Widget());
        var view = new ScrollView { movement = ScrollView.Movement.Vertical, verticalScrollBar = bar };
        Show(Viewport(view, On(new Table { Columns = 1, Pivot = Pivot.Top }, rows)), bar);
        stage.Frames(2);
        // Hooked up after the first frames, so that the stops counted are those of the gestures
        // below.
        view.onStoppedMoving = () => stops++;
        // The window's top is at 150, and half a row of 100 below it is 100.
        Assert.Equal((0, 100), Place(rows[0]));

        // The click at -200 falls below the window and hits no row. The rest before letting go
        // takes away the momentum.
        stage.Click(0, -200).PointAt(0, -100).Drag(0, 200, restSeconds: 2).Seconds(1);
        // A drag of 200 moves the list 180, as the first 20 go into telling a drag from a click.
        Assert.Equal(100 + 180, Place(rows[0]).Y, 2f);
        stage.PointAt(0, -100).Drag(0, 200).Seconds(2);
        int coasted = Place(rows[0]).Y;
        // Let go without a rest, the list runs on past the 180 of the drag by more than 30.
        Assert.True(coasted > 280 + 180 + 30);
        stage.PointAt(0, 0);
        InputFeed.TurnWheel(-1);
        stage.Seconds(2);
        Assert.InRange(Place(rows[0]).Y - coasted, 40, 200);

        InputFeed.TurnWheel(-60);
        stage.Seconds(4);
        // However far the wheel is turned, the last row ends flush with the bottom edge: -150 +
        // 50.
        Assert.Equal((0, -100), Place(rows[^1]));
        Assert.Equal(1, bar.Value, 0.01f);
        // The bar shows the share in view, 300 of 20 * 100.
        Assert.Equal(0.15f, bar.BarSize, 0.01f);
        bar.Value = 0;
        Assert.Equal((0, 100), Place(rows[0]));
        // Two drags and two turns of the wheel make four stops, and none of them clicked a row.
        Assert.Equal((0, 4), (clicks, stops));
        stage.Click(0, 0);
        Assert.Equal(1, clicks);
    });

    [Fact]
    public void A_list_that_fits_stays_at_its_start_and_a_hard_edge_is_never_passed() => Stage.Run(stage =>
    {
        var content = Box(200, 100);
        var view = new ScrollView { movement = ScrollView.Movement.Vertical, disableDragIfFits = true };
        Show(Viewport(view, content));

        stage.PointAt(0, 100).Drag(0, -100);
        // The content is 100 high in a window of 300 and rests against the top, at 150 - 50.
        Assert.Equal((0, 100), Place(content));

        (content.Height, view.dragEffect) = (500, ScrollView.DragEffect.Momentum);
        // The content has changed its height, so the view has to measure it again before the next
        // drag.
        view.InvalidateBounds();
        stage.PointAt(0, 100).Drag(0, -100);
        // At its start, content 500 high has its centre at 150 - 250 = -100; with no spring the
        // drag downwards can't take it past that.
        Assert.Equal((0, -100), Place(content));
    });

    /// <summary>
    /// The window's left edge is at -100, so content 100 wide starts at -50 and content 500 wide at
    /// 150. Centring applies to what fits, which is why the long strip ignores it.
    /// </summary>
    [Theory]
    [InlineData(100, false, -50)]
    [InlineData(100, true, 0)]
    [InlineData(500, true, 150)]
    public void A_strip_that_fits_can_rest_in_the_middle_and_a_long_one_starts_at_its_start(int width, bool centres, int x) =>
        Stage.Run(stage =>
        {
            var content = Box(width, 300);
            var view = new ScrollView
            {
                movement = ScrollView.Movement.Horizontal,
                disableDragIfFits = true,
                centresWhatFits = centres,
            };
            Show(Viewport(view, content));
            stage.Frames();
            view.ResetPosition();
            stage.Frames();
            Assert.Equal((x, 0), Place(content));
        });

    [Fact]
    public void A_strip_of_like_items_shows_whole_ones_and_comes_to_rest_on_them() => Stage.Run(stage =>
    {
        var (panel, items, _) = Strip();
        stage.Frames(2);

        // Four whole items of the six, the first at the window's left edge.
        Assert.Equal(4 * 216 - 16, panel.Region.Width, 1f);
        AssertWhole(panel, items);
        Assert.Equal(panel.Region.X, Within(panel, items[0]).X, 1f);

        stage.PointAt(0, 0).Drag(-150, 0).Seconds(3);
        AssertWhole(panel, items);
        // Without this a strip that stood still would pass the checks for whole items.
        Assert.True(Within(panel, items[0]).X < panel.Region.X - 1, "The strip didn't move.");
        foreach (int drag in (ReadOnlySpan<int>)[-60, 140])
        {
            stage.PointAt(0, 0).Drag(drag, 0).Seconds(3);
            AssertWhole(panel, items);
        }
        InputFeed.TurnWheel(-1);
        stage.Seconds(3);
        AssertWhole(panel, items);
    });

    [Fact]
    public void A_strip_opens_on_the_item_asked_for_once_its_items_are_laid_out_and_moves_no_further_than_that_takes() =>
        Stage.Run(stage =>
        {
            var (panel, items, whole) = Strip();
            foreach (var item in items)
                item.Object.SetActive(false);
            // Asked for while the items are hidden, the wish has to be kept until they are laid
            // out.
            whole.Show(5);
            stage.Frames(2);
            foreach (var item in items)
                item.Object.SetActive(true);
            stage.Frames(2);

            // The last of four whole items in the window, the first two beyond its left edge.
            AssertWhole(panel, items);
            // Six items less the four in view put the strip two steps of 216 along, with the last
            // item at the right edge.
            Assert.Equal(panel.Region.XMax, Within(panel, items[5]).XMax, 1f);
            // Already in view, the third leaves the strip where it is; the first brings it back to the start.
            foreach (var (index, first) in (ReadOnlySpan<(int, int)>)[(2, 2), (0, 0)])
            {
                whole.Show(index);
                stage.Frames(2);
                AssertWhole(panel, items);
                Assert.Equal(panel.Region.X, Within(panel, items[first]).X, 1f);
            }
        });

    // Six items of 200 in a row with gaps of 16, in a window of 1000.
    private static (Panel Panel, Widget[] Items, WholeItems Whole) Strip()
    {
        var items = Enumerable.Range(0, 6).Select(_ => Box(200, 100)).ToArray();
        var view = new ScrollView { movement = ScrollView.Movement.Horizontal, disableDragIfFits = true };
        var whole = new WholeItems { ItemWidth = 200, Gap = 16 };
        var panel = On(new Panel { Clipping = Clipping.Soft, DrawsInPlace = true },
            [view, whole, On(new Widget(), [new Stacker { Gap = 16 }, .. items])]);
        panel.AnchoredTo = Box(1000, 300, new HitArea(), new DragScrollView { scrollView = view }, panel);
        Show(panel.AnchoredTo);
        return (panel, items, whole);
    }

    /// <summary>
    /// Takes an item's rectangle into the panel's space, where it can be compared with Region.
    /// </summary>
    private static Rect Within(Panel panel, Widget item) => WidgetSpace.Convert(item.LocalRect, item.Transform, panel.Transform);

    // Each item lies wholly inside the window or wholly outside it.
    private static void AssertWhole(Panel panel, Widget[] items)
    {
        // One unit of tolerance keeps rounding at the edges from counting as a cut.
        var region = panel.Region;
        foreach (var item in items)
        {
            var rect = Within(panel, item);
            Assert.True(rect.XMax <= region.X + 1 || rect.X >= region.XMax - 1
                || (rect.X >= region.X - 1 && rect.XMax <= region.XMax + 1), $"An item is cut at {rect.X}.");
        }
    }

    [Fact]
    public void A_pager_turns_a_page_for_a_short_drag_and_reports_on_a_later_frame() => Stage.Run(stage =>
    {
        Widget[] pages = [Box(200, 300), Box(200, 300), Box(200, 300)];
        List<int> centred = [];
        var centring = new Centring { NextPageThreshold = 40, Centred = page => centred.Add(page.Transform.SiblingIndex) };
        Show(Viewport(new ScrollView(), On(new Grid(), [centring, .. pages])));

        // 20 is under the threshold of 40 and falls back to the first page; 60 is over it and
        // turns the page, though it is less than half the page's width.
        stage.Seconds(1).PointAt(0, 0).Drag(-20, 0).Seconds(2).PointAt(0, 0).Drag(-60, 0).Seconds(2);
        Assert.Equal((0, 0), Place(pages[1]));
        centring.CenterOn(pages[2].Transform);
        // The fall back to the first page isn't reported again, and CenterOn doesn't report within
        // the call itself.
        Assert.Equal([0, 1], centred);
        stage.Seconds(2);
        Assert.Equal([0, 1, 2], centred);
        Assert.Equal((0, 0), Place(pages[2]));
    });
}
