namespace Backlot.Engine;

/// <summary>Draws a mesh whose vertices each follow one bone. Until it has bones it stands in its bind pose.</summary>
public sealed class SkinnedMeshRenderer : MeshRenderer
{
    /// <summary>Most bones that one skinned mesh may have.</summary>
    public const int kMaxBones = 48;

    /// <summary>Where the body is for culling; the renderer's own object when absent.</summary>
    public Transform? RootBone;

    /// <summary>In the order of the mesh's bone indices and bind poses.</summary>
    public Transform[] Bones = [];

    /// <summary>Generous: limbs can reach anywhere within the mesh's own reach of the root bone.</summary>
    public override Bounds Bounds
    {
        get
        {
            var local = Mesh?.Bounds ?? default;
            float reach = local.Centre.Length + local.Size.Length;
            var root = RootBone.Exists() ? RootBone : Transform;
            return new Bounds(Vector3.Zero, Vector3.One * (2 * reach)).Transformed(root.LocalToWorld);
        }
    }

    /// <summary>Writes each bone's matrix from the mesh's space to the view's, and returns how many there are.</summary>
    public int Pose(in CameraView view, Span<Matrix> into)
    {
        if (Mesh is not { BoneIndices.Length: > 0 })
            return 0;
        int count = Math.Min(Bones.Length, into.Length);
        for (int i = 0; i < count; i++)
        {
            if (!Bones[i].Exists())
                into[i] = view.Relative(Transform);
            else
                into[i] = i < Mesh.BindPoses.Length ? view.Relative(Bones[i]) * Mesh.BindPoses[i] : view.Relative(Bones[i]);
        }
        return count;
    }
}
