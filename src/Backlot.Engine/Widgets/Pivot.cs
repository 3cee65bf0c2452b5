namespace Backlot.Engine;

/// <summary>The point of a rectangle that lies on its object's position.</summary>
public enum Pivot { TopLeft, Top, TopRight, Left, Centre, Right, BottomLeft, Bottom, BottomRight }

/// <summary>Where a pivot lies in a rectangle.</summary>
public static class Pivots
{
    /// <summary>From (0, 0) at the bottom left to (1, 1) at the top right.</summary>
    public static Vector2 Offset(this Pivot pivot) => new((int)pivot % 3 * 0.5f, 1 - (int)pivot / 3 * 0.5f);

    public static Pivot FromOffset(Vector2 offset) => (Pivot)((2 - Third(offset.Y)) * 3 + Third(offset.X));

    private static int Third(float fraction) => fraction <= 0 ? 0 : fraction >= 1 ? 2 : 1;
}
