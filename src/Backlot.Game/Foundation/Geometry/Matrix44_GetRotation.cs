namespace Backlot.Game;

/// <summary>Reads the rotation out of a matrix that holds no scale.</summary>
public static class Matrix44_GetRotation
{
    public static Quaternion GetRotation(this Matrix m)
    {
        float trace = m[0, 0] + m[1, 1] + m[2, 2];
        if (trace > 0)
        {
            float s = 2 * MathF.Sqrt(trace + 1);
            return new Quaternion((m[2, 1] - m[1, 2]) / s, (m[0, 2] - m[2, 0]) / s, (m[1, 0] - m[0, 1]) / s, s / 4);
        }

        // Starting from the largest diagonal element keeps the divisor well away from zero.
        int i = m[0, 0] > m[1, 1] && m[0, 0] > m[2, 2] ? 0 : m[1, 1] > m[2, 2] ? 1 : 2;
        int j = (i + 1) % 3, k = (i + 2) % 3;
        float divisor = 2 * MathF.Sqrt(1 + m[i, i] - m[j, j] - m[k, k]);
        Span<float> axis = stackalloc float[3];
        axis[i] = divisor / 4;
        axis[j] = (m[i, j] + m[j, i]) / divisor;
        axis[k] = (m[i, k] + m[k, i]) / divisor;
        return new Quaternion(axis[0], axis[1], axis[2], (m[k, j] - m[j, k]) / divisor);
    }

    /// <summary>0 for equal rotations.</summary>
    public static float MaxDiff(Quaternion a, Quaternion b)
    {
        var turn = Quaternion.Inverse(a) * b;
        return MathF.Max(MathF.Max(MathF.Abs(turn.X), MathF.Abs(turn.Y)), MathF.Max(MathF.Abs(turn.Z), MathF.Abs(turn.W - 1)));
    }
}
