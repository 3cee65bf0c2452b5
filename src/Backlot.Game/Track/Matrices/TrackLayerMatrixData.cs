namespace Backlot.Game;

/// <summary>The authored table of which layers (rows) may lie on which sets of pieces (columns).</summary>
public sealed class TrackLayerMatrixData : Component, ValidationUtility.IValidatable
{
    /// <summary>A column: a named list of pieces' paths.</summary>
    public sealed class TrackSetEntry
    {
        /// <summary>Name of the column, as the authoring tools show it.</summary>
        public string name = "";

        /// <summary>Paths of the pieces' templates in the column.</summary>
        public List<string> tracks = [];
    }

    /// <summary>A row: a layer, with one flag for each column.</summary>
    public sealed class LayerEntry
    {
        /// <summary>Path of the layer that the row is for.</summary>
        public string trackLayerPath = "";

        /// <summary>Leaves the row out, as if it allowed no pieces.</summary>
        public bool ignoreLayer;

        /// <summary>One flag for each column: true lets the layer lie on the pieces of that column.</summary>
        public List<bool> enabled = [];
    }

    /// <summary>The columns: named sets of pieces.</summary>
    public List<TrackSetEntry> trackSets = [];

    /// <summary>The rows: one for each layer, with the columns it may lie on.</summary>
    public List<LayerEntry> layers = [];

    public void AddTrackSet(TrackSetEntry entry) => InsertTrackSet(trackSets.Count, entry);

    public void InsertTrackSet(int index, TrackSetEntry entry)
    {
        trackSets.Insert(index, entry);
        layers.ForEach(layer => layer.enabled.Insert(index, false));
    }

    public void RemoveTrackSet(int index)
    {
        trackSets.RemoveAt(index);
        layers.ForEach(layer => layer.enabled.RemoveAt(index));
    }

    public void SwapTrackSet(int a, int b)
    {
        (trackSets[a], trackSets[b]) = (trackSets[b], trackSets[a]);
        layers.ForEach(layer => (layer.enabled[a], layer.enabled[b]) = (layer.enabled[b], layer.enabled[a]));
    }

    public LayerEntry AddLayer(string layerPath)
    {
        layers.Add(new LayerEntry { trackLayerPath = layerPath, enabled = [.. trackSets.Select(_ => false)] });
        return layers[^1];
    }

    public void RemoveLayer(LayerEntry entry) => layers.Remove(entry);

    public LayerEntry? FindLayerEntry(string layerPath) => layers.Find(layer => layer.trackLayerPath == layerPath);

    public List<string> GetTracksForLayer(string layerPath) => FindLayerEntry(layerPath) is { } entry ? TracksOf(entry) : [];

    public Dictionary<string, List<string>> GetTracksForAllLayers() =>
        layers.ToDictionary(layer => layer.trackLayerPath, TracksOf);

    public List<string> TracksOf(LayerEntry entry) =>
        entry.ignoreLayer ? [] : [.. trackSets.Where((_, column) => entry.enabled[column]).SelectMany(set => set.tracks)];

    public void RunValidation() => ValidateEntryCount();

    private void ValidateEntryCount()
    {
        if (layers.Find(layer => layer.enabled.Count != trackSets.Count) is { } row)
        {
            throw new ValidationException($"Track Set number({trackSets.Count}) does not match Layer entry information " +
                $"({row.enabled.Count})! Has SVN been merged? You will need to revert any merge, and re-apply your changes.",
                Object);
        }
    }
}
