/*
 * Keeps the cursors for zones and theme transitions, and turns a zone's dimensions into queued
 * tracks. EnqueueZoneTracks queues the zone under the cursor and then steps the cursor. Within a
 * zone the order of work matters: set piece, main tracks, spacers, trimming, and last the move of
 * the set piece to the middle. The helpers work on the tail of trackQueue from the index first, so
 * items queued earlier stay untouched.
 */
using static Backlot.Game.QueueConstructor;

namespace Backlot.Game;

public sealed partial class EndlessTrackController
{
    private int zoneDimIdxPrev = -1;
    private int _transitionDimIdx = -1, _transitionCriteriaIdx = -1, _transitionCount = -1;

    /// <summary>
    /// The cursors stand at -1 until RewindZones puts them at the first entry.
    /// </summary>
    public int zoneDimIdx { get; private set; } = -1;
    public int transitionDimIdx => _transitionDimIdx;
    public int transitionCriteriaIdx => _transitionCriteriaIdx;
    public float nextThemeTransitionDistance { get; private set; }

    public int transitionCount
    {
        get => _transitionCount;
        set => _transitionCount = value;
    }

    public ZoneDimensions? PeekZoneDimension()
    {
        if (zoneDimensions is null)
            DebugUtil.LogError("[FERN-1859] Did not expect zoneDimensions to be null!", Object);
        else if (zoneDimIdx < 0 || zoneDimIdx >= zoneDimensions.Count)
        {
            DebugUtil.LogError(
                $"[FERN-1859] Did not expect zoneDimIdx to be out of range: {zoneDimIdx} (MaxValue:{zoneDimensions.Count})",
                Object);
        }

        // After either error this still returns null, since ZoneAt accepts a missing list and an
        // index out of range.
        return ZoneAt(zoneDimIdx);
    }

    public ZoneDimensions? PeekPreviousZoneDimension() => ZoneAt(zoneDimIdxPrev);

    /// <summary>The next zone; the last one repeats for ever.</summary>
    public ZoneDimensions? DequeueZoneDimension()
    {
        // The cursor's old place is kept, and its zone is what the call returns. With three zones
        // from index 0, successive calls return zones 0, 1, 2, 2.
        zoneDimIdxPrev = zoneDimIdx;
        zoneDimIdx = Math.Min(zoneDimIdx + 1, (zoneDimensions?.Count ?? 0) - 1);
        return ZoneAt(zoneDimIdxPrev);
    }

    public EndlessTransitionCriteria PeekTransitionCriteria() => transitionOrder[_transitionCriteriaIdx];

    public TransitionDimensions PeekTransitionDimensions() => transitionDimensions[_transitionDimIdx];

    public void DequeueTransition(float distance)
    {
        nextThemeTransitionDistance = distance;
        _transitionCount++;
        // The two cursors end differently: criteria wrap to the start, dimensions stay on the last
        // entry. From 0 and 0, with two criteria and three dimensions, three calls give criteria
        // 1, 0, 1 and dimensions 1, 2, 2.
        if (++_transitionCriteriaIdx >= transitionOrder.Length)
            _transitionCriteriaIdx = 0;
        _transitionDimIdx = Math.Min(_transitionDimIdx + 1, transitionDimensions.Length - 1);
    }

    public float EnqueueZoneTracks(ref int pTracksAdded)
    {
        if (PeekZoneDimension() is not { } zone)
        {
            DebugUtil.LogError("[FERN-1859] Did not expect PeekZoneDimension() to return null!", Object);
            return 0;
        }
        // The cursor moves after the zone is queued, so PeekPreviousZoneDimension then gives the
        // zone just queued. The failure path above leaves it in place.
        float length = EnqueueZoneTracks(ref pTracksAdded, zone);
        DequeueZoneDimension();
        return length;
    }

