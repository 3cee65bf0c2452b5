/*
 * Tests how configuration documents reach the game: fetched from a server, read from a saved copy
 * or taken from those shipped with it. Most tests put their stored or shipped copies in place,
 * create the component that reads them, and settle the stage so that the fetch can finish. The
 * values adopted are then compared, and often what is left in the saved copy too. The rest cover
 * the authoring tools, the register of named document managers and the word filter.
 */
using static Backlot.Game.Tests.BackendStage;

namespace Backlot.Game.Tests;

public class ConfigTests
{
    [Fact]
    public void Every_document_is_fetched_from_the_local_server() => Stage.Run(stage =>
    {
        var client = Connect([StartServer().Address]);
        Scene.Create("Config", new TBS2GlobalConfig(), new TBS2StaticConfig(), new ABFeatureManager());
        TBS2GlobalConfig.Instance.UpdateGlobalConfig();
        var cache = new WispNetStaticDataCache(client, "ShinpadConfig", "Default");
        // Starts the cache with a copy stamped 0 that sets no data, so the Configs list asserted
        // below has to come from a later one.
        cache.UpdateCache(new() { TimeStamp = 0 });
        cache.GetLatestStaticData((error, _) => Assert.Null(error));
        // One Settle serves all the fetches begun above, so nothing may be asserted before it.
        stage.Settle();

        Assert.True(TBS2GlobalConfig.Instance.OneVsOneEnabled);
        Assert.Equal("1.0.0", TBS2StaticConfig.Instance.requiredServerVersion);
        Assert.NotNull(cache.GetCachedStaticData().StaticData?.List("Configs"));
        Assert.True(User.Instance.HasKey("ABFMCachedData"));
        Assert.NotEmpty(Assert.IsType<MatchmakingConfigResponse>(stage.Ask(new MatchmakingConfigRequest())).Configs ?? []);
    });

    /// <summary>
    /// The local copies are compared by age, but a fetched one only has to differ. In the last row
    /// stamp 4 gives way to 5, then the server's 3 is adopted although it is older. Adopting the
    /// shipped copy removes the saved one, and a fetched copy is saved again.
    /// </summary>
    [Theory]
    [InlineData(5, 4, 5, "cached", true)]
    [InlineData(4, 5, 5, "cached shipped", false)]
    [InlineData(4, 5, 3, "cached shipped fetched", true)]
    public void The_newer_local_copy_is_used_until_a_different_one_is_fetched(
        int cached, int shipped, int fetched, string adopted, bool keepsCache) => Stage.Run(stage =>
    {
        static JsonMap Document(long stamp, string name) => new() { ["$timestamp"] = stamp, ["SupportEmail"] = name };
        using var node = Node(_ => new GetGenericConfigurationResponse { Elements = Document(fetched, "fetched") });
        Connect([node.Address]);
        // Needs the User that Connect has created.
        User.Instance.SetSetting("CachedGenericConfiguration", Json.Write(Document(cached, "cached")));
        var file = new TextAsset(Json.Write(Document(shipped, "shipped")));
        Resources.Register("PreCache/Default/PreCached_GlobalConfig.json", () => file);
        var config = Scene.Create("Config").Add<TBS2GlobalConfig>();
        List<string?> seen = [];
        // Listens before CheckPreCache, which may adopt both local copies, so that each step is
        // recorded in order.
        config.OnValuesUpdated += () => seen.Add(config.SupportEmailAddress);

        config.CheckPreCache();
        stage.Settle();

        Assert.Equal((adopted, keepsCache), (string.Join(' ', seen), User.Instance.HasKey("CachedGenericConfiguration")));
    });

