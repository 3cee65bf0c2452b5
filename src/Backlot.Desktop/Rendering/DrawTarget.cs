namespace Backlot.Desktop;

/// <summary>The window or a render texture, with a darkroom for each perspective camera that draws on it.</summary>
internal sealed unsafe class DrawTarget(Framebuffer buffer) : IDisposable
{
    // A darkroom keeps its camera's last picture, so cameras can't share one. Few cameras ever draw on one target.
    private readonly List<(Camera Camera, Darkroom Darkroom)> m_Darkrooms = [];

    public Framebuffer Buffer => buffer;

    /// <summary>Of the cameras that draw through one.</summary>
    public int Darkrooms => m_Darkrooms.Count;

    /// <param name="scale">Of the picture's size to the target's.</param>
    /// <param name="glows">Whether the camera's pictures bloom now.</param>
    public Darkroom DarkroomFor(Camera camera, int samples, float scale, bool glows)
    {
        int width = Math.Max(1, (int)MathF.Round(buffer.Width * scale));
        int height = Math.Max(1, (int)MathF.Round(buffer.Height * scale));
        int found = m_Darkrooms.Count - 1;
        while (found >= 0 && m_Darkrooms[found].Camera != camera)
            found--;
        // A smaller picture is drawn on the sheets it has, unless they are larger than the target now is.
        if (found >= 0 && m_Darkrooms[found].Darkroom is { } known && (known.Samples, known.Glows) == (samples, glows)
            && known.Fits(width, height, buffer.Width, buffer.Height))
        {
            known.Fit(width, height);
            return known;
        }

        bool replaced = found >= 0;
        if (replaced)
            LetGoAt(found);
        for (int i = m_Darkrooms.Count - 1; i >= 0; i--)
        {
            if (!m_Darkrooms[i].Camera.Exists())
                LetGoAt(i);
        }
        // The rasteriser keeps what it still draws with or reads until it has finished: the old sheets would be held
        // beside the new ones, which are all touched at once. A change of size is rare, so waiting for it is cheap.
        if (replaced)
            Gl.Finish();
        var darkroom = new Darkroom(width, height, samples, glows);
        m_Darkrooms.Add((camera, darkroom));
        return darkroom;
    }

    /// <summary>For a camera that draws straight to the target now: its darkroom's sheets would be held for nothing.</summary>
    public void LetGoOfDarkroom(Camera camera)
    {
        for (int i = m_Darkrooms.Count - 1; i >= 0; i--)
        {
            if (m_Darkrooms[i].Camera == camera)
                LetGoAt(i);
        }
    }

    private void LetGoAt(int index)
    {
        m_Darkrooms[index].Darkroom.Dispose();
        m_Darkrooms.RemoveAt(index);
    }

    public void Dispose()
    {
        buffer.Dispose();
        foreach (var (_, darkroom) in m_Darkrooms)
            darkroom.Dispose();
        m_Darkrooms.Clear();
    }
}