    /// <summary>Queues a zone: main tracks with a spacer after each, and a set piece in the middle.</summary>
    public float EnqueueZoneTracks(ref int pTracksAdded, ZoneDimensions? pDim, float pTargetLengthOverride = kNoTarget,
        bool pAddSetpiece = true, LayerCategory pLaneItemExclude = 0)
    {
        if (pDim is null)
        {
            DebugUtil.LogError("[FERN-1859] Did not expect pDim to be null in EnqueueZoneTracks", Object);
            return 0;
        }

        int first = trackQueue.count, setPieces = 0;
        var exclude = pLaneItemExclude | pDim.laneItemsExclude | GetDefaultLaneItemsExclude();
        float length = pAddSetpiece ? EnqueueSetPiece(ref setPieces, exclude) : 0;

        // The set piece counts towards the zone: a length of 400 with a set piece of 150 leaves
        // 250 for main tracks. If nothing is left, a target of 1 stands in for a zero or negative
        // one.
        float target = (pTargetLengthOverride != kNoTarget ? pTargetLengthOverride : pDim.approxZoneLength) - length;
        length += EnqueueMainTracks(target > 0 ? target : 1, pDim.laneItemsRequire, exclude);

        if (!disableSpacers)
        {
            length += InterleaveSpacers(first, exclude);
            // Spacers come on top of the target length, so an explicit limit is enforced once they
            // are in.
            if (pTargetLengthOverride > 0)
                length -= TrimZone(first, pTargetLengthOverride);
        }

        // Counted from the queue, because trimming may have removed items that the helpers added.
        int count = trackQueue.count - first;
        // The set piece was queued first and trimming works from the back, so it is still at first
        // whenever anything is left. With first 10 and five items, it moves to 15 - 1 - 2 = 12,
        // the middle of 10 to 14.
        if (setPieces > 0 && count > 0)
            trackQueue.Move(first, trackQueue.count - 1 - count / 2);
        pTracksAdded += count;
        return length;
    }

    private float EnqueueSetPiece(ref int added, LayerCategory exclude) => EnqueueTrack(ref added, queueThemeContext, new()
    {
        trackCatsRequire = TrackCategory.Random,
        laneItemsRequire = LayerCategory.SetPiece,
        laneItemsExclude = exclude,
        errorReporting = 0,
    }, kNoTarget, 1);

    private float EnqueueMainTracks(float length, LayerCategory require, LayerCategory exclude)
    {
        int added = 0;
        return EnqueueTrack(ref added, queueThemeContext, new()
        {
            trackCatsRequire = TrackCategory.Random,
            trackCatsExclude = GetEndlessTrackCatsExclude(),
            laneItemsRequire = require,
            laneItemsExclude = exclude | LayerCategory.TrackSpacer | LayerCategory.SetPiece,
            errorReporting = ignoreRepeatingZoneLayers
                ? ErrorReport.NoLaneItemsAvailable | ErrorReport.NoTracksAvailable
                : ErrorReport.Any,
        }, length, kNoTarget);
    }

    private float InterleaveSpacers(int first, LayerCategory exclude)
    {
        // Asks for one spacer per track in the zone, set piece included; spacers holds how many
        // were really added.
        int spacers = 0;
        float length = EnqueueTrack(ref spacers, queueThemeContext, new()
        {
            trackCatsExclude = GetEndlessTrackCatsExclude(),
            laneItemsRequire = LayerCategory.TrackSpacer,
            laneItemsExclude = exclude | LayerCategory.SetPiece,
            errorReporting = ErrorReport.Any & ~ErrorReport.LaneItemsRepeated,
        }, kNoTarget, trackQueue.count - first);

        // Each pass takes the last item and puts it behind track i. A B C s0 s1 s2 becomes A s2 B
        // s1 C s0; with fewer spacers, the last tracks go without.
        for (int i = 0; i < spacers; i++)
            trackQueue.Move(trackQueue.count - 1, first + 2 * i + 1);
        return length;
    }

    /// <summary>Drops the zone's tail from the first track that passes the limit, and returns the length dropped.</summary>
    private float TrimZone(int first, float limit)
    {
        int end = first;
        // With a limit of 100 and lengths 40, 30, 50, 20, the sum passes it at the third track, so
        // the last two go and 70 is returned. A sum equal to the limit is kept.
        for (float length = 0; end < trackQueue.count; end++)
        {
            if ((length += trackQueue[end].approxLength) > limit)
                break;
        }

        float trimmed = 0;
        while (trackQueue.count > end)
            trimmed += trackQueue.PopBack().approxLength;
        return trimmed;
    }

    private ZoneDimensions? ZoneAt(int index) => zoneDimensions?.ElementAtOrDefault(index);

    private void RewindZones()
    {
        zoneDimIdx = _transitionDimIdx = _transitionCriteriaIdx = _transitionCount = 0;
        // No zone comes before the first, so the previous zone reads as null until one is
        // dequeued.
        zoneDimIdxPrev = -1;
    }
}
