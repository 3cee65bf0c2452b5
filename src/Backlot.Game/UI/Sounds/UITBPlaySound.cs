namespace Backlot.Game;

/// <summary>Plays one of the interface's sounds when something happens to its widget.</summary>
public sealed class UITBPlaySound : Behaviour, IPointerHandler
{
    public enum Trigger
    {
        OnClick,
        OnMouseOver,
        OnMouseOut,
        OnPress,
        OnRelease,
        Custom,
        OnActivated,
        OnDeactivated,
    }

    /// <summary>
    /// What plays the sound: a click, the pointer coming or going, a press, a release, a call, or being shown or
    /// hidden.
    /// </summary>
    public Trigger trigger;

    /// <summary>Name of the sound in the interface's list; empty plays nothing.</summary>
    public string m_SoundName = "";

    private bool mIsOver;

    private bool canPlay => Enabled && (Object.Get<Button>()?.IsEnabled ?? true);

    public void Play()
    {
        if (m_SoundName != "" && UISoundManager.HasInstance)
            UISoundManager.Instance.GetSound(m_SoundName)?.PlayClip();
    }

    public void OnClick()
    {
        if (canPlay)
            PlayOn(Trigger.OnClick);
    }

    public void OnHover(bool over) => PlayOnChange(over, Trigger.OnMouseOver, Trigger.OnMouseOut);

    public void OnPress(bool pressed) => PlayOnChange(pressed, Trigger.OnPress, Trigger.OnRelease);

    public void OnSelect(bool selected)
    {
        if (canPlay && (!selected || Pointer.Scheme == ControlScheme.Controller))
            OnHover(selected);
    }

    protected override void OnActivated() => PlayOn(Trigger.OnActivated);

    protected override void OnDeactivated() => PlayOn(Trigger.OnDeactivated);

    private void PlayOn(Trigger happened)
    {
        if (trigger == happened)
            Play();
    }

    private void PlayOnChange(bool on, Trigger whenOn, Trigger whenOff)
    {
        if (trigger == whenOn)
        {
            if (mIsOver == on)
                return;
            mIsOver = on;
        }
        if (canPlay)
            PlayOn(on ? whenOn : whenOff);
    }
}
