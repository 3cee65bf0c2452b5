/*
 * Bends straight geometry onto a baked spline by giving each vertex a pose: its z becomes a
 * distance along the spline, its x and y an offset in the frame found there. DeformMesh works out
 * scale and copies, and Bent builds one mesh from the poses, which CreateMeshFilterForMesh puts in
 * the scene; scene objects are cloned through the same mapping. DeformMeshSimple does this for a
 * single copy, with the caller's matrix and margin. Bent relies on the poses running copy by copy,
 * in the source's vertex order.
 */
namespace Backlot.Game;

public sealed partial class DeformToSpline
{
    /// <summary>Bends copies of a mesh, and places copies of objects, along a stretch of a spline.</summary>
    public static void DeformMesh(Transform? parentMeshesTo, Transform? parentObjectsTo, Mode mode, IBakedSpline guide,
        MeshRenderer? reference, bool hideMesh, float refCenterX, float refCenterY, float refMinZ, float refLengthZ,
        float targetStartTf, float targetLengthTf, IEnumerable<SceneObject>? refObjs)
    {
        // Fractions are uniform by segment, not by distance, so the stretch is measured in
        // distance before it is divided into copies.
        float start = guide.TFToDistance(targetStartTf);
        CalculateScaleAndIterations(mode, guide.TFToDistance(targetStartTf + targetLengthTf) - start, refLengthZ, out float scale,
            out int copies);

        // Without a reference mesh this step is left out and the objects below are still placed,
        // which DuplicateObjectsAlong relies on.
        if (reference is { Mesh: { } source })
        {
            var origin = guide.Interpolate(targetStartTf);
            var toWorld = reference.Transform.LocalToWorld;
            var poses = Enumerable.Range(0, copies)
                .SelectMany(copy => source.Vertices.Select(vertex => Lay(toWorld.MultiplyPoint(vertex), copy)));
            var mesh = Bent(source, [.. poses], origin);
            mesh.Name = $"{reference.Name}:{source.Name}";

            var holder = CreateMeshFilterForMesh(mesh, hideMesh ? null : reference).Object;
            (holder.Name, holder.Tag, holder.Layer) = (reference.Name, reference.Object.Tag, reference.Object.Layer);
            holder.Transform.SetParent(parentMeshesTo);
            // Bent stores vertices relative to origin, so the holder has to stand there for the
            // mesh to lie on the spline.
            holder.Transform.Position = origin;
        }

        foreach (var original in refObjs ?? [])
        {
            // Cloning stops at the first copy that would fall beyond the spline's end, even when
            // more copies were worked out.
            for (int copy = 0; copy < copies && DistanceOf(original.Transform.Position, copy) <= guide.Length; copy++)
            {
                var (position, rotation) = Lay(original.Transform.Position, copy);
                // The spline's frame is applied on top of the object's own rotation, so the object
                // keeps its turn relative to the path.
                original.Clone(parentObjectsTo).Transform.SetPose(position, rotation * original.Transform.Rotation);
            }
        }

        // With start 5, scale 1.25, refLengthZ 10 and refMinZ 0, a point at z 4 in copy 1 lies at
        // 5 + 1.25 * 14 = 22.5.
        float DistanceOf(Vector3 point, int copy) => start + scale * (copy * refLengthZ + point.Z - refMinZ);

        (Vector3, Quaternion) Lay(Vector3 point, int copy)
        {
            float tf = guide.DistanceToTF(DistanceOf(point, copy));
            return Beside(Interpolate(guide, tf), GetOrientationFast(guide, tf),
                new Vector2(point.X - refCenterX, point.Y - refCenterY));
        }
    }

    public static void DuplicateObjectsAlong(Transform? parentObjectsTo, Mode mode, IBakedSpline guide,
        IEnumerable<SceneObject> refObjs, float refCenterX, float refCenterY, float refMinZ, float refLengthZ,
        float targetStartTf, float targetLengthTf) =>
        DeformMesh(null, parentObjectsTo, mode, guide, null, false, refCenterX, refCenterY, refMinZ, refLengthZ, targetStartTf,
            targetLengthTf, refObjs);

