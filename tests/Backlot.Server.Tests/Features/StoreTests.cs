/*
 * Starts a server of its own on a temporary assets folder and checks that the store's revision and
 * store fronts come from the files there. It does not use the shared ServerTest base, because the
 * files must be chosen by the test.
 */
namespace Backlot.Server.Tests;

public class StoreTests
{
    [Fact]
    public async Task The_catalogue_served_is_the_one_among_the_assets()
    {
        using var folder = new TempFolder();
        string shipped = Directory.CreateDirectory(folder["resources/PreCache/Default"]).FullName;
        var hat = new StoreItem { ItemId = 1, Name = "Hat", Costs = [new GemPackage { Gems = 5 }] };
        string fronts = new GetStoreFrontsResponse { StoreFronts = [new() { Name = "Headgear", Items = [hat] }] }.Serialise();
        // Written before the server starts, so they are there whenever it reads them.
        File.WriteAllText(Path.Combine(shipped, "PreCached_StoreFronts.json"), fronts);
        File.WriteAllText(Path.Combine(shipped, "PreCached_StoreVersion.json"), """{"RevisionNumber": 7}""");
        File.WriteAllText(folder["reward-codes.json"], "{}");

        await using var server = LocalServer.Start(TestDatabase.Options(folder.Path) with { AssetsFolder = folder.Path });
        var ann = await Player.SignIn(server.Address, "ann");

        Assert.Equal(7, (await ann.Ask<GetStoreDataVersionResponse>(new GetStoreDataVersion())).RevisionNumber);
        // Comparing the serialised text covers the nested items and costs too.
        Assert.Equal(fronts, (await ann.Ask<GetStoreFrontsResponse>(new GetStoreFronts())).Serialise());
    }
}
