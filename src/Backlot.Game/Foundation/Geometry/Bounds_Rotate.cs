namespace Backlot.Game;

/// <summary>Finds the axis-aligned box around a box that has been turned or transformed.</summary>
public static class Bounds_Rotate
{
    public static Bounds Rotate(this Bounds box, Quaternion rotation, Vector3 pivot) =>
        box.Tranform(Matrix.Trs(pivot - rotation * pivot, rotation, Vector3.One));

    public static Bounds Tranform(this Bounds box, Matrix matrix) => box.Transformed(matrix);
}
