namespace Backlot.Engine;

/// <summary>Fades the panel on its object, or else the nearest widget at or below it.</summary>
public sealed class AlphaTween : ValueTween<float>
{
    public AlphaTween() => From = To = 1;

    public override float Value
    {
        get => Get<Panel>()?.Alpha ?? GetInChildren<Widget>(true)?.Alpha ?? 1;
        set
        {
            if (Get<Panel>() is { } panel)
                panel.Alpha = value;
            else
                GetInChildren<Widget>(true)?.Alpha = value;
        }
    }

    protected override float Blend(float factor) => Maths.Lerp(From, To, factor);
}

/// <summary>Tints the widget on its object.</summary>
public sealed class ColourTween : ValueTween<Colour>
{
    public ColourTween() => From = To = Colour.White;

    public override Colour Value { get => Require<Widget>().Colour; set => Require<Widget>().Colour = value; }

    protected override Colour Blend(float factor) => Colour.Lerp(From, To, factor);
}
