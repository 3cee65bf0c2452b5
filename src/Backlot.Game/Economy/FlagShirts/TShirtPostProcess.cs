/*
 * Creates one material when the object is created and has SetTextureData write shirt, flag, mask
 * and placement into it, while the callback and file name are only kept for others to read.
 */
namespace Backlot.Game;

/// <summary>Feeds the material that prints a flag on a shirt.</summary>
public sealed class TShirtPostProcess : Behaviour
{
    /// <summary>What the printed shirt is drawn into.</summary>
    public required RenderTexture resultTexture;

    public Texture? baseTexture { get; private set; }
    public Material? material { get; private set; }
    public Action? onComplete { get; private set; }
    public string? saveFileName { get; private set; }

    public void SetCompleteCallback(Action? callback) => onComplete = callback;

    public void SetFilename(string? name) => saveFileName = name;

    public void SetTextureData(Texture? shirt, Texture? flag, Texture? mask, TShirtData layout)
    {
        if (material is null)
            return;
        // Set before the null check, so a null shirt clears this property while the material keeps
        // its earlier values.
        baseTexture = shirt;
        if (shirt is null)
        {
            Log.Info("Base texture is null");
            return;
        }

        float aspect = flag is null ? 1 : (float)flag.Width / flag.Height;
        var (front, back) = (layout.front, layout.back);
        material.SetTexture("_BaseTexture", shirt);
        material.SetTexture("_FlagFront", flag);
        material.SetTexture("_MultiMask", mask);
        // Front goes in XY and back in ZW. Only the Y scale takes the aspect: a 300 by 200 flag
        // gives 1.5, so a scale of (2, 2) is sent as (2, 3).
        material.SetVector("_Scale",
            new Vector4(front.textureScale.X, aspect * front.textureScale.Y, back.textureScale.X, aspect * back.textureScale.Y));
        material.SetVector("_Offset", new Vector4(front.uvoffset.X, front.uvoffset.Y, back.uvoffset.X, back.uvoffset.Y));
        material.SetFloat("_FrontRotation", float.DegreesToRadians(front.rotation));
        material.SetFloat("_BackRotation", float.DegreesToRadians(back.rotation));
    }

    protected override void OnCreate() => material = new Material { Name = "TShirt", Shader = "Hidden/TShirt", Bends = false };
}
