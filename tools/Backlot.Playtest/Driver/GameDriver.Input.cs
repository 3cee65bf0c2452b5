namespace Backlot.Playtest;

// Everything here goes through the same input as the player's keys and mouse.
public sealed partial class GameDriver
{
    private const int kSwipeFrames = 6;

    /// <summary>What the pointer could reach now.</summary>
    public IEnumerable<HitArea> Reachable => Scene.FindAll<HitArea>().Where(area => area.FindReachablePoint() is not null);

    /// <summary>The texts on show.</summary>
    public IEnumerable<string> Texts => VisibleWidgets.OfType<Label>().Select(label => label.Text);

    public IEnumerable<Widget> VisibleWidgets => Scene.FindAll<WidgetRoot>().SelectMany(root => root.VisibleWidgets());

    /// <summary>Presses a key for one frame.</summary>
    public GameDriver Press(Key key)
    {
        InputFeed.Tap(key);
        return Frames(2);
    }

    public GameDriver Type(string text)
    {
        InputFeed.Type(text);
        return Frames();
    }

    public bool CanTap(string name) => FindTarget(name) is not null;

    /// <summary>
    /// What a tour does about a screen that comes over the others on the real clock, as a team's notice does: asked while a
    /// control to tap is out of reach, it says whether it closed one.
    /// </summary>
    public Func<bool>? Interruption { get; set; }

    private bool m_Interrupting;

    /// <summary>
    /// Clicks the control with that object name or label, waiting a little for it to slide in or stop moving. "Tile/Buy" is
    /// the control Buy inside an object that is named Tile.
    /// </summary>
    public GameDriver Tap(string name)
    {
        Vector2? previous = null, point = null;
        for (int frame = 0; point is null || previous is null || Vector2.Distance(point.Value, previous.Value) > 2; frame++)
        {
            if (frame * Clock.FrameSeconds > 5)
                throw Stuck($"Found no {name} to tap among: {string.Join(", ", Reachable.Select(Describe))}");
            Frames();
            (previous, point) = (point, FindTarget(name)?.FindReachablePoint());
            if (point is null && Interruption is { } interruption && !m_Interrupting)
            {
                // What it taps to close the screen is looked for without asking again.
                m_Interrupting = true;
                try
                {
                    if (interruption())
                        frame = 0;
                }
                finally
                {
                    m_Interrupting = false;
                }
            }
        }

        return TapAt(point.Value);
    }

    /// <summary>
    /// Clicks the middle of a control on show, whatever lies over it, as a player aims at what he sees through a hint: the
    /// click lands on whatever is on top there.
    /// </summary>
    public GameDriver TapOnSight(string name)
    {
        Frames();
        var area = FindTarget(name, area => area.Object.ActiveInHierarchy && area.ScreenRect.Width > 0)
            ?? throw Stuck($"Found no {name} on show");
        return TapAt(area.ScreenRect.Centre);
    }

    /// <param name="point">Pixels from the bottom left corner.</param>
    public GameDriver TapAt(Vector2 point)
    {
        InputFeed.MoveMouse(point);
        InputFeed.Tap(Key.MouseLeft);
        return Frames(3);
    }

    /// <summary>Drags the mouse between two points, given as fractions of the window from its bottom left.</summary>
    public GameDriver Drag(Vector2 from, Vector2 to)
    {
        var window = new Vector2(Engine.Screen.Width, Engine.Screen.Height);
        InputFeed.MoveMouse(Vector2.Scale(from, window));
        InputFeed.Press(Key.MouseLeft);
        for (int frame = 1; frame <= kSwipeFrames; frame++)
        {
            Frames();
            InputFeed.MoveMouse(Vector2.Scale(Vector2.Lerp(from, to, (float)frame / kSwipeFrames), window));
        }

        InputFeed.Release(Key.MouseLeft);
        return Frames(2);
    }

    public GameDriver Swipe(Vector2 direction) => Drag(Vector2.One / 2, Vector2.One / 2 + direction * 0.2f);

    /// <summary>Leaves the window for a while, and comes back.</summary>
    public GameDriver LoseFocus(TimeSpan time)
    {
        Application.SetFocus(false);
        Stepped?.Invoke();
        Clock.Skip(time);
        Application.SetFocus(true);
        return Frames();
    }

    private static string Describe(HitArea area) =>
        area.GetInChildren<Label>() is { } label ? $"{area.Name} \"{label.Text}\"" : area.Name;

    private static bool Same(string a, string b) => string.Equals(a, b, StringComparison.OrdinalIgnoreCase);

    private static bool IsWithin(Transform? at, string name) =>
        at is not null && (Same(at.Name, name) || IsWithin(at.Parent, name));

    private HitArea? FindTarget(string path) => FindTarget(path, area => area.FindReachablePoint() is not null);

    private static HitArea? FindTarget(string path, Func<HitArea, bool> usable)
    {
        string[] names = path.Split('/');
        List<HitArea> areas =
            [.. Scene.FindAll<HitArea>().Where(area => names.SkipLast(1).All(name => IsWithin(area.Transform, name)))];

        // The innermost control that holds the label: a window's backdrop holds them all.
        // A label named by its English text is also found in the language on show.
        string[] texts = Translations.Of(names[^1]);
        return areas.Where(area => Same(area.Name, names[^1]))
            .Concat(areas.Where(area => area.GetAllInChildren<Label>()
                .Any(label => texts.Any(text => Same(label.Text, text)) && label.GetInParents<HitArea>() == area)))
            .FirstOrDefault(usable);
    }
}
