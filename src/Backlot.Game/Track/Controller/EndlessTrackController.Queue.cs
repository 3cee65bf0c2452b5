/*
 * Holds the pieces waiting to be placed and fills that queue for endless, timed and test runs.
 * Requests end in one EnqueueTrack overload, where queueConstructor appends items matching the
 * criteria; the zone code uses the same path. Items leave from the front through
 * DequeueTrackQueueItem, which settles their speed. A theme context must be set before tracks are
 * queued through queueThemeContext.
 */
namespace Backlot.Game;

public sealed partial class EndlessTrackController
{
    public enum TrackQueueState { AddAutomatically, Manual }

    private const int kQueueCapacity = 512;
    private const int kNoTarget = QueueConstructor.kNoTarget;
    private const int kChallengeTracks = 59;

    private readonly QueueConstructor queueConstructor = new(128, QueueConstructor.kLogReporting_None);
    /// <summary>
    /// Not readonly, because DestroyQueue swaps in a new one. The constructor object is handed the
    /// queue at each call, so it follows the swap.
    /// </summary>
    private CyclicQueue<TrackQueueItem> trackQueue = new(kQueueCapacity);
    private Context? _queueThemeContext;
    private QueueConstructor.LogReporting _debugReportLevel = QueueConstructor.kLogReporting_None;

    [NotCloned] public TrackQueueState trackQueueState { get; set; }

    [NotCloned]
    public QueueConstructor.LogReporting debugReportLevel
    {
        get => _debugReportLevel;
        // Sets the field and the constructor's level together, so the getter reports what was last
        // applied here.
        set => queueConstructor.logReportingLevel = _debugReportLevel = value;
    }

    public int trackQueueCount => trackQueue.count;

    /// <summary>
    /// Throws while no context is set, so queuing too early fails at once rather than passing a
    /// null theme on.
    /// </summary>
    public Context queueThemeContext =>
        _queueThemeContext ?? throw new InvalidOperationException("The queue has no theme context");

    public void SetQueueThemeContext(Context? context) => _queueThemeContext = context;

    public void SetTrackQueueState(TrackQueueState state) => trackQueueState = state;

    public void ClearQueue() => trackQueue.Clear();

    public void DestroyQueue() => trackQueue = new(kQueueCapacity);

    public TrackQueueItem GetTrackQueueItem(int index) => trackQueue[index];

    public TrackQueueItem? PeekBackTrackInQueue() => trackQueue.count > 0 ? trackQueue.PeekBack() : null;

    public LayerCategory GetDefaultLaneItemsRequire() => 0;

    /// <summary>
    /// EnqueueZoneTracks adds these flags to each zone's own exclusions, which keeps such lane
    /// items out of its set piece, main tracks and spacers.
    /// </summary>
    public LayerCategory GetDefaultLaneItemsExclude() => LayerCategory.ManuallyAdded | LayerCategory.Tutorial;

    public TrackCategory GetEndlessTrackCatsExclude() => TrackCategory.ManuallyAdded;

    public TrackQueueItem? DequeueTrackQueueItem(float trackStartDistance)
    {
        if (trackQueue.count == 0)
            return null;
        var item = trackQueue.PopFront();
        // Speed depends on where the piece starts, which is known at this point and not when it
        // was queued. A speed already given, as in a timed run, is kept.
        if (item.speed == TrackQueueItem.kSpeedNotSet)
            item.speed = EvaluateSpeedAtDistance(trackStartDistance);
        return item;
    }

    public float EnqueueStartTrack(ref int tracksAdded, float firstThemeTransitionDistance, int firstTransitionIndex)
    {
        // Steps the transition cursor forward to the wanted index. With an index of 0 the loop
        // does not run, so the distance is also set after it.
        for (int i = 0; i < firstTransitionIndex; i++)
            DequeueTransition(firstThemeTransitionDistance);
        nextThemeTransitionDistance = firstThemeTransitionDistance;
        var start = new EndlessTrackCriteriaData
        {
            trackCatsRequire = TrackCategory.Start,
            layersRequired = QueueConstructor.LayerType.BaseMeshes,
        };
        return EnqueueTrack(ref tracksAdded, queueThemeContext, start, kNoTarget, 1);
    }

    /// <summary>
    /// Callers give a target length or a target count and pass kNoTarget for the other. Without a
    /// random source of its own, a call draws from the controller's.
    /// </summary>
    public float EnqueueTrack(ref int tracksAdded, Context theme, EndlessTrackCriteriaData criteria, float targetLength,
        int targetCount, object? userData = null, ITBRandom? random = null) =>
        queueConstructor.EnqueueTracks(trackQueue, ref tracksAdded, random ?? rand, builder, theme, targetLength, targetCount,
            criteria, userData);

    /// <summary>Queues tracks by categories and masks; the difficulty bounds are kept for callers and have no effect.</summary>
    public float EnqueueTrack(ref int tracksAdded, Context theme, float targetLength, int targetCount, float pMinDifficulty,
        float pMaxDifficulty, TrackCategory require, TrackCategory exclude, QueueConstructor.LayerType layersRequired,
        LayerCategory laneItemsRequire, LayerCategory laneItemsExclude, LayerCategory baseMeshesRequire,
        LayerCategory baseMeshesExclude, LayerCategory decorationsRequire, LayerCategory decorationsExclude,
        string laneItemPathContains) =>
        EnqueueTrack(ref tracksAdded, theme, new EndlessTrackCriteriaData
        {
            trackCatsRequire = require,
            trackCatsExclude = exclude,
            layersRequired = layersRequired,
            laneItemsRequire = laneItemsRequire,
            laneItemsExclude = laneItemsExclude,
            baseMeshesRequire = baseMeshesRequire,
            baseMeshesExclude = baseMeshesExclude,
            decorationsRequire = decorationsRequire,
            decorationsExclude = decorationsExclude,
            laneItemPathContains = laneItemPathContains,
        }, targetLength, targetCount);

