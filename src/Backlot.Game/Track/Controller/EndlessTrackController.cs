using static Backlot.Game.TrackNode;

namespace Backlot.Game;

/// <summary>Owns the run's track: sets the hero's speed, builds the track ahead of him and takes it down behind.</summary>
public sealed partial class EndlessTrackController : Behaviour, ITrackController
{
    private const int kSpeedCurveSamples = 100;

    private TrackBuilder? _builder;
    private ITBRandom? _rand;
    private ThemeData? themeData;
    private Curve distanceSpeedCurve = new();

    /// <summary>The hero's forward speed over the seconds of a run.</summary>
    public required SpeedTimeCurve timeSpeedCurve;

    /// <summary>The pieces and layer matrices that the track is built from.</summary>
    public required TrackBuilderData builderData;

    /// <summary>The zones of the endless run in order; the last repeats for ever.</summary>
    public List<ZoneDimensions>? zoneDimensions;

    /// <summary>Least metres of track between two changes of zone.</summary>
    public float transitionMinDistance;

    /// <summary>Metres run before the first change of zone, for a player who has not run far before.</summary>
    public float intialTransitionDistance = 2000;

    /// <summary>Length and lane items of each zone in turn; the last repeats.</summary>
    public TransitionDimensions[] transitionDimensions = [];

    /// <summary>The changes of theme, in the order that the run meets them.</summary>
    public EndlessTransitionCriteria[] transitionOrder = [];

    /// <summary>
    /// What the seeded track of a timed run is made of: its main tracks, the gaps between them and its first track.
    /// </summary>
    public EndlessTrackCriteriaData challengeCriteria = new(), challengeCriteriaSpacers = new(), challengeCriteriaStarter = new();

    /// <summary>Leaves out the short spacer pieces between zones.</summary>
    public bool disableSpacers;

    /// <summary>How far ahead of and behind the hero track objects hold their models.</summary>
    public float assetRangeAhead = 120, assetRangeBehind = 20;

    /// <summary>How far ahead of and behind the hero track objects have views.</summary>
    public float objectRangeAhead = 180, objectRangeBehind = 30;

    /// <summary>How much larger the pools of models and of views are than any one layer needs.</summary>
    public float assetPoolMultiplier = 3.5f, objectPoolMultiplier = 2;

    /// <summary>
    /// Asset pools are sized for the view distance divided by this, so 2 loads what half the distance needs.
    /// </summary>
    public float assetRequirementOversampling = 2;

    /// <summary>Lets an asset pool that runs dry grow instead of reporting it; for authoring only.</summary>
    public bool debugAutoGrowAssetPools;

    /// <summary>Nodes kept behind and ahead of the one the hero is on.</summary>
    public int trackNodesBehind = 1, trackNodesAhead = 2;

    /// <summary>Which of the four layers are built; all by default.</summary>
    public LayerMgrFlags layersEnabled = LayerMgrFlags.All;

    /// <summary>A zone may use a lane-item layer twice without that being reported.</summary>
    public bool ignoreRepeatingZoneLayers;

    public TrackBuilder builder => _builder ?? throw new InvalidOperationException("The track has not been built");
    public TrackNode? currentNode => _builder?.currentNode;

    /// <summary>The generator for every choice that isn't given its own.</summary>
    public ITBRandom rand => _rand ??= SeededWith(() => Rng.Range(int.MinValue, int.MaxValue));

    private static Vector3 HeroFront => PlayerController.Instance.GetTumoCollisionFront();
    private ThemeData Themes => themeData ?? throw new InvalidOperationException("The track has not been built");
    private List<TrackNode> ActiveNodes => _builder?.activeTracks ?? [];

    public IEnumerator Build(ThemeData themes, DecorationLevel level, YieldTimer timer, Action<float>? onProgress)
    {
        return timer.Slice(Work());

        IEnumerator Work()
        {
            themeData = themes;
            distanceSpeedCurve = timeSpeedCurve.CreateSpeedDistanceCurve(kSpeedCurveSamples);
            _builder = new TrackBuilder
            {
                assetRangeAhead = assetRangeAhead,
                assetRangeBehind = assetRangeBehind,
                objectRangeAhead = objectRangeAhead,
                objectRangeBehind = objectRangeBehind,
                assetRequirementOversampling = assetRequirementOversampling,
                debugAutoGrowAssetPools = debugAutoGrowAssetPools,
            }.OnNewObject($"{Name} Builder", Transform);
            _builder.Initialise(builderData, new GameTrackServiceProvider(this), level);
            yield return _builder.BuildAll(themes.day, themes.GetUniqueContexts(), assetPoolMultiplier, objectPoolMultiplier,
                new Vector3(0, 0, 20), presentAllToCamera: false, validateAssets: false, timer, onProgress);
        }
    }

    public IEnumerator UpdatePoolsForThemes(YieldTimer timer, Action<float>? onProgress)
    {
        return timer.Slice(Work());

        IEnumerator Work()
        {
            yield return builder.UpdateAssetPoolsForThemes(Themes.GetUniqueContexts(), unloadUnused: true,
                allowObjectPoolReduction: true, assetPoolMultiplier, objectPoolMultiplier, timer, onProgress);
            Memory.CollectInBackground();
        }
    }

    public void Reset()
    {
        SkyMite.Log("[Endless] Reset");
        trackQueueState = TrackQueueState.AddAutomatically;
        CullAllActiveTracks();
        DestroyQueue();
        RewindZones();
    }

    public void CullAllActiveTracks() => _builder?.CullActiveTracks();

    public void DestroyAll()
    {
        _builder?.DestroyAll();
        _builder?.Object.DestroyNow();
        _builder = null;
        DestroyQueue();
    }

    public Context? GetThemeByEnum(ThemeEnum theme) => Themes.GetThemeContext(theme);

