namespace Backlot.Authoring;

public static partial class Kit
{
    private const int kScrollBarWidth = 10;
    private const int kListFade = 12;

    /// <summary>Rows of any height, downwards. Give each row <see cref="Styling.FullWidth"/> to fill the list.</summary>
    public static Table Rows(int gap = 12, params SceneElement?[] rows) =>
        On("Rows", new Table { Columns = 1, Pivot = Pivot.Top, Padding = new Vector2(0, gap / 2f) }, rows);

    /// <summary>Items of any size in centred rows, as many as fit a width: headers among tiles, say.</summary>
    public static Table Flow(int width, int gap = kGap) =>
        On("Flow", new Table { MaxWidth = width, Pivot = Pivot.Top, Padding = Vector2.One * (gap / 2f) });

    /// <summary>Equal cells in centred rows, downwards.</summary>
    public static Grid Cells(int width, int height, int columns) =>
        On("Cells", new Grid { CellWidth = width, CellHeight = height, MaxPerLine = columns, Pivot = Pivot.Top });

    /// <summary>Equal cells in one row, from the first cell's centre rightwards.</summary>
    public static Grid Strip(int cellWidth) => On("Strip", new Grid { CellWidth = cellWidth, Pivot = Pivot.Left });

    /// <summary>A window on content that scrolls up and down. It fills a page; in a popup, give it a size.</summary>
    public static Widget Scroller(out ScrollView view, params SceneElement?[] content)
    {
        var viewport = Viewport(out view, ScrollView.Movement.Vertical, content);
        return viewport.With(Bar(vertical: true, out view.verticalScrollBar));
    }

    /// <summary>A window on content that scrolls left and right.</summary>
    public static Widget SideScroller(out ScrollView view, params SceneElement?[] content) =>
        Viewport(out view, ScrollView.Movement.Horizontal, content);

    /// <summary>
    /// A window on content that scrolls left and right, with a bar along its foot that shows, while the content is wider
    /// than the window, that it scrolls and how far.
    /// </summary>
    public static Widget BarredSideScroller(out ScrollView view, params SceneElement?[] content)
    {
        var viewport = Viewport(out view, ScrollView.Movement.Horizontal, content);
        return viewport.With(Bar(vertical: false, out view.horizontalScrollBar));
    }

    /// <summary>A scroll bar beside a vertical list, or along the foot of a row.</summary>
    private static Widget Bar(bool vertical, out ProgressBar? scrollBar)
    {
        Sprite Pill(string name, Colour colour) => vertical
            ? Picture(Chrome.Pill).Named(name).Tinted(colour).Wide(kScrollBarWidth)
            : Picture(Chrome.Pill).Named(name).Tinted(colour).High(kScrollBarWidth);
        var thumb = Pill("Thumb", Ink.Mist.WithAlpha(0.75f));
        var groove = Pill("Groove", Ink.Night.WithAlpha(0.5f))
            .With(vertical ? new Anchor { Vertical = Align.Stretch } : new Anchor { Horizontal = Align.Stretch });
        var bar = new ScrollBar
        {
            Direction = vertical ? FillDirection.TopToBottom : FillDirection.LeftToRight,
            Thumb = thumb.Transform,
        };
        var place = vertical
            ? new Anchor
            {
                Horizontal = Align.End,
                Vertical = Align.Stretch,
                Margin = new Insets(0, kListFade, -kScrollBarWidth * 2, kListFade),
            }
            : new Anchor
            {
                Horizontal = Align.Stretch,
                Vertical = Align.End,
                Margin = new Insets(kListFade * 4, 0, kListFade * 4, kListFade),
            };
        scrollBar = bar;
        var box = Box(bar, new HitArea(), groove, thumb).Named("Scroll Bar");
        return (vertical ? box.Wide(kScrollBarWidth * 2) : box.High(kScrollBarWidth * 2)).With(place);
    }

    /// <summary>An endless wheel that code fills, with the item in the middle largest.</summary>
    public static Widget Wheel(out TBGridWrap wheel, int itemSize, int itemsInView, bool horizontal = true)
    {
        wheel = On("Wheel", new TBGridWrap
        {
            ItemSize = itemSize,
            m_OnScreenItems = itemsInView + 1,
            m_ScaleCurve = Curve.Smooth((0, 0.68f), (0.5f, 1), (1, 0.68f)),
            m_AlphaCurve = Curve.Lines((-0.05f, 0), (0.15f, 1), (0.85f, 1), (1.05f, 0)),
        }, new Centring { Enabled = false });
        var viewport =
            Viewport(out var view, horizontal ? ScrollView.Movement.Horizontal : ScrollView.Movement.Vertical, [wheel]);
        (view.disableDragIfFits, view.restrictWithinPanel, view.scrollWheelFactor) = (false, false, itemSize / 330f);
        return viewport;
    }

    /// <summary>Dots that show which page of a strip is in view.</summary>
    public static PipTabUpdater PageDots(Grid pages, ScrollView view)
    {
        const int kDot = 16;
        var lit = Icon(Chrome.Disc, kDot);
        var dot = Icon(Chrome.Disc, kDot).Tinted(Ink.Steel).With(lit, new PipTab { m_Pip = lit });
        var dots = On("Dots", new Grid { CellWidth = kDot * 1.75f, Pivot = Pivot.Centre });
        return Box(dots).Named("Page Dots").High(kDot).Object.Add(new PipTabUpdater
        {
            m_PipTemplate = dot.Object,
            m_PipContainer = dots,
            m_PageContainer = pages,
            m_TabScroller = view.Transform,
            m_AlphaCurve = Curve.Smooth((0, 0), (0.5f, 1), (1, 0)),
        });
    }

    private static Widget Viewport(out ScrollView view, ScrollView.Movement movement, SceneElement?[] content)
    {
        view = new ScrollView { movement = movement, disableDragIfFits = true, scrollWheelFactor = 0.4f };
        var panel = NestedPanel("Scroll View", [view, new PanelSpring { Enabled = false }, .. content]);
        var viewport =
            Box(new HitArea(), new DragScrollView { scrollView = view }, panel).Named("Viewport").Growing().Stretched();
        panel.AnchoredTo = viewport;
        // Across the list the clip stands off a little, so that shadows and a hovered item's swell aren't cut.
        if (movement == ScrollView.Movement.Vertical)
            (panel.ClipSoftness, panel.AnchorLeft, panel.AnchorRight) = (new Vector2(0, kListFade), -kGap, kGap);
        else
            (panel.ClipSoftness, panel.AnchorBottom, panel.AnchorTop) = (new Vector2(kListFade, 0), -kGap, kGap);
        return viewport;
    }
}
