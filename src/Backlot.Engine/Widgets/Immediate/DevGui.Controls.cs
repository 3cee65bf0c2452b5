/*
 * Lays out the controls of a developer window, records their drawing and answers the input in the
 * same call. A control in the flow takes its rectangle from the innermost group through Place, in
 * window units, and Absolute moves it to the screen for drawing and hit tests. Window or Overlay
 * must have set up the root group and clip first, and each Begin needs its End, innermost first. A
 * mouse press goes to the first control that claims it through s_PressTaken, so DragWindow belongs
 * after the controls. Sliders and scroll bars are known between frames by their number in call
 * order.
 */
namespace Backlot.Engine;

public static partial class DevGui
{
    private static readonly List<Group> s_Groups = [];
    private static readonly List<Rect> s_Clips = [];
    private static readonly List<Scroll> s_Scrolls = [];
    /// <summary>
    /// Content heights that EndScrollView measures and BeginScrollView reads a frame later, since a
    /// view is drawn before its content is laid out. The key is the window's id and the view's
    /// number within it.
    /// </summary>
    private static readonly Dictionary<(int, int), float> s_ContentHeights = [];

    private static int s_ScrollIndex;

    private static Rect Clip => s_Clips[^1];

    /// <summary>The width that a control without one of its own takes.</summary>
    public static float AvailableWidth => s_Groups[^1] is var group && group.Horizontal
        ? Math.Max(group.Width - (group.Cursor.X - group.Start.X), 0) : group.Width;

    /// <summary>Controls that follow sit side by side until <see cref="EndHorizontal"/>.</summary>
    public static void BeginHorizontal()
    {
        var parent = s_Groups[^1];
        // The parent's cursor stays where it is until EndGroup moves it past the whole row.
        s_Groups.Add(new Group(Horizontal: true, Start: parent.Cursor, Width: AvailableWidth));
    }

    public static void EndHorizontal() => EndGroup();

    /// <summary>Controls that follow are moved right by the indent and narrowed by it, until <see cref="EndIndent"/>.</summary>
    public static void BeginIndent(float indent)
    {
        var parent = s_Groups[^1];
        s_Groups.Add(new Group(Horizontal: false, Start: parent.Cursor + new Vector2(indent, 0), Width: AvailableWidth - indent));
    }

    public static void EndIndent() => EndGroup();

    /// <summary>Controls that follow stand one below another in a column of this width, until <see cref="EndVertical"/>.</summary>
    public static void BeginVertical(float width)
    {
        var parent = s_Groups[^1];
        s_Groups.Add(new Group(Horizontal: false, Start: parent.Cursor, Width: Math.Min(width, AvailableWidth)));
    }

    public static void EndVertical() => EndGroup();

    /// <summary>
    /// Moves only along the group's direction and adds no gap, so Space(10) is exactly 10 units.
    /// </summary>
    public static void Space(float size) => Place(s_Groups[^1].Horizontal ? size : 0, s_Groups[^1].Horizontal ? 0 : size, gap: false);

    /// <summary>A plain box, such as a separator, with an optional text in the middle.</summary>
    public static void Box(string text, float? width, float height)
    {
        var rect = Place(width ?? AvailableWidth, height);
        Fill(Absolute(rect), s_Face with { A = 0.8f });
        if (text.Length > 0)
            Text(text, Absolute(rect) with { X = Absolute(rect).X + 6 }, centred: false);
    }

    /// <summary>A plain box at a place of its own in the window.</summary>
    public static void BoxAt(Rect local) => Fill(Absolute(local), Tinted(s_Face with { A = 0.9f }));

    public static void Label(string text, float? width = null, float? height = null)
    {
        // In a row a label is as wide as its text plus 4, the same 4 that Wrap holds back, so the
        // text stays on one line.
        float lineWidth = width ?? (s_Groups[^1].Horizontal ? Measure(text) + kPadding : AvailableWidth);
        var lines = Wrap(text, lineWidth);
        // A given height changes only the room taken; lines beyond it are still drawn as far as
        // the clip allows.
        var rect = Place(lineWidth, height ?? lines.Count * kLineHeight);
        DrawLines(lines, Absolute(rect));
    }

