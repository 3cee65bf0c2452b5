/*
 * Shows the coins of a jump arc and, on a boost jump, a chosen or fallback pickup at its last
 * point. Placing the view only resets it: the first range update works out the arc from the hero's
 * speed, and later updates take a model for each point that comes into range and return it once
 * the point leaves. Points, rotations and model tokens share one index. Removal hands the models
 * back and empties the points, while pickup events show or hide the whole object.
 */
namespace Backlot.Game;

/// <summary>Works out its arc once, then shows each pickup of it for as long as that one is in range.</summary>
public sealed class JumpPathTrackView : TrackView<JumpPathData>
{
    public enum JumpPathState
    {
        /// <summary>The arc is not worked out yet.</summary>
        Pending,
        /// <summary>
        /// Set even when the arc came out with no points; it isn't worked out again until the next
        /// placing.
        /// </summary>
        Created,
    }

    public enum PlaceholderPickupState
    {
        PendingSelection,
        PickupChosen,
        /// <summary>
        /// Also the result when the fallback path is empty.
        /// </summary>
        NoPickup,
    }
    /// <summary>Most pickups that one arc may show.</summary>
    public const int kMaxModels = 128;

    /// <summary>Seconds for which the pickups stay after a pickup behaviour has hidden the path.</summary>
    public const float kDeactivateTime = 1;

    private readonly List<Vector3> localJumpPos = new(kMaxModels);
    private readonly List<Quaternion> localJumpRot = new(kMaxModels);
    /// <summary>
    /// Slot i holds the model shown at point i, and is null while that point shows nothing.
    /// </summary>
    private readonly AssetToken?[] modelTokens = new AssetToken?[kMaxModels];
    private JumpPathState jumpPathState;
    private PlaceholderPickupState pickupState;
    private string placeholderPickup = "";

    /// <summary>
    /// Capped at the length of the token array, so that an index below it fits there too.
    /// </summary>
    private int PositionCount => Math.Min(localJumpPos.Count, kMaxModels);
    private bool IsBoostJump => data.jumpType == JumpPathData.eJumpType.BoostJump;
    /// <summary>
    /// A boost jump keeps its last points free of coins. With fewer points than the reserve this
    /// goes negative, and no coin is shown.
    /// </summary>
    private int CoinCount => PositionCount - (IsBoostJump ? JumpPathData.kPlaceholderEndReserve : 0);

    public override void UpdateAssetsInRange(float distViewToHero, float rangeAhead, float rangeBehind)
    {
        if (jumpPathState == JumpPathState.Pending)
            CreateArc(distViewToHero);
        if (PositionCount == 0)
            return;

        int last = PositionCount - 1;
        // The distance is taken from the last point: with distViewToHero at 20 and that point at Z
        // 60 it is -40, so the spot lies 40 ahead of the hero. The first answer ends
        // PendingSelection, which keeps the chooser from recording a second placement.
        if (pickupState == PlaceholderPickupState.PendingSelection
            && PlaceholderChoice.Ask(distViewToHero - localJumpPos[last].Z, rangeAhead, data.placeholderPickups,
                ignoreGlobalInterval: true) is { } answer)
            ChoosePlaceholder(answer);

        for (int i = 0; i <= last; i++)
        {
            if (!IsPointInRange(localJumpPos[i].Z, distViewToHero, rangeAhead, rangeBehind))
                ReturnModel(i);
            else if (modelTokens[i] is not null)
                continue;
            else if (i < CoinCount)
                TakeModel(CoinPath(i), i, useOrientation: true);
            else if (i == last && pickupState == PlaceholderPickupState.PickupChosen)
                TakeModel(placeholderPickup, i, useOrientation: false);
        }
    }

    public void OnInvincibleHit() => Object.SetActive(false);

    /// <summary>
    /// Runs by name after the delay and reads ShouldShow afresh, so a path that is wanted again by
    /// then stays visible.
    /// </summary>
    public void UpdatePickupBehvaiours() => Object.SetActive(ShouldShow);

