using System.Diagnostics;
using Raylib_cs;

namespace Backlot.Playtest;

/// <summary>
/// The yardstick for a drawn frame: as many triangles in as many draw calls as the game's last frame, with the plainest
/// shader, in the same window. Its triangles are layers of screen-wide grids of quads, nearest first, as the game sorts
/// its own.
/// </summary>
internal sealed unsafe class BareLoop
{
    private const int kColumns = 100, kRows = 100;
    private const int kTrianglesPerLayer = kColumns * kRows * 2;
    private const int kLayers = 6;
    // The renderer's own hand-over in software, so that both hand their triangles to the rasteriser alike.
    private const int kTrianglesPerHandOver = 15_000;

    private readonly int m_Array = Gl.Make(Gl.GenVertexArrays);

    public BareLoop()
    {
        Gl.BindVertexArray(m_Array);
        Gl.BindBuffer(Gl.kArrayBuffer, Gl.Make(Gl.GenBuffers));
        Gl.BufferData(Gl.kArrayBuffer, kLayers * kColumns * kRows * 4 * sizeof(Vector3), null, Gl.kStaticDraw);
        Gl.BindBuffer(Gl.kElementBuffer, Gl.Make(Gl.GenBuffers));
        Gl.BufferData(Gl.kElementBuffer, kLayers * kTrianglesPerLayer * 3 * sizeof(int), null, Gl.kStaticDraw);
        // A row of quads at a time: arrays for the whole grid would be left in the large object heap, which a run never
        // collects, and counted in the game's peak memory.
        Span<Vector3> corners = stackalloc Vector3[kColumns * 4];
        Span<int> indices = stackalloc int[kColumns * 6];
        for (int layer = 0, quad = 0; layer < kLayers; layer++)
        {
            float depth = -0.9f + 1.8f * layer / kLayers;
            for (int row = 0; row < kRows; row++)
            {
                int first = quad;
                for (int column = 0; column < kColumns; column++, quad++)
                {
                    foreach (var (corner, x, y) in (ReadOnlySpan<(int, int, int)>)[(0, 0, 0), (1, 1, 0), (2, 1, 1), (3, 0, 1)])
                        corners[column * 4 + corner] = new(-1 + 2f * (column + x) / kColumns, -1 + 2f * (row + y) / kRows, depth);
                    foreach (var (index, corner) in (ReadOnlySpan<(int, int)>)[(0, 0), (1, 1), (2, 2), (3, 0), (4, 2), (5, 3)])
                        indices[column * 6 + index] = quad * 4 + corner;
                }
                Gl.UploadAt<Vector3>(Gl.kArrayBuffer, first * 4, corners);
                Gl.UploadAt<int>(Gl.kElementBuffer, first * 6, indices);
            }
        }
        Gl.EnableVertexAttribArray(0);
        Gl.VertexAttribPointer(0, 3, Gl.kFloat, 0, sizeof(Vector3), 0);
    }

    /// <summary>Draws one frame and puts it on screen, as the window shows the game's; returns its milliseconds.</summary>
    public double Frame(int triangles, int drawCalls, bool handsOver)
    {
        var started = Stopwatch.GetTimestamp();
        Gl.BindFramebuffer(Gl.kFramebuffer, 0);
        Gl.Viewport(0, 0, Engine.Screen.Width, Engine.Screen.Height);
        Backlot.Desktop.Painter.SetState(blend: false, depthTest: true);
        Gl.ClearColor(0, 0, 0, 1);
        Gl.Clear(Gl.kColourBit | Gl.kDepthBit);
        ShaderProgram.Use("Bare", "Bare");
        Gl.BindVertexArray(m_Array);

        triangles = Math.Clamp(triangles, 1, kLayers * kTrianglesPerLayer);
        drawCalls = Math.Clamp(drawCalls, 1, triangles);
        int held = 0;
        for (int call = 0, first = 0; call < drawCalls; call++)
        {
            int end = (int)((long)triangles * (call + 1) / drawCalls);
            Gl.DrawElements(Gl.kTriangles, (end - first) * 3, Gl.kUnsignedInt, first * 3 * sizeof(int));
            (held, first) = (held + end - first, end);
            if (handsOver && held >= kTrianglesPerHandOver)
            {
                Gl.Flush();
                held = 0;
            }
        }
        Raylib.SwapScreenBuffer();
        Raylib.PollInputEvents();
        return Stopwatch.GetElapsedTime(started).TotalMilliseconds;
    }
}
