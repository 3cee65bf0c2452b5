namespace Backlot.Game;

/// <summary>The player's level and the way to the next. It fills as trophies arrive, and wraps when a level is gained.</summary>
public sealed class LevelBar : Behaviour
{
    private static readonly Curve s_Easing = Curve.EaseInOut();

    /// <summary>Authored at its full width; its least width stands for no progress.</summary>
    public required Sprite m_Bar;

    /// <summary>Names the player's level; null for none.</summary>
    public Label? m_LevelLabel;

    /// <summary>The trophies just earned.</summary>
    public Label? m_EarningLabel;

    /// <summary>Pops the earnings as they arrive; null for none.</summary>
    public Tweener? m_EarningTween;

    private int m_GrowthWidth = -1;
    private int m_MinimumWidth;

    public void SetLevel()
    {
        int level = User.Instance.Level;
        string number = Texts.Get(LocalisationEnum.LvlNumber, level);
        m_LevelLabel?.Text = TBS2GlobalConfig.Instance.GetActionName(level, "Name") is { Length: > 0 } name
            ? Texts.Labelled(number, Texts.Get(name))
            : number;
    }

    /// <summary>Zero or less shows the player's real progress.</summary>
    public void SetProgress(float progress)
    {
        SetWidth(progress > 0 ? progress : User.Instance.CalculateNextLevelProgress());
        SetLevel();
    }

    public void OnXPEarned(int amount, bool levelledUp)
    {
        if (amount <= 0)
            return;
        m_EarningLabel?.Text = $"+{amount.Grouped()}";
        m_EarningTween?.Restart();
        AnimateProgress(User.Instance.CalculateNextLevelProgress(), levelledUp);
    }

    public void AnimateProgress(float target, bool levelledUp)
    {
        StopAllRoutines();
        StartRoutine(levelledUp ? ProgressionAnimator(1, () => AnimateProgress(target, false)) : ProgressionAnimator(target));
    }

    protected override void OnActivated()
    {
        if (m_GrowthWidth < 0)
            (m_MinimumWidth, m_GrowthWidth) = (m_Bar.MinWidth, m_Bar.Width - m_Bar.MinWidth);
        m_EarningLabel?.Text = "";
        SetProgress(-1);
        User.Instance.OnXPEarned += OnXPEarned;
    }

    protected override void OnDeactivated() => User.InstanceOrNull?.OnXPEarned -= OnXPEarned;

    private void SetWidth(float progress) => m_Bar.Width = (int)(progress * m_GrowthWidth + m_MinimumWidth);

    private IEnumerator ProgressionAnimator(float target, Action? callback = null)
    {
        float shown = (float)(m_Bar.Width - m_MinimumWidth) / m_GrowthWidth;
        float start = target < shown ? 0 : shown;
        for (float time = 0; time < 1; time += Time.Delta)
        {
            SetWidth(Maths.Lerp(start, target, s_Easing.Evaluate(time)));
            yield return Wait.EndOfFrame;
        }
        SetProgress(target);
        callback?.Invoke();
    }
}
