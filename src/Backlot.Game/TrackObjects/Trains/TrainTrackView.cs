/*
 * Borrows a model and a collider for each carriage of a train, moves them along the lane behind
 * the train's head, and hands them back. TakeModels fills m_Cars, from the front carriage to the
 * last, and pickupModelTokens; ReturnModels empties both. UpdateAssetsInRange then switches
 * carriages on a few at a time, and UpdateModelPosition walks back from the head to place each
 * truck, body and collider. An invincible hit starts DestructionRoutine, and as long as
 * destructionCoroutine is set, SetModelsActive does nothing, so carriages that have burst stay
 * hidden until the view is removed.
 */
namespace Backlot.Game;

/// <summary>Lays a train's carriages along its lane, one behind the other. The colliders wait at the meeting point.</summary>
public sealed class TrainTrackView : LaneWalkerTrackViewBase, IInvincibleHitReceiver
{
    /// <summary>
    /// The tokens are kept to give the assets back, the components so that placing a carriage needs
    /// no lookup each frame.
    /// </summary>
    private readonly record struct Car(
        AssetToken ModelToken, AssetToken CollisionToken, TrainCarriageModel Model, TrainCarriageCollision Collision);

    /// <summary>Most carriages that one train may have.</summary>
    public const int kMaxCarriages = 20;

    /// <summary>Carriages switched on in one frame, so that a long train doesn't stall one.</summary>
    public const int kMaxCarriagesActivatedPerFrame = 1;

    private const float kSecondsBetweenBursts = 0.1f;

    private readonly List<Car> m_Cars = new(kMaxCarriages);
    /// <summary>
    /// 200 is only the starting capacity; the list grows if a train carries more.
    /// </summary>
    private readonly List<AssetToken> pickupModelTokens = new(200);
    /// <summary>
    /// Sum of carriageLength over m_Cars, unscaled. It has to go back to 0 whenever m_Cars is
    /// cleared, as TakeModels adds to it.
    /// </summary>
    private float totalCarriageLength;
    /// <summary>
    /// Stays set after the routine has run to its end; only OnRemoving clears it.
    /// </summary>
    private Routine? destructionCoroutine;

    public TrainData trainData => (TrainData)data;
    /// <summary>
    /// Entries past the limit are ignored: 23 carriages in the data give a train of 20.
    /// </summary>
    public int carriageCount => Math.Min(trainData.carriageData.Length, kMaxCarriages);

    public override bool HasModels() => m_Cars.Count > 0;

    public override void UpdateAssetsInRange(float distViewToHero, float rangeAhead, float rangeBehind)
    {
        SetModelsActive(true);
        base.UpdateAssetsInRange(distViewToHero, rangeAhead, rangeBehind);
    }

    /// <summary>
    /// The train counts as a stretch from head to tail, not a point. With speedDirection 1, 30 m
    /// travelled since the start and 40 m of carriages, it reaches from 30 back to -10; with -1 it
    /// reaches from -30 to 10, which is why the ends are sorted with Min and Max.
    /// </summary>
    public override bool HasAssetsInRange(float pDistToTumo, float pRangeAhead, float pRangeBehind,
        TrackLayer.RangeType pRangeType)
    {
        float head = data.speedDirection * (totalDistance - data.startDistance);
        float tail = head - data.speedDirection * totalCarriageLength;
        return TrackLayer.IsInRange(Math.Min(head, tail), Math.Max(head, tail), trackLayerScale, pDistToTumo, pRangeAhead,
            pRangeBehind, pRangeType);
    }

    /// <summary>
    /// A further hit finds the field set and starts nothing, even after the last burst.
    /// </summary>
    public override void OnInvincibleHit() => destructionCoroutine ??= StartRoutine(DestructionRoutine());

    protected override void OnRemoving()
    {
        if (destructionCoroutine is not null)
            StopRoutine(destructionCoroutine);
        // Without this, the view's next use could neither switch its carriages on nor burst.
        destructionCoroutine = null;
        base.OnRemoving();
    }

    protected override void TakeModels()
    {
        // Roofs stay bare in tournament mode and while the rocket pickup is enabled.
        bool carriesPickups = !GameController.Instance.tournamentMode && !PickupManager.Instance.IsPickupEnabled(ePickups.Rocket);
        for (int i = 0; i < carriageCount; i++)
        {
            var carriage = trainData.carriageData[i];
            if (TakeCar(carriage) is not { } car)
            {
                // All or nothing: one missing carriage gives back those already taken, which
                // leaves HasModels false.
                ReturnModels();
                return;
            }

            m_Cars.Add(car);
            totalCarriageLength += car.Collision.carriageLength;
            car.Collision.JoinGroup(data.contiguousGroup);
            car.Model.OnPlacedInTrack(i);
            if (carriesPickups && carriage.pickupModel.Length > 0)
                TakePickups(carriage, car);
        }
    }

    protected override void ReturnModels()
    {
        // Pickups go back before the carriages, because each is attached to a carriage's body.
        // Setting m_Static to true undoes what TakePickups did.
        foreach (var token in pickupModelTokens)
        {
            token.GetCachedComponent<PickupBase>()?.m_Static = true;
            token.Return();
        }

        foreach (var car in m_Cars)
        {
            car.CollisionToken.Return();
            car.ModelToken.Return();
        }

        pickupModelTokens.Clear();
        m_Cars.Clear();
        totalCarriageLength = 0;
    }

