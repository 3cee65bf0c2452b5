/*
 * Works out how many assets and views a layer can need at once, so that pools can be sized. Peaks
 * cuts the layer into overlapping or adjoining windows with CreateSamplesOfData, counts the active
 * objects of one configuration at a time, and keeps the highest count for each key. The static
 * methods do the counting for a given list of objects. ListAssets and FindMissingAssets use the
 * same collection of requirements to find asset paths instead of amounts.
 */
namespace Backlot.Game;

public abstract partial class TrackLayer
{
    private const float kListingViewDistance = 200;

    /// <summary>
    /// Selects objects whose pooling range, shifted to their place on the spline, touches the
    /// window, ends included. An object at 10 with a range of -2 to 5 covers 8 to 15, so a window
    /// from 15 to 20 still takes it. The target is added to, not cleared.
    /// </summary>
    public static void AddDataInRange(List<ITrackObjectData> source, List<ITrackObjectData> target, float zMin, float zMax) =>
        target.AddRange(source.Where(data =>
            zMin <= data.layerSplineDist + data.poolingRangeMax && zMax >= data.layerSplineDist + data.poolingRangeMin));

    public static void ConstructAssetRequirements(IAssetRequirementBuilder builder, List<ITrackObjectData> objects,
        int configMask, DecorationLevel level, float viewDistance)
    {
        foreach (var data in objects.Where(data => IsTrackDataActive(data, configMask, level)))
            data.AddAssetPoolRequirements(builder, viewDistance);
    }

    public static void ConstructObjectRequirements(IObjectRequirementBuilder builder, List<ITrackObjectData> objects,
        int configMask, DecorationLevel level)
    {
        foreach (var data in objects.Where(data => IsTrackDataActive(data, configMask, level)))
        {
            // The object's own view is counted here; the object then adds whatever further types
            // it needs.
            builder.Add(TrackObjectTrackViewFactory.Instance.ViewTypeForData(data));
            data.AddObjectTypeRequirements(builder);
        }
    }

    /// <summary>For every asset, the most copies that any configuration needs within one window.</summary>
    public Dictionary<string, int> ConstructAssetRequirements(DecorationLevel level, float viewDistance, float step) =>
        Peaks<string, AssetRequirementDictionary>(viewDistance, step,
            (counts, sample, mask) => ConstructAssetRequirements(counts, sample, mask, level, viewDistance));

    /// <summary>For every type of view, the most that any configuration needs within one window.</summary>
    public Dictionary<Type, int> ConstructObjectRequirements(DecorationLevel level, float objectDistance, float step) =>
        Peaks<Type, ObjectRequirementDictionary>(objectDistance, step, (counts, sample, mask) =>
            ConstructObjectRequirements(counts, sample, mask, level));

    /// <summary>The objects in each window along the layer. A window that passes the end runs on into a repetition.</summary>
    public List<List<ITrackObjectData>> CreateSamplesOfData(float sampleLength, float step)
    {
        var objects = AllObjects;
        List<List<ITrackObjectData>> samples = [];
        // The step must be greater than zero, or the start never reaches the end of the layer.
        for (float start = 0; start < dynamicLength; start += step)
        {
            samples.Add([]);
            // Each pass takes one repetition. With a length of 50, a window of 30 from 40 covers
            // 40 to 50, then 0 to 20. A window longer than the layer lists an object once per
            // repetition it meets.
            for (float from = start, end = start + sampleLength; end > 0; from = 0, end -= dynamicLength)
                AddDataInRange(objects, samples[^1], from, Math.Min(end, dynamicLength));
        }
        return samples;
    }

    /// <summary>
    /// Both arguments are masks, so -1 admits every configuration and level; inactive objects are
    /// still left out.
    /// </summary>
    public string[] ListAssets(int configMask, int levelFlags)
    {
        var assets = new AssetRequirementDictionary();
        foreach (var data in AllObjects.Where(data => IsTrackDataActive(data, configMask, (DecorationLevelFlags)levelFlags)))
            data.AddAssetPoolRequirements(assets, kListingViewDistance);
        return [.. assets.AssetCounts.Keys];
    }

    /// <summary>An asset that exists only as numbered variations is not missing: its pool is made from those.</summary>
    public string[] FindMissingAssets(Context context) =>
    [
        .. ListAssets(-1, -1).Where(path => !ResMan.Instance.HasFile(context, path) &&
            !(TrackSystemHelper.SetAssetPathVariation(path, 1, out string first) && ResMan.Instance.HasFile(context, first))),
    ];

    private Dictionary<TKey, int> Peaks<TKey, TCounts>(float window, float step, Action<TCounts, List<ITrackObjectData>,
        int> count)
        where TKey : notnull where TCounts : RequirementDictionary<TKey>, new()
    {
        TCounts peaks = new(), scratch = new();
        foreach (var sample in CreateSamplesOfData(window, step))
        {
            // Configurations are counted apart because a placement uses one of them: needs of 3
            // and 5 give a peak of 5, not 8.
            for (int i = 0; i < configurationCount; i++)
            {
                scratch.Clear();
                count(scratch, sample, 1 << i);
                peaks.MergeMaximumValues(scratch);
            }
        }

        return peaks.AssetCounts;
    }
}
