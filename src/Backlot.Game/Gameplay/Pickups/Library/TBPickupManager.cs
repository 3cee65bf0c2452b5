namespace Backlot.Game;

/// <summary>Collects the pickup models that come near the hero, and runs the pickups that they start.</summary>
public class TBPickupManager : Behaviour
{
    public delegate void TBPickupStateChangedDelegate(TBActivePickup pickup, bool enabled);

    /// <summary>One record for each kind.</summary>
    public TBPickupData[] _pickups = [];

    /// <summary>Moves every pick-up effect away from its parent.</summary>
    public Vector3 m_PickupEffectOffset;

    /// <summary>The parent of the kinds' effects.</summary>
    public Transform? _attachParticlesTo;

    // Oldest first.
    private readonly List<TBPickupModel> m_ActiveCollection = new(64);
    private readonly List<TBPickupModel> m_PendingRegister = new(64);
    private readonly List<TBPickupModel> m_PendingRelease = new(64);
    private readonly List<TBActivePickup> _activePickups = [];
    private readonly Dictionary<Type, int> m_Upgrades = [];
    private bool m_IsUpdatingPickups;

    public event Action<TBActivePickup>? PickupCooldownComplete;
    public event Action<TBActivePickup>? PickupComplete;
    public event TBPickupStateChangedDelegate? OnPickupStateChanged;

    /// <summary>The height of pickups above their path.</summary>
    public float _pickupYOffset = 0.75f;

    public float PickupYOffset => _pickupYOffset;

    /// <summary>The pickups on the track that can be collected now.</summary>
    public IReadOnlyList<TBPickupModel> Collectables => m_ActiveCollection;

    protected IReadOnlyList<TBActivePickup> ActivePickups => _activePickups;

    public TBPickupData? GetPickup(Type type)
    {
        foreach (var record in _pickups)
        {
            if (record.DataReference.GetType() == type)
                return record;
        }

        return null;
    }

    public T GetDefinition<T>() where T : TBPickupDefinition =>
        GetPickup(typeof(T))?.DataReference as T ?? throw new KeyNotFoundException($"No pickup is defined as a {typeof(T).Name}");

    public TBPickupData? FindPickupFromTag(string name) => Array.Find(_pickups, record => record.DataReference.Name == name);

    public TBActivePickup? GetActivePickup(Type type)
    {
        foreach (var pickup in _activePickups)
        {
            if (pickup.IsTypeOf(type))
                return pickup;
        }

        return null;
    }

    public bool HasActivePickup(Type type) => GetActivePickup(type) is not null;

    public virtual int GetPickupUpgrade(Type type)
    {
        if (m_Upgrades.Count == 0)
            PreparePickups();
        return m_Upgrades[type];
    }

    /// <summary>Reads the player's upgrade levels anew.</summary>
    public virtual void PreparePickups()
    {
        m_Upgrades.Clear();
        foreach (var record in _pickups)
            m_Upgrades.TryAdd(record.DataReference.GetType(), GetUpgradeLevelFromStorage(record));
    }

    public virtual int GetUpgradeLevelFromStorage(TBPickupData record) =>
        Preferences.GetInt($"Upgrade_{record.DataReference.Name}");

    public virtual TBActivePickup? OnPickup(TBPickupModel? model, Type type, bool playEffect)
    {
        if (GetPickup(type) is not { } record)
            return null;

        record.DataReference.OnPickup(playEffect);
        var pickup = ActivatePickup(record);
        pickup.OnPickup(model, playEffect);
        model?.OnPickup();
        return pickup;
    }

    /// <summary>Starts the kind, or renews it; either is reported as an activation.</summary>
    public TBActivePickup ActivatePickup(TBPickupData record)
    {
        var definition = record.DataReference;
        var level = definition.GetCurrentUpgradeLevel();
        var pickup = GetActivePickup(definition.GetType());
        if (pickup is null)
            _activePickups.Add(pickup = new TBActivePickup(this, record, level));
        else if (definition.m_AddTime)
            pickup.AddTime(level.m_Duration);
        else
            pickup.Reset(level.m_Duration);

        OnPickupStateChanged?.Invoke(pickup, true);
        return pickup;
    }

