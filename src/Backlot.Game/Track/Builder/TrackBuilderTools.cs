namespace Backlot.Game;

/// <summary>Searches of the placed track that authoring tools need.</summary>
public static class TrackBuilderTools
{
    /// <summary>
    /// The respawn point that comes next at or ahead of a position: node by node from the one under it, in each node the
    /// ground layer before the lane items, and within a layer the nearest one that the position has not yet passed.
    /// </summary>
    public static bool FindNextRespawn(TrackBuilder builder, Vector3 start, [NotNullWhen(true)] out RespawnTriggerTrackView? view)
    {
        builder.FindClosestNodeFast(start.Z, out var node, out _);
        for (; node is not null; node = node.GetAnyChildNode())
        {
            foreach (var id in (ReadOnlySpan<TrackNode.LayerMgrId>)[TrackNode.LayerMgrId.BaseMesh, TrackNode.LayerMgrId.LaneItem])
            {
                if ((view = NextIn(node.GetLayerMgr(id), start)) is not null)
                    return true;
            }
        }

        view = null;
        return false;
    }

    private static RespawnTriggerTrackView? NextIn(TrackNodeLayerMgr layer, Vector3 start)
    {
        RespawnTriggerTrackView? next = null;
        float nearest = float.NegativeInfinity;
        for (int slot = 0; slot < layer.trackViewCount; slot++)
        {
            if (layer.GetTrackView(slot) is not RespawnTriggerTrackView respawn)
                continue;
            float z = respawn.Transform.InverseTransformPoint(start).Z;
            if (z <= 0 && z > nearest)
                (next, nearest) = (respawn, z);
        }

        return next;
    }
}
