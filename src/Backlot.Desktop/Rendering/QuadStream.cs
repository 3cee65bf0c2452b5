/*
 * Draws lists of quad corners through one vertex buffer that is filled anew on each call. The
 * constructor ties the buffers to the vertex array; Draw copies the corners in, and Grow enlarges
 * the copy and rewrites the indices only when a list outgrows them.
 */
using System.Runtime.InteropServices;

namespace Backlot.Desktop;

/// <summary>Sends quads that change every frame.</summary>
internal sealed unsafe class QuadStream
{
    private static readonly int[] s_Corners = [0, 1, 2, 0, 2, 3];

    private readonly int m_Array = Gl.Make(Gl.GenVertexArrays);
    private readonly int m_Buffer = Gl.Make(Gl.GenBuffers);
    private GpuVertex[] m_Vertices = [];

    public QuadStream()
    {
        Gl.BindVertexArray(m_Array);
        Gl.BindBuffer(Gl.kArrayBuffer, m_Buffer);
        Gl.BindBuffer(Gl.kElementBuffer, Gl.Make(Gl.GenBuffers));
        GpuVertex.Describe();
    }

    /// <summary>Draws with the program in use, and returns the number of triangles.</summary>
    public int Draw(List<CanvasVertex> corners, Vector3 origin = default)
    {
        Gl.BindVertexArray(m_Array);
        // Makes room for at least twice the corners: 6000 give 3000 quads, or 12000 vertices. The
        // array bound above decides which index buffer Grow fills.
        if (corners.Count > m_Vertices.Length)
            Grow(Math.Max(1024, corners.Count / 2));
        int count = 0;
        foreach (ref var corner in CollectionsMarshal.AsSpan(corners))
            m_Vertices[count++] = new GpuVertex(corner.Position - origin, corner.Colour, corner.Uv, Vector3.Up, 0, 0);
        Gl.BindBuffer(Gl.kArrayBuffer, m_Buffer);
        Gl.Upload<GpuVertex>(Gl.kArrayBuffer, m_Vertices.AsSpan(0, count), Gl.kStreamDraw);
        Gl.DrawElements(Gl.kTriangles, count / 4 * 6, Gl.kUnsignedInt, 0);
        return count / 2;
    }

    private void Grow(int quads)
    {
        m_Vertices = new GpuVertex[quads * 4];
        // For i = 8 this is 8 / 6 * 4 + s_Corners[2] = 6, the second quad's third corner.
        int[] indices = [.. Enumerable.Range(0, quads * 6).Select(i => i / 6 * 4 + s_Corners[i % 6])];
        Gl.Upload<int>(Gl.kElementBuffer, indices, Gl.kStaticDraw);
    }
}
