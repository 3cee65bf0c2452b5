namespace Backlot.Game;

/// <summary>Releases the rewards that fly to the hero out of smashed obstacles and hit targets.</summary>
public sealed class PickupSpawner : SingletonBehaviour<PickupSpawner>
{
    /// <summary>A reward, and the coins that are given instead when the player has no use for it.</summary>
    public sealed record PickupSpawnerData(PickupSpawnerData.ePickupShape p_PickupShape, ePickups p_PickupType, int p_Amount,
        int p_CoinFallbackAmount)
    {
        public enum ePickupShape
        {
            Chain,
            Ring,
        }

        public ePickupShape pickupShape => p_PickupShape;
        public ePickups pickupType => p_PickupType;
        public int amount => p_Amount;
        public int fallbackAmount => p_CoinFallbackAmount;
        public ePickups fallbackPickupType => ePickups.CoinSmall;
    }

    /// <summary>The models of one kind, which are used in turn: when all are in flight, the oldest starts again.</summary>
    public sealed class Pool
    {
        /// <summary>The kind of reward of the pool.</summary>
        public ePickups p_PickupType;

        /// <summary>Copies made ready.</summary>
        public int p_PoolCount;

        /// <summary>The model's resource path; when none is given, the placeholder chooser's, once it is known.</summary>
        public string? p_ModelPath;

        private readonly List<AssetToken> p_Tokens = [];
        private Transform? p_PoolTransform;
        private AssetPool? p_AssetPool;
        private int p_PoolHead;

        public string? GetPoolModelPath() => p_ModelPath ??= PlaceholderPickupMgr.Instance.FindPickupModelPath(p_PickupType);

        internal void Fill()
        {
            if (GetPoolModelPath() is not { } path
                || ResMan.Instance.LoadObjectWithTheme<SceneObject>("Core", path) is not { } template)
            {
                SkyMite.LogError($"[PickupSpawner] Cannot get pickup path for '{p_PickupType}'!", true);
                return;
            }

            p_PoolTransform = Scene.Create($"{p_PickupType}PoolTransform").Transform;
            p_AssetPool = new AssetPool(template, p_PoolCount, p_PoolTransform, false);
            p_AssetPool.UpdateInstanceCountImmediately();
            while (p_Tokens.Count < p_PoolCount)
                p_Tokens.Add(p_AssetPool.Take());
        }

        internal void Launch(Vector3 position, float delay)
        {
            if (p_Tokens.Count == 0 || p_Tokens[p_PoolHead].GetCachedComponent<PickupBase>() is not { } pickup)
                return;

            p_PoolHead = (p_PoolHead + 1) % p_Tokens.Count;
            pickup.Transform.Position = position;

            // The pulls come after the activation, which clears them.
            pickup.Object.SetActive(true);
            pickup.m_AttractMagnet = pickup.m_AttractDoubleJump = true;
            pickup.delayStart = delay;
        }

        internal void StopAll()
        {
            foreach (var token in p_Tokens)
                token.assetSceneObject.SetActive(false);
        }
    }

    private const float kRingRadius = 1.5f;
    private const float kChainSeconds = 0.5f;

    /// <summary>One pool for each kind of reward.</summary>
    public Pool[] p_Pools = [];

    public void CreatePickup(PickupSpawnerData? reward, Vector3 position)
    {
        if (reward is null)
            return;

        var (kind, amount) = Restrict(reward);
        if (FindPool(kind) is not { } pool)
            return;

        for (int i = 0; i < amount; i++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * i / amount);
            if (reward.pickupShape == PickupSpawnerData.ePickupShape.Ring)
                pool.Launch(position + new Vector3(cos, sin, 0) * kRingRadius, delay: 0);
            else
                pool.Launch(position, kChainSeconds * i / amount);
        }
    }

    public void StopAllPickups()
    {
        foreach (var pool in p_Pools)
            pool.StopAll();
    }

    protected override void OnStart()
    {
        foreach (var pool in p_Pools)
            pool.Fill();
    }

    private static (ePickups Kind, int Amount) Restrict(PickupSpawnerData reward)
    {
        if (GameController.Instance.tournamentMode && reward.pickupType != ePickups.CoinJump)
            return (ePickups.None, 0);

        bool hasNoUse = reward.pickupType switch
        {
            ePickups.Token => WeeklyHuntManager.Instance.IsComplete(),
            ePickups.MysteryBox => TutorialController.IsLockActive(TutorialController.eTutorialLock.PickupMysteryBox)
                || PlayerController.Instance.MysteryBoxesCollected > 0,
            _ => false,
        };
        return hasNoUse ? (reward.fallbackPickupType, reward.fallbackAmount) : (reward.pickupType, reward.amount);
    }

    private Pool? FindPool(ePickups kind)
    {
        foreach (var pool in p_Pools)
        {
            if (pool.p_PickupType == kind)
                return pool;
        }

        return null;
    }
}
