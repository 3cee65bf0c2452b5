namespace Backlot.Engine;

/// <summary>A flat box that catches the pointer and hides whatever is drawn below from it.</summary>
public sealed class HitArea : Behaviour
{
    /// <summary>
    /// A press here clicks this area at once and goes on to what lies under it: a hint's backdrop, which closes the hint at
    /// any tap without eating the tap. Keys still find only what is on top.
    /// </summary>
    public bool GivesWay;

    /// <summary>A box centred on the object; none takes the rectangle of the object's widget.</summary>
    public Vector2? Size;

    public Rect LocalRect =>
        Size is { } size ? WidgetSpace.Between(-size / 2, size / 2) : Get<Widget>()?.LocalRect ?? default;

    /// <summary>The box in screen pixels, from the bottom left.</summary>
    public Rect ScreenRect => WidgetSpace.OnScreen(LocalRect, Transform);

    /// <summary>A pixel of the screen where a press reaches this area; none when it is covered, clipped or off screen.</summary>
    public Vector2? FindReachablePoint()
    {
        ReadOnlySpan<float> fractions = [0.5f, 0.25f, 0.75f, 0.05f, 0.95f];
        var (rect, screen) = (ScreenRect, new Rect(0, 0, Screen.Width, Screen.Height));
        foreach (float y in fractions)
        {
            foreach (float x in fractions)
            {
                var point = new Vector2(rect.X + rect.Width * x, rect.Y + rect.Height * y);
                if (screen.Contains(point) && WidgetRoot.HitTest(point) == this)
                    return point;
            }
        }
        return null;
    }
}
