namespace Backlot.Game;

/// <summary>Scrolls the texture of its object's renderer.</summary>
public sealed class AnimateUVs : Behaviour
{
    /// <summary>Texture widths and heights a second.</summary>
    public Vector2 speed;

    /// <summary>Current shift of the texture, in texture widths and heights, kept in 0..1.</summary>
    public Vector2 offset;

    private Material? m_Material;

    protected override void OnCreate() => m_Material = Require<Renderer>().OwnMaterial;

    protected override void Tick()
    {
        offset += speed * Time.Delta;
        offset = new Vector2(offset.X % 1, offset.Y % 1);
        m_Material?.TextureOffset = offset;
    }
}
