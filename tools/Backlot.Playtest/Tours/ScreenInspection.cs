namespace Backlot.Playtest;

/// <summary>What a player would call broken in what is on show.</summary>
internal static class ScreenInspection
{
    public static IEnumerable<string> Problems(GameDriver game)
    {
        var widgets = game.VisibleWidgets.ToList();
        // The street shows between the main menu's buttons; what covers the whole window is a screen over it.
        var buttons = UIScreenBase.TopScreen is not MainMenuScreen menu ? [] : widgets
            .Where(widget => !InWorld(widget) && widget.Get<Button>() is { IsEnabled: true } && widget.Transform.IsChildOf(menu.Transform))
            .Select(widget => widget.Get<HitArea>()).OfType<HitArea>()
            .Where(area => area.ScreenRect.Width < Screen.Width / 2f).ToList();
        return widgets.Select(Problem).Concat(Scene.FindAll<Button>().Select(Problem))
            .Concat(widgets.OfType<Label>().Select(label => Covered(label, buttons))).Concat(PeekingFromStacks(widgets))
            .Concat(widgets.OfType<Label>().SelectMany(LineBreakInspection.Problems))
            .Concat(Scene.FindAll<Table>().Where(table => table.Object.ActiveInHierarchy).Select(Problem))
            .OfType<string>().Distinct();
    }

    /// <summary>A row of like tiles that wraps to leave one alone below, which a tile that is wider than it looks does.</summary>
    private static string? Problem(Table table)
    {
        if (table.MaxWidth <= 0)
            return null;
        var rows = table.Transform.Children.Where(child => child.Object.ActiveSelf)
            .GroupBy(child => MathF.Round(child.LocalPosition.Y))
            .Select(row => row.Select(child => child.Get<Widget>()?.ScreenRect.Width ?? 0).ToList()).ToList();
        for (int i = 1; i < rows.Count; i++)
            if (rows[i - 1].Count >= 3 && rows[i] is [var alone] && MathF.Abs(alone - rows[i - 1].Average()) < 0.25f * alone)
                return $"{table.Object.Path} wraps {rows[i - 1].Count + 1} like tiles to leave one alone on a row.";
        return null;
    }

    /// <summary>
    /// What of a card lying under others in a stack reaches past the card's own body: only the body's rim should show
    /// below the card on top, and anything beyond it peeks out from behind that card.
    /// </summary>
    private static IEnumerable<string> PeekingFromStacks(List<Widget> widgets)
    {
        foreach (var stack in Scene.FindAll<MissionGroupDisplay>())
        {
            foreach (var card in stack.GetAllInChildren<MissionCard>())
            {
                if (card == stack.TopCard || !card.Object.ActiveInHierarchy || card.m_CardBase.Alpha <= 0)
                    continue;
                var body = card.m_CardBase.ScreenRect;
                foreach (var widget in widgets)
                {
                    if (widget != card.m_CardBase && widget.Transform.IsChildOf(card.m_CardBase.Transform)
                        && Outside(widget.ScreenRect, body))
                        yield return $"{widget.Object.Path} peeks out from behind the card on top of it.";
                }
            }
        }
    }

    internal static string? Problem(Widget widget) => widget switch
    {
        Label label when label.Text.Contains("MISSING TEXT") || label.Text.Contains("{0}") =>
            $"{label.Name} says \"{label.Text}\".",
        Label { IsClipped: true } label => $"\"{label.Text}\" is clipped.",
        Label label when MissingGlyph(label) is { } glyph => $"\"{label.Text}\" has no glyph for {glyph}.",
        Label label when !ShowsInitials(label) && Translations.IsUntranslated(label.Text) => $"\"{label.Text}\" is in English.",
        Label label when label.PrintedText.Contains('\n') && IsLone(label.PrintedText[(label.PrintedText.LastIndexOf('\n') + 1)..]) =>
            $"\"{label.Text}\" leaves one character alone on its last line.",
        Label label when UngroupedFigure(label.Text) is { } figure => $"{label.Object.Path} shows {figure} with its digits ungrouped.",
        Label label when ShrunkLabels.Problem(label) is { } shrunk => shrunk,
        Label label when !ShowsInitials(label) && LatinWords.Problem(label) is { } english => english,
        Label label when Overflow(label) is { } outside => $"\"{label.Text}\" overflows {outside}.",
        Label label when IsCutByWindow(label) => $"\"{label.Text}\" is cut by the window's edge.",
        Sprite { SpriteName: not "", Picture: null } sprite => $"There is no sprite {sprite.SpriteName}.",
        _ => null,
    };