    /// <summary>A line of text at a place of its own in the window, outside the flow.</summary>
    public static void LabelAt(Rect local, string text) => Text(text, Absolute(local), centred: false);

    /// <summary>Text in a frame, as tall as its wrapped lines.</summary>
    public static void TextArea(string text, float? width = null)
    {
        float areaWidth = width ?? AvailableWidth;
        var lines = Wrap(text, areaWidth - 2 * kPadding);
        var rect = Place(areaWidth, lines.Count * kLineHeight + 2);
        Fill(Absolute(rect), new Colour(0, 0, 0, 0.35f));
        DrawLines(lines, Absolute(rect) with { X = Absolute(rect).X + kPadding });
    }

    public static bool Button(string text, float? width = null, float height = 24) =>
        ButtonAt(Place(width ?? Fit(text), height), text);

    /// <summary>A button at a place of its own in the window, outside the flow.</summary>
    public static bool ButtonAt(Rect local, string text)
    {
        var absolute = Absolute(local);
        bool over = Enabled && Reaches(absolute);
        Fill(absolute, Tinted(over ? s_Hover : s_Face));
        Text(text, absolute, centred: true);
        return Press(over);
    }

    public static bool Toggle(bool value, string text, float? width = null, float height = kLineHeight)
    {
        // The extra 20 units hold the tick: 2 before it, 14 of box and 4 up to the text.
        var absolute = Absolute(Place(width ?? Fit(text) + 20, height));
        bool over = Enabled && Reaches(absolute);
        var tick = new Rect(absolute.X + 2, absolute.Y + (absolute.Height - 14) / 2, 14, 14);
        Fill(tick, Tinted(over ? s_Hover : s_Face));
        if (value)
            Fill(new Rect(tick.X + 3, tick.Y + 3, 8, 8), Tinted(s_On));
        Text(text, absolute with { X = absolute.X + 20, Width = absolute.Width - 20 }, centred: false);
        // The tick above was drawn with the old value, so a press shows in the next frame, once
        // the caller has stored the answer.
        return Press(over) ? !value : value;
    }

    /// <summary>A row of tabs; answers the one chosen.</summary>
    public static int Toolbar(int selected, IReadOnlyList<string> labels, float height = 24)
    {
        var row = Place(AvailableWidth, height);
        // The floor of 1 keeps an empty list from dividing by zero.
        float width = row.Width / Math.Max(labels.Count, 1);
        for (int i = 0; i < labels.Count; i++)
        {
            if (Choice(Absolute(new Rect(row.X + i * width, row.Y, width - 1, height)), labels[i], i == selected))
                selected = i;
        }
        return selected;
    }

    /// <summary>A column of choices; answers the one chosen, or -1.</summary>
    public static int SelectionGrid(int selected, IReadOnlyList<string> labels, float height = 24)
    {
        // Without a press the given selection comes back unchanged, so -1 is answered only when -1
        // was passed in.
        for (int i = 0; i < labels.Count; i++)
        {
            if (Choice(Absolute(Place(AvailableWidth, height)), labels[i], i == selected))
                selected = i;
        }
        return selected;
    }

    public static float Slider(float value, float min, float max, float? width = null)
    {
        var absolute = Absolute(Place(width ?? AvailableWidth, kLineHeight));
        // Numbers start at 1 in each frame, leaving 0 in s_Active for no drag. A drag holds only
        // while the sliders and scroll views before this one stay the same in number.
        int control = ++s_Control;
        bool over = Enabled && Reaches(absolute);
        if (over && Input.WasPressed(Key.MouseLeft) && !s_PressTaken)
            (s_Active, s_PressTaken) = (control, true);
        // Tests s_Active and not the hover, so a drag goes on when the pointer leaves the slider.
        // From 10 to 20 on a width of 100, a pointer 25 units in gives 12.5. A value out of range
        // is returned as it came until it is dragged.
        if (s_Active == control && Input.IsHeld(Key.MouseLeft) && max > min)
            value = min + Math.Clamp((Pointer.X - absolute.X) / absolute.Width, 0, 1) * (max - min);
        float fraction = max > min ? Math.Clamp((value - min) / (max - min), 0, 1) : 0;
        Fill(new Rect(absolute.X, absolute.Y + absolute.Height / 2 - 2, absolute.Width, 4), Tinted(s_Face));
        // The knob is 10 wide and travels the width less 10, so it stays inside the track: at a
        // quarter of 210 units it starts at 50.
        Fill(new Rect(absolute.X + fraction * (absolute.Width - 10), absolute.Y + 2, 10, absolute.Height - 4),
            Tinted(over || s_Active == control ? s_Hover with { R = 0.6f, G = 0.65f, B = 0.75f } : s_On));
        return value;
    }

