/*
 * Holds the renderer's OpenGL entry points as raw function pointers, with a few helpers for
 * making, freeing, switching and uploading. The first use of a static field or method here runs
 * all the lookups through GlLibrary.Find, so it must come when a context is current. Calls act on
 * whatever is bound in that context: callers bind a buffer, framebuffer or vertex array first and
 * then size, fill or draw. Signatures are written by hand and the casts check nothing, so a wrong
 * parameter type or order shows only when the call is made.
 */
using static Backlot.Desktop.GlLibrary;

namespace Backlot.Desktop;

/// <summary>The OpenGL 3.3 calls that the renderer makes. Usable once the window is open.</summary>
internal static unsafe partial class Gl
{
    /// <summary>
    /// Takes the constant of a texture unit, counted up from GL_TEXTURE0, and not the bare index of
    /// the unit.
    /// </summary>
    public static readonly delegate* unmanaged<int, void> ActiveTexture =
        (delegate* unmanaged<int, void>)Find("glActiveTexture");
    public static readonly delegate* unmanaged<int, int, void> AttachShader =
        (delegate* unmanaged<int, int, void>)Find("glAttachShader");
    public static readonly delegate* unmanaged<int, int, void> BindBuffer =
        (delegate* unmanaged<int, int, void>)Find("glBindBuffer");
    /// <summary>
    /// Binds to the numbered slot and to the general target as well, so it also changes which
    /// buffer the next upload reaches.
    /// </summary>
    public static readonly delegate* unmanaged<int, int, int, void> BindBufferBase =
        (delegate* unmanaged<int, int, int, void>)Find("glBindBufferBase");
    /// <summary>
    /// The plain framebuffer target sets both drawing and reading, while Framebuffer.CopyTo binds
    /// the two separately. Name 0 is the window.
    /// </summary>
    public static readonly delegate* unmanaged<int, int, void> BindFramebuffer =
        (delegate* unmanaged<int, int, void>)Find("glBindFramebuffer");
    public static readonly delegate* unmanaged<int, int, void> BindRenderbuffer =
        (delegate* unmanaged<int, int, void>)Find("glBindRenderbuffer");
    public static readonly delegate* unmanaged<int, int, void> BindTexture =
        (delegate* unmanaged<int, int, void>)Find("glBindTexture");
    public static readonly delegate* unmanaged<int, void> BindVertexArray =
        (delegate* unmanaged<int, void>)Find("glBindVertexArray");
    public static readonly delegate* unmanaged<int, int, void> BlendFunc =
        (delegate* unmanaged<int, int, void>)Find("glBlendFunc");
    /// <summary>
    /// Takes the corners of the source and then of the destination, not their sizes, followed by
    /// the mask and filter. If either side is multisampled, both rectangles must have the same size
    /// or OpenGL refuses the copy.
    /// </summary>
    public static readonly delegate* unmanaged<int, int, int, int, int, int, int, int, int, int, void> BlitFramebuffer =
        (delegate* unmanaged<int, int, int, int, int, int, int, int, int, int, void>)Find("glBlitFramebuffer");
    /// <summary>
    /// Sizes are in bytes. A null pointer reserves the space without filling it, which GpuMesh
    /// relies on before it uploads in pieces.
    /// </summary>
    public static readonly delegate* unmanaged<int, nint, void*, int, void> BufferData =
        (delegate* unmanaged<int, nint, void*, int, void>)Find("glBufferData");
    /// <summary>
    /// The offset comes before the size, both in bytes, and the range must lie within what
    /// BufferData reserved.
    /// </summary>
    public static readonly delegate* unmanaged<int, nint, nint, void*, void> BufferSubData =
        (delegate* unmanaged<int, nint, nint, void*, void>)Find("glBufferSubData");
    public static readonly delegate* unmanaged<int, void> Clear = (delegate* unmanaged<int, void>)Find("glClear");
    /// <summary>
    /// The timeout is in nanoseconds, and the result tells whether the fence was reached, the time
    /// ran out or the wait failed.
    /// </summary>
    public static readonly delegate* unmanaged<nint, int, ulong, int> ClientWaitSync =
        (delegate* unmanaged<nint, int, ulong, int>)Find("glClientWaitSync");
    public static readonly delegate* unmanaged<float, float, float, float, void> ClearColor =
        (delegate* unmanaged<float, float, float, float, void>)Find("glClearColor");
    public static readonly delegate* unmanaged<int, void> CompileShader =
        (delegate* unmanaged<int, void>)Find("glCompileShader");
    public static readonly delegate* unmanaged<int> CreateProgram = (delegate* unmanaged<int>)Find("glCreateProgram");
    public static readonly delegate* unmanaged<int, int> CreateShader = (delegate* unmanaged<int, int>)Find("glCreateShader");
    /// <summary>
    /// The delete calls that take a count and a pointer share their shape with the Gen calls, so
    /// that Free and Make can accept them. OpenGL ignores name 0, so freeing the window's
    /// Framebuffer deletes nothing.
    /// </summary>
    public static readonly delegate* unmanaged<int, int*, void> DeleteBuffers =
        (delegate* unmanaged<int, int*, void>)Find("glDeleteBuffers");
    public static readonly delegate* unmanaged<int, int*, void> DeleteFramebuffers =
        (delegate* unmanaged<int, int*, void>)Find("glDeleteFramebuffers");
    public static readonly delegate* unmanaged<int, int*, void> DeleteRenderbuffers =
        (delegate* unmanaged<int, int*, void>)Find("glDeleteRenderbuffers");
    public static readonly delegate* unmanaged<int, void> DeleteShader = (delegate* unmanaged<int, void>)Find("glDeleteShader");
    public static readonly delegate* unmanaged<int, int*, void> DeleteTextures =
        (delegate* unmanaged<int, int*, void>)Find("glDeleteTextures");
    public static readonly delegate* unmanaged<int, int*, void> DeleteVertexArrays =
        (delegate* unmanaged<int, int*, void>)Find("glDeleteVertexArrays");
    public static readonly delegate* unmanaged<nint, void> DeleteSync = (delegate* unmanaged<nint, void>)Find("glDeleteSync");
    /// <summary>
    /// The mask also governs clearing: with it at 0, a depth clear has no effect, which is why
    /// Framebuffer.Clear sets it to 1 first.
    /// </summary>
    public static readonly delegate* unmanaged<byte, void> DepthMask = (delegate* unmanaged<byte, void>)Find("glDepthMask");
    public static readonly delegate* unmanaged<int, void> Disable = (delegate* unmanaged<int, void>)Find("glDisable");
    public static readonly delegate* unmanaged<int, int, int, void> DrawArrays =
        (delegate* unmanaged<int, int, int, void>)Find("glDrawArrays");
    /// <summary>
    /// With an element buffer bound, the last argument is a byte offset into it and not an address.
    /// A sub-mesh that starts at index 300 is at 600 in shorts and 1200 in ints.
    /// </summary>
    public static readonly delegate* unmanaged<int, int, int, nint, void> DrawElements =
        (delegate* unmanaged<int, int, int, nint, void>)Find("glDrawElements");
    public static readonly delegate* unmanaged<int, void> Enable = (delegate* unmanaged<int, void>)Find("glEnable");
    public static readonly delegate* unmanaged<int, void> EnableVertexAttribArray =
        (delegate* unmanaged<int, void>)Find("glEnableVertexAttribArray");
    /// <summary>
    /// A fence is a pointer-sized handle and not an int name, so it is released with DeleteSync and
    /// cannot go through Free.
    /// </summary>
    public static readonly delegate* unmanaged<int, int, nint> FenceSync = (delegate* unmanaged<int, int, nint>)Find("glFenceSync");
    public static readonly delegate* unmanaged<void> Finish = (delegate* unmanaged<void>)Find("glFinish");
    public static readonly delegate* unmanaged<void> Flush = (delegate* unmanaged<void>)Find("glFlush");
    public static readonly delegate* unmanaged<int, int, int, int, void> FramebufferRenderbuffer =
        (delegate* unmanaged<int, int, int, int, void>)Find("glFramebufferRenderbuffer");
    public static readonly delegate* unmanaged<int, int, int, int, int, void> FramebufferTexture2D =
        (delegate* unmanaged<int, int, int, int, int, void>)Find("glFramebufferTexture2D");
    public static readonly delegate* unmanaged<int, void> FrontFace = (delegate* unmanaged<int, void>)Find("glFrontFace");
    public static readonly delegate* unmanaged<int, int*, void> GenBuffers =
        (delegate* unmanaged<int, int*, void>)Find("glGenBuffers");
    public static readonly delegate* unmanaged<int, void> GenerateMipmap =
        (delegate* unmanaged<int, void>)Find("glGenerateMipmap");
    public static readonly delegate* unmanaged<int, int*, void> GenFramebuffers =
        (delegate* unmanaged<int, int*, void>)Find("glGenFramebuffers");
    public static readonly delegate* unmanaged<int, int*, void> GenRenderbuffers =
        (delegate* unmanaged<int, int*, void>)Find("glGenRenderbuffers");
    public static readonly delegate* unmanaged<int, int*, void> GenTextures =
        (delegate* unmanaged<int, int*, void>)Find("glGenTextures");
    public static readonly delegate* unmanaged<int, int*, void> GenVertexArrays =
        (delegate* unmanaged<int, int*, void>)Find("glGenVertexArrays");
    public static readonly delegate* unmanaged<int, int, int, int*, int*, int*, byte*, void> GetActiveUniform =
        (delegate* unmanaged<int, int, int, int*, int*, int*, byte*, void>)Find("glGetActiveUniform");
    public static readonly delegate* unmanaged<int, int, int*, byte*, void> GetProgramInfoLog =
        (delegate* unmanaged<int, int, int*, byte*, void>)Find("glGetProgramInfoLog");
    public static readonly delegate* unmanaged<int, int, int*, void> GetProgramiv =
        (delegate* unmanaged<int, int, int*, void>)Find("glGetProgramiv");
    public static readonly delegate* unmanaged<int, int, int*, byte*, void> GetShaderInfoLog =
        (delegate* unmanaged<int, int, int*, byte*, void>)Find("glGetShaderInfoLog");
    /// <summary>
    /// Returns a pointer to zero-terminated text that OpenGL owns, so the caller reads it and must
    /// not free it.
    /// </summary>
    public static readonly delegate* unmanaged<int, nint> GetString = (delegate* unmanaged<int, nint>)Find("glGetString");
    public static readonly delegate* unmanaged<int, byte*, int> GetUniformBlockIndex =
        (delegate* unmanaged<int, byte*, int>)Find("glGetUniformBlockIndex");
    /// <summary>
    /// The name must end in a zero byte, as GlLibrary.Terminated makes it. The result is -1 for a
    /// uniform that is absent or was optimised away.
    /// </summary>
    public static readonly delegate* unmanaged<int, byte*, int> GetUniformLocation =
        (delegate* unmanaged<int, byte*, int>)Find("glGetUniformLocation");
    public static readonly delegate* unmanaged<int, void> LinkProgram = (delegate* unmanaged<int, void>)Find("glLinkProgram");
    public static readonly delegate* unmanaged<int, int, int, int, int, int, void*, void> ReadPixels =
        (delegate* unmanaged<int, int, int, int, int, int, void*, void>)Find("glReadPixels");
    /// <summary>
    /// The second argument is the number of samples; 0 gives ordinary storage, so this one call
    /// serves plain and multisampled buffers alike.
    /// </summary>
    public static readonly delegate* unmanaged<int, int, int, int, int, void> RenderbufferStorageMultisample =
        (delegate* unmanaged<int, int, int, int, int, void>)Find("glRenderbufferStorageMultisample");
    /// <summary>
    /// While the scissor test is on, this rectangle limits clears and framebuffer copies too, not
    /// just drawing.
    /// </summary>
    public static readonly delegate* unmanaged<int, int, int, int, void> Scissor =
        (delegate* unmanaged<int, int, int, int, void>)Find("glScissor");
    public static readonly delegate* unmanaged<int, int, byte**, int*, void> ShaderSource =
        (delegate* unmanaged<int, int, byte**, int*, void>)Find("glShaderSource");
    public static readonly delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void> TexImage2D =
        (delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void>)Find("glTexImage2D");
    public static readonly delegate* unmanaged<int, int, int, void> TexParameteri =
        (delegate* unmanaged<int, int, int, void>)Find("glTexParameteri");
    public static readonly delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void> TexSubImage2D =
        (delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void>)Find("glTexSubImage2D");
    public static readonly delegate* unmanaged<int, float, void> Uniform1f =
        (delegate* unmanaged<int, float, void>)Find("glUniform1f");
    public static readonly delegate* unmanaged<int, int, void> Uniform1i =
        (delegate* unmanaged<int, int, void>)Find("glUniform1i");
    public static readonly delegate* unmanaged<int, float, float, float, float, void> Uniform4f =
        (delegate* unmanaged<int, float, float, float, float, void>)Find("glUniform4f");
    public static readonly delegate* unmanaged<int, int, int, void> UniformBlockBinding =
        (delegate* unmanaged<int, int, int, void>)Find("glUniformBlockBinding");
    public static readonly delegate* unmanaged<int, int, byte, void*, void> UniformMatrix4fv =
        (delegate* unmanaged<int, int, byte, void*, void>)Find("glUniformMatrix4fv");
    public static readonly delegate* unmanaged<int, void> UseProgram = (delegate* unmanaged<int, void>)Find("glUseProgram");
    /// <summary>
    /// Records the array buffer bound at this moment in the current vertex array, so both must be
    /// bound beforehand. The last argument is a byte offset within that buffer.
    /// </summary>
    public static readonly delegate* unmanaged<int, int, int, byte, int, nint, void> VertexAttribPointer =
        (delegate* unmanaged<int, int, int, byte, int, nint, void>)Find("glVertexAttribPointer");
    public static readonly delegate* unmanaged<int, int, int, int, void> Viewport =
        (delegate* unmanaged<int, int, int, int, void>)Find("glViewport");

