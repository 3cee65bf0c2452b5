namespace Backlot.Game;

/// <summary>Instances made in advance, so that nothing is created or destroyed during a run.</summary>
public sealed class AssetPool(IAssetFactory factory, string name, int targetCount, Transform? parent, bool autoGrow = false)
    : IAssetTokenHandler
{
    private readonly Queue<AssetToken> freeAssets = new(targetCount);
    private readonly List<AssetToken> m_AllAssets = new(targetCount);
    private readonly List<float> allAssetsCreateTime = new(targetCount);

    public AssetPool(object template, int targetCount, Transform? parent, bool autoGrow = false)
        : this(new DefaultAssetFactory(template), Generic.NameOf(template), targetCount, parent, autoGrow) { }

    /// <summary>Looks for destroyed instances at every take and return, and records where each was taken.</summary>
    public bool debugLostAssets { get; set; }

    public string poolName { get; } = name;

    public IAssetFactory assetFactory { get; set; } = factory;

    /// <summary>The parent of every free instance.</summary>
    public Transform? parentTransform { get; set; } = parent;

    public int targetInstanceCount { get; set; } = targetCount;

    /// <summary>Creates an instance on demand when none is free.</summary>
    public bool autoGrowMode { get; set; } = autoGrow;

    /// <summary>The most instances that were in use at once.</summary>
    public int highWatermark { get; set; }

    public IReadOnlyList<AssetToken> allAssets => m_AllAssets;

    public int actualInstances => m_AllAssets.Count;

    public int freeInstances => freeAssets.Count;

    public int usedInstances => actualInstances - freeInstances;

    /// <summary>Negative when the pool must shrink.</summary>
    public int instancesToBuild => targetInstanceCount - actualInstances;

    public int UpdateInstanceStepsRemaining => Math.Abs(instancesToBuild);

    public float totalAssetCreateTime => allAssetsCreateTime.Sum();

    public float averageCreateTime => totalAssetCreateTime / Math.Max(actualInstances, 1);

    public float maxAssetCreateTime { get; private set; } = 0.001f;

    public float GetAssetLoadTime(int index) => allAssetsCreateTime[index];

    /// <summary>The instance comes inactive and without a parent.</summary>
    public AssetToken Take()
    {
        if (autoGrowMode && freeInstances == 0)
        {
            CreateAsset();
            targetInstanceCount = actualInstances;
        }

        if (!freeAssets.TryDequeue(out var token))
            throw new InvalidOperationException(ExhaustedMessage());
        if (debugLostAssets)
        {
            CheckForLostAssets();
            token.debugTakenStackTrace = Environment.StackTrace;
        }

        if (token.HasSceneObject)
            token.assetTransform.SetParent(null);
        token.OnTakenFromPool();
        highWatermark = Math.Max(highWatermark, usedInstances);
        return token;
    }

    public bool TryTake([NotNullWhen(true)] out AssetToken? token) =>
        (token = autoGrowMode || freeInstances > 0 ? Take() : null) is not null;

    public void Return(AssetToken token)
    {
        if (debugLostAssets)
            CheckForLostAssets();
        token.OnReturnToPool();
        Shelve(token);
    }

    /// <summary>Grows or shrinks to the target, in slices. Whenever it yields, the timer says to yield too.</summary>
    public IEnumerator UpdateInstanceCount(YieldTimer timer, Action<float>? onProgress = null)
    {
        int steps = UpdateInstanceStepsRemaining;
        for (int step = 0; instancesToBuild != 0;)
        {
            if (TryStepTowardsTarget())
            {
                // Charged as if the slowest creation so far came next, so that it would still fit the slice.
                timer.OffsetLastYieldTime(-maxAssetCreateTime);
                onProgress?.Invoke((float)step++ / steps);
            }
            else
            {
                // Only a later frame can bring an instance back.
                timer.ForceYield();
            }

            if (!timer.ShouldYield)
                continue;
            yield return null;
            timer.ResumedFromYield();
        }
    }

    /// <summary>Stops short of the target if it must shrink and nothing is free.</summary>
    public void UpdateInstanceCountImmediately()
    {
        while (instancesToBuild != 0 && TryStepTowardsTarget()) { }
    }

    public void ResetHighWatermark() => highWatermark = 0;

    /// <summary>Logs the instances that were destroyed instead of returned, and gives their number.</summary>
    public int CheckForLostAssets()
    {
        string[] lost =
        [
            .. m_AllAssets.Where(token => token.IsLost)
                .Select(token => $"Instance {token.instance} Taken At: {token.debugTakenStackTrace}"),
        ];
        if (lost.Length > 0)
        {
            Log.Error($"[TrackBuilder] AssetPool:{poolName} has {lost.Length} missing asset instance(s). Assets from pools "
                + "should NEVER be destroyed manually, always returned. You need to find what object is destroying the asset "
                + $"requested at:\n{string.Join('\n', lost)}");
        }

        return lost.Length;
    }

    public void Destroy()
    {
        foreach (var token in m_AllAssets)
            token.Destroy();
        m_AllAssets.Clear();
        allAssetsCreateTime.Clear();
        freeAssets.Clear();
    }

    private bool TryStepTowardsTarget()
    {
        if (instancesToBuild < 0 && freeInstances == 0)
        {
            Log.Error("Cannot reduce asset pool size - you need to return more assets. Pool:" + poolName);
            return false;
        }

        if (instancesToBuild > 0)
            CreateAsset();
        else
            DestroyFreeAsset();
        return true;
    }

    private void CreateAsset()
    {
        float start = Time.RealSinceStart;
        var token = assetFactory.Create(this, actualInstances);
        Shelve(token);

        float seconds = Time.RealSinceStart - start;
        maxAssetCreateTime = MathF.Max(maxAssetCreateTime, seconds);
        allAssetsCreateTime.Add(seconds);
        m_AllAssets.Add(token);
    }

    private void DestroyFreeAsset()
    {
        var token = freeAssets.Dequeue();
        int index = m_AllAssets.IndexOf(token);
        m_AllAssets.RemoveAt(index);
        allAssetsCreateTime.RemoveAt(index);
        token.Destroy();
    }

    private void Shelve(AssetToken token)
    {
        freeAssets.Enqueue(token);
        if (!token.HasSceneObject)
            return;
        token.assetSceneObject.SetActive(false);
        token.assetTransform.SetParent(parentTransform);
    }

    private string ExhaustedMessage() =>
        $"Asset Pool: {poolName} exhausted all {actualInstances} instances. " + (CheckForLostAssets() is > 0 and int lost
            ? $"{lost} Assets are being destroyed instead of being returned to the pool which is very bad!"
            : "Build larger pools or return some earlier.");
}
