using System.Buffers;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Backlot.Desktop;

/// <summary>The card's copy of a mesh.</summary>
internal sealed unsafe class GpuMesh : GpuResource
{
    private static readonly ConditionalWeakTable<Mesh, GpuMesh> s_Copies = [];
    private static readonly List<int> s_Indices = [];

    private readonly int m_Array = Gl.Make(Gl.GenVertexArrays);
    private readonly int m_Vertices = Gl.Make(Gl.GenBuffers);
    private readonly int m_Indices = Gl.Make(Gl.GenBuffers);
    private int m_Version = -1;

    /// <summary>Draws a sub-mesh with the program in use, and returns the number of triangles.</summary>
    public static int Draw(Mesh mesh, int subMesh)
    {
        var copy = s_Copies.GetValue(mesh, static _ => new GpuMesh());
        Gl.BindVertexArray(copy.m_Array);
        if (copy.m_Version != mesh.Version)
            copy.Upload(mesh);
        int first = 0, count = mesh.SubMeshes[subMesh].Length;
        for (int i = 0; i < subMesh; i++)
            first += mesh.SubMeshes[i].Length;
        Gl.DrawElements(Gl.kTriangles, count, Gl.kUnsignedInt, first * sizeof(int));
        return count / 3;
    }

    protected override void Free()
    {
        Gl.Free(Gl.DeleteVertexArrays, m_Array);
        Gl.Free(Gl.DeleteBuffers, m_Vertices);
        Gl.Free(Gl.DeleteBuffers, m_Indices);
    }

    private static T At<T>(T[] stream, int index, T otherwise) => index < stream.Length ? stream[index] : otherwise;

    private void Upload(Mesh mesh)
    {
        m_Version = mesh.Version;

        // Borrowed, since meshes are first seen in mid-run, where large garbage would bring on a full collection.
        var vertices = ArrayPool<GpuVertex>.Shared.Rent(mesh.VertexCount);
        for (int i = 0; i < mesh.VertexCount; i++)
        {
            vertices[i] = new GpuVertex(mesh.Vertices[i], At(mesh.Colours, i, Colour.White), At(mesh.Uvs, i, default),
                At(mesh.Normals, i, Vector3.Up), At(mesh.Glows, i, 0), At<byte>(mesh.BoneIndices, i, 0));
        }
        Gl.BindBuffer(Gl.kArrayBuffer, m_Vertices);
        Gl.Upload<GpuVertex>(Gl.kArrayBuffer, vertices.AsSpan(0, mesh.VertexCount), Gl.kStaticDraw);
        ArrayPool<GpuVertex>.Shared.Return(vertices);

        s_Indices.Clear();
        foreach (int[] triangles in mesh.SubMeshes)
            s_Indices.AddRange(triangles);
        Gl.BindBuffer(Gl.kElementBuffer, m_Indices);
        Gl.Upload<int>(Gl.kElementBuffer, CollectionsMarshal.AsSpan(s_Indices), Gl.kStaticDraw);
        GpuVertex.Describe();
        mesh.LetGoOfLooks();
    }
}