    // An explicit constructor keeps the runtime from looking the calls up before there is a context.
    static Gl()
    {
    }

    /// <summary>
    /// Works with any Gen call of this shape, asking for a single name. GpuMesh and DepthBuffer
    /// call it from their initialisers, so constructing one already needs a current context.
    /// </summary>
    public static int Make(delegate* unmanaged<int, int*, void> generate)
    {
        // A local lives on the stack, so its address can be passed without pinning.
        int name;
        generate(1, &name);
        return name;
    }

    /// <summary>
    /// Takes the address of its own parameter, which stays valid for as long as the call lasts.
    /// </summary>
    public static void Free(delegate* unmanaged<int, int*, void> delete, int name) => delete(1, &name);

    public static void Switch(int capability, bool on) => (on ? Enable : Disable)(capability);

    /// <summary>
    /// Gives the buffer bound to the target a new store of exactly this size, dropping its former
    /// contents. An empty span pins as null and leaves a store of no bytes.
    /// </summary>
    public static void Upload<T>(int target, ReadOnlySpan<T> data, int usage) where T : unmanaged
    {
        fixed (T* start = data)
            BufferData(target, data.Length * sizeof(T), start, usage);
    }

    /// <summary>Writes into the bound buffer, from the given element on.</summary>
    public static void UploadAt<T>(int target, int at, ReadOnlySpan<T> data) where T : unmanaged
    {
        // Turns element counts into bytes: shorts written from element 8192 on start at byte
        // 16384. The store must already be large enough, since this call never grows it.
        fixed (T* start = data)
            BufferSubData(target, at * sizeof(T), data.Length * sizeof(T), start);
    }
}