    /// <summary>A picture at a place of its own in the window.</summary>
    public static void Picture(Rect local, Texture texture) => s_Commands.Add(new Command(Absolute(local), Colour.White, null, texture, Clip));

    /// <summary>
    /// What follows, up to <see cref="EndScrollView"/>, scrolls by the wheel or the bar in a view as tall as given, or as
    /// the rest of the window. Answers the scroll position, which the caller keeps.
    /// </summary>
    public static Vector2 BeginScrollView(Vector2 position, float? height = null)
    {
        var parent = s_Groups[^1];
        float viewHeight = height ?? Math.Max(s_Window.Height - parent.Cursor.Y - kPadding, kLineHeight);
        var view = Place(AvailableWidth, viewHeight);
        // Adding a scroll view earlier in the window shifts the numbers of those after it, and
        // with them the heights they find.
        var key = (CurrentId, ++s_ScrollIndex);
        float content = s_ContentHeights.GetValueOrDefault(key);
        // The farthest scroll: content of 500 in a view of 200 gives 300. A view not measured yet
        // has a content height of 0, so its first frame starts at the top.
        float most = Math.Max(content - viewHeight, 0);
        var absolute = Absolute(view);
        if (Enabled && Reaches(absolute) && Input.Wheel != 0)
            position.Y -= Input.Wheel * kLineHeight * 3;
        var bar = new Rect(absolute.XMax - 10, absolute.Y, 10, absolute.Height);
        // Taken even when the content fits and no bar shows, so that the controls after it keep
        // their numbers as the content grows.
        int control = ++s_Control;
        if (Enabled && Reaches(bar) && Input.WasPressed(Key.MouseLeft) && !s_PressTaken)
            (s_Active, s_PressTaken) = (control, true);
        if (s_Active == control && Input.IsHeld(Key.MouseLeft))
            position.Y = Math.Clamp((Pointer.Y - bar.Y) / bar.Height, 0, 1) * most;
        // Comes after the wheel and the drag to bound both, and also pulls back a position left
        // too far down by content that shrank.
        position.Y = Math.Clamp(position.Y, 0, most);

        Fill(absolute, new Colour(0, 0, 0, 0.25f));
        if (most > 0)
        {
            // With a view and bar of 200 and content of 500 the thumb is 80 tall, and at position
            // 150 of 300 it sits 60 down. The minimum of 16 keeps it large enough to grab.
            float thumb = Math.Max(bar.Height * viewHeight / content, 16);
            Fill(bar, s_Face with { A = 0.6f });
            Fill(bar with { Y = bar.Y + (bar.Height - thumb) * position.Y / most, Height = thumb }, s_Hover);
        }
        s_Scrolls.Add(new Scroll(key, view.Y - position.Y));
        // Cut to the outer clip too, so a nested view neither draws nor takes the pointer outside
        // its parent. Reaches tests this clip.
        s_Clips.Add(Intersect(Clip, absolute));
        // Starts above the view by the scrolled distance, which is what moves the content. The 12
        // units leave the bar its 10 and a space of 2.
        s_Groups.Add(new Group(Horizontal: false, Start: new(view.X, view.Y - position.Y), Width: view.Width - 12));
        return position;
    }

