namespace Backlot.Game;

/// <summary>Fills a bar with the hunt's tokens each time it is shown.</summary>
public sealed class HuntProgressBar : Behaviour
{
    /// <summary>The bar that fills.</summary>
    public required ClippedProgressBar m_Bar;

    /// <summary>Shows the tokens found out of the target.</summary>
    public required Label m_Count;

    /// <summary>Towards the grand prize rather than the week's.</summary>
    public bool m_Overall;

    protected override void OnActivated()
    {
        var hunt = WeeklyHuntManager.Instance;
        int week = Math.Min(hunt.GetCurrentWeek(), WeeklyHuntManager.kMaxWeeks);
        var (count, target) = m_Overall
            ? (hunt.OverallCount, hunt.WeeklyHuntGrandPrizeTokenQuantity)
            : (hunt.GetCounter(week - 1), hunt.GetTarget(week));
        m_Count.Text = $"{Math.Min(count, target)} / {target}";
        m_Bar.SetValue((float)count / target, ClippedProgressBar.DEFAULT_ANIM_TIME);
    }
}
