/*
 * Checks how widgets get their size and place: rows that stretch with the window, pictures and
 * labels that give way in a full row, tables and grids that pack their children. Layout comes
 * about either by letting frames pass on a shown root or at once through WidgetLayout.Refresh on a
 * row that isn't shown. A free label needs neither, as its Width follows its text and font size
 * when read. Place gives centres in units from the middle of the screen, y upwards.
 */
using static Backlot.Engine.Tests.Pieces;

namespace Backlot.Engine.Tests;

public class LayoutTests
{
    [Fact]
    public void Anchors_and_stacks_follow_the_window_and_close_up_round_hidden_items() => Stage.Run(stage =>
    {
        var (left, middle, right) = (Box(100, 40), On(new Widget { Grow = 1 }), Box(60, 80));
        var bar = On(new Widget(), new Stacker { Gap = 10, Padding = 20 }, left, middle, right,
            new Anchor { Horizontal = Align.Stretch, Vertical = Align.Start });
        Show(bar);

        // Both windows come out 800 units high, so 1024 by 768 pixels is 1024 * 800 / 768 = 1067
        // units wide.
        foreach (var (width, height, units) in new[] { (1024, 768, 1067), (2520, 1080, 1867) })
        {
            Screen.Resize(width, height);
            stage.Frames();
            // The height is the tallest child and two paddings, 80 + 40. The middle gets what 100
            // + 60, two gaps of 10 and two paddings of 20 leave, hence 220 less.
            Assert.Equal((units, 120, units - 220), (bar.Width, bar.Height, middle.Width));
            Assert.Equal(units / 2f - 50, Place(right).X, 1f);
            Assert.Equal(340, Place(left).Y);
        }

        right.Object.SetActive(false);
        stage.Frames();
        // With one child and one gap fewer the bar is 40 + 40 high, and 100 + 10 + 40 = 150 goes
        // off the middle's width.
        Assert.Equal((80, 1867 - 150), (bar.Height, middle.Width));

        // Whatever a tween does to a position holds until the layout itself changes.
        left.Transform.LocalPosition = Vector3.Zero;
        stage.Frames();
        Assert.Equal(0, Place(left).X);
    });

    [Fact]
    public void A_row_too_full_narrows_a_picture_that_may_shrink_but_no_further_than_its_share() => Stage.Run(_ =>
    {
        (int, int) InRow(int room, float shrinks, string sprite = "Logo")
        {
            var picture = On(new Sprite { SpriteName = sprite, Height = 150, Shrinks = shrinks });
            WidgetLayout.Refresh(On(new Widget { Width = room }, new Stacker(), picture, Box(600, 40)).Transform);
            return (picture.Width, picture.Height);
        }

        // The logo is twice as wide as high.
        Assert.Equal((300, 150), InRow(1000, 0.5f));
        // The box takes 600 of the 800 and leaves the picture 200 of its 300. In a row of 500
        // nothing is left, and it stops at half of 300.
        Assert.Equal((200, 150), InRow(800, 0.5f));
        Assert.Equal((150, 150), InRow(500, 0.5f));
        Assert.Equal((300, 150), InRow(800, 0));
        Assert.Equal(InRow(1000, 0, "Button"), InRow(500, 0.5f, "Button"));
    });

    [Fact]
    public void Text_wraps_if_it_may_then_shrinks_and_only_then_is_clipped() => Stage.Run(stage =>
    {
        const string kText = "Kick the ball at every goal";
        var free = On(new Label { Text = kText, FontSize = 30 });
        int natural = free.Width;
        free.FontSize = 60;
        Assert.Equal(natural * 2, free.Width, 2f);
        free.Text = $"[FF0000]{kText}[-][00FF0080]";
        // Colour tags take no room while markup is on; once it is off they are printed and widen
        // the label.
        Assert.Equal(natural * 2, free.Width, 2f);
        free.UseMarkup = false;
        Assert.True(free.Width > natural * 3);

        Label InRow(int width, int lines)
        {
            var label = On(new Label { Text = kText, FontSize = 30, MaxLines = lines });
            // The row is 50 wider than asked because the box beside the label uses up 50.
            WidgetLayout.Refresh(On(new Widget { Width = width + 50 }, new Stacker(), Box(50, 10), label).Transform);
            return label;
        }

        var (wrapped, shrunk, clipped) = (InRow(natural * 2 / 3, 0), InRow(natural * 2 / 3, 1), InRow(1000, 1));
        clipped.Width = natural / 4;
        Assert.Equal(("Kick the ball at\nevery goal", 30, 75), (wrapped.PrintedText, wrapped.PrintedFontSize, wrapped.Height));
        // One line in two thirds of its natural width needs 30 * 2 / 3 = 20.
        Assert.InRange(shrunk.PrintedFontSize, 19, 20);
        Assert.Equal((false, false, true), (wrapped.IsClipped, shrunk.IsClipped, clipped.IsClipped));
    });

    [Fact]
    public void Tables_pack_by_bounds_and_grids_by_cells_skipping_the_hidden() => Stage.Run(stage =>
    {
        Widget[] rows = [Box(200, 20), Box(90, 60), Box(90, 40), Box(90, 40)],
            cells = [Box(9, 9), Box(9, 9), Box(9, 9), Box(9, 9)];
        (cells[0].Name, cells[1].Name, cells[2].Name, cells[3].Name) = ("d", "b", "hidden", "a");
        cells[2].Object.SetActive(false);
        var table = On(new Table { MaxWidth = 210, Pivot = Pivot.Top, Padding = new Vector2(5, 5) }, rows);
        int layouts = 0;
        table.Repositioned += () => layouts++;
        Show(table, On(new Grid { CellWidth = 100, CellHeight = 50, MaxPerLine = 2, SortByName = true }, cells));

        stage.Frames(3);

        // Padding counts on both sides: 200 + 10 fills the 210, then two of 90 + 10 fit and a
        // third doesn't. The lines are 30, 70 and 50 high, which puts their centres at -15, -65
        // and -125.
        Assert.Equal([(0, -15), (-50, -65), (50, -65), (0, -125)], rows.Select(Place));
        Assert.Equal([(0, 0), (100, 0), (0, -50)], new[] { cells[3], cells[1], cells[0] }.Select(Place));
        Assert.Equal(1, layouts);
    });
}
