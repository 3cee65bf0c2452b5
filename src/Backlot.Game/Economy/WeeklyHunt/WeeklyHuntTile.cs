namespace Backlot.Game;

/// <summary>One week of the hunt: its prize and how near the player is to it.</summary>
public sealed class WeeklyHuntTile : Behaviour
{
    /// <summary>Names the week while it has not begun.</summary>
    public required Label m_WeekLabelInactive;

    /// <summary>Names the week while it runs.</summary>
    public required Label m_WeekLabelActive;

    /// <summary>Shows the time left of the week.</summary>
    public required Label m_TimeRemainingLabel;

    /// <summary>Shown on a week that has not begun.</summary>
    public required SceneObject m_WeekUnavailible;

    /// <summary>Lights the tile while its week runs.</summary>
    public required SceneObject m_WeekActiveHighlight;

    /// <summary>Shows the week's prize.</summary>
    public required Sprite m_PrizeSprite;

    /// <summary>Shows how many of the prize the week gives.</summary>
    public required Label m_PrizeLabel;

    /// <summary>Fills with the tokens found this week, out of its target.</summary>
    public required ProgressBar m_ProgressBar;

    /// <summary>Shows the tokens found this week out of the target.</summary>
    public required Label m_ProgressLabel;

    public Label TimeLabel => m_TimeRemainingLabel;

    public void InitAsPast(int lWeek, bool lComplete, string lPrizeSprite, int lPrizeCount)
    {
        _InitCommon(lWeek, false, lPrizeSprite, lPrizeCount);
        ShowProgress(1, lComplete ? Texts.Get(LocalisationEnum.Complete) : "");
    }

    public void InitAsCurrent(int lWeek, int lCurrent, int lTarget, string lPrizeSprite, int lPrizeCount)
    {
        _InitCommon(lWeek, true, lPrizeSprite, lPrizeCount);
        ShowProgress((float)lCurrent / lTarget,
            lCurrent >= lTarget ? Texts.Get(LocalisationEnum.Complete) : $"{lCurrent} / {lTarget}");
    }

    public void InitAsFuture(int lWeek, int lTarget, string lPrizeSprite, int lPrizeCount)
    {
        _InitCommon(lWeek, false, lPrizeSprite, lPrizeCount);
        ShowProgress(0, Texts.Get(LocalisationEnum.WeeklyHuntCollect, lTarget), locked: true);
    }

    private void _InitCommon(int lWeek, bool lActiveWeek, string lPrizeSprite, int lPrizeCount)
    {
        m_WeekActiveHighlight.SetActive(lActiveWeek);
        m_TimeRemainingLabel.Object.SetActive(lActiveWeek);
        m_WeekLabelActive.Object.SetActive(lActiveWeek);
        m_WeekLabelInactive.Object.SetActive(!lActiveWeek);
        m_WeekLabelActive.Text = m_WeekLabelInactive.Text = Texts.Get($"Week_{lWeek}");
        UI.Instance.SetSprite(m_PrizeSprite, lPrizeSprite);
        m_PrizeLabel.Text = $"x{lPrizeCount.Grouped()}";
    }

    private void ShowProgress(float fraction, string text, bool locked = false)
    {
        (m_ProgressBar.Value, m_ProgressLabel.Text) = (fraction, text);
        m_WeekUnavailible.SetActive(locked);
    }
}
