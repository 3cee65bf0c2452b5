namespace Backlot.Game;

/// <summary>A scheduled popup in whose window the hero stands, from a moment after it opens until it closes.</summary>
public abstract class HeroPopup<T> : UISingletonScreen<T>, IMessage where T : HeroPopup<T>
{
    /// <summary>Long enough for the window to arrive.</summary>
    protected const float kHeroDelay = 0.5f;

    /// <summary>Where the hero stands, in widget units from the middle of the screen.</summary>
    public Vector2 m_FocalPosition;

    /// <summary>How far away he stands.</summary>
    public float m_FocalScale;

    /// <summary>The hero's turn in the window, in degrees.</summary>
    public float m_FocalRotation;

    /// <summary>False for a popup that dresses the hero first and brings him in itself.</summary>
    protected virtual bool HeroComesLater => true;

    public abstract bool ReadyToDisplayMessage();

    public override void ShowMenu_InvokeNextFrame()
    {
        base.ShowMenu_InvokeNextFrame();
        if (HeroComesLater)
            this.InvokeTB(nameof(ChracterInvoke), kHeroDelay);
    }

    public void MessageSetup(MessageManager.MessageData? message) { }

    public void OnMessageManagerWillShow() { }

    public void OnTestMessage(ref object? payload) => payload = null;

    public override void HideMenu()
    {
        this.CancelInvokeTB(nameof(ChracterInvoke));

        // Closed before he came, there is no place to put him back to.
        if (CharacterManager.Instance.IsCamraWindowActive)
            CharacterManager.Instance.StopDisplayCharacterWindow();
        SettleHero();
        base.HideMenu();
    }

    public void ChracterInvoke()
    {
        CharacterManager.Instance.DisplayCharacterWindow(m_FocalPosition, m_FocalScale, m_FocalRotation);
        SettleHero();
    }

    private static void SettleHero()
    {
        BallController.Instance.trailRender.Clear();
        PlayerController.Instance.PlayAnimationInstant("Idle");
    }
}
