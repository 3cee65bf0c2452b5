namespace Backlot.Engine;

/// <summary>
/// A camera as it stands at one moment. Drawing works relative to <see cref="Origin"/>, because far down the track world
/// coordinates are too coarse to multiply by.
/// </summary>
public readonly struct CameraView
{
    /// <summary>Position of the camera, from which drawing measures, in metres.</summary>
    public readonly Vector3 Origin;

    /// <summary>The camera's right direction in the world, of length 1.</summary>
    public readonly Vector3 Right;

    /// <summary>The camera's up direction in the world, of length 1.</summary>
    public readonly Vector3 Up;

    /// <summary>The camera's viewing direction in the world, of length 1.</summary>
    public readonly Vector3 Forward;

    /// <summary>The camera draws without perspective.</summary>
    public readonly bool Orthographic;

    /// <summary>From positions relative to the origin to clip space.</summary>
    public readonly Matrix ToClip;

    /// <summary>None in an orthographic view.</summary>
    public readonly Bend Bend;

    public CameraView(Camera camera)
    {
        var rotation = camera.Transform.Rotation;
        (Origin, Orthographic) = (camera.Transform.Position, camera.Orthographic);
        (Right, Up, Forward) = (rotation * Vector3.Right, rotation * Vector3.Up, rotation * Vector3.Forward);
        ToClip = camera.Projection * Matrix.Scale(new Vector3(1, 1, -1)) * Matrix.Rotate(Quaternion.Inverse(rotation));
        Bend = Orthographic ? default : WorldBendController.Active?.Shape ?? default;
    }

    /// <summary>The transform's matrix with the origin taken off first, so that its small offsets survive.</summary>
    public Matrix Relative(Transform transform) => transform.LocalToWorldRelativeTo(Origin);

    /// <summary>Whether any of a box in world space may show, once it has been bent.</summary>
    public bool Contains(Bounds bounds, bool bends)
    {
        var (centre, extent) = (bounds.Centre - Origin, bounds.Size * 0.5f);
        if (bends)
        {
            var (near, far) = (Bend.OffsetAt(centre.Z - extent.Z), Bend.OffsetAt(centre.Z + extent.Z));
            centre += (near + far) * 0.5f;
            extent += new Vector3(Math.Abs(far.X - near.X), Math.Abs(far.Y - near.Y), 0) * 0.5f;
        }
        var w = ToClip.Row(3);
        for (int axis = 0; axis < 3; axis++)
        {
            var row = ToClip.Row(axis);
            if (IsOutside(w, row, 1, centre, extent) || IsOutside(w, row, -1, centre, extent))
                return false;
        }
        return true;
    }

    private static bool IsOutside(Vector4 w, Vector4 row, float side, Vector3 centre, Vector3 extent)
    {
        var (x, y, z) = (w.X + side * row.X, w.Y + side * row.Y, w.Z + side * row.Z);
        float reach = Math.Abs(x) * extent.X + Math.Abs(y) * extent.Y + Math.Abs(z) * extent.Z;
        return x * centre.X + y * centre.Y + z * centre.Z + w.W + side * row.W + reach < 0;
    }
}
