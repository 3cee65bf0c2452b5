namespace Backlot.Game;

/// <summary>
/// Prepares the track for a boost: ends the flight at the end of a piece, clears the way and lays the sky coins.
/// </summary>
public sealed partial class BoostPickupController : SingletonBehaviour<BoostPickupController>
{
    // Lane items nearer than this to the boost's start may be in view, and stay.
    private const float kBoostDestroyLaneItemDistance = 200;
    private const float kLandingClearDistance = 120;
    private const float kSkyCoinLingerSeconds = 3;

    /// <summary>Seconds between a rocket reaching its height and its first coin.</summary>
    public float boostStartBufferTime = 0.5f;

    /// <summary>Seconds of the descent after a boost.</summary>
    public float approximateBoostFallTime = 1.5f;

    /// <summary>Metres ahead of the landing within which lane items are removed.</summary>
    public float landingSiteDestroyRangeAhead = 5;

    /// <summary>Metres behind the landing within which lane items are removed.</summary>
    public float landingSiteDestroyRangeBehind = 5;

    /// <summary>The last stretch of a start boost, kept free of coins for the landing pickups.</summary>
    public float startBoostPickupTrim;

    private float boostLength;
    private float boostLengthExtension;
    private float boostOutroLength;
    private float skyCoinCoolDown;
    private bool startBoostActive;

    /// <summary>The run distance at which the boost window starts.</summary>
    private float _startDistanceUnscaled;

    [NotCloned]
    public float startDistanceUnscaled { get => _startDistanceUnscaled; set => _startDistanceUnscaled = value; }
    public float endDistanceUnscaled => startDistanceUnscaled + boostLengthExtended;
    public float boostLengthExtended => boostLength + boostLengthExtension;
    public float boostLengthExtendedPickupTrim => boostLengthExtended - (startBoostActive ? startBoostPickupTrim : 0);
    public bool isBoostEndDecided { get; private set; }
    public bool shouldShowSkyCoins => skyCoinCoolDown > 0;

    private static PlayerController Hero => PlayerController.Instance;
    private static EndlessTrackController Track => GameController.Instance.endlessController;

    public void AddBoost(ePickups kind)
    {
        var pickups = PickupManager.Instance;

        // A chained head start adds to the time that was left, and the way has to be prepared for all of it.
        float seconds = pickups.GetActivePickupHandler(kind)?.TimeLeft ?? pickups.GetUpgradedDuration(pickups.GetPickup(kind));
        (boostLengthExtension, isBoostEndDecided) = (0, false);
        if (kind == ePickups.BoostStart)
        {
            startBoostCount++;
            Hero.CalculateStartBoostDistances(seconds, out boostLength);
            startDistanceUnscaled = Hero.m_DistanceUnscaled;
            SetPickupState(PickupState.PendingPlacement);
        }
        else
        {
            Hero.CalculateSkyCoinDistances(seconds, boostStartBufferTime, out float start, out boostLength);
            startDistanceUnscaled = start;
        }

        TryCalculateBoostEnd();
    }

    /// <summary>Stretches the boost so that its descent ends with a piece; false while not enough track is queued.</summary>
    public bool TryCalculateBoostEnd()
    {
        if (isBoostEndDecided)
            return true;

        var pickups = PickupManager.Instance;
        float speed = pickups.Boosting ? Hero.rocketBoostBaseVelocity : Hero.boostStartBaseVelocity;
        boostOutroLength = speed * approximateBoostFallTime;
        float landing = startDistanceUnscaled + boostLength + boostOutroLength;
        if (FindPieceEnd(landing, out var node) is not { } pieceEnd)
            return false;

        (boostLengthExtension, isBoostEndDecided) = (pieceEnd - landing, true);
        float seconds = boostLengthExtension / speed;
        SkyMite.Log(string.Create(CultureInfo.InvariantCulture,
            $"[StartBoost] Extended to end of TrackNode: {node?.Object.Name ?? "(Queued)"} by {boostLengthExtension} "
            + $"unscaledMeters and {seconds} seconds of boost pickup"));
        pickups.GetActivePickupHandler(pickups.Boosting ? ePickups.Rocket : ePickups.BoostStart)?.AddTime(seconds);
        return true;
    }

    public void Reset()
    {
        SetPickupState(PickupState.Done);
        ShufflePickupPools();
        startDistanceUnscaled = boostLength = boostLengthExtension = skyCoinCoolDown = 0;
        isBoostEndDecided = false;
        startBoostCount = 0;
    }

    protected override void OnStart()
    {
        PickupManager.Instance.AddPickupEventDelegate(ePickups.BoostStart, OnBoostChanged);
        PickupManager.Instance.AddPickupEventDelegate(ePickups.Rocket, OnBoostChanged);
        GameController.Instance.OnDidBeginState += (left, _) =>
        {
            if (left == GameController.State.Endless)
                Reset();
        };
        InitPickupPathPool();
    }

    protected override void Tick()
    {
        if (GameController.Instance.m_GameState != GameController.State.Endless || Hero.m_TutorialState)
            return;

        startBoostActive = PickupManager.Instance.IsPickupEnabled(ePickups.BoostStart);
        if (startBoostActive || PickupManager.Instance.Boosting)
        {
            TryCalculateBoostEnd();
            ClearTheWay();
            skyCoinCoolDown = kSkyCoinLingerSeconds;
        }
        else
            skyCoinCoolDown = Math.Max(0, skyCoinCoolDown - Time.Delta);

        UpdatePickupState();
    }

    /// <summary>
    /// The run distance at which the piece that holds a distance ends; the node is none while that is only queued.
    /// </summary>
    private static float? FindPieceEnd(float distance, out TrackNode? node)
    {
        node = Track.currentNode;
        if (node is null)
            return null;

        float end = Hero.m_DistanceUnscaled
            - node.GetApproximateLengthFromTravelInTrack(node.GetApproximateTravelInTrack(Hero.m_TumoTransform.Position));
        for (; node is not null; node = node.GetAnyChildNode())
        {
            if ((end += node.GetApproxLength()) >= distance)
                return end;
        }

        for (int i = 0; i < Track.trackQueueCount && Track.GetTrackQueueItem(i).approxLength is > 0 and var length; i++)
        {
            if ((end += length) >= distance)
                return end;
        }

        return null;
    }

    private void OnBoostChanged(ePickups kind, bool enabled)
    {
        if (enabled)
            AddBoost(kind);
    }

    private void ClearTheWay()
    {
        Track.DestroyLaneItems(boostLengthExtended + boostOutroLength - kBoostDestroyLaneItemDistance, 0,
            startDistanceUnscaled - Hero.m_DistanceUnscaled + kBoostDestroyLaneItemDistance,
            DestroyViewsOperation.DestroyType.UnderBoost, TrackLayer.RangeType.Partial);

        float toEnd = endDistanceUnscaled - Hero.m_DistanceUnscaled;
        if (isBoostEndDecided && toEnd < kLandingClearDistance)
        {
            Track.DestroyLaneItems(landingSiteDestroyRangeAhead, landingSiteDestroyRangeBehind, toEnd + boostOutroLength,
                DestroyViewsOperation.DestroyType.BoostLandingPoint, TrackLayer.RangeType.Partial);
        }
    }
}
