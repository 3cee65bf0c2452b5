namespace Backlot.Game;

/// <summary>Ends the versus tutorial and starts a normal run.</summary>
public sealed class FTUXMainHighlightPractice : Behaviour
{
    /// <summary>Name of the tutorial's highlight of the practice button.</summary>
    public const string kPanel = Panels.kHighlightPracticeInner;

    public void Done()
    {
        FTUX.Level = FTUX.Stage.Done;
        UI.Instance.DisplayPanel(kPanel, false);
        MainMenuScreen.Instance.OnEndlessClick();
    }
}
