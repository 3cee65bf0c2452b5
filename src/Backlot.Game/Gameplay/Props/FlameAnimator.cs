namespace Backlot.Game;

/// <summary>Scrolls the picture of its object's texture widget sideways.</summary>
public sealed class FlameAnimator : Behaviour
{
    /// <summary>Picture widths a second.</summary>
    public float m_MovementSpeed;

    private TextureWidget Picture => field ??= Require<TextureWidget>();

    protected override void Tick() =>
        Picture.UvRect = Picture.UvRect with { X = Picture.UvRect.X + m_MovementSpeed * Time.Delta };
}
