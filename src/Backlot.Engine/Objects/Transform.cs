/*
 * Stores a pose relative to the parent and derives the world pose from it when it is read. Local
 * setters mark the transform and its descendants stale through Invalidate; world getters go
 * through Fresh, which has Recompute bring the parents up to date first. World setters convert to
 * a local value, then write the requested world value over the cached one, so that rounding in the
 * conversion doesn't show. World positions are kept as Double3 and rounded only when handed out.
 */
namespace Backlot.Engine;

/// <summary>An object's pose, and its place among its parent's ordered children.</summary>
public sealed partial class Transform : Component
{
    internal const string kGoesWithItsObject = "A transform goes only with its object.";

    private Vector3 m_LocalPosition;
    private Quaternion m_LocalRotation = Quaternion.Identity;
    private Vector3 m_LocalScale = Vector3.One;

    // The world pose is worked out on demand. A stale transform has only stale descendants.
    private bool m_Stale = true;
    private Double3 m_Position;
    private Quaternion m_Rotation;
    /// <summary>
    /// Rotation and scale only. The translation stays apart in m_Position, so it never passes
    /// through the matrix.
    /// </summary>
    private Matrix m_Basis;

    internal Transform()
    {
    }

    public Vector3 LocalPosition
    {
        get => m_LocalPosition;
        set
        {
            m_LocalPosition = value;
            Invalidate();
        }
    }

    public Quaternion LocalRotation
    {
        get => m_LocalRotation;
        set
        {
            // A default quaternion is all zeros and is no rotation, so it is taken as identity.
            m_LocalRotation = value.Equals(default) ? Quaternion.Identity : value;
            Invalidate();
        }
    }

    public Vector3 LocalScale
    {
        get => m_LocalScale;
        set
        {
            m_LocalScale = value;
            Invalidate();
        }
    }

    public Vector3 LocalEulerAngles
    {
        get => LocalRotation.EulerAngles;
        set => LocalRotation = Quaternion.Euler(value);
    }

    /// <summary>Reads back exactly as it was set, until this transform or a parent moves.</summary>
    public Vector3 Position
    {
        get => Fresh().m_Position.Rounded;
        set => MoveTo(value);
    }

    public Quaternion Rotation
    {
        get => Fresh().m_Rotation;
        set
        {
            // Read before the rotation changes, because the assignment below makes the cache stale
            // and Recompute would rebuild the position from the rounded local one.
            Double3 position = Fresh().m_Position;
            LocalRotation = m_Parent is null ? value : (Quaternion.Inverse(m_Parent.Rotation) * value).Normalised;
            // Fresh has to run before both writes to the cache, or a later Recompute would
            // overwrite them.
            Fresh().m_Position = position;
            if (!value.Equals(default))
                m_Rotation = value;
        }
    }

    public Vector3 EulerAngles
    {
        get => Rotation.EulerAngles;
        set => Rotation = Quaternion.Euler(value);
    }

    /// <summary>The scale in the world along this transform's own axes; approximate under a skew.</summary>
    public Vector3 WorldScale =>
        new(Vector3.Dot(Basis.Axis(0), Right), Vector3.Dot(Basis.Axis(1), Up), Vector3.Dot(Basis.Axis(2), Forward));

    public Vector3 Right => Rotation * Vector3.Right;

    public Vector3 Up
    {
        get => Rotation * Vector3.Up;
        // Replaces the whole rotation with one worked out from the world's up axis; the current
        // heading is not kept.
        set => Rotation = Quaternion.FromToRotation(Vector3.Up, value);
    }

    public Vector3 Forward
    {
        get => Rotation * Vector3.Forward;
        set => Rotation = Quaternion.LookRotation(value);
    }

    public Matrix LocalToWorld => Basis.WithTranslation(Position);

    public Matrix WorldToLocal => LocalToWorld.Inverse;

    /// <summary>
    /// Returned by reference, so reading it doesn't copy the matrix.
    /// </summary>
    private ref readonly Matrix Basis => ref Fresh().m_Basis;

    /// <summary>The position less <paramref name="origin"/>, as precise far down the track as at its start.</summary>
    public Vector3 PositionRelativeTo(Vector3 origin) => (Fresh().m_Position - origin).Rounded;

    /// <summary>
    /// Local to world with the world moved by minus <paramref name="origin"/>; see <see cref="PositionRelativeTo"/>.
    /// </summary>
    public Matrix LocalToWorldRelativeTo(Vector3 origin) => Basis.WithTranslation(PositionRelativeTo(origin));

