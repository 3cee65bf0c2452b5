/*
 * Drives scrolling lists with a simulated pointer and clock: a dragged list, one whose rows follow
 * a curve, an endless wheel and page dots. The tests build their widgets, move them and let time
 * pass until the motion settles. Positions are then compared in widget units through Place,
 * measured from the middle of the screen.
 */
using Backlot.Authoring;

namespace Backlot.Game.Tests;

public class ListTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(20)]
    public void A_list_pulled_past_its_top_comes_to_rest_at_its_allowance(int allowance) => Stage.Run(stage =>
    {
        var view = new TBScrollView { scale = new Vector3(0, 1, 0), m_BoundsOverAllowance = allowance };
        var content = Kit.Box(new HitArea(), new TBDragScrollView()).Sized(200, 1000);
        Scene.Add(Kit.Root(new SceneObject("List", new Panel { Clipping = Clipping.Soft, ClipSize = new(200, 300) }, view,
            content)));
        view.ResetPosition();

        stage.PointAt(0, 100).Drag(50, -200).Seconds(3);

        // The scale of 0 in x keeps out the sideways drag of 50. At rest the content's top, 500
        // above its centre, meets the clip's top at 150: y is -350, or -370 with an allowance of
        // 20.
        Assert.Equal(0, Vector3.Distance(new Vector3(0, 150 - 500 - allowance, 0), Place(content)), 0.5f);
    });

    [Fact]
    public void A_shaped_list_slides_in_to_its_start_whenever_its_items_change() => Stage.Run(stage =>
    {
        var rows = Kit.Rows(0, [.. Enumerable.Range(0, 5).Select(_ => Kit.Box().Sized(200, 100))]);
        rows.With(new TBGrid { m_UpdateTable = rows, m_AlphaCurve = Curve.Linear() });
        Scene.Add(Kit.Root(Kit.Scroller(out var view, rows).Sized(200, 400)));
        var first = rows.Transform.GetChild(0).Require<Widget>();
        // Half the view's height, less the soft edge and half a row.
        float top = 200 - view.panel.Softness.Y - 50;

        stage.Frames(3);
        Assert.True(Place(first).Y < 0);
        first.Clone(rows.Transform);
        stage.Seconds(2);

        Assert.Equal(top, Place(first).Y, 0.5f);
        // The linear curve gives the row's share of the way from -200 to 200: a top of 140, say,
        // gives 0.85.
        Assert.Equal((top + 200) / 400, first.Alpha, 0.01f);
    });

    [Fact]
    public void A_wheel_fills_itself_goes_round_for_ever_and_settles_on_an_item() => Stage.Run(stage =>
    {
        var viewport = Kit.Wheel(out var wheel, itemSize: 100, itemsInView: 5).Sized(500, 200);
        Scene.Add(Kit.Root(viewport));
        foreach (string name in new[] { "a", "b", "c", "d" })
            Kit.Box().Named(name).Sized(90, 90).Transform.SetParent(wheel.Transform, keepWorldPose: false);
        List<string> centred = [];
        wheel.CenterOnChildCallback(null, item => centred.Add(item.Name));

        wheel.Init();
        wheel.CenterOnChild("d");
        // The callback waits for arrival, so nothing is heard while the wheel is still gliding.
        Assert.Empty(centred);
        // The children are doubled to fill the view, while ItemCount counts the distinct items.
        Assert.Equal((4, "abcdabcd"), (wheel.ItemCount, string.Concat(wheel.Transform.Children.Select(item => item.Name))));
        stage.Seconds(2);
        Assert.Equal(["d"], centred);

        // A drag of 330 over a spacing of 100 settles three items on, so in a ring of four d leads
        // to c, b and a.
        for (int turn = 0; turn < 3; turn++)
            stage.PointAt(200, 0).Drag(-330, 0, frames: 100, restSeconds: 1).Seconds(2);
        Assert.Equal(["d", "c", "b", "a"], centred);

        stage.PointAt(-200, 0).Drag(400, 0).Seconds(4);
        var places = wheel.Transform.Children.Select(item => Place(item).X).ToList();
        // Slots -3 to 3 reach one past each side of the five in view.
        Assert.All(Enumerable.Range(-3, 7), slot => Assert.Contains(places, x => Math.Abs(x - slot * 100) < 1));
        Assert.Equal(1, wheel.Centring!.CentredObject!.Transform.LocalScale.X, 0.01f);
    });

    [Fact]
    public void The_dot_of_the_page_in_view_is_lit() => Stage.Run(stage =>
    {
        var pages = Kit.Strip(100);
        var viewport = Kit.SideScroller(out var view, pages);
        var dots = Kit.PageDots(pages, view);
        Scene.Add(Kit.Root(viewport, dots));

        dots.SetTabInfo(3);
        stage.Frames();
        // Moves the strip by one page, which brings the second of three into view.
        view.MoveRelative(new Vector3(-100, 0, 0));
        stage.Frames();

        Assert.Equal([0, 1, 0], dots.GetAllInChildren<PipTab>().Select(pip => pip.m_Pip.Alpha));
    });

    private static Vector3 Place(Component piece) => piece.Transform.Position / WidgetRoot.kUnit;
}
