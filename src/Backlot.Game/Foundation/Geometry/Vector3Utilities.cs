namespace Backlot.Game;

/// <summary>Measures angles that have a direction.</summary>
public static class Vector3Utilities
{
    public static float SignedAngle(Vector3 a, Vector3 b, Vector3 normal) =>
        Vector3.Dot(normal, Vector3.Cross(a, b)) < 0 ? -Vector3.Angle(a, b) : Vector3.Angle(a, b);
}