    private static string? Problem(Button button)
    {
        if (button.Get<HitArea>() is not { } area || !button.IsEnabled
            || button.GetInParents<Panel>() is { Clipping: not Clipping.None })
            return null;
        if (area.FindReachablePoint() is not null && IsUnbound(button))
            return $"{button.Object.Path} is bound to nothing.";
        return UIScreenBase.TopScreen is { } top && button.Transform.IsChildOf(top.Transform) && IsOffScreen(area.ScreenRect)
            ? $"{button.Object.Path} is off the screen."
            : null;
    }

    /// <summary>
    /// A figure of four digits or more written without the groups that every language of the game writes: "12500" for
    /// "12 500", "12.500" or "12,500". A year, as a date's, is no figure.
    /// </summary>
    internal static string? UngroupedFigure(string text)
    {
        for (int start = 0, end; start < text.Length; start = end + 1)
        {
            end = start;
            while (end < text.Length && char.IsAsciiDigit(text[end]))
                end++;
            var (before, after) = (start > 0 ? text[start - 1] : ' ', end < text.Length ? text[end] : ' ');
            // Digits joined to a name or code ("Player1234", "v1.2"), or after a decimal mark, are no count; a reward's
            // "x1500" is.
            bool joined = (char.IsAsciiLetter(before) && before != 'x') || before is '.' or ',' or '_' or '#' or ':'
                || char.IsAsciiLetter(after) || after is '_' || (after is '.' && end + 1 < text.Length && char.IsAsciiDigit(text[end + 1]));
            var digits = text.AsSpan(start, end - start);
            bool year = digits is ['1', '9', _, _] or ['2', '0', _, _];
            if (digits.Length >= 4 && !joined && !year)
                return digits.ToString();
        }
        return null;
    }

    /// <summary>The initials on a name's badge, which are the name's letters, whatever word they happen to spell.</summary>
    private static bool ShowsInitials(Label label) => label.GetInParents<NameBadge>() is { } badge && badge.m_Initials == label;

    private static bool IsLone(string line) =>
        line.Trim() is { Length: > 0 } kept && new StringInfo(kept).LengthInTextElements == 1 && char.IsLetter(kept[0]);

    /// <summary>A character that no font of the label has, which is drawn as a box.</summary>
    private static string? MissingGlyph(Label label)
    {
        string text = label.PrintedText;
        for (int i = 0; i < text.Length; i++)
        {
            if (label.UseMarkup && Markup.TagLength(text.AsSpan(i)) is > 0 and int tag)
                i += tag - 1;
            else if (!label.Font.Draws(text[i]))
                return $"'{text[i]}' (U+{(int)text[i]:X4})";
        }
        return null;
    }

