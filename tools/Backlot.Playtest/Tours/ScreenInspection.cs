namespace Backlot.Playtest;

/// <summary>What a player would call broken in what is on show.</summary>
internal static class ScreenInspection
{
    public static IEnumerable<string> Problems(GameDriver game) =>
        game.VisibleWidgets.Select(Problem).Concat(Scene.FindAll<Button>().Select(Problem)).OfType<string>().Distinct();

    private static string? Problem(Widget widget) => widget switch
    {
        Label label when label.Text.Contains("MISSING TEXT") || label.Text.Contains("{0}") =>
            $"{label.Name} says \"{label.Text}\".",
        Label { IsClipped: true } label => $"\"{label.Text}\" is clipped.",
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

    private static bool IsUnbound(Button button) => button.Clicked.Count + button.Pressed.Count + button.Released.Count == 0
        && button.Get<TextInput>() is null && button.Get<EventTrigger>() is null;

    /// <summary>Partly, that is: one that has slid right out is put away, and one larger than the window is a backdrop.</summary>
    private static bool IsOffScreen(Rect rect)
    {
        var window = new Rect(-1, -1, Screen.Width + 2, Screen.Height + 2);
        return rect.Overlaps(window) && rect.Width < Screen.Width && !(window.Contains(rect.Min) && window.Contains(rect.Max));
    }
}