    /// <summary>Queues the whole track of a timed run. Both players build the same one from the match's seed.</summary>
    public void BeginChallenge(ITBRandom random, int seed, float speed)
    {
        // Seeding comes before anything is drawn. The shuffles and the challenge tracks then draw
        // from the same passed source in a fixed order, so adding, removing or reordering a draw
        // changes the track that follows.
        Rng.Seed(seed);
        _rand = SeededWith(() => seed);
        foreach (var matrix in builder.themedLayerMatrices?.GetAllLayerMatrices() ?? [])
        {
            foreach (var meta in matrix.layerMetas)
                meta.ShuffleConfigsDeterministic(random);
        }

        int tracksAdded = 0;
        // A transition distance of float.MaxValue puts the next theme change beyond any run.
        EnqueueStartTrack(ref tracksAdded, float.MaxValue, 0);
        EnqueueChallengeTracks(ref tracksAdded, random, challengeCriteria, challengeCriteriaSpacers, challengeCriteriaStarter,
            speed);
        trackQueueState = TrackQueueState.Manual;
    }

    public float EnqueueChallengeTracks(ref int tracksAdded, ITBRandom random, EndlessTrackCriteriaData challenge,
        EndlessTrackCriteriaData spacers, EndlessTrackCriteriaData starter, float speed)
    {
        // These three marks split the new items into starter, tracks and spacers. The returned
        // length covers the tracks and spacers but not the starter.
        int first = trackQueue.count;
        EnqueueTrack(ref tracksAdded, queueThemeContext, starter, kNoTarget, 1, null, random);
        int firstTrack = trackQueue.count;
        float length = EnqueueTrack(ref tracksAdded, queueThemeContext, challenge, kNoTarget, kChallengeTracks, null, random);
        int firstSpacer = trackQueue.count;
        length += EnqueueTrack(ref tracksAdded, queueThemeContext, spacers, kNoTarget, kChallengeTracks + 1, null, random);

        // Every spacer but the first goes in front of a track; the first ends up last.
        int pairs = Math.Min(firstSpacer - firstTrack, trackQueue.count - firstSpacer - 1);
        // Moving a spacer forward shifts the items it passes back by one and leaves later spacers
        // in place, so the source steps by one and the target by two. Two tracks and three
        // spacers, T0 T1 S0 S1 S2, become S1 T0 T1 S0 S2 and then S1 T0 S2 T1 S0.
        for (int i = 0; i < pairs; i++)
            trackQueue.Move(firstSpacer + 1 + i, firstTrack + 2 * i);

        // Begins at the starter, so items queued before this call, such as the start track, keep
        // their own speed.
        for (int i = first; i < trackQueue.count; i++)
            trackQueue[i].speed = speed;
        return length;
    }

    public float EnqueueTestTracks(ref int tracksAdded, TrackSectionListData list)
    {
        float length = 0;
        foreach (var (section, path) in TracksOf(list))
        {
            // Tested before each path. On a full queue the rest of the list is dropped, and the
            // length queued so far is returned.
            if (trackQueue.IsFull)
            {
                DebugUtil.LogError(
                    "[TrackBuilder] Queue Full - not all Test Sections could be added. Try reducing any repeating sections.",
                    Object);
                break;
            }
            length += EnqueueTrack(ref tracksAdded, queueThemeContext, 1, kNoTarget, 0, 0,
                section.laneItemCriteria.trackCatsRequire, section.laneItemCriteria.trackCatsExclude,
                QueueConstructor.LayerType.LaneItems | QueueConstructor.LayerType.BaseMeshes, 0, 0, 0, 0, 0, 0, path);
        }
        return length;
    }

    /// <summary>
    /// Themes change only between zones, so no transition is ever queued. A call says so and adds nothing, rather than
    /// throwing inside the track builder while a run goes on.
    /// </summary>
    public float EnqueueTransition(ref int tracksAdded, EndlessTransitionCriteria data, float zoneTargetLength,
        int zoneTargetCount)
    {
        DebugUtil.LogError("[TrackBuilder] Theme transitions are never queued; nothing was added.", Object);
        return 0;
    }

    /// <summary>
    /// The nesting sets the order: whole list, section, repeat, path. With repeatListCount 1 and
    /// one section of paths a and b with repeatLaneItems 2, a b is yielded three times per walk, 12
    /// entries in all.
    /// </summary>
    private static IEnumerable<(TrackSectionData section, string path)> TracksOf(TrackSectionListData list) =>
        from walk in Walks(list.repeatListCount)
        from section in list.sections
        where !section.ignore
        from repeat in Walks(section.repeatLaneItems)
        from path in section.laneItems
        select (section, path);

    /// <summary>
    /// The count is of extra walks: 0 gives one walk, 2 gives three, and -1 or less gives none.
    /// </summary>
    private static IEnumerable<int> Walks(int repeats) => Enumerable.Range(0, Math.Max(0, repeats + 1));
}