    /// <summary>Whether a label's box reaches out of the button, the window or the bubble that it is written on.</summary>
    private static string? Overflow(Label label)
    {
        if (label.Alpha <= 0 || label.Text.Length == 0 || label.GetInParents<Panel>() is { Clipping: not Clipping.None })
            return null;
        var rect = label.ScreenRect;
        // The plate that the label is written on is the nearest picture behind it; a tag on a plate of its own may hang
        // over the edge of a button on purpose.
        for (var parent = label.Transform.Parent; parent is not null; parent = parent.Parent)
        {
            if (parent.Get<Button>() is not null && parent.Get<HitArea>() is { } area)
                return Outside(rect, area.ScreenRect) ? "its button" : null;
            if (parent.Get<Sprite>() is { } plate)
                return Array.Find(kFrames, frame => plate.SpriteName.Contains(frame, StringComparison.Ordinal)) is { } frame
                    && Outside(rect, plate.ScreenRect)
                    ? $"its {frame.ToLowerInvariant()}"
                    : null;
        }
        return null;
    }

    // The plates whose edge cuts what is written on them.
    private static readonly string[] kFrames = ["Window", "Bubble"];

    // Pixels of outline and rounding that a label may show beyond its plate.
    private const float kSlack = 4;

    private static bool Outside(Rect rect, Rect plate) => rect.X < plate.X - kSlack || rect.Y < plate.Y - kSlack
        || rect.XMax > plate.XMax + kSlack || rect.YMax > plate.YMax + kSlack;

    /// <summary>Partly out of the window, as a title pushed over its top; one that has slid right out is put away.</summary>
    private static bool IsCutByWindow(Label label)
    {
        if (label.Alpha <= 0 || label.Text.Length == 0 || InWorld(label)
            || label.GetInParents<Panel>() is { Clipping: not Clipping.None })
            return false;
        var rect = label.ScreenRect;
        var window = new Rect(-kSlack, -kSlack, Screen.Width + 2 * kSlack, Screen.Height + 2 * kSlack);
        return rect.Overlaps(window) && !(window.Contains(rect.Min) && window.Contains(rect.Max));
    }

    /// <summary>
    /// What hides most of a label written in the street, as the best score on its board: a button of the menu in front.
    /// </summary>
    private static string? Covered(Label label, List<HitArea> buttons)
    {
        if (label.Alpha <= 0 || label.Text.Length == 0 || !InWorld(label) || Camera.Main is not { } camera)
            return null;
        var local = label.LocalRect;
        var (min, max) = (new Vector2(float.MaxValue, float.MaxValue), new Vector2(float.MinValue, float.MinValue));
        foreach (var corner in (ReadOnlySpan<Vector2>)[local.Min, local.Max, new(local.X, local.YMax), new(local.XMax, local.Y)])
        {
            var at = camera.WorldToScreenPoint(label.Transform.TransformPoint(new Vector3(corner.X, corner.Y, 0)));
            if (at.Z <= 0)
                return null;
            (min, max) = (Vector2.Min(min, new Vector2(at.X, at.Y)), Vector2.Max(max, new Vector2(at.X, at.Y)));
        }
        var rect = new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
        foreach (var area in buttons)
        {
            var over = area.ScreenRect;
            float width = Math.Min(rect.XMax, over.XMax) - Math.Max(rect.X, over.X);
            float height = Math.Min(rect.YMax, over.YMax) - Math.Max(rect.Y, over.Y);
            if (width > 0 && height > 0 && width * height > 0.25f * rect.Width * rect.Height)
                return $"\"{label.Text}\" in the street is behind {area.Object.Name}.";
        }
        return null;
    }

    private static bool InWorld(Widget widget) => widget.GetInParents<WidgetRoot>(true) is { InWorld: true };

    private static bool IsUnbound(Button button) => button.Clicked.Count + button.Pressed.Count + button.Released.Count == 0
        && button.Get<TextInput>() is null && button.Get<EventTrigger>() is null;

    /// <summary>Partly, that is: one that has slid right out is put away, and one larger than the window is a backdrop.</summary>
    private static bool IsOffScreen(Rect rect)
    {
        var window = new Rect(-1, -1, Screen.Width + 2, Screen.Height + 2);
        return rect.Overlaps(window) && rect.Width < Screen.Width && !(window.Contains(rect.Min) && window.Contains(rect.Max));
    }
}
