namespace Backlot.Game;

/// <summary>A badge that shows its count as a number.</summary>
public sealed class BadgeHandler : TBBadgeHandlerBase
{
    protected override void UpdateCounterText(int count)
    {
        base.UpdateCounterText(count);

        // Never kept: the label belongs to the graphic, which is made anew at each activation.
        Graphic?.GetInChildren<Label>(includeInactive: true)?.Text = count.ToString(CultureInfo.InvariantCulture);
    }
}
