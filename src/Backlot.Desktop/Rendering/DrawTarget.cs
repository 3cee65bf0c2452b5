namespace Backlot.Desktop;

/// <summary>The window or a render texture, with the darkroom that its perspective cameras share.</summary>
internal sealed class DrawTarget(Framebuffer buffer) : IDisposable
{
    private Darkroom? m_Darkroom;

    public Framebuffer Buffer => buffer;

    public Darkroom DarkroomWith(int samples)
    {
        if (m_Darkroom?.Samples == samples)
            return m_Darkroom;
        m_Darkroom?.Dispose();
        return m_Darkroom = new Darkroom(buffer.Width, buffer.Height, samples);
    }

    public void Dispose()
    {
        buffer.Dispose();
        m_Darkroom?.Dispose();
    }
}
