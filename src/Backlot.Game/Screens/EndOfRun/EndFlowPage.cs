namespace Backlot.Game;

/// <summary>One of the pages that end a run. A tap anywhere moves on to the page stacked below it.</summary>
public abstract class EndFlowPage<T> : UISingletonScreen<T> where T : EndFlowPage<T>
{
    /// <summary>Covers the page; its click runs <see cref="Next"/>.</summary>
    public Button? m_FullScreenButton;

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

    public virtual void Next() => HideMenu();
}
