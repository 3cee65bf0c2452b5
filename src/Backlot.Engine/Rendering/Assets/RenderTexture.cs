namespace Backlot.Engine;

/// <summary>A texture that a camera draws into. Its picture lives on the graphics device.</summary>
public sealed class RenderTexture : Texture
{
    public RenderTexture(int width, int height) : base(width, height) => Premultiplied = true;

    /// <summary>Whether what is drawn here is sorted by a depth buffer: flat parts laid side by side need none.</summary>
    public bool Depth { get; init; } = true;

    /// <summary>A readable copy of the picture; transparent when there is no graphics device.</summary>
    public Texture Read()
    {
        var copy = new Texture(Width, Height) { Name = Name, Premultiplied = true };
        Graphics.Device?.Read(this, copy.Pixels);
        return copy;
    }

    /// <summary>Frees the device's memory now. Drawing into the texture again takes it anew.</summary>
    public void Release() => Graphics.Device?.Release(this);
}
