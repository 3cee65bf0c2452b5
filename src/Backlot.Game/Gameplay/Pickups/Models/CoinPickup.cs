namespace Backlot.Game;

/// <summary>A coin: it spins a little out of step with its neighbours, and glows when it is near.</summary>
public sealed class CoinPickup : PickupBase
{
    private const float rotationSpeed = 180;
    private const float offsetFactor = 10;

    /// <summary>The part that spins.</summary>
    public required Transform coinTransform;

    /// <summary>The coin's face.</summary>
    public required SceneObject coinModel;

    /// <summary>Shown instead of the face while football coins are on; null for none.</summary>
    public SceneObject? footballModel;

    /// <summary>The glow; null for none.</summary>
    public Renderer? glowRenderer;

    /// <summary>The spin's phase, in degrees.</summary>
    public float localRotOffset;

    private float distance;

    public void SetFootballMode(bool on)
    {
        coinModel.SetActive(!on);
        footballModel?.SetActive(on);
    }

    public override void OnPickup()
    {
        base.OnPickup();
        PickupManager.Instance.AchievementMagnet(this);
    }

    public override void OnPickupUpdate()
    {
        if (Has(eBehaviour.NoCoinRotation))
            return;

        coinTransform.Rotation =
            Quaternion.Euler(0, (rotationSpeed * Time.Now + distance * offsetFactor + localRotOffset) % 360, 0);
        if (glowRenderer is not null)
            UpdateGlow(glowRenderer);
    }

    protected override void OnCreate()
    {
        m_CoinPickup = this;
        PickupManager.Instance.RegisterCoin(this);
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        distance = (coinTransform.Position with { Y = 0 }).Length;
    }

    protected override void OnDestroyed()
    {
        if (PickupManager.HasInstance)
            PickupManager.Instance.DeregisterCoin(this);
    }

    private static void UpdateGlow(Renderer glow)
    {
        var pickups = PickupManager.Instance;
        var fromCamera = glow.Transform.Position - CameraController.Instance.mainCamera.Transform.Position;
        float near = pickups.m_MinCoinGlowDist, far = pickups.m_MaxCoinGlowDistance;
        float remoteness = Maths.InverseLerp(near * near, far * far, fromCamera.LengthSquared);
        glow.Enabled = remoteness < 1;
        if (!glow.Enabled)
            return;

        glow.Transform.Rotation = Quaternion.LookRotation(fromCamera);
        glow.Transform.LocalScale = Vector3.One * Maths.Lerp(pickups.m_MaxCoinGlowScale, pickups.m_MinCoinGlowScale, remoteness);
    }
}
