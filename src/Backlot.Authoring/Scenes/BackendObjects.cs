namespace Backlot.Authoring;

/// <summary>The backend client's definition, and the objects that hold the player's data and the remote documents.</summary>
public static class BackendObjects
{
    private const string kClientName = "Game";

    /// <summary>The backend to talk to. The host sets it before the game scene loads; without one the game is offline.</summary>
    public static string ServerAddress { get; set; } = WispNetWWWSpool.kNowhere;

    public static void Register()
    {
        Resources.Register(WispNetterDefinitions.kResourcePath + ".asset", Definitions);
        Resources.Register("PreCached/Default/PreCached_ShinpadConfig.json", BuiltInOutfitPowers);
    }

    /// <summary>First in the scene: the other managers read the player's data as they are created.</summary>
    public static IEnumerable<SceneObject> Build() =>
    [
        PlayerData(),
        new("GlobalConfig", new TBS2GlobalConfig()),
        new("StaticConfig", new TBS2StaticConfig()),
        new("Matchmaker", new Matchmaker { m_WispNetterName = kClientName }),
        new("RealtimeChannels", new RealtimeChannelManager()),
    ];

    /// <summary>The player's stored data, without the backend, for a scene that plays no run.</summary>
    public static SceneObject PlayerData() =>
        new("User", new User(), new LastPlayedHelper(), new NaughtyListHelper(), new ABFeatureManager());

    // The outfit powers are needed in two forms; making one from the other leaves a single file to edit.
    private static TextAsset BuiltInOutfitPowers()
    {
        var file = Resources.Require<TextAsset>(WispNetStaticDataCache.GetPreCacheFileName("ShinpadConfig", "Default"));
        var document = WispNetClientTools.Read<GetStaticDataResponse>(file.Text);
        return new TextAsset(Json.Write(new JsonMap(document?.StaticData ?? []) { ["$timestamp"] = document?.TimeStamp }));
    }

    private static WispNetterDefinitions Definitions() => new()
    {
        WispNetters =
        [
            new()
            {
                Name = kClientName,

                // Finite, because one hung transfer holds up every other.
                RequestTimeout = 5,
                DevSeedAddresses = [ServerAddress],
                LiveSeedAddresses = [ServerAddress],
                Options = BasicWispNetter.Options.ReportingNetworkErrors,
            },
        ],
    };
}
