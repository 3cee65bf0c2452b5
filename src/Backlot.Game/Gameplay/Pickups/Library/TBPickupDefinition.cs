namespace Backlot.Game;

/// <summary>A kind of pickup. Each kind has a class of its own, by which it is looked up.</summary>
public abstract class TBPickupDefinition : Asset
{
    private const float kPitchStep = 0.01f;
    private const float kMaxPitch = 1.2f;

    protected static readonly Vector3 s_UsualSize = new(0.65f, 1.5f, 1.5f);

    /// <summary>Half-extents of the kind's box round the hero.</summary>
    public Vector3 m_Size = s_UsualSize;

    /// <summary>The kind's upgrade levels, the lowest first.</summary>
    public TBPickupDefinitionUpgradeBase[] upgradeLevel = [];

    /// <summary>An instant pickup, which never has a looping sound or effect.</summary>
    public bool m_Collect;

    /// <summary>Collecting it while it is active adds to its time instead of restarting it.</summary>
    public bool m_AddTime;

    /// <summary>Its sound rises while they are collected in quick succession.</summary>
    public bool m_PitchChange;

    /// <summary>Sound when collected; null for silence.</summary>
    public AudioPoolClip? m_AudioOnPickedUp;

    /// <summary>Sound while it lasts; null for silence.</summary>
    public AudioPoolClip? m_AudioLoop;

    /// <summary>Effect when collected; null for none.</summary>
    public SceneObject? m_EffectOnPickedUp;

    /// <summary>Effect while it lasts; null for none.</summary>
    public SceneObject? m_EffectLooping;

    /// <summary>The name of its sprite.</summary>
    public string m_Icon = "";

    /// <summary>Half-extents of the box in which the kind's own models are collected.</summary>
    public virtual Vector3 CollectionSize => m_Size;

    public float LastPickupTime { get; private set; } = float.NegativeInfinity;
    public float Pitch { get; private set; } = 1;

    public TBPickupDefinitionUpgradeBase GetCurrentUpgradeLevel() =>
        GetUpgradeLevelAt(ServiceLocator.Instance.GetService<TBPickupManager>()?.GetPickupUpgrade(GetType()) ?? 0);

    public TBPickupDefinitionUpgradeBase GetUpgradeLevelAt(int index)
    {
        // Tested first, so that collecting a coin doesn't make an exception.
        if (index >= upgradeLevel.Length)
            DebugUtil.Assert(false, new InvalidOperationException(bool.FalseString));
        return upgradeLevel[index];
    }

    /// <summary>Gives the first level this duration, and keeps the steps between the levels.</summary>
    public void SetDurationFromBase(float baseDuration)
    {
        float change = baseDuration - upgradeLevel[0].m_Duration;
        foreach (var level in upgradeLevel)
            level.m_Duration += change;
    }

    /// <summary>The kind's own reaction to being collected.</summary>
    public virtual void OnPickup(bool playEffect)
    {
    }

    /// <summary>Plays the pick-up sound; answers none when there is no sound or every source is busy.</summary>
    internal AudioSource? PlayPickupSound()
    {
        var source = m_AudioOnPickedUp?.PlayClip();
        if (!m_PitchChange)
            return source;

        Pitch = Time.RealSinceStart - LastPickupTime < 1 ? Math.Min(Pitch + kPitchStep, kMaxPitch) : 1;
        LastPickupTime = Time.RealSinceStart;
        source?.Pitch = Pitch;
        return source;
    }
}