    [Fact]
    public void A_broken_static_configuration_leaves_the_good_copy_alone() => Stage.Run(stage =>
    {
        string? served = """{"$RequiredClientVersionAndroid": "2.0", "$Localisation": {"en": {"Hi": "Hello"}}}""";
        // Reads the variable at each request, so the loop below changes what the node serves by
        // assigning to it.
        using var node = Node(_ => new GetStaticDocumentResponse { DocumentText = served });
        Connect([node.Address]);
        var config = Scene.Create("Config").Add<TBS2StaticConfig>();
        // Before any document has arrived the version is 0.0.0 and texts are empty. Once one is
        // loaded, an unknown key gives a MISSING_TEXT_ marker instead.
        Assert.Equal(("0.0.0", ""), (config.requiredServerVersion, config.GetLocalisation("Hi")));
        stage.Settle();

        string good = served;
        // No text at all, JSON that breaks off, and JSON that is valid but a list rather than a
        // map.
        foreach (string? broken in new[] { null, "{", "[]" })
        {
            served = broken;
            config.UpdateStaticConfig();
            stage.Settle();
            // The saved copy must stay the same to the letter, or the next start would load the
            // broken one.
            Assert.Equal(good, Preferences.GetString(TBS2StaticConfig.KEY_STATICCONFIGCACHE));
        }

        Assert.Equal(("2.0", "Hello", "MISSING_TEXT_Bye"),
            (config.requiredServerVersion, config.GetLocalisation("Hi"), config.GetLocalisation("Bye")));
    });

    [Fact]
    public void Changeable_texts_follow_the_player_s_language_and_fall_back_to_English() => Stage.Run(_ =>
    {
        // Stored before the component exists, as this test has no server and the saved copy is its
        // only source.
        Preferences.SetString(TBS2StaticConfig.KEY_STATICCONFIGCACHE,
            """{"$Localisation": {"en": {"Hi": "Hello"}, "de": {"Hi": "Hallo"}}}""");
        Scene.Create("User").Add<User>();
        var texts = Scene.Create("Texts").Add<LocalisationManager>();
        var config = Scene.Create("Config").Add<TBS2StaticConfig>();

        List<string> seen = [];
        // "pt" is not in the document and falls back to English. "en" after "de" shows that the
        // earlier language does not stick.
        foreach (string language in new[] { "pt", "de", "en" })
        {
            texts.LoadLocalisation(language);
            seen.Add(config.GetLocalisation("Hi"));
        }

        Assert.Equal(["Hello", "Hallo", "Hello"], seen);
    });

    [Fact]
    public void Offline_the_shipped_documents_are_whole_and_consistent() => Stage.Run(stage =>
    {
        // No server can be reached, so whatever loads below was shipped with the game. The failed
        // connections may log faults, but only the network client's own.
        var client = Connect([WispNetWWWSpool.kNowhere]);
        var config = Scene.Create("Config").Add<TBS2GlobalConfig>();
        config.CheckPreCache();
        GetStaticDataResponse? powers = null;
        new WispNetStaticDataCache(client, "ShinpadConfig", "Default").GetLatestStaticData((_, data) => powers = data);
        stage.Settle();
        Assert.All(stage.TakeFaults(), line => Assert.StartsWith("[WispNet] ", line));
        Assert.NotNull(powers?.StaticData);

        Assert.Equal(1, User.Instance.CalculatePlayerLevel(0));
        // Runs from 1 to one below the cap, so level + 1 never passes the last level. Each level
        // must need more trophies than the one before and still earn XP; at the cap the XP is 0.
        foreach (int level in Enumerable.Range(1, config.GetLevelCap() - 1))
        {
            Assert.True(config.CalculateTrophiesForLevel(level) < config.CalculateTrophiesForLevel(level + 1));
            Assert.True(config.GetActionXP(level, "Target") > 0);
        }

        Assert.Equal(0, config.GetActionXP(config.GetLevelCap(), "Target"));
        // The timeout has to leave room for at least one poll.
        Assert.True(config.OnevOneMatchmakeTimeout > config.OnevOnePollTime);
        Assert.All(new object?[] { config.DailyRewards, config.PlayerBoostValues, config.MessageManagementData }, Assert.NotNull);
        Assert.True(Links.CanOpen(config.AppStoreAddress("Android")));
        // Enum names that begin with an underscore are left out; each of the others must have
        // values in the shipped document.
        var locks = Enum.GetValues<TutorialController.eTutorialLock>().Where(type => !$"{type}".StartsWith('_'));
        Assert.True(config.TutorialLockValues([.. locks.Select(type => new TutorialController.TutorialLock(type))]));
    });

