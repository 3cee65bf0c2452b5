/*
 * Finds the concrete ITrackObjectData types by reflection and looks each up in the two view
 * factories, so a new kind is covered without a list to extend here. Sorting by name keeps the
 * report in a steady order.
 */
namespace Backlot.Playtest;

/// <summary>Every kind of track object has a view of its own in a run and another while authoring.</summary>
internal sealed class TrackViewCheck : IContentCheck
{
    public IEnumerable<string> FindProblems()
    {
        var (run, authoring) = (TrackObjectTrackViewFactory.Instance.pairs, TrackObjectLayerViewFactory.Instance.pairs);
        var kinds = typeof(ITrackObjectData).Assembly.GetTypes()
            .Where(type => type is { IsAbstract: false, IsInterface: false } && typeof(ITrackObjectData).IsAssignableFrom(type));
        foreach (var kind in kinds.OrderBy(kind => kind.Name, StringComparer.Ordinal))
        {
            if (!run.ContainsKey(kind))
                yield return $"The track object {kind.Name} has no view in a run.";
            // The plain TrackObjectLayerView counts as a view of its own only for the plain
            // TrackObjectData; any other kind mapped to it is reported.
            if (!authoring.TryGetValue(kind, out var view))
                yield return $"The track object {kind.Name} has no authoring view.";
            else if (view == typeof(TrackObjectLayerView) && kind != typeof(TrackObjectData))
                yield return $"The track object {kind.Name} has only the plain authoring view.";
        }
    }
}