    /// <summary>Bends one copy of a mesh along the spline's samples.</summary>
    public static Mesh DeformMeshSimple(Mesh refMesh, Matrix meshToSpline, IBakedSpline guide, float splineStartTf,
        float splineScale, Vector3 meshCenter, float endMargin)
    {
        float start = guide.TFToDistance(splineStartTf);
        return Bent(refMesh, Array.ConvertAll(refMesh.Vertices, vertex =>
        {
            var point = meshToSpline.MultiplyPoint(vertex);
            float tf = guide.DistanceToTF(start + point.Z * splineScale);
            // An endMargin of 0 snaps only fractions at or beyond the ends; a larger one pulls
            // more of the mesh onto the end control point's frame.
            return SnappedEnd(tf, guide.Count, endMargin) is { } end
                ? Beside(guide.GetControlPointPos(end), guide.GetControlPointRot(end), (Vector2)point)
                : Beside(guide.InterpolateFast(tf), guide.GetOrientationFast(tf), (Vector2)point);
        }), meshCenter);
    }

    /// <summary>A new object that holds the mesh. It is drawn like the renderer given, or not at all without one.</summary>
    public static MeshRenderer CreateMeshFilterForMesh(Mesh mesh, MeshRenderer? rendererRef) =>
        Scene.Create(mesh.Name).Add(new MeshRenderer
        {
            Mesh = mesh,
            Material = rendererRef?.Material,
            MoreMaterials = rendererRef?.MoreMaterials ?? [],
            Enabled = rendererRef is not null,
        });

    /// <summary>One sub-mesh as a mesh of its own, with a vertex for each corner of each triangle.</summary>
    public static Mesh ExtractSubMesh(Mesh source, int subMesh)
    {
        var mesh = Pick(source, source.SubMeshes[subMesh]);
        // Pick has already written the corners out in triangle order, so the new indices simply
        // count up.
        mesh.Triangles = [.. Enumerable.Range(0, mesh.VertexCount)];
        return mesh;
    }

    /// <summary>
    /// An empty source stays empty, so a mesh that lacks one kind of vertex data is not indexed out
    /// of range.
    /// </summary>
    public static T[] CopyArraySelection<T>(T[] source, int[] indices) =>
        source.Length == 0 ? [] : Array.ConvertAll(indices, i => source[i]);

    private static Mesh Pick(Mesh source, int[] vertices) => new()
    {
        Name = source.Name,
        Vertices = CopyArraySelection(source.Vertices, vertices),
        Normals = CopyArraySelection(source.Normals, vertices),
        Colours = CopyArraySelection(source.Colours, vertices),
        Uvs = CopyArraySelection(source.Uvs, vertices),
        Glows = CopyArraySelection(source.Glows, vertices),
        BoneIndices = CopyArraySelection(source.BoneIndices, vertices),
        BindPoses = source.BindPoses,
    };

    /// <summary>As many copies of the source as there are poses for, each vertex moved and turned to its pose.</summary>
    private static Mesh Bent(Mesh source, (Vector3 Position, Quaternion Rotation)[] poses, Vector3 origin)
    {
        int count = source.VertexCount;
        var copies = Enumerable.Range(0, poses.Length / Math.Max(1, count));
        // With 3 vertices and 6 poses the picks run 0, 1, 2, 0, 1, 2. A mesh without vertices has
        // no poses, so the remainder by zero is not reached.
        var mesh = Pick(source, [.. Enumerable.Range(0, poses.Length).Select(i => i % count)]);
        mesh.Vertices = Array.ConvertAll(poses, pose => pose.Position - origin);
        mesh.Normals = [.. mesh.Normals.Zip(poses, (normal, pose) => pose.Rotation * normal)];
        // Each sub-mesh gathers its triangles from all copies, so the number of sub-meshes stays
        // the same. Triangle 0, 1, 2 of a 3-vertex mesh becomes 3, 4, 5 in copy 1.
        mesh.SubMeshes = Array.ConvertAll(source.SubMeshes, triangles =>
            copies.SelectMany(copy => triangles.Select(i => i + copy * count)).ToArray());
        return mesh;
    }
}
