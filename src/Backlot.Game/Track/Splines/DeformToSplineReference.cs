namespace Backlot.Game;

/// <summary>Marks a mesh that is to be bent along a spline, and the stretch of it that repeats.</summary>
public sealed class DeformToSplineReference : Behaviour
{
    /// <summary>Where the repeating stretch begins along the mesh's z, in metres.</summary>
    public float repeatMinZ;

    /// <summary>Length of the repeating stretch along z, in metres.</summary>
    public float repeatLengthZ = 10;

    /// <summary>The stretch follows the mesh's bounds.</summary>
    public bool autoCalculateRepeatBounds = true;

    public Mesh? GetSharedMesh() => Get<MeshRenderer>()?.Mesh;

    public void CalcRepeatBounds()
    {
        if (autoCalculateRepeatBounds && GetSharedMesh() is { } mesh)
            (repeatMinZ, repeatLengthZ) = (mesh.Bounds.Min.Z, mesh.Bounds.Size.Z);
    }

    protected override void OnCreate() => CalcRepeatBounds();

    protected override void Tick() => CalcRepeatBounds();
}
