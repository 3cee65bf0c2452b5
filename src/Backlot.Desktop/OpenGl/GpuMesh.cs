using System.Runtime.CompilerServices;

namespace Backlot.Desktop;

/// <summary>The card's copy of a mesh.</summary>
internal sealed unsafe class GpuMesh : GpuResource
{
    private static readonly ConditionalWeakTable<Mesh, GpuMesh> s_Copies = [];
    // Small enough to stay out of the large object heap.
    private static readonly GpuVertex[] s_Piece = new GpuVertex[2048];
    private static readonly ushort[] s_ShortPiece = new ushort[8192];

    private readonly int m_Array = Gl.Make(Gl.GenVertexArrays);
    private readonly int m_Vertices = Gl.Make(Gl.GenBuffers);
    private readonly int m_Indices = Gl.Make(Gl.GenBuffers);
    private int m_Version = -1;
    // A mesh of fewer vertices than a short counts keeps its triangles in shorts: the rasteriser holds half as much.
    private bool m_Short;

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
        Gl.DrawElements(Gl.kTriangles, count, copy.m_Short ? Gl.kUnsignedShort : Gl.kUnsignedInt,
            first * (copy.m_Short ? sizeof(ushort) : sizeof(int)));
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

        // The card's buffers are sized first and filled a piece at a time, so that no copy of a whole mesh is kept here.
        Gl.BindBuffer(Gl.kArrayBuffer, m_Vertices);
        Gl.BufferData(Gl.kArrayBuffer, mesh.VertexCount * sizeof(GpuVertex), null, Gl.kStaticDraw);
        for (int first = 0; first < mesh.VertexCount; first += s_Piece.Length)
        {
            int count = Math.Min(s_Piece.Length, mesh.VertexCount - first);
            for (int i = 0; i < count; i++)
            {
                int at = first + i;
                s_Piece[i] = new GpuVertex(mesh.Vertices[at], At(mesh.Colours, at, Colour.White), At(mesh.Uvs, at, default),
                    At(mesh.Normals, at, Vector3.Up), At(mesh.Glows, at, 0), At<byte>(mesh.BoneIndices, at, 0));
            }
            Gl.UploadAt<GpuVertex>(Gl.kArrayBuffer, first, s_Piece.AsSpan(0, count));
        }

        int indices = 0;
        foreach (int[] triangles in mesh.SubMeshes)
            indices += triangles.Length;
        m_Short = mesh.VertexCount <= ushort.MaxValue + 1;
        Gl.BindBuffer(Gl.kElementBuffer, m_Indices);
        Gl.BufferData(Gl.kElementBuffer, indices * (m_Short ? sizeof(ushort) : sizeof(int)), null, Gl.kStaticDraw);
        indices = 0;
        foreach (int[] triangles in mesh.SubMeshes)
        {
            if (m_Short)
                UploadShort(indices, triangles);
            else
                Gl.UploadAt<int>(Gl.kElementBuffer, indices, triangles);
            indices += triangles.Length;
        }
        GpuVertex.Describe();
        mesh.LetGoOfLooks();
    }

    private static void UploadShort(int at, int[] triangles)
    {
        for (int first = 0; first < triangles.Length; first += s_ShortPiece.Length)
        {
            int count = Math.Min(s_ShortPiece.Length, triangles.Length - first);
            for (int i = 0; i < count; i++)
                s_ShortPiece[i] = (ushort)triangles[first + i];
            Gl.UploadAt<ushort>(Gl.kElementBuffer, at + first, s_ShortPiece.AsSpan(0, count));
        }
    }
}
