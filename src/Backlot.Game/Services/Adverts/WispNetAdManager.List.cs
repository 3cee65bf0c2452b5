/*
 * Turns the priority list into the manager's sectors and providers. GetOrLoadPriorityList picks
 * the text, _HandlePrioritySetting passes on its flags and rebuilds m_Sectors, and AddSector
 * checks each sector and sets up its providers before storing it. Init has to run first, because
 * the checks compare the app version and device tier it stores. Resuming the game can run the load
 * again: sectors are then built anew, while providers already made are kept.
 */
namespace Backlot.Game;

public sealed partial class WispNetAdManager
{
    private const string kStoredListKey = "CachedAdvertPriorityList";
    private const string kListVersionKey = "CachedAdvertPriorityListVersion";
    /// <summary>
    /// Resource with a JSON map from platform code to the text of that platform's list.
    /// </summary>
    private const string kShippedList = "PreCache/Adverts/PreCachedAdverts";

    /// <summary>The lowest device tier that each provider runs on.</summary>
    private static readonly Dictionary<string, int> m_ProviderTiers = new() { [TBFyber.kProviderKey] = 1 };

    /// <summary>The board name, read once.</summary>
    private static string? m_DeviceModel;

    /// <summary>The list that ships with the game, kept once read.</summary>
    private string? m_PreCachedPriorityList;

    /// <summary>How a second version stands to a first.</summary>
    public enum VersionComparison { Lesser, Equal, Greater }

    public static string _GetPlatformCode() => "GooglePlay";

    /// <summary>Compares the positions at which both have a number; with no such position, the second is lesser.</summary>
    public static VersionComparison _CompareVersion(string first, string second)
    {
        // Parts are compared as numbers from the left, and the first difference decides: "1.4"
        // against "1.10" is Greater, since 10 is above 4. Zip stops at the shorter version, so
        // "1.2" against "1.2.5" is Equal. A position where either part isn't a number is passed
        // over.
        var result = VersionComparison.Lesser;
        foreach (var (a, b) in first.Split('.').Zip(second.Split('.')))
        {
            if (!int.TryParse(a, CultureInfo.InvariantCulture, out int from)
                || !int.TryParse(b, CultureInfo.InvariantCulture, out int to))
                continue;
            if (from != to)
                return to < from ? VersionComparison.Lesser : VersionComparison.Greater;
            result = VersionComparison.Equal;
        }

        return result;
    }

    /// <summary>For each provider, the tags that the sectors give it.</summary>
    public static Dictionary<string, List<string?>> ConstructTagDictionary(IEnumerable<AdSector> validSectors) =>
        validSectors.SelectMany(sector => sector.metaData?.ParsePluginTags() ?? [])
            .Distinct()
            .GroupBy(tag => tag.Key, tag => tag.Value)
            .ToDictionary();

    /// <summary>Reads the stored list, or else the one that ships with the game.</summary>
    public void GetOrLoadPriorityList() => _LoadCachedPriorityList();

    /// <summary>
    /// A stored list wins, and the shipped one is read only when the stored text is missing or
    /// empty. If the text can't be read, or lacks its sectors or AllProviders, the current sectors
    /// stay in place.
    /// </summary>
    private void _LoadCachedPriorityList()
    {
        DebugLog("Loading local cached priority list.");
        string? text = User.Instance.SettingOr(kStoredListKey, "") is { Length: > 0 } stored
            ? stored
            : Json.ParseMap(m_PreCachedPriorityList ??= TBUtils.LoadStringFromResource(kShippedList))
                ?.Text(_GetPlatformCode());
        var list = string.IsNullOrEmpty(text) ? null : WispNetClientTools.Read<GetAdPriorityResponse>(text);
        if (list is null)
            DebugLogError("Failed to load local cached priority list.");
        else if (list is { Sectors: { } sectors, AllProviders: not null })
            _HandlePrioritySetting(list, sectors);
        else
        {
            DebugLogError(
                $"Priority response contains no {(list.Sectors is null ? "sector" : "AllProviders")} list, reads as null.");
            DebugLogError("Priority response:\n" + text);
        }
    }

    /// <summary>
    /// Looks for a whole entry in a comma-separated list, ignoring case but not spaces: "1.2,1.3"
    /// lists "1.3", while "1.2, 1.3" doesn't. A null list contains nothing.
    /// </summary>
    private static bool Lists(string? list, string item) =>
        list?.Split(',').Contains(item, StringComparer.OrdinalIgnoreCase) == true;

