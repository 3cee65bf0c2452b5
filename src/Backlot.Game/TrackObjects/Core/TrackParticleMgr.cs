namespace Backlot.Game;

/// <summary>Plays the track's named particle effects from a fixed number of ready-made instances.</summary>
public sealed class TrackParticleMgr : SingletonBehaviour<TrackParticleMgr>, ValidationUtility.IValidatable
{
    /// <summary>An effect, and how many of it can play at once.</summary>
    public sealed class PfxData
    {
        /// <summary>Name by which the track plays the effect.</summary>
        public required string name;

        /// <summary>The effect that is copied; null for none.</summary>
        public ParticleSystem? system;

        /// <summary>Copies made ready, and so the most that can play at once.</summary>
        public int poolInstances;
    }

    /// <summary>The instances of one effect; its template's own rotation is kept in every play.</summary>
    public sealed record PfxPool(string name, Quaternion offsetRotation, List<ParticleSystem> pool);

    /// <summary>The named effects and how many of each can play at once.</summary>
    public List<PfxData> pfxListData = [];

    private readonly Dictionary<string, PfxPool> pfxDict = [];

    // Oldest first.
    private readonly List<ParticleSystem> pfxActive = [];

    private Transform? _poolGroup;

    public Transform poolGroup => _poolGroup ??= Scene.Create("TumoParticleMgr Pool").Transform;

    public string[] GetParticleNames() => [.. pfxListData.Select(entry => entry.name)];

    /// <summary>
    /// The guide of a point where a model's effect starts, in the current guide space: a ball, an arrow the way the effect
    /// fires, and the label; brighter when selected.
    /// </summary>
    public static void DrawGizmoParticlePlaceholder(string label, Transform placeholder, bool selected)
    {
        Guides.Colour = selected ? new Colour(1, 0.55f, 0) : new Colour(1, 0.55f, 0, 0.5f);
        Guides.WireSphere(placeholder.Position, 0.25f);
        Guides.Ray(placeholder.Position, placeholder.Rotation * Vector3.Forward * 1.5f);
        Guides.Label(placeholder.Position + Vector3.Up * 0.5f, label);
    }

    public bool PlayAtPoint(string name, Vector3 position, Quaternion rotation) =>
        PlayOnTransform(name, poolGroup, position, rotation);

    public bool PlayOnTransform(string name, Transform target, Vector3 position, Quaternion rotation)
    {
        if (TakeFromPool(name, out var pool) is not { } instance || pool is null)
            return false;

        instance.Transform.SetParent(target);
        new TrackPose(position, rotation * pool.offsetRotation).ApplyTo(instance.Transform);
        PlayParticles(instance);
        return true;
    }

    public static void PlayParticles(ParticleSystem instance)
    {
        instance.Stop();
        instance.Object.SetActive(true);
        instance.Play();
    }

    /// <summary>A free instance, or else the oldest of those that are playing.</summary>
    public ParticleSystem? TakeFromPool(string name, out PfxPool? pool)
    {
        if (!pfxDict.TryGetValue(name, out pool) || (FindFree(pool) ?? FindOldest(pool)) is not { } instance)
            return null;

        ReturnToPool(instance, stop: true);
        pfxActive.Add(instance);
        return instance;
    }

    public void ReturnToPool(ParticleSystem instance, bool stop)
    {
        if (stop)
            instance.Stop();
        instance.Object.SetActive(false);
        Generic.ObjectAttach(instance.Transform, poolGroup);
        pfxActive.Remove(instance);
    }

    public void StopAllParticles()
    {
        while (pfxActive.Count > 0)
            ReturnToPool(pfxActive[^1], stop: true);
    }

    public void RunValidation()
    {
        foreach (var entry in pfxListData)
        {
            if (entry.system is null)
                throw new ValidationException($"Empty particle system for entry:{entry.name}", Object);
            if (entry.system.PlayOnActivation)
            {
                throw new ValidationException(
                    $"Particle system: {entry.name} should not be set to play on awake as it will show on startup.",
                    entry.system.Object);
            }
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        foreach (var entry in pfxListData)
        {
            if (entry.system is { } template)
                pfxDict.Add(entry.name, BuildPool(entry, template));
        }
    }

    protected override void Tick()
    {
        for (int i = pfxActive.Count - 1; i >= 0; i--)
        {
            if (pfxActive[i].Object.ActiveSelf && !pfxActive[i].IsAlive())
                ReturnToPool(pfxActive[i], stop: false);
        }
    }

    private PfxPool BuildPool(PfxData entry, ParticleSystem template)
    {
        var pool = new PfxPool(entry.name, template.Transform.LocalRotation, []);
        for (int i = 0; i < entry.poolInstances; i++)
        {
            var instance = template.Object.Clone().Require<ParticleSystem>();
            instance.Object.Name = entry.name;
            ReturnToPool(instance, stop: true);
            pool.pool.Add(instance);
        }

        return pool;
    }

    private static ParticleSystem? FindFree(PfxPool pool) => pool.pool.Find(static instance => !instance.IsPlaying);

    private ParticleSystem? FindOldest(PfxPool pool)
    {
        foreach (var instance in pfxActive)
        {
            if (pool.pool.Contains(instance))
                return instance;
        }

        return null;
    }
}
