namespace Backlot.Game;

/// <summary>The football: carried, kicked, flown in a boost and taken back.</summary>
public sealed partial class BallController : SingletonBehaviour<BallController>
{
    public enum BallState { PickedUp, PickingUp, PlayerFlying, Target, Free }

    /// <summary>The visible ball: a child with a mesh.</summary>
    public required SceneObject p_BallModel;

    /// <summary>The trail behind a kicked ball.</summary>
    public required TrailRenderer p_TrailRenderer;

    /// <summary>Shown while the hero boosts.</summary>
    public ParticleSystem? p_FlyingParticles;

    /// <summary>Lies in its own x-y plane.</summary>
    public required SceneObject p_Shadow;

    /// <summary>Kept upright on the ball, for the marker.</summary>
    public Transform? p_MarkerAnchor;

    /// <summary>Shows the marker when a loose ball has stopped.</summary>
    public Tweener? p_MarkerTween;

    /// <summary>Targets tracked at once.</summary>
    public int p_TargetCount = 16;

    /// <summary>Pull on a free ball, in metres a second per second; negative is down.</summary>
    public float p_Gravity = -18.6f;

    /// <summary>Change of a loose ball's speed each second.</summary>
    public float p_Resistance = -5;

    /// <summary>What a bounce leaves of the speed, and of the fall.</summary>
    public float p_SpeedFactorOnHit = 0.6f, p_GravityFactorOnHit;

    /// <summary>Degrees of spin a second.</summary>
    public float p_BallRotationFactor = 360;

    /// <summary>Slower bounces make no sound and no dust.</summary>
    public float p_EffectsSpeedThreshhold = 8;

    /// <summary>Radius of the ball, in metres.</summary>
    public float p_CollisionRadius = 0.18f;

    /// <summary>A loose ball is taken back within this distance, and this far to the side.</summary>
    public float p_PickupRadius = 2, p_PickupSideDistance = 0.75f;

    /// <summary>Added to the hero's speed, with a target and without.</summary>
    public float p_TargetKickSpeed = 86, p_FreeKickSpeed = 41;

    /// <summary>Speed of a dribbled ball, in metres a second.</summary>
    public float p_DribbleSpeed = 25;

    /// <summary>Direction of a free kick from the hero's feet.</summary>
    public Vector3 p_BallFreeKickDirection = new(0, 0.2f, 1);

    /// <summary>Sounds when the hero runs onto a loose ball.</summary>
    public AudioPoolClip p_BallPickupOnTrack = new();

    /// <summary>Sound of the ball hitting something; null for silence.</summary>
    public AudioSource? p_CollisionAudioSource;

    /// <summary>The track particle effect of a bounce.</summary>
    public string p_CollisionParticles = "BallBounceParticles";

    private Transform? m_PickupGoal;
    private Vector3 m_PickupOffset;
    private float? p_BallMeshExtentsY;

    public BallState State { get; private set; } = BallState.Free;
    public bool isPickedUp => State == BallState.PickedUp;
    public TrailRenderer trailRender => p_TrailRenderer;

    private static PlayerController Hero => PlayerController.Instance;
    private static Vector3 HeroPosition => Hero.m_TumoTransform.Position;
    private bool WithHero => State is BallState.PickedUp or BallState.PickingUp;
    private Vector3 Position { get => Transform.Position; set => Transform.Position = value; }

    public Material? GetMaterial() => p_BallModel.GetInChildren<MeshRenderer>(includeInactive: true)?.Material;

    public void Reset()
    {
        p_ClosestTarget = null;
        ClearTargets();
        ShowTrail(!isPickedUp);
    }

    /// <summary>False when the hero hasn't got the ball.</summary>
    public bool Kick()
    {
        if (!WithHero)
            return false;

        Generic.ObjectAttach(Transform, null);
        var start = HeroPosition + new Vector3(-0.25f, 0.5f, 0);
        if (p_ClosestTarget is { p_Target: { } aim } target)
            SetTarget(start, target, aim.Position);
        else
        {
            SetMovement(start, p_BallFreeKickDirection);
            GenericTextPage.Instance.ShowText(GenericTextPage.eGenericTextType.PlayerKick, Position);
        }

        ShowTrail(true);
        return true;
    }

    public void FlyingKick()
    {
        if (!WithHero)
            return;
        State = BallState.PlayerFlying;
        Generic.ObjectAttach(Transform, null);
        MoveWithFlyingHero();
    }

    public void PickupInstant()
    {
        p_CurrentTarget = null;
        Collect(BallState.PickedUp);
    }

    /// <summary>Flies the ball onto the goal from an offset, over the time.</summary>
    public void Pickup(Transform? goal, Vector3 offset, float time)
    {
        if (time <= 0 || !goal.Exists())
        {
            PickupInstant();
            return;
        }

        (m_PickupGoal, m_PickupOffset, p_TargetMaxTime, p_TargetCurrentTime) = (goal, offset, time, 0);
        Collect(BallState.PickingUp);
    }