    [Fact]
    public void The_authoring_tools_get_documents_and_fresh_ids_from_a_development_server() => Stage.Run(stage =>
    {
        var server = StartServer();
        Connect([server.Address]);
        // The tools take host and port without the scheme.
        string host = new Uri(server.Address).Authority;
        var served = Assert.IsType<GetStaticDataResponse>(stage.Ask(new GetStaticDataRequest { DocumentName = "ShinpadConfig" }));
        Assert.Equal(served.Serialise(),
            WispNetStaticDataCache.EditorTools.DownloadEditorGetStaticDataResponse(host, "ShinpadConfig", "Default").Serialise());
        // A name that climbs out of its folder and an unknown variation must both fail with an
        // HTTP error rather than return a document.
        foreach (var (sector, variation) in new[] { ("../ShinpadConfig", "Default"), ("ShinpadConfig", "Other") })
        {
            Assert.Throws<HttpRequestException>(
                () => WispNetStaticDataCache.EditorTools.DownloadEditorGetStaticDataResponse(host, sector, variation));
        }

        WispNetUniqueIdProvider._targetServer = host;
        var fronts = Assert.IsType<GetStoreFrontsResponse>(stage.Ask(new GetStoreFronts())).StoreFronts ?? [];
        // Gathers the ids of store fronts and of their items together, as a fresh id may clash
        // with neither. Max throws on an empty list, so the server must offer at least one front.
        int[] taken = [.. fronts.SelectMany(front => front.Items.Select(item => item.ItemId).Append(front.StoreFrontId))];
        int first = WispNetUniqueIdProvider.GetUniqueId();
        Assert.True(first > taken.Max());
        server.DisposeAsync().AsTask().Wait();
        StartServer(server.Address);
        // The second server carries on from the last id given, so the count outlives a restart.
        Assert.Equal(first + 1, WispNetUniqueIdProvider.GetUniqueId());
    });

    [Fact]
    public void Of_two_document_managers_with_one_name_the_first_is_found_until_it_is_destroyed() => Stage.Run(stage =>
    {
        Connect([StartServer().Address]);
        static StaticDataManager Powers() => new() { m_ManagerName = "Powers", m_DocumentName = "ShinpadConfig" };
        // Two separate managers claim one name; the later one logs a fault and does not replace
        // the first.
        var (first, second) = (Scene.Create("First").Add(Powers()), Scene.Create("Second").Add(Powers()));
        stage.Settle();
        Assert.StartsWith("Duplicate name detected", Assert.Single(stage.TakeFaults()));

        // Destroying the duplicate must not remove the entry that belongs to the first. Once that
        // is gone too, the lookup gives null.
        second.Object.DestroyNow();
        Assert.NotNull(StaticDataManager.Managers["Powers"]?.Data?.GetCachedStaticData().StaticData);
        first.Object.DestroyNow();
        Assert.Null(StaticDataManager.Managers["Powers"]);
    });

    [Fact]
    public void Unwanted_words_are_found_whole_in_any_letter_case() => Stage.Run(_ =>
    {
        var filter = Scene.Create("Words").Add<NaughtyListHelper>();
        // The word comes back in lower case, whatever its case in the text. "Scrap" only contains
        // it and must pass, and the double space must not produce a match either.
        Assert.Equal("crap", filter.CheckForNaughtyWords(" Total CRAP united "));
        Assert.False(filter.IsOnNaughtyList("Scrap  Yard"));
    });
}
