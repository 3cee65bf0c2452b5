namespace Backlot.Game;

/// <summary>Tweens a material's alpha.</summary>
public sealed class TweenAlphaMaterial : NumberTween
{
    /// <summary>The material whose alpha is tweened; null for none.</summary>
    public Material? m_Material;

    public override float Value
    {
        get => m_Material?.Colour.A ?? 1;
        set => m_Material?.Colour = m_Material.Colour with { A = value };
    }

    public static TweenAlphaMaterial Begin(SceneObject target, float duration, float alpha) =>
        Begin<TweenAlphaMaterial>(target, duration, alpha);

    public void Cache() { }
}
