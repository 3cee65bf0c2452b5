namespace Backlot.Game;

/// <summary>A turning ring of coins. Passing through it sets its coins free, and they fly to the hero.</summary>
public sealed class RingPickup : PickupBase
{
    private const float kRadius = 1.5f;

    /// <summary>The coins' acceleration once the ring is collected.</summary>
    public float pickupMagnetStrength = 150;

    /// <summary>With the transition distance, how near the hero must be for the coins to have their full size.</summary>
    public float maxScaleDistance;

    /// <summary>The distance over which the coins grow.</summary>
    public float scaleTransitionDistance;

    /// <summary>The coins' scale, from far (0) to near (1).</summary>
    public required Curve scaleCurve;

    /// <summary>The turning parent of the coins.</summary>
    public required Transform coinRoot;

    /// <summary>Degrees a second at the hero's highest speed.</summary>
    public float rotateSpeed;

    /// <summary>How much faster the ring turns once collected.</summary>
    public float pickedUpRotateFactor = 4;

    private CoinPickup[] coins = [];
    private Vector3[] localCoinPositions = [];

    public override void OnPickup()
    {
        base.OnPickup();
        foreach (var coin in coins)
            coin.m_BehaviourFlags &= ~eBehaviour.IgnoredByPickup;
        PickupManager.Instance.CollectionReleasePickup(this);
    }

    public void ResetCoinPositions()
    {
        for (int i = 0; i < coins.Length; i++)
            coins[i].Transform.Position = Transform.TransformPoint(localCoinPositions[i]);
    }

    /// <summary>Spreads the coins below the ring evenly round it, clockwise from the top.</summary>
    public void ArrangeChildCoins()
    {
        var children = Object.GetAllInChildren<CoinPickup>(includeInactive: true);
        foreach (var (i, coin) in children.Index())
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * i / children.Count);
            coin.Object.Name = $"Coin {i}";
            coin.localRotOffset = 180f * i / children.Count;
            coin.Transform.LocalPosition = new Vector3(sin, cos, 0) * kRadius;
        }
    }

    protected override void OnCreate()
    {
        coins = [.. Object.GetAllInChildren<CoinPickup>(includeInactive: true)];
        localCoinPositions = [.. coins.Select(coin => Transform.InverseTransformPoint(coin.Transform.Position))];
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        ResetCoinPositions();
        foreach (var coin in coins)
        {
            coin.m_BehaviourFlags |= eBehaviour.IgnoredByPickup;
            coin.Object.SetActive(true);
        }
    }

    protected override void OnDeactivated()
    {
        if (!PickedUp)
            base.OnDeactivated();
    }

    protected override void Tick()
    {
        var hero = PlayerController.Instance;
        var heroPosition = hero.m_TumoTransform.Position;
        float speed = rotateSpeed * (PickedUp ? pickedUpRotateFactor : 1);
        coinRoot.Rotate(new Vector3(0, 0, -speed * hero.CurrentVelocityDelta / hero.m_MaxVelocity));

        float fullSize = maxScaleDistance + scaleTransitionDistance;
        float remoteness =
            Maths.InverseLerp(fullSize, fullSize + scaleTransitionDistance, Vector3.Distance(Transform.Position, heroPosition));
        var scale = Vector3.One * scaleCurve.Evaluate(1 - remoteness);
        foreach (var coin in coins)
        {
            coin.Transform.LocalScale = scale;
            if (PickedUp && coin.Object.ActiveSelf)
                coin.Attract(heroPosition, pickupMagnetStrength);
            coin.Transform.Rotation = Transform.Rotation;
        }
    }
}
