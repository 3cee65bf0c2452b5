using Backlot.Engine;

namespace Backlot.Tests;

/// <summary>The player's hand on a stage. Places are in widget units from the middle of the screen.</summary>
internal static class StageMouse
{
    public static Stage PointAt(this Stage stage, float x, float y)
    {
        InputFeed.MoveMouse(new Vector2(x, y) * WidgetRoot.PixelsPerUnit + new Vector2(Screen.Width, Screen.Height) / 2);
        return stage.Frames();
    }

    public static Stage Click(this Stage stage, float x, float y)
    {
        stage.PointAt(x, y);
        InputFeed.Tap(Key.MouseLeft);
        return stage.Frames(2);
    }

    public static Stage Click(this Stage stage, Component target)
    {
        var place = target.Transform.Position / WidgetRoot.kUnit;
        return stage.Click(place.X, place.Y);
    }

    /// <summary>Clicks the developer window's control with that text, where the last frame drew it.</summary>
    public static Stage ClickDrawn(this Stage stage, string text)
    {
        var drawn = DevGui.Drawn.LastOrDefault(command => command.Text == text);
        if (drawn.Text is null)
            throw new InvalidOperationException($"No developer window shows {text}.");
        var centre = drawn.Rect.Centre * DevGui.Scale;
        InputFeed.MoveMouse(new Vector2(centre.X, Screen.Height - centre.Y));
        stage.Frames();
        InputFeed.Tap(Key.MouseLeft);
        return stage.Frames(2);
    }

    /// <summary>Presses where the pointer is, moves evenly, rests, and lets go.</summary>
    public static Stage Drag(this Stage stage, float x, float y, int frames = 10, float restSeconds = 0)
    {
        var start = Input.MousePosition;
        InputFeed.Press(Key.MouseLeft);
        stage.Frames();
        for (int i = 1; i <= frames; i++)
        {
            InputFeed.MoveMouse(start + new Vector2(x, y) * (WidgetRoot.PixelsPerUnit * i / frames));
            stage.Frames();
        }
        stage.Seconds(restSeconds);
        InputFeed.Release(Key.MouseLeft);
        return stage.Frames();
    }
}
