namespace Backlot.Game;

/// <summary>One week of the hunt: its prize and how near the player is to it.</summary>
public sealed class WeeklyHuntTile : Behaviour
{
    public required Label m_WeekLabelInactive;
    public required Label m_WeekLabelActive;
    public required Label m_TimeRemainingLabel;

    /// <summary>Shown on a week that has not begun.</summary>
    public required SceneObject m_WeekUnavailible;

    public required SceneObject m_WeekActiveHighlight;
    public required Sprite m_PrizeSprite;
    public required Label m_PrizeLabel;
    public required ProgressBar m_ProgressBar;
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
        m_PrizeLabel.Text = $"x{lPrizeCount}";
    }

    private void ShowProgress(float fraction, string text, bool locked = false)
    {
        (m_ProgressBar.Value, m_ProgressLabel.Text) = (fraction, text);
        m_WeekUnavailible.SetActive(locked);
    }
}
