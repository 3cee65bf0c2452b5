namespace Backlot.Engine;

/// <summary>What turns draw lists into pixels. The engine runs just as well without one.</summary>
public interface IGraphicsDevice
{
    /// <summary>Draws a camera that has a target texture, now.</summary>
    void Render(Camera camera, RenderTexture target);

    /// <summary>Fills the target with one quad of the material.</summary>
    void Fill(RenderTexture target, Material material);

    void Read(RenderTexture target, Span<byte> pixels);

    /// <summary>Frees the device's copy of a texture, and a render texture's means of drawing into it.</summary>
    void Release(Texture texture);

    /// <summary>Draws the scene as it stands and returns the window's picture.</summary>
    Texture CaptureScreen();

    /// <summary>
    /// Draws the renderer once, unseen, with the next perspective camera that draws on the window: what its first
    /// appearance would make the device prepare is ready before then.
    /// </summary>
    void Prime(MeshRenderer renderer);
}

/// <summary>The way to the graphics device, if there is one.</summary>
public static class Graphics
{
    public static IGraphicsDevice? Device { get; set; }

    /// <summary>Set before the window opens, so that pictures slow to make start on spare cores meanwhile.</summary>
    public static bool DeviceExpected { get; set; }

    /// <summary>The window's picture; blank without a window.</summary>
    public static Texture CaptureScreen() => Device?.CaptureScreen() ?? new Texture(Screen.Width, Screen.Height);

    public static void Fill(RenderTexture target, Material material) => Device?.Fill(target, material);

    /// <summary>
    /// Readies the device for the characters in the scene, shown or not: in software, the first drawing of a skinned mesh
    /// would otherwise stop the game for a tenth of a second while its shaders are compiled. One character of each kind
    /// of material is enough, and leaves the others' textures for when they show.
    /// </summary>
    public static void WarmUp()
    {
        if (Device is not { } device)
            return;
        HashSet<(string?, Blend, bool, bool, bool, bool, bool, bool)> kinds = [];
        foreach (var renderer in Scene.FindAll<SkinnedMeshRenderer>(includeInactive: true))
        {
            var material = renderer.MaterialOf(0);
            var texture = material.Texture;
            if (renderer.Mesh is not null && kinds.Add((material.Shader, material.Blend, material.DoubleSided, material.OnTop,
                    texture is null, texture?.Mipmaps ?? false, texture?.Repeats ?? false, texture?.Smooth ?? false)))
                device.Prime(renderer);
        }
    }
}
