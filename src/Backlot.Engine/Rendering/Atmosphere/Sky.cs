namespace Backlot.Engine;

/// <summary>A gradient behind everything, for the perspective cameras that clear their colour and see its layer.</summary>
public sealed class Sky : Behaviour
{
    /// <summary>Colour of the sky at the top of the view.</summary>
    public Colour Top = new(0.2f, 0.52f, 0.96f, 1);

    /// <summary>Colour of the sky at the horizon.</summary>
    public Colour Horizon = new(0.84f, 0.94f, 1, 1);

    /// <summary>Used instead of the two colours: one pixel wide, with the horizon in row 0.</summary>
    public Texture? GradientTexture;

    public static Sky? Active { get; private set; }

    /// <summary>The colour from the horizon (0) up to the top of an ordinary view (1).</summary>
    public Colour ColourAt(float height) => GradientTexture is { } gradient
        ? gradient.GetPixel(0, (int)MathF.Round(Maths.Clamp01(height) * (gradient.Height - 1)))
        : Colour.Lerp(Horizon, Top, height);

    protected override void OnActivated() => Active = this;

    protected override void OnDeactivated()
    {
        if (Active == this)
            Active = null;
    }
}
