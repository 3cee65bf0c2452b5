namespace Backlot.Game;

/// <summary>Photographs what a camera sees into a texture.</summary>
public sealed class ScreenCapture : SingletonBehaviour<ScreenCapture>
{
    /// <summary>An image effect that is switched on only for a blurred capture.</summary>
    public Behaviour? m_BlurEffect;

    /// <summary>A texture that is given is filled at its own size.</summary>
    public Texture CaptureScreenshot(Camera camera, int size, Texture? texture, bool blur)
    {
        m_BlurEffect?.Enabled = blur;
        var picture = DoCapture(camera, size, texture, aspect: null);
        m_BlurEffect?.Enabled = false;
        return picture;
    }

    /// <summary>Squeezes a view of that shape, on the camera's background colour, into a square.</summary>
    public Texture CaptureScreenshot(Camera camera, int size, float aspect)
    {
        m_BlurEffect?.Enabled = false;
        var clear = camera.Clear;
        camera.Clear = CameraClear.SolidColour;
        camera.ResetMatrices();
        var picture = DoCapture(camera, size, null, aspect);
        camera.Clear = clear;
        camera.ResetMatrices();
        return picture;
    }

    /// <summary>Shows a panel for just this picture.</summary>
    public Texture CaptureScreenshotUI(Camera camera, Panel panel, int size, Texture? texture)
    {
        panel.Object.SetActive(true);
        foreach (string hook in new[] { nameof(OnStart), nameof(Tick), nameof(LateTick) })
            panel.Broadcast(hook);
        var picture = DoCapture(camera, size, texture, aspect: null);
        panel.Object.SetActive(false);
        return picture;
    }

    private static Texture DoCapture(Camera camera, int size, Texture? texture, float? aspect)
    {
        texture ??= new Texture(size, size);
        var (wasActive, lastTarget) = (camera.Object.ActiveSelf, camera.Target);
        var target = camera.Target = new RenderTexture(texture.Width, texture.Height);
        camera.Object.SetActive(true);
        if (aspect is { } shape)
            camera.Projection = Matrix.Scale(new Vector3(1 / shape, 1, 1)) * camera.Projection;
        camera.Render();
        camera.Target = lastTarget;
        camera.Object.SetActive(wasActive);

        target.Read().Pixels.CopyTo(texture.Pixels, 0);
        target.Release();
        (texture.Name, texture.Premultiplied) = (nameof(ScreenCapture), true);
        texture.Apply();
        return texture;
    }
}