    public float EvaluateSpeedAtDistance(float distance) => distanceSpeedCurve.Evaluate(distance);

    public TrackNode? FindActiveNodeWithTrack(TrackBase track) => builder.FindActiveNodeWithTrack(track);

    public TrackNode? GetNextTrackNode() => currentNode?.childNodes[0];

    public TrackNode? GetFirstActiveTrackNode() => ActiveNodes.FirstOrDefault();

    public void SetCurrentNode(TrackNode? node)
    {
        builder.SetCurrentNode(node, trackNodesBehind);
        int tracksAdded = 0;
        UpdateLayersAhead(ref tracksAdded, trackNodesAhead);
    }

    /// <summary>
    /// Builds until so many nodes (-1: the usual number) lie ahead of the current one, and returns the last one added.
    /// </summary>
    public TrackNode? UpdateLayersAhead(ref int tracksAdded, int ahead = -1)
    {
        TrackNode? added = null;
        for (int missing = (ahead == -1 ? trackNodesAhead : ahead) + 1 - builder.FindNodeLayersAhead(); missing > 0; missing--)
        {
            if (trackQueueState == TrackQueueState.AddAutomatically && trackQueue.count == 0)
                EnqueueZoneTracks(ref tracksAdded, DequeueZoneDimension());
            float startDistance = PlayerController.Instance.m_DistanceUnscaled + FindLengthFromTumoToEndOfActiveTracks();
            if (DequeueTrackQueueItem(startDistance) is not { } item)
                break;
            added = builder.AddTrack(item, 0) ?? added;
        }
        return added;
    }

    public float FindLengthInQueue() => Enumerable.Range(0, trackQueue.count).Sum(i => trackQueue[i].approxLength);

    public float FindLengthInActiveTracks() => ActiveNodes.Sum(node => node.GetApproxLength());

    public float FindLengthFromTumoToStartOfActiveTracks()
    {
        float length = 0;
        currentNode?.FindRoot(currentNode.DistanceOf(HeroFront), out length);
        return length;
    }

    public float FindLengthFromTumoToEndOfActiveTracks()
    {
        float length = -currentNode?.DistanceOf(HeroFront) ?? 0;
        for (var node = currentNode; node is not null; node = node.GetAnyChildNode())
            length += node.GetApproxLength();
        return length;
    }

    /// <summary>
    /// Finds where a run distance lies on the live track; false when that part isn't built yet or has been culled.
    /// </summary>
    public bool FindDistanceInTrack(float runDistanceUnscaled, [NotNullWhen(true)] out TrackNode? node, out float travel)
    {
        node = currentNode;
        float distance = runDistanceUnscaled - PlayerController.Instance.m_DistanceUnscaled + (node?.DistanceOf(HeroFront) ?? 0);
        while (node is not null && distance < 0)
            distance += (node = node.parentNode)?.GetApproxLength() ?? 0;
        for (; node is not null && distance > node.GetApproxLength(); node = node.GetAnyChildNode())
            distance -= node.GetApproxLength();
        travel = distance / node?.GetApproxLength() ?? 0;
        return node is not null;
    }

    public void ResetLaneItems() => ActiveNodes.ForEach(node => node.ReturnAllViewObjects(LayerMgrFlags.LaneItem));

    public void SetActiveTracksVisible(bool visible) =>
        ActiveNodes.ForEach(node => node.SetLayerVisible(LayerMgrId.LaneItem, visible));

    public void DestroyLaneItems(float rangeAhead, float rangeBehind, float offsetFromTumo,
        DestroyViewsOperation.DestroyType type, TrackLayer.RangeType rangeType) =>
        currentNode?.OperateOnViewsInRangeFromTreeRoot(currentNode.DistanceOf(HeroFront) + offsetFromTumo, rangeAhead,
            rangeBehind, rangeType, LayerMgrFlags.LaneItem, DestroyViewsOperation.For(type));

    /// <summary>Breaks the track object that the hero has hit while invincible, with the rest of its group.</summary>
    public void SetTrackObjectToInactive(string tag, SceneObject hit)
    {
        if (hit.GetInParents<ITrackObjectTrackView>(includeInactive: true) is not { } view)
        {
            DebugUtil.LogError("Trying to break object with invincibility, but there is no ITrackObjectTrackView interface", hit);
            return;
        }
        (view as IInvincibleHitReceiver)?.OnInvincibleHit();
        (view.parentTrack?.parentNode as GameTrackNode)?.GetLayerMgr(LayerMgrId.LaneItem).DestroyContiguousGroup(view);
    }

    protected override void OnCreate()
    {
        LayerGuides.Register();
        // A fixed seed stands in for the clock here too, so that it fixes the whole run.
        int second = GameController.FixedSeed ?? Time.LocalNow.Second;
        _rand = SeededWith(() => second);
    }

    protected override void Tick()
    {
        if (_builder is not { activeTracks.Count: > 0 } || !PlayerController.HasInstance)
            return;
        var hero = PlayerController.Instance;
        hero.TargetVelocity = EvaluateSpeedAtDistance(hero.m_Distance);

        _builder.FindClosestNodeFast(HeroFront.Z, out var node, out float travel);
        if (node != currentNode)
            SetCurrentNode(node);
        node?.UpdateNodeTree(node.GetApproximateLengthFromTravelInTrack(travel),
            new(objectRangeAhead, objectRangeBehind, assetRangeAhead, assetRangeBehind), layersEnabled);
    }

    private static TBRandom128 SeededWith(Func<int> nextWord)
    {
        var generator = new TBRandom128();
        generator.ReSeed([.. Enumerable.Range(0, 4).Select(_ => nextWord()).Select(word => word == 0 ? 1 : word)]);
        return generator;
    }
}