    /// <summary>Ends the scroll view and answers how tall its content was.</summary>
    public static float EndScrollView()
    {
        // Doesn't go through EndGroup, because Place already moved the parent past the view; the
        // content's height must not move it again.
        var group = s_Groups[^1];
        s_Groups.RemoveAt(s_Groups.Count - 1);
        s_Clips.RemoveAt(s_Clips.Count - 1);
        var scroll = s_Scrolls[^1];
        s_Scrolls.RemoveAt(s_Scrolls.Count - 1);
        // Top includes the scroll, so the height is the same at any position. Three buttons of 24
        // give 78, counting the gap after each.
        return s_ContentHeights[scroll.Key] = group.Cursor.Y - scroll.Top;
    }

    private static bool Choice(Rect absolute, string label, bool chosen)
    {
        bool over = Enabled && Reaches(absolute);
        Fill(absolute, Tinted(chosen ? s_On : over ? s_Hover : s_Face));
        Text(label, absolute, centred: true);
        return Press(over);
    }

    /// <summary>
    /// Claims the press for the rest of the frame, so one click can't answer twice or also start a
    /// window drag. It answers when the button goes down, not on release.
    /// </summary>
    private static bool Press(bool over)
    {
        if (!over || s_PressTaken || !Input.WasPressed(Key.MouseLeft))
            return false;
        s_PressTaken = true;
        return true;
    }

    private static Colour Tinted(Colour face) => Enabled ? face * ContentColour.WithAlpha(1) : face * new Colour(0.6f, 0.6f, 0.6f, 0.7f);

    private static float Fit(string text) => Measure(text) + 3 * kPadding;

    /// <summary>Takes room in the current group and answers it, in the window.</summary>
    private static Rect Place(float width, float height, bool gap = true)
    {
        var group = s_Groups[^1];
        var rect = new Rect(group.Cursor.X, group.Cursor.Y, width, height);
        float step = gap ? kGap : 0;
        // The gap follows every control, the last one too: 24 units placed at 4 move the cursor to
        // 30.
        group.Cursor = group.Horizontal ? group.Cursor with { X = rect.XMax + step } : group.Cursor with { Y = rect.YMax + step };
        group.Bottom = Math.Max(group.Bottom, rect.YMax);
        LastRect = rect;
        return rect;
    }

    /// <summary>
    /// Closes a group and takes its room in the parent. The root group must stay beneath it: an End
    /// without its Begin removes the root and then throws.
    /// </summary>
    private static void EndGroup()
    {
        var group = s_Groups[^1];
        s_Groups.RemoveAt(s_Groups.Count - 1);
        var parent = s_Groups[^1];
        float bottom = Math.Max(group.Bottom, group.Start.Y);
        // A row is as wide as what was placed in it, trailing gap included, while a column keeps
        // its given width whatever it holds.
        var taken = new Rect(group.Start.X, group.Start.Y, group.Horizontal ? group.Cursor.X - group.Start.X : group.Width,
            bottom - group.Start.Y);
        parent.Cursor = parent.Horizontal ? parent.Cursor with { X = taken.XMax + kGap } : parent.Cursor with { Y = bottom + kGap };
        parent.Bottom = Math.Max(parent.Bottom, bottom);
        LastRect = taken;
    }

    private static Rect Intersect(Rect a, Rect b)
    {
        var min = Vector2.Max(a.Min, b.Min);
        // Rectangles that don't meet give a size of zero, never a negative one: 0..10 and 20..30
        // give 20..20.
        return Rect.FromMinMax(min, Vector2.Max(min, Vector2.Min(a.Max, b.Max)));
    }

    /// <summary>
    /// A class, because Place and EndGroup change the cursor and bottom of the instance in the
    /// list; a struct would lose those changes in a copy. Positions are in window units.
    /// </summary>
    private sealed class Group(bool Horizontal, Vector2 Start, float Width)
    {
        public bool Horizontal { get; } = Horizontal;
        public Vector2 Start { get; } = Start;
        public float Width { get; } = Width;
        public Vector2 Cursor { get; set; } = Start;
        public float Bottom { get; set; } = Start.Y;
    }

    private readonly record struct Scroll((int, int) Key, float Top);
}
