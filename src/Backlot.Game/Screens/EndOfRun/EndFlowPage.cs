namespace Backlot.Game;

/// <summary>One of the pages that end a run. A tap anywhere moves on to the page stacked below it.</summary>
public abstract class EndFlowPage<T> : UISingletonScreen<T> where T : EndFlowPage<T>
{
    /// <summary>Covers the page; its click runs <see cref="Next"/>.</summary>
    public Button? m_FullScreenButton;

    /// <summary>Says that the match was played to its whistle; null for none.</summary>
    public SceneObject? m_FullTimeRibbon;

    public override void ShowMenu()
    {
        base.ShowMenu();
        m_FullScreenButton?.Object.SetActive(true);
        m_FullScreenButton?.Clicked.Set(Next);
    }

    public override void HideMenu()
    {
        base.HideMenu();
        m_FullScreenButton?.Object.SetActive(false);
    }

    public override void BackButton() => Next();

    /// <summary>
    /// The full-time ribbon shows unless the match was given up, which ended it before its whistle (a forfeit, a suspended
    /// application, a broken channel): as the page is told, or as the player's state in the match says.
    /// </summary>
    protected void ShowFullTime(bool givenUp = false) => m_FullTimeRibbon?.SetActive(!givenUp
        && MatchManager.Instance.ActiveOneOnOne?.mPlayer?.State is not OneOnOnePlayerBase.PlayerState.Abandoned);

    public virtual void Next() => HideMenu();
}
