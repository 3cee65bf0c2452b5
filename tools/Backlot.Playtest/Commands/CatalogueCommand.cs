namespace Backlot.Playtest;

/// <summary>Writes the authored store catalogue into the sources, under a new revision if it has changed.</summary>
internal static class CatalogueCommand
{
    private const string kFolder = "assets/resources/PreCache/Default";

    /// <summary>One item a line, so that a change is easy to review and to merge.</summary>
    public static string AuthoredText() => new GetStoreFrontsResponse { StoreFronts = StoreCatalogue.Build() }.Serialise()
        .ReplaceLineEndings("\n").Replace("{\"ItemId\":", "\n  {\"ItemId\":", StringComparison.Ordinal) + "\n";

    public static Outcome Run(Arguments arguments)
    {
        if (arguments.Rest().Count > 0 || !Directory.Exists(kFolder))
            throw new UsageException("It takes no arguments, and runs in the project's root folder.");

        string frontsFile = $"{kFolder}/{StoreDataCacheManager.CACHED_STORE_DATA_STOREFRONTS_TEXT}.json";
        string versionFile = $"{kFolder}/{StoreDataCacheManager.CACHED_STORE_DATA_VERSION_TEXT}.json";
        var version = WispNetClient.WispNetClientTools.Read<GetStoreDataVersionResponse>(File.ReadAllText(versionFile))
            ?? throw new PlayException($"{versionFile} is damaged.");
        string fronts = AuthoredText();
        bool changed = !File.Exists(frontsFile) || File.ReadAllText(frontsFile) != fronts;
        if (changed)
        {
            version.RevisionNumber++;
            File.WriteAllText(frontsFile, fronts);
            File.WriteAllText(versionFile, version.Serialise().ReplaceLineEndings("\n") + "\n");
        }
        return new Outcome(true, new { changed, revision = version.RevisionNumber });
    }
}
