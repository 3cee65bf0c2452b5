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

/// <summary>Resizes the widget on its object, and has the table that holds it make room.</summary>
public abstract class SizeTween : ValueTween<int>
{
    protected Widget Widget => Require<Widget>();

    protected override int Blend(float factor) => (int)MathF.Round(From + (To - From) * factor);

    protected override void OnUpdate(float factor)
    {
        base.OnUpdate(factor);
        GetInParents<Table>()?.RepositionLater();
    }
}

public sealed class WidthTween : SizeTween
{
    public override int Value { get => Widget.Width; set => Widget.Width = value; }
}

public sealed class HeightTween : SizeTween
{
    public override int Value { get => Widget.Height; set => Widget.Height = value; }
}
