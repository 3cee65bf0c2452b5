/*
 * Carries the request for a platform's advert rules and the reply, whose lookups answer from the
 * received arrays. A caller finds a placement with GetSector, then walks its providers by index
 * from 0 until GetProvider returns null. Missing arrays count as empty, and names match without
 * regard to case.
 */
namespace WispNetClient.AdPriority.AdPriority;

/// <summary>Asks for the priority list of a platform.</summary>
public sealed class GetAdPriority(string? platform) : WispNetRequest
{
    public string? Platform = platform;
    public int DataVersion = -1;
    public int UseVoidResponses = 1;
}

/// <summary>Which providers serve each advert placement, and under which rules.</summary>
public sealed class GetAdPriorityResponse : WispNetResponse
{
    public int DataVersion = -1;
    public string[]? AllProviders = [];
    public AdSector[]? Sectors = [];
    public int VideoReward;
    public string? AdFlags;
    public ProviderTier[]? ProviderTiers;

    public AdSector? GetSector(string name) =>
        Sectors?.FirstOrDefault(sector => string.Equals(sector.Name, name, StringComparison.OrdinalIgnoreCase));

    /// <summary>
    /// The first matching entry wins; an unlisted provider gets tier 1, while a listed tier of 0
    /// stays 0.
    /// </summary>
    public int GetProviderTier(string provider) =>
        ProviderTiers?.FirstOrDefault(entry => provider.Equals(entry.provider, StringComparison.OrdinalIgnoreCase))?.tier ?? 1;
}

/// <summary>One placement: its name, its providers in order of preference, its rules.</summary>
public sealed class AdSector : WispNetObject
{
    public string? Name;
    public string[]? _providers;
    public AdSectorMetaData? metaData;

    public string? GetProvider(int priority) => _providers?.ElementAtOrDefault(priority);

    /// <summary>
    /// The inverse of GetProvider: with providers "a" and "b", "B" gives 1. An absent provider
    /// gives -1, for which GetProvider returns null.
    /// </summary>
    public int GetPriority(string provider) =>
        Array.FindIndex(_providers ?? [], name => provider.Equals(name, StringComparison.OrdinalIgnoreCase));
}

/// <summary>A placement's advert type, caps, cooldown and exclusions.</summary>
public sealed class AdSectorMetaData : WispNetObject
{
    public string? sectorType;
    public int impressionsCap;
    public int impressionsCooldown;
    public int gracePeriod;
    public string? deviceBlacklist;
    public string? minVersion;
    public string? versionBlacklist;
    public string? additionalMisc;

    /// <summary>
    /// Empty text gives an empty map, but text without a "PluginTags" map gives null, so callers
    /// must handle both. A tag whose value isn't a string stays in the map with a null value.
    /// </summary>
    public Dictionary<string, string?>? ParsePluginTags() =>
        string.IsNullOrEmpty(additionalMisc)
            ? []
            : Json.ParseMap(additionalMisc)?.Map("PluginTags")?.ToDictionary(tag => tag.Key, tag => tag.Value as string);

    public string? ParsePluginTag(string provider) => ParsePluginTags()?.GetValueOrDefault(provider);
}

/// <summary>The tier of one provider.</summary>
public sealed class ProviderTier : WispNetObject
{
    public string? provider;
    public int tier;
}
