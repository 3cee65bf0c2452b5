namespace Backlot.Game;

// Not built yet: flag shirts.
/// <summary>Feeds the material that prints a flag on a shirt.</summary>
public sealed class TShirtPostProcess : Behaviour
{
    public required RenderTexture resultTexture;

    public Material? material => null;

    public void SetTextureData(Texture? shirt, Texture? flag, Texture? mask, TShirtData layout) { }
}
