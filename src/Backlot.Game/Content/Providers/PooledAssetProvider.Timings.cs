/*
 * Logs the slowest pools of all themes, by average creation time or by longest template load. Both
 * public log methods pass a title and a timing function to LogAssetTimes, which sorts the pools by
 * that function and writes one message.
 */
using System.Text;

namespace Backlot.Game;

public sealed partial class PooledAssetProvider
{
    public static float GetInstantiateTime(AssetPool pool) => pool.averageCreateTime;

    /// <summary>
    /// Gives 0 for a pool whose factory records no load times.
    /// </summary>
    public static float GetLoadTime(AssetPool pool) => (pool.assetFactory as TrackAssetFactory)?.MaxReferenceLoadTime ?? 0;

    public void LogAssetInstantiateTimes(bool briefNames, int maxEntries) =>
        LogAssetTimes("Asset average INSTANTIATION Times", GetInstantiateTime, briefNames, maxEntries);

    public void LogAssetLoadTimes(bool briefNames, int maxEntries) =>
        LogAssetTimes("Asset max LOAD Times", GetLoadTime, briefNames, maxEntries);

    private void LogAssetTimes(string title, Func<AssetPool, float> secondsOf, bool briefNames, int maxEntries)
    {
        // Pools holds a pool once, so an asset with variations gets one row.
        AssetEntry[] entries =
        [
            .. themedPools.SelectMany(group => group.Value.Pools.Select(pool => new AssetEntry(pool.Key, group.Key, pool.Value)))
                .OrderByDescending(entry => secondsOf(entry.pool)),
        ];
        var text = new StringBuilder($"{title}:{entries.Length}\n  Loaded Themes: ");
        foreach (string theme in themedPools.Keys)
            text.Append(' ').Append(theme);
        // Times are in seconds: 0.0125 is printed as 12.50 ms. The title counts all entries, even
        // those cut off by maxEntries.
        foreach (var (index, entry) in entries.Take(maxEntries).Index())
        {
            string name = briefNames ? ResMan.PrettyAssetName(entry.assetPath) : entry.assetPath;
            text.Append(CultureInfo.InvariantCulture,
                $"\n {index:d2} {secondsOf(entry.pool) * 1000,10:0.00} ms {entry.theme,-15} {name}");
        }

        if (entries.Length > maxEntries)
            text.Append($"\n ...and {entries.Length - maxEntries} more assets");
        Log.Info(text.ToString());
    }

    private sealed record AssetEntry(string assetPath, string theme, AssetPool pool);
}
