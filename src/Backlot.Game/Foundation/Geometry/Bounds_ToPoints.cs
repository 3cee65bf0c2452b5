namespace Backlot.Game;

/// <summary>Lists and scales the corners of a box.</summary>
public static class Bounds_ToPoints
{
    /// <summary>Corners of a box.</summary>
    public const int kCorners = 8;

    public static Vector3[] ToPoints(this Bounds box) => [.. Enumerable.Range(0, kCorners).Select(index => box.Corner(index))];

    /// <summary>Bits 0, 1 and 2 of the index choose the high side in x, y and z.</summary>
    public static Vector3 Corner(this Bounds box, int index) => new(
        (index & 1) == 0 ? box.Min.X : box.Max.X,
        (index & 2) == 0 ? box.Min.Y : box.Max.Y,
        (index & 4) == 0 ? box.Min.Z : box.Max.Z);

    public static Bounds Scale(this Bounds box, Vector3 scale, Vector3 pivot) =>
        new(pivot + Vector3.Scale(scale, box.Centre - pivot), Vector3.Scale(scale, box.Size));
}