    public void PausePickup(Type type, bool paused) => GetActivePickup(type)?.Pause(paused);

    public void PausePickups(bool paused)
    {
        foreach (var pickup in _activePickups)
            pickup.Pause(paused);
    }

    public bool PickupPaused(Type type) => GetActivePickup(type) is { IsPaused: true };

    public virtual void ClearPickups()
    {
        while (_activePickups is [.., var pickup])
        {
            pickup.StopCooldown();
            pickup.Destroy();
            CleanUp(pickup);
        }
    }

    public void CollectionRegisterPickup(TBPickupModel model) =>
        (m_IsUpdatingPickups ? m_PendingRegister : m_ActiveCollection).Add(model);

    public void CollectionReleasePickup(TBPickupModel model)
    {
        if (!m_IsUpdatingPickups)
            m_ActiveCollection.Remove(model);
        else if (!m_PendingRegister.Remove(model))
            m_PendingRelease.Add(model);
    }

    public void NotifyPickupComplete(TBActivePickup pickup) => PickupComplete?.Invoke(pickup);

    protected override void OnStart()
    {
        foreach (var record in _pickups)
        {
            record.PickupEffect = AttachEffect(record.DataReference.m_EffectOnPickedUp);
            record.PickupEffect?.Transform.Position += m_PickupEffectOffset;
            record.PickupLoopingEffect = AttachEffect(record.DataReference.m_EffectLooping);
        }
    }

    protected override void Tick()
    {
        m_IsUpdatingPickups = true;
        for (int i = _activePickups.Count - 1; i >= 0; i--)
        {
            // A listener may have ended other pickups meanwhile.
            if (i < _activePickups.Count && _activePickups[i] is var pickup && !pickup.Tick())
                CleanUp(pickup);
        }

        UpdateCollection();
        m_IsUpdatingPickups = false;

        foreach (var model in m_PendingRelease)
            m_ActiveCollection.Remove(model);
        m_ActiveCollection.AddRange(m_PendingRegister);
        m_PendingRelease.Clear();
        m_PendingRegister.Clear();
    }

    private ParticleSystem? AttachEffect(SceneObject? template)
    {
        if (template?.Clone() is not { } effect)
            return null;

        Generic.ObjectAttach(effect.Transform, _attachParticlesTo);
        return effect.GetInChildren<ParticleSystem>(includeInactive: true);
    }

    private void UpdateCollection()
    {
        foreach (var model in m_ActiveCollection)
        {
            if (!model.Exists())
            {
                Log.Info("[Pickups] Removed destroyed 'static' pickup");
                m_PendingRelease.Add(model);
                continue;
            }

            var type = model.ModelType.GetType();
            if (InBox(model, type))
                OnPickup(model, type, true);
            else
            {
                model.SendPickupUpdate();

                // A pull puts the model on the hero, who has run on by the next test. When a frame takes him further than
                // his box is deep, as on a slow machine, he would never catch it: so a pulled model is tested again.
                if (model.IsActiveAndEnabled && InBox(model, type))
                    OnPickup(model, type, true);
            }
        }
    }

    private bool InBox(TBPickupModel model, Type type) =>
        model.CanPickup() && GetPickup(type) is { } record && record.CollectionBox.Contains(model.Transform.Position);

    // Removed first, so that listeners who ask whether the kind is active are told what they were just told.
    private void CleanUp(TBActivePickup pickup)
    {
        _activePickups.Remove(pickup);
        OnPickupStateChanged?.Invoke(pickup, false);
        PickupCooldownComplete?.Invoke(pickup);
    }
}
