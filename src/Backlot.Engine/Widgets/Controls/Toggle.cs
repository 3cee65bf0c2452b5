namespace Backlot.Engine;

/// <summary>An on-or-off state that a click flips.</summary>
public sealed class Toggle : Behaviour, IPointerHandler
{
    public EventList Changed = new();

    /// <summary>Played forward when it goes on and backwards when it goes off.</summary>
    public Tweener[] Tweens = [];

    private static Toggle? s_Current;
    [Authored] private bool m_Value;

    public static Toggle? Current => s_Current;

    public bool Value
    {
        get => m_Value;
        set
        {
            if (m_Value == value)
                return;
            m_Value = value;
            foreach (var tween in Tweens)
                tween.Play(value);
            Changed.Invoke(ref s_Current, this);
        }
    }

    public void OnClick() => Value = !Value;

    protected override void OnActivated()
    {
        foreach (var tween in Tweens)
        {
            tween.Sample(m_Value ? 1 : 0);
            tween.Enabled = false;
        }
    }
}
