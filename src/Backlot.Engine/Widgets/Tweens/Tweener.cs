namespace Backlot.Engine;

public enum TweenStyle { Once, Loop, PingPong }

/// <summary>Animates one value from a start to an end. Enabled means running.</summary>
public abstract class Tweener : Behaviour
{
    /// <summary>Whether the tween plays once, starts over, or runs back and forth.</summary>
    public TweenStyle Style;

    /// <summary>Seconds from start to end, in unscaled time.</summary>
    public float Duration = 1;

    /// <summary>Seconds of waiting each time it is set going.</summary>
    public float Delay;

    /// <summary>Lets code play some of an object's tweeners and not the others.</summary>
    public int Group;

    /// <summary>How the tween speeds up and slows down between its ends.</summary>
    public Ease Ease;

    /// <summary>Applied after the ease.</summary>
    public Curve? Curve;

    /// <summary>Keeps running while the game is paused.</summary>
    public bool RealTime = true;

    /// <summary>Called when a tween that plays once reaches its end.</summary>
    public EventList Finished = new();

    private static Tweener? s_Current;
    private float m_Waited;

    /// <summary>The tweener whose finish is being handled.</summary>
    public static Tweener? Current => s_Current;

    /// <summary>How far it is from the start (0) to the end (1), before easing.</summary>
    public float Factor { get; private set; }

    public bool IsForward { get; private set; } = true;

    /// <summary>Starts the object's ungrouped tweener of a class afresh, adding one if need be.</summary>
    public static T Begin<T>(SceneObject target, float duration) where T : Tweener, new()
    {
        T? tween = null;
        for (int i = 0; tween is null && i < target.Components.Count; i++)
            tween = target.Components[i] is T { Group: 0 } found ? found : null;
        tween ??= target.Add(new T { Enabled = false });
        (tween.Duration, tween.Style, tween.Curve) = (duration, TweenStyle.Once, null);
        (tween.Factor, tween.IsForward, tween.m_Waited) = (0, true, 0);
        tween.Finished.Clear();
        tween.SetStartToCurrentValue();
        tween.Enabled = true;
        return tween;
    }

    public void PlayForward() => Play(true);

    public void PlayReverse() => Play(false);

    /// <summary>Runs on from where it is, and shows that pose at once.</summary>
    public void Play(bool forward)
    {
        (IsForward, Enabled) = (forward, true);
        Sample(Factor);
    }

    public void Toggle() => Play(Factor <= 0 || !IsForward);

    public void SetDirection(bool forward) => IsForward = forward;

    /// <summary>Goes to where the current direction begins: the end, after a reverse play.</summary>
    public void ResetToBeginning()
    {
        m_Waited = 0;
        Sample(IsForward ? 0 : 1);
    }

    /// <summary>Goes to the start and faces forward, whichever way it last played.</summary>
    public void ResetToStart()
    {
        IsForward = true;
        ResetToBeginning();
    }

    public void Restart()
    {
        ResetToStart();
        PlayForward();
    }

    /// <summary>Jumps to a factor without raising anything.</summary>
    public void Sample(float factor)
    {
        Factor = Maths.Clamp01(factor);
        float eased = Ease.Apply(Factor);
        OnUpdate(Curve?.Evaluate(eased) ?? eased);
    }

    public virtual void SetStartToCurrentValue()
    {
    }

    public virtual void SetEndToCurrentValue()
    {
    }

    /// <summary>Shows the eased factor, which may overshoot 0 to 1.</summary>
    protected abstract void OnUpdate(float factor);

    protected override void OnStart()
    {
        if (Enabled)
            Sample(Factor);
    }

    protected override void OnDeactivated() => m_Waited = 0;

    protected override void Tick()
    {
        float elapsed = RealTime ? Time.UnscaledDelta : Time.Delta;
        if (m_Waited < Delay)
        {
            m_Waited += elapsed;
            if (m_Waited < Delay)
                return;
            elapsed = m_Waited - Delay;
        }

        float factor = Factor + (IsForward ? 1 : -1) * (Duration > 0 ? elapsed / Duration : 1);
        if (IsForward ? factor < 1 : factor > 0)
            Sample(factor);
        else
            PassEnd(factor);
    }

    private void PassEnd(float factor)
    {
        float wrapped = IsForward ? factor - MathF.Floor(factor) : 1 - -factor % 1;
        if (Style == TweenStyle.PingPong)
            IsForward = !IsForward;
        Sample(Style switch { TweenStyle.Loop => wrapped, TweenStyle.PingPong => 1 - wrapped, _ => factor });
        if (Style != TweenStyle.Once)
            return;
        Enabled = false;
        Finished.Invoke(ref s_Current, this);
    }
}