    /// <summary>Swaps the ball's model for one from a content bundle.</summary>
    public void LoadBall(string bundleName, string assetName, int queue) =>
        AssetBundleManager.Instance.LoadAssetAsync(
            bundleName.ToLowerInvariant(), assetName, typeof(SceneObject), queue, OnBallLoaded);

    protected override void OnCreate()
    {
        base.OnCreate();
        p_FlyingParticles?.Object.SetActive(false);
        if (p_BallModel.Get<MeshRenderer>()?.Mesh is { Bounds.Extents.Y: > 0 and var halfHeight })
            p_BallMeshExtentsY = halfHeight;
        else
            SkyMite.LogError($"Error in {nameof(BallController)} ({Name}), cannot extract mesh details for ball scaling!");
        for (var i = 0; i < p_TargetCount; i++)
            p_TargetList.Add(new BallTarget());
    }

    protected override void OnStart() => CharacterManager.Instance.ChangingItemCallback += ClothingChanging;

    protected override void LateTick()
    {
        if (TShirtEditorController.EditorActive)
            return;

        var boosting = GameController.IsEndless && Hero.BoostState != PlayerController.eBoostState.None;
        p_FlyingParticles?.Object.SetActive(boosting);
        if (GameController.IsEndless)
            Play(boosting);
        else
            Generic.ObjectLocalReset(p_BallModel.Transform);

        PlaceShadow();
        if (p_MarkerAnchor is { } anchor)
            (anchor.LocalPosition, anchor.Rotation) = (Vector3.Zero, Quaternion.Identity);
    }

    private void Play(bool boosting)
    {
        Move();
        if (boosting)
            return;
        if (!WithHero)
            Spin();
        ScaleWithDistance();
        SetClosestTarget();
        PositionRetiucle();
    }

    private void Collect(BallState state)
    {
        State = state;
        p_BallModel.SetActive(true);
        if (p_MarkerTween is { } marker)
        {
            marker.PlayForward();
            marker.ResetToBeginning();
            marker.Enabled = false;
        }

        (p_FreeBallDirection, p_FreeSpeed, p_FreeGravityWeight) = (Vector3.Forward, p_DribbleSpeed, 0);
        ShowTrail(false);
    }

    private void ShowTrail(bool show)
    {
        p_TrailRenderer.Clear();
        p_TrailRenderer.Enabled = show;
    }

    private void Spin()
    {
        var turn = new Vector3(p_FreeDirection.Z, p_FreeDirection.Y, 0) * (Time.Delta * p_BallRotationFactor);
        p_BallModel.Transform.Rotation = Quaternion.Euler(turn) * p_BallModel.Transform.Rotation;
    }

    /// <summary>A distant ball grows, so that it can still be seen.</summary>
    private void ScaleWithDistance()
    {
        if (p_BallMeshExtentsY is not { } halfHeight || !p_BallModel.ActiveSelf)
            return;
        var growth = Maths.Clamp01(Vector3.Distance(HeroPosition, Position) / 100);
        p_BallModel.Transform.LocalScale = Vector3.One * (1 + growth);
        p_BallModel.Transform.LocalPosition = Vector3.Up * (growth * halfHeight);
    }

    private void PlaceShadow()
    {
        const float kReach = 0.5f, kLift = 0.02f;
        var ball = p_BallModel.Transform.Position;
        var overSomething = Casts.Ray(ball, Vector3.Down, kReach, (int)GameController.GameLayersFlags.Rideable, out var hit);
        p_Shadow.SetActive(p_BallModel.ActiveSelf && (overSomething || ball.Y < kReach));
        p_Shadow.Transform.SetPose(ball with { Y = (overSomething ? hit.Point.Y : 0) + kLift }, Quaternion.Euler(90, 0, 0));
    }

    private static void ClothingChanging(string category, string itemName, int queue)
    {
        if (category.Equals("Boots", StringComparison.OrdinalIgnoreCase))
            SkyMite.LogError($"LoadBall balls/{itemName} not loading due to weird assetbundles");
    }

    private void OnBallLoaded(AssetBundleLoadedArgs loaded)
    {
        if ((loaded.operation as AssetBundleLoadAssetOperation)?.GetAsset<SceneObject>() is not { } template)
        {
            SkyMite.LogError(
                AssetBundleManager.Instance.GetDownloadError(loaded.bundleName) ?? $"{loaded.bundleName} holds no ball");
            return;
        }

        var model = template.Clone(p_BallModel.Transform.Position, p_BallModel.Transform.Rotation);
        p_BallModel.Destroy();
        model.Transform.SetParent(Transform);
        p_BallModel = model;
        p_TrailRenderer = model.GetInChildren<TrailRenderer>() ?? p_TrailRenderer;
        ScaleWithDistance();
    }
}
