namespace Backlot.Desktop;

/// <summary>A depth buffer that framebuffers drawn on by turns can share, each clearing it before they draw.</summary>
internal sealed unsafe class DepthBuffer : GpuResource
{
    public DepthBuffer(int width, int height)
    {
        Gl.BindRenderbuffer(Gl.kRenderbuffer, Name);
        Gl.RenderbufferStorageMultisample(Gl.kRenderbuffer, 0, Gl.kDepth24, width, height);
    }

    public int Name { get; } = Gl.Make(Gl.GenRenderbuffers);

    protected override void Free() => Gl.Free(Gl.DeleteRenderbuffers, Name);
}
