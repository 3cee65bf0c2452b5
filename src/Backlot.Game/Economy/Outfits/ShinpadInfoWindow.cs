namespace Backlot.Game;

/// <summary>Explains the shin pads' powers, the next one each time their screen opens.</summary>
public sealed class ShinpadInfoWindow : Behaviour
{
    /// <summary>One for each of <see cref="m_InfoBars"/>.</summary>
    public LocalisationEnum[] m_ItemDescriptions =
    [
        LocalisationEnum.Shinpad_Desc_TargetDistance, LocalisationEnum.Shinpad_Desc_RevivalDelay,
        LocalisationEnum.Shinpad_Desc_BallRetrieval, LocalisationEnum.Shinpad_Desc_RunSpeed,
        LocalisationEnum.Shinpad_Desc_TacklerProtection,
    ];

    /// <summary>The tip of the power shown.</summary>
    public required Label m_TipLabel;

    /// <summary>Plays as the window opens.</summary>
    public required Tweener m_EntryTween;

    /// <summary>The power bars, each with its tween.</summary>
    public required InfoBar[] m_InfoBars;

    /// <summary>The outfit category whose screen it belongs to.</summary>
    public required string m_Category;

    private int m_InfoIndex = -1;
    private Tweener? m_ActiveTween;

    public string GetCategory() => m_Category;

    public void ShowInfoTip()
    {
        m_ActiveTween?.Rewind();
        m_InfoIndex = (m_InfoIndex + 1) % m_InfoBars.Length;
        m_TipLabel.Text = Texts.Get(m_ItemDescriptions[m_InfoIndex]);
        m_ActiveTween = m_InfoBars[m_InfoIndex].GetTween();
        m_ActiveTween.Replay();
        m_EntryTween.Replay();
    }

    /// <summary>One power's line, with the tween that points it out.</summary>
    public sealed record InfoBar(Tweener m_Tween)
    {
        public Tweener GetTween() => m_Tween;
    }
}