    protected override void OnPlaced(TrackBase track)
    {
        jumpPathState = JumpPathState.Pending;
        placeholderPickup = "";
        if (data.placeholderPickups.Count > 0)
            pickupState = PlaceholderPickupState.PendingSelection;
        else
            ChoosePlaceholder(PlaceholderPickupMgr.kUseFallbackPickup);
    }

    protected override void OnRemoving()
    {
        // A hide still waiting would otherwise act on the object after this view has been removed.
        CancelCalls(nameof(UpdatePickupBehvaiours));
        ReturnAll(modelTokens);
        localJumpPos.Clear();
    }

    protected override void OnPickupStateChanged(ePickups kind, bool enabled)
    {
        if (iData is null || ShouldShow == Object.ActiveSelf)
            return;

        // Hiding waits for kDeactivateTime, but showing takes effect at once.
        if (Object.ActiveSelf)
            CallLater(nameof(UpdatePickupBehvaiours), kDeactivateTime);
        else
            Object.SetActive(true);
    }

    private void CreateArc(float distViewToHero)
    {
        var hero = PlayerController.Instance;
        // Outside a sky jump, the speed is the one due where the arc starts: a hero at 500 with
        // distViewToHero at -80 gives 580.
        float speed = data.jumpType == JumpPathData.eJumpType.SkyJump
            ? hero.rocketBoostBaseVelocity
            : GameController.Instance.endlessController.EvaluateSpeedAtDistance(hero.m_Distance - distViewToHero);
        data.CalcLocalJumpPositions(localJumpPos, localJumpRot, Math.Max(hero.m_MinVelocity, speed));
        jumpPathState = JumpPathState.Created;
    }

    // The fallback stands in when the chooser allows it, and when there is nothing to choose from.
    private void ChoosePlaceholder(int answer)
    {
        placeholderPickup = answer switch
        {
            PlaceholderPickupMgr.kDontUseFallbackPickup => "",
            PlaceholderPickupMgr.kUseFallbackPickup => data.fallbackPlaceholderPickup,
            _ => data.placeholderPickups[answer],
        };
        pickupState = placeholderPickup.Length > 0 ? PlaceholderPickupState.PickupChosen : PlaceholderPickupState.NoPickup;
    }

    private string? CoinPath(int index)
    {
        if (!IsBoostJump)
            return data.modelTemplatePath;

        int level = PickupManager.Instance.GetPickupUpgrade(typeof(CoinJumpPickup));
        // Runs from 0 at the first coin to 1 at the last: of five coins, index 2 gives 0.5. The
        // Max keeps a single coin from dividing zero by zero.
        return JumpPathData.CoinJump.GetCoinJumpPickup(level, (float)index / Math.Max(1, CoinCount - 1));
    }

    private void TakeModel(string? path, int index, bool useOrientation)
    {
        // Turns the point's Z into a spline distance: a start of 30, a scale of 2 and Z 10 give
        // 50. Points outside the track layer are left out.
        float distance = trackSplineDist + trackLayerScale * localJumpPos[index].Z;
        if (string.IsNullOrEmpty(path) || distance < 0 || distance > trackLayerDistanceMax)
            return;

        if (!serviceProvider.themedAssetProvider.TryTakeAsset(path, themeContext, out var token))
            Log.Error($"ModelPath load failed:{path}");
        // The slot stays null, so the next update with the point in range tries again.
        if (token is null)
            return;

        Generic.ObjectAttach(token.assetTransform, Transform);
        data.PoseOn(spline, distance, localJumpPos[index], useOrientation ? localJumpRot[index] : Quaternion.Identity)
            .ApplyTo(token.assetTransform);
        token.assetSceneObject.SetActive(true);
        modelTokens[index] = token;
    }

    private void ReturnModel(int index) => Return(ref modelTokens[index]);
}