    /// <summary>
    /// The offset is added to the Double3 position before the only rounding of the sum.
    /// </summary>
    public Vector3 TransformPoint(Vector3 local) => (Fresh().m_Position + TransformVector(local)).Rounded;

    public Vector3 TransformVector(Vector3 local) => Basis.MultiplyVector(local);

    /// <summary>
    /// Ignores scale, so a direction keeps its length, unlike in TransformVector.
    /// </summary>
    public Vector3 TransformDirection(Vector3 local) => Rotation * local;

    public Vector3 InverseTransformPoint(Vector3 world) => ToLocal(world);

    public Vector3 InverseTransformDirection(Vector3 world) => Quaternion.Inverse(Rotation) * world;

    /// <summary>An axis that is scaled to nothing gives 0.</summary>
    public Vector3 InverseTransformVector(Vector3 world) =>
        Unscale(Quaternion.Inverse(m_LocalRotation) * (m_Parent?.InverseTransformVector(world) ?? world), m_LocalScale);

    public void SetPose(Vector3 position, Quaternion rotation)
    {
        // Each setter puts back the other's cached world value, so the second doesn't disturb the
        // first.
        Rotation = rotation;
        Position = position;
    }

    public void SetLocalPose(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        (m_LocalPosition, m_LocalScale) = (position, scale);
        // The setter's Invalidate also covers the two fields written directly above.
        LocalRotation = rotation;
    }

    /// <summary>Turns about the transform's own axes.</summary>
    public void Rotate(Vector3 degrees) => LocalRotation = (LocalRotation * Quaternion.Euler(degrees)).Normalised;

    public void LookAt(Vector3 target) => LookAt(target, Vector3.Up);

    public void LookAt(Vector3 target, Vector3 up)
    {
        // This is target minus position, subtracted before rounding. If they coincide there is no
        // direction, and the rotation stays.
        Vector3 direction = -PositionRelativeTo(target);
        if (direction != Vector3.Zero)
            Rotation = Quaternion.LookRotation(direction, up);
    }

    /// <summary>
    /// Scene.DestroyLater refuses a transform with the same message, so a delayed destruction also
    /// fails at the call.
    /// </summary>
    public override void DestroyNow() => throw new InvalidOperationException(kGoesWithItsObject);

    /// <summary>
    /// Dividing (6, 4, 2) by a scale of (2, 0, 1) gives (3, 0, 2): a flattened axis yields 0, not
    /// infinity.
    /// </summary>
    private static Vector3 Unscale(Vector3 v, Vector3 scale) =>
        new(scale.X == 0 ? 0 : v.X / scale.X, scale.Y == 0 ? 0 : v.Y / scale.Y, scale.Z == 0 ? 0 : v.Z / scale.Z);

    /// <summary>
    /// Subtracting first lets large coordinates cancel before precision is lost to rounding.
    /// </summary>
    private Vector3 ToLocal(Double3 world) => InverseTransformVector((world - Fresh().m_Position).Rounded);

    private void MoveTo(Double3 position)
    {
        Quaternion rotation = Rotation;
        // Under an unrotated root at x = 10 with scale 2, a world x of 14 becomes (14 - 10) / 2 =
        // 2, which Recompute turns back into 10 + 2 * 2 = 14.
        LocalPosition = m_Parent?.ToLocal(position) ?? position.Rounded;
        Fresh().m_Position = position;
        m_Rotation = rotation;
    }

    private void Invalidate()
    {
        // Descendants of a stale transform are already stale, so the walk can end here. Repeated
        // changes without a read between them therefore cost little.
        if (m_Stale)
            return;
        m_Stale = true;
        foreach (Transform child in ChildList)
            child.Invalidate();
    }

    private Transform Fresh()
    {
        if (m_Stale)
            Recompute();
        return this;
    }

    private void Recompute()
    {
        m_Stale = false;
        m_Basis = Matrix.Trs(Vector3.Zero, m_LocalRotation, m_LocalScale);
        // Freshening the parent first keeps the rule that Invalidate relies on: no fresh transform
        // below a stale one.
        if (m_Parent?.Fresh() is not { } parent)
        {
            (m_Position, m_Rotation) = (m_LocalPosition, m_LocalRotation);
            return;
        }

        m_Position = parent.m_Position + parent.m_Basis.MultiplyVector(m_LocalPosition);
        // Rotations are multiplied separately from the basis, so scale and skew don't enter into
        // them.
        m_Rotation = parent.m_Rotation * m_LocalRotation;
        m_Basis = parent.m_Basis * m_Basis;
    }
}
