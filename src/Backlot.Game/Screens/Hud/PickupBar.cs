/*
 * Binds one on-screen bar to one pickup and follows it through two events. Initialise subscribes
 * and slides the bar in, and Tick then refills it from the pickup's remaining time. The end of the
 * time empties and fades the bar, while the pickup's destruction slides it out. Only when that
 * slide finishes is the bar released and handed back through the callback.
 */
namespace Backlot.Game;

/// <summary>The HUD's timer for one pickup in effect.</summary>
public sealed class PickupBar : Behaviour
{
    /// <summary>Empties as the pickup's time runs.</summary>
    public required Sprite progressBar;

    /// <summary>The pickup's icon.</summary>
    public required Sprite icon;

    /// <summary>Slides the bar in and out.</summary>
    public required PositionTween tweenPosition;

    /// <summary>Fades the bar when its time ends.</summary>
    public required AlphaTween tweenAlpha;

    private Action<PickupBar>? m_PickupBarOutCompleteAction;
    private TBActivePickup? m_PickupHandler;
    private bool m_Leaving;

    public ePickups Pickup { get; private set; }

    [NotCloned]
    public float progress
    {
        get => progressBar.FillAmount;
        set => progressBar.FillAmount = value;
    }

    /// <summary>
    /// A bar on its way out no longer counts, although it stays bound to its pickup until the slide
    /// ends.
    /// </summary>
    public bool IsShowing(TBActivePickup pickup) => m_PickupHandler == pickup && !m_Leaving;

    public void Initialise(TBActivePickup pickup, string sprite, Action<PickupBar> onSlidOut)
    {
        // Drops the handlers and tween state of an earlier pickup first, so that its events cannot
        // move a reused bar.
        Release();
        (m_PickupHandler, m_PickupBarOutCompleteAction) = (pickup, onSlidOut);
        Pickup = PickupManager.Instance.TypeToPickup(pickup.GetPickupType());
        pickup.OnTimeEnd += OnTimeEnd;
        pickup.OnDestroyed += OnHandlerDestroyed;
        tweenPosition.Restart();
        UI.Instance.SetSprite(icon, sprite);
        progress = 1;
    }

    /// <summary>Lets go of the pickup and restores the bar's look, ready for the pool.</summary>
    public void Release()
    {
        tweenAlpha.Rewind();
        tweenPosition.Finished.Clear();
        m_PickupHandler?.OnTimeEnd -= OnTimeEnd;
        m_PickupHandler?.OnDestroyed -= OnHandlerDestroyed;
        (m_PickupHandler, m_PickupBarOutCompleteAction, m_Leaving) = (null, null, false);
    }

    protected override void Tick()
    {
        // The duration check keeps the division from running on zero.
        if (!m_Leaving && m_PickupHandler is { Duration: > 0 } pickup)
            progress = pickup.TimeLeft / pickup.Duration;
    }

    private void OnTimeEnd(TBActivePickup pickup)
    {
        progress = 0;
        tweenAlpha.PlayForward();
    }

    private void OnHandlerDestroyed(TBActivePickup pickup)
    {
        m_Leaving = true;
        // Added only now, because the slide in uses the same tween and its finish must not release
        // the bar.
        tweenPosition.Finished.Add(OnPickupBarOutComplete);
        tweenPosition.Replay(forward: false);
    }

    private void OnPickupBarOutComplete()
    {
        // Release clears the field, so the callback is kept here. It runs last, when the bar is
        // already free for reuse.
        var callback = m_PickupBarOutCompleteAction;
        Release();
        callback?.Invoke(this);
    }
}
