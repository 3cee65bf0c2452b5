namespace Backlot.Game;

/// <summary>Counts the label on its object up to a total.</summary>
public sealed class CountTween : ValueTween<int>
{
    [NotCloned]
    public override int Value
    {
        get;
        set => Require<Label>().SetNumber(field = value);
    }

    /// <summary>Shows a total on a label, counting up to it if the label has this tween.</summary>
    public static void Show(Label label, int total)
    {
        label.SetNumber(total);
        if (label.Get<CountTween>() is not { } count)
            return;
        count.To = total;
        count.Restart();
    }

    protected override int Blend(float factor) => From + (int)Math.Round((To - From) * (double)factor);
}
