namespace Backlot.Game;

/// <summary>Lets keys press the button on its object, whenever the pointer could.</summary>
public sealed class KeyShortcut : Behaviour
{
    /// <summary>Half a second: long enough to see what a popup hands out or offers before a key can decide it.</summary>
    public const float kRewardDelay = 0.5f;

    /// <summary>The keys that press the button; while a field takes the keyboard, only Escape, which types nothing.</summary>
    public Key[] m_Keys = [];

    /// <summary>Seconds of real time after the button shows in which its keys do nothing.</summary>
    public float m_Delay;

    // A key counts only if it went down on this button, so that one press cannot fall through to the screen it uncovers.
    private Key? m_Held;
    private float m_ShownAt;

    private bool IsReachable => Get<HitArea>()?.FindReachablePoint() != null;

    private bool IsSettled => Time.UnscaledNow - m_ShownAt >= m_Delay;

    protected override void OnActivated() => m_ShownAt = Time.UnscaledNow;

    protected override void OnDeactivated() => m_Held = null;

    protected override void Tick()
    {
        foreach (var key in m_Keys)
        {
            if (Input.WasPressed(key) && IsSettled && IsReachable && (!TextInput.IsTyping || key == Key.Escape))
                m_Held = key;
        }
    }

    // Late, so that every shortcut has seen the screens as they were when the key went down.
    protected override void LateTick()
    {
        if (m_Held is not { } held || Input.IsHeld(held))
            return;
        m_Held = null;
        if (!IsReachable)
            return;
        foreach (var handler in GetAll<IPointerHandler>())
            handler.OnClick();
    }
}