    private void _HandlePrioritySetting(GetAdPriorityResponse list, AdSector?[] sectors)
    {
        DebugLog("Processing priority settings.");
        // A negative version isn't stored, so the last known one remains.
        if (list.DataVersion >= 0)
            User.Instance.SetSetting(kListVersionKey, list.DataVersion);
        _ProcessAdFlags(list.AdFlags);

        // Sectors that the new list no longer names must disappear. m_Providers isn't cleared,
        // since providers are started once and reused.
        m_Sectors.Clear();
        foreach (var sector in sectors)
        {
            if (sector?.Name is { } name)
                AddSector(name, sector._providers ?? [], sector.metaData);
        }

        // Comes after the rebuild, because it goes through m_Sectors to clear the counts on a new
        // day.
        _ResetTimeBasedData();
    }

    /// <summary>
    /// Null flags become one empty string, so handlers always get an array.
    /// </summary>
    private static void _ProcessAdFlags(string? adFlags) => OnProcessServerFlags?.Invoke((adFlags ?? "").Split(','));

    private void AddSector(string name, string[] providers, AdSectorMetaData? meta)
    {
        if (!_SectorValidForUse(name, providers, meta))
            return;
        DebugLog($"Sector'{name}' has passed validation checks.");
        // Providers come before the sector, which is built from m_Providers and is dropped while
        // that list is empty.
        _InitSectorProviders(providers);

        // A type that is misspelt counts as unknown, so its sector is never ready.
        var type = Enum.GetValues<TBAdSector.AdType>().FirstOrDefault(known => known.ToString() == meta.sectorType);
        // Of two sectors whose names differ at most in case, the first one listed wins.
        if (m_Providers.Count > 0)
            m_Sectors.TryAdd(name, new TBAdSector(name, type, providers, m_Providers, meta));
    }

    /// <summary>
    /// Names the first fault found, in the order below. The custom method is asked only when there
    /// is none, and without such a method the sector passes.
    /// </summary>
    private bool _SectorValidForUse(string name, string[] providers, [NotNullWhen(true)] AdSectorMetaData? meta)
    {
        // With a minimum of "1.4.0", app version "1.3.9" compares as Lesser and is rejected, while
        // "1.4.0" and "1.5" pass. An empty minimum sets no limit.
        string? fault = meta switch
        {
            null => $"No meta data found for sector '{name}' unable to validate",
            _ when providers.Length == 0 => $"Sector '{name}' has no providers.",
            _ when Lists(meta.versionBlacklist, m_AppVersion) =>
                $"Sector '{name}' invalid, app version is on the sectors blacklist.",
            { minVersion: { Length: > 0 } minimum } when _CompareVersion(minimum, m_AppVersion) == VersionComparison.Lesser =>
                $"Sector '{name}' invalid, version number failed minimum version requirement",
            _ when Lists(meta.deviceBlacklist, m_DeviceModel ??= Device.Model) =>
                $"Sector '{name}' invalid, device model is on the sectors blacklist.",
            _ => null,
        };
        if (fault is not null)
            DebugLog(fault);
        return meta is not null && fault is null && CustomMetaDataValidationMethod?.Invoke(name, meta) != false;
    }

    /// <summary>
    /// Null names in the list are dropped. A provider without an entry in m_ProviderTiers has a
    /// lowest tier of 0, which every tier that Init accepts meets.
    /// </summary>
    private void _InitSectorProviders(string[] providers)
    {
        foreach (string provider in providers.OfType<string>())
        {
            if (m_TierSetting < m_ProviderTiers.GetValueOrDefault(provider))
                DebugLog($"Provider: {provider} does not meet the tier requirements, will not initialize");
            else
                _InitProvider(provider);
        }
    }

    private void _InitProvider(string name)
    {
        if (OnPluginCreated is null)
        {
            DebugLogError("Unable to initialize providers unless a callback is supplied for WispNetAdManager.OnPluginCreated");
            return;
        }

        // Each reload of the list comes through here, and a provider that already exists mustn't
        // be started twice.
        if (m_Providers.Exists(provider => provider.getName().Equals(name, StringComparison.OrdinalIgnoreCase)))
            return;
        var mediator = TBFyber.GetOrCreateSceneObject(Transform);
        // setGameLock passes on changes only, so a provider made during a lock has to be told of
        // it here.
        mediator.setGameLock(m_GameLock);
        OnPluginCreated(mediator, null);
        m_Providers.Add(mediator);
    }
}
