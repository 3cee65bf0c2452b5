using System.Numerics;

namespace Backlot.Engine;

/// <summary>A 4 x 4 matrix for column vectors: A * B applies B first.</summary>
/// <param name="Numerics">The same transformation for row vectors, as System.Numerics holds it.</param>
public record struct Matrix(Matrix4x4 Numerics)
{
    public static Matrix Identity => new(Matrix4x4.Identity);

    /// <summary>All zero when there is no inverse.</summary>
    public readonly Matrix Inverse => Matrix4x4.Invert(Numerics, out var inverse) ? new(inverse) : default;

    public readonly Matrix Transposed => new(Matrix4x4.Transpose(Numerics));
    public readonly float Determinant => Numerics.GetDeterminant();
    public readonly Vector3 Translation => Axis(3);

    public float this[int row, int column]
    {
        readonly get => Numerics[column, row];
        set => Numerics = Numerics.WithElement(column, row, value);
    }

    /// <summary>Scales, then rotates, then translates.</summary>
    public static Matrix Trs(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        m.X *= scale.X;
        m.Y *= scale.Y;
        m.Z *= scale.Z;
        m.Translation = position;
        return new(m);
    }

    public static Matrix Translate(Vector3 offset) => new(Matrix4x4.CreateTranslation(offset));
    public static Matrix Rotate(Quaternion rotation) => new(Matrix4x4.CreateFromQuaternion(rotation));
    public static Matrix Scale(Vector3 scale) => new(Matrix4x4.CreateScale(scale));

    /// <summary>Where the x (0), y (1) or z (2) unit vector goes; column 3 is the translation.</summary>
    public readonly Vector3 Axis(int column) => (Vector3)Numerics[column].AsVector3();

    public readonly Vector4 Row(int row) => new(this[row, 0], this[row, 1], this[row, 2], this[row, 3]);

    public readonly Vector4 Column(int column) => new(this[0, column], this[1, column], this[2, column], this[3, column]);

    public readonly Matrix WithTranslation(Vector3 translation) => new(Numerics with { Translation = translation });

    /// <summary>Transforms a point, without any perspective division.</summary>
    public readonly Vector3 MultiplyPoint(Vector3 point) => (Vector3)System.Numerics.Vector3.Transform(point, Numerics);

    public readonly Vector3 MultiplyVector(Vector3 vector) => (Vector3)System.Numerics.Vector3.TransformNormal(vector, Numerics);

    public static Matrix operator *(Matrix a, Matrix b) => new(b.Numerics * a.Numerics);

    public static Vector4 operator *(Matrix m, Vector4 v)
    {
        var result = System.Numerics.Vector4.Transform(new System.Numerics.Vector4(v.X, v.Y, v.Z, v.W), m.Numerics);
        return new(result.X, result.Y, result.Z, result.W);
    }

    public readonly override string ToString() => Numerics.ToString();
}
