/*
 * Counts one collected pickup down through two phases, its time and then its cooldown, with the
 * looping sound and effect tied to the first. TBPickupManager creates it, passes it the collected
 * model through OnPickup, and calls Tick until that answers false, the sign to drop it from the
 * active list. A renewal reuses the same object: AddTime or Reset, then OnPickup again. The sign
 * of m_TimeLeft picks the phase, so time given during the cooldown sets the pickup running again.
 */
namespace Backlot.Game;

/// <summary>A collected pickup from then until its time and its cooldown have run out.</summary>
public sealed class TBActivePickup
{
    private const float kFadeSeconds = 1;

    private readonly TBPickupManager m_Manager;
    private readonly TBPickupData m_Record;
    private AudioSource? m_SoundEffect;
    private AudioPoolClip? m_LoopingSound;
    private ParticleSystem? m_EffectLooping;
    private float m_Cooldown;
    private float m_Volume = 1;

    internal TBActivePickup(TBPickupManager manager, TBPickupData record, TBPickupDefinitionUpgradeBase level)
    {
        (m_Manager, m_Record) = (manager, record);
        m_TimeLeft = m_MaxTime = level.m_Duration;
        m_Cooldown = level.m_CoolDown;
    }

    public event Action<TBActivePickup>? OnUpdate;
    public event Action<TBActivePickup>? OnTimeEnd;
    public event Action<TBActivePickup>? OnDestroyed;
    public event Action<TBActivePickup>? OnFinish;

    /// <summary>Seconds left, and the most that the pickup has had left.</summary>
    private float m_TimeLeft, m_MaxTime;

    public float TimeLeft => m_TimeLeft;
    public float Duration => m_MaxTime;

    public bool IsPaused { get; private set; }

    /// <summary>The model that was collected; none when the pickup was started by name.</summary>
    public TBPickupModel? ParentObject { get; private set; }

    public TBPickupDefinition GetPickupDefinition() => m_Record.DataReference;

    public Type GetPickupType() => m_Record.DataReference.GetType();

    public bool IsTypeOf(Type type) => GetPickupType() == type;

    /// <summary>
    /// Duration grows only when the new total exceeds it: with 4 of 10 seconds left, adding 10
    /// makes both 14; with 4 of 20 left, Duration stays 20.
    /// </summary>
    public void AddTime(float seconds)
    {
        m_TimeLeft += seconds;
        m_MaxTime = Math.Max(m_MaxTime, m_TimeLeft);
    }

    /// <summary>
    /// Leaves Duration, and whatever remains of the cooldown, as they were.
    /// </summary>
    public void Reset(float seconds) => m_TimeLeft = seconds;

    public void StopCooldown() => m_Cooldown = 0;

    /// <summary>
    /// Holds the time but not the cooldown, which Tick counts down without looking at IsPaused.
    /// </summary>
    public void Pause(bool paused)
    {
        IsPaused = paused;
        if (paused)
        {
            m_SoundEffect?.Pause();
            ClearEffect();
        }
        else
        {
            m_SoundEffect?.Resume();
            m_EffectLooping?.Play();
        }
    }

    /// <summary>Answers false once the pickup is over.</summary>
    public bool Tick()
    {
        if (m_TimeLeft > 0)
        {
            if (!IsPaused)
                m_TimeLeft -= Time.Delta;
            UpdateSound();
            if (m_TimeLeft <= 0)
                return EndTime();
        }
        else if (!CoolDown())
            return false;

        OnUpdate?.Invoke(this);
        return true;
    }

    internal void OnPickup(TBPickupModel? model, bool playEffect)
    {
        ParentObject = model;
        var definition = m_Record.DataReference;
        var source = playEffect ? definition.PlayPickupSound() : null;
        if (playEffect && m_Record.PickupEffect is { } burst)
            TrackParticleMgr.PlayParticles(burst);
        // An instant pickup leaves before its source is kept, so Finish can't cut its sound short.
        if (definition.m_Collect || definition.GetCurrentUpgradeLevel().m_Duration <= 0)
            return;

        if (definition.m_AudioLoop is { } loop && source is not null)
        {
            // On a renewal the earlier loop would otherwise never be stopped.
            if (m_SoundEffect != source)
                m_SoundEffect?.Stop();
            (m_LoopingSound, m_SoundEffect) = (loop, source);
        }

        m_EffectLooping = m_Record.PickupLoopingEffect;
        m_EffectLooping?.Play();
    }

    /// <summary>
    /// The listeners are let go last, so that they still hear OnFinish and OnDestroyed.
    /// </summary>
    internal void Destroy()
    {
        Finish();
        OnDestroyed?.Invoke(this);
        OnUpdate = OnTimeEnd = OnDestroyed = OnFinish = null;
    }

    private void UpdateSound()
    {
        if (m_SoundEffect is not { } source || m_LoopingSound is not { } loop || IsPaused)
            return;

        // The source plays the pick-up sound first; once that ends the loop takes it over, at
        // pitch 1 because PlayPickupSound may have raised it.
        if (!source.IsPlaying)
        {
            (source.Clip, source.Pitch, source.Loop, m_Volume) = (loop.m_Clip, 1, true, loop.m_Volume);
            source.Play();
        }

        // A loop at volume 1 fades out just as the time ends; one at 0.6 is silent with about 0.4
        // seconds left.
        if (m_TimeLeft <= kFadeSeconds)
            m_Volume -= Time.Delta;
        source.Volume = m_Volume * Time.Scale;
    }

    private bool EndTime()
    {
        bool coolsDown = m_Cooldown > 0;
        if (coolsDown)
        {
            // Drops the last frame's overshoot below zero, so that AddTime during the cooldown
            // counts from 0.
            m_TimeLeft = 0;
            Finish();
        }

        OnTimeEnd?.Invoke(this);
        // With a cooldown, Destroy is left to CoolDown.
        if (!coolsDown)
            Destroy();
        return coolsDown;
    }

    private bool CoolDown()
    {
        if (m_Cooldown <= 0)
            return false;

        m_Cooldown -= Time.Delta;
        if (m_Cooldown <= 0)
            Destroy();
        return m_Cooldown > 0;
    }

    private void Finish()
    {
        OnFinish?.Invoke(this);
        m_Manager.NotifyPickupComplete(this);
        m_SoundEffect?.Stop();
        m_SoundEffect = null;
        ClearEffect();
    }

    private void ClearEffect()
    {
        m_EffectLooping?.Stop();
        m_EffectLooping?.Clear();
    }
}
