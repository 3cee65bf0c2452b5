/*
 * Carries the margins that Anchor and Stacker take off a rectangle before they size and place
 * widgets in what is left.
 */
namespace Backlot.Engine;

/// <summary>Room kept free inside the four edges of a rectangle.</summary>
public readonly record struct Insets(int Left, int Top, int Right, int Bottom)
{
    public Insets(int horizontal, int vertical) : this(horizontal, vertical, horizontal, vertical)
    {
    }

    public static implicit operator Insets(int all) => new(all, all);

    public static implicit operator Insets((int Horizontal, int Vertical) both) => new(both.Horizontal, both.Vertical);

    internal int Start(Axis axis) => axis == Axis.X ? Left : Top;

    internal int Total(Axis axis) => axis == Axis.X ? Left + Right : Top + Bottom;

    /// <summary>
    /// Y points up, so Bottom moves the origin; a width of 10 less 8 and 8 gives 0, not -6.
    /// </summary>
    internal Rect Inside(Rect rect) => new(
        rect.X + Left, rect.Y + Bottom, Math.Max(rect.Width - Left - Right, 0), Math.Max(rect.Height - Top - Bottom, 0));
}