    protected override void SetModelsActive(bool active)
    {
        // DestructionRoutine calls SetActive directly, so this stops the per-frame switching on
        // but not the bursts.
        if (destructionCoroutine is not null)
            return;

        // Called once a frame, and once when the view is applied.
        int carriagesActivatedThisFrame = 0;
        foreach (var car in m_Cars)
        {
            if (car.Model.Object.ActiveSelf == active)
                continue;
            // Only switching on is rationed: a train of 20 takes 20 calls to appear, front first,
            // but one call hides it whole.
            if (active && ++carriagesActivatedThisFrame > kMaxCarriagesActivatedPerFrame)
                return;
            SetActive(car, active);
        }
    }

    protected override void UpdateModelPosition(UpdateType update, float distanceTravelled, LaneCursor cursor, float scaleZ)
    {
        float backwards = -trainData.direction;
        var flip = data.speedFactor > 0 ? Quaternion.Euler(0, 180, 0) : Quaternion.Identity;
        for (int i = 0; i < m_Cars.Count; i++)
        {
            var (_, _, model, collision) = m_Cars[i];
            // Length of body beyond each truck. A carriage 10 m long with trucks 6 m apart has 2 m
            // at either end, so a train of these has trucks at 2 and 8 m behind the head, then at
            // 12 and 18 m.
            float overhang = (collision.carriageLength - model.truckSpacing) / 2;
            // The front truck must be asked for first, since each call moves the cursor on from
            // the last. If the lane gives no pose, this carriage and those behind it aren't moved
            // in this update.
            if (NextTruck(i == 0 ? overhang : 2 * overhang) is not { } front || NextTruck(model.truckSpacing) is not { } back)
                return;

            // The body rides midway between its trucks and turns halfway between their rotations,
            // so it cuts across a bend.
            var body = new TrackPose((front.Position + back.Position) / 2, Quaternion.Slerp(front.Rotation, back.Rotation, 0.5f));
            if ((update & UpdateType.Collision) != 0)
                Place(collision.Transform, body, scaleZ);
            // Skipped only after the walk, as the next carriage starts from where this one left
            // the cursor.
            if ((update & UpdateType.Model) == 0)
                continue;

            Place(model.frontTruck, front, scaleZ);
            Place(model.backTruck, back, scaleZ);
            Place(model.carriageMeshes, body, scaleZ);
            model.OnViewUpdate();
        }

        // Steps back along the lane and returns the pose there, turned by flip. It changes the
        // cursor and distanceTravelled of the enclosing method, so every call counts.
        TrackPose? NextTruck(float gap)
        {
            cursor = cursor.Walk(backwards * gap * scaleZ);
            distanceTravelled -= gap * scaleZ;
            return PoseAt(cursor, distanceTravelled) is { } pose ? pose with { Rotation = pose.Rotation * flip } : null;
        }
    }

    /// <summary>
    /// Gives a carriage only if both assets were taken and hold the expected components; otherwise
    /// both tokens are returned and the result is null.
    /// </summary>
    private Car? TakeCar(TrainData.Carriage carriage)
    {
        if (!TryTakePair(carriage.carriageModel, carriage.carriageCollision, out var modelToken, out var collisionToken))
            return null;

        if (collisionToken?.GetCachedComponent<TrainCarriageCollision>() is not { } collision)
            Log.Error("Expected train carriage collision to contain a TrainCarriageCollision object");
        else if (modelToken?.GetCachedComponent<TrainCarriageModel>() is { } model)
            return new Car(modelToken, collisionToken, model, collision);

        Return(ref collisionToken);
        Return(ref modelToken);
        return null;
    }

    private void TakePickups(TrainData.Carriage carriage, Car car)
    {
        // Ends early when no more pickups can be taken, which leaves a shorter row but keeps the
        // carriage.
        for (int i = 0; i < carriage.pickupCount && Take(carriage.pickupModel) is { } token; i++)
        {
            // With the default fractions 0.3 and 0.9, two pickups on a 10 m pickup length sit at 3
            // m and 9 m.
            var offset = carriage.GetPickupOffset(i, car.Collision.carriagePickupLength, PickupManager.Instance.m_PickupYOffset);
            token.GetCachedComponent<PickupBase>()?.m_Static = false;
            // Attached to the body, the pickup moves with it, so UpdateModelPosition needn't place
            // pickups.
            Generic.ObjectAttach(token.assetTransform, car.Model.carriageMeshes);
            token.assetTransform.Position = car.Model.GetPickupPosFromOffset(car.Collision, offset);
            token.assetSceneObject.SetActive(true);
            pickupModelTokens.Add(token);
        }
    }

    private IEnumerator DestructionRoutine()
    {
        // Goes by index and reads Count again after each wait, since a foreach would throw if the
        // list changed in between.
        for (int i = 0; i < m_Cars.Count; i++)
        {
            var car = m_Cars[i];
            // Carriages not yet switched on are passed over with no burst and no wait.
            if (!car.Model.Object.ActiveSelf)
                continue;

            SetActive(car, false);
            TrackObjectCollision.OnDestructableHit((car.Collision.placementParticles ?? car.Collision.Transform).Position);
            yield return Wait.Seconds(kSecondsBetweenBursts);
        }
    }

    /// <summary>
    /// Model and collider switch together, because SetModelsActive looks only at the model to tell
    /// whether a carriage is on.
    /// </summary>
    private static void SetActive(Car car, bool active)
    {
        car.Model.Object.SetActive(active);
        car.Collision.Object.SetActive(active);
    }
}
