/*
 * Checks how shirt print placements are looked up by character, outfit and country, and that an
 * edited table survives saving and loading. Load registers the JSON text as a resource and creates
 * a manager that reads it within a frame, so the same path serves both the first table and the
 * saved one.
 */
namespace Backlot.Game.Tests;

public class TShirtDataTests
{
    private const string kTable = """
        {"Characters": [{"Character": "Tavorin", "Outifts": [{"Outfit": "Home", "Countries": [
            {"Country": "default", "Data": {"front": {"rotation": 90}}},
            {"Country": "de", "Data": {"back": {"rotation": 5, "uvoffset": {"x": 0.25}, "textureScale": {"x": 2, "y": 3}}}}]}]}]}
        """;

    [Fact]
    public void A_placement_falls_back_to_the_outfits_and_then_the_default_and_a_saved_table_reads_back() => Stage.Run(stage =>
    {
        var table = Load(kTable);
        // Fallback goes by whole entry. "de" has no front, so it gets the built-in 180 and not the
        // default entry's 90. "DE" matches no country, as case counts, and takes the default
        // entry. An unknown outfit or character gets 180 and -180.
        foreach (var (character, outfit, country, front, back) in new[]
        {
            ("Tavorin", "Home", "de", 180f, 5f), ("Tavorin", "Home", "DE", 90, -180), ("Tavorin", "Away", "de", 180, -180),
            ("Zuri", "Home", "de", 180, -180),
        })
        {
            var data = table.GetData(character, outfit, country);
            Assert.Equal((front, back), (data.front.rotation, data.back.rotation));
        }

        // Not the game's own assets: other tests, in processes of their own, read that folder meanwhile.
        table.SaveFolder = Application.DataFolder;
        string file = Path.Combine(Application.DataFolder, "TShirtData.json");
        // Copied before the entry is removed, so that it can be saved under another key.
        var copy = new TShirtData(table.GetData("Tavorin", "Home", "de"));
        table.Remove("Tavorin", "Home", "de");
        table.SaveAs("Zuri", "Away", "fr", copy);
        string saved = File.ReadAllText(file);
        File.Delete(file);
        // The old manager must be gone before Load creates its successor.
        table.Object.DestroyNow();

        table = Load(saved);
        var layout = table.GetData("Zuri", "Away", "fr").back;
        // The y of uvoffset was never given and reads back as 0.
        Assert.Equal((new Vector2(0.25f, 0), new Vector2(2, 3), 5), (layout.uvoffset, layout.textureScale, layout.rotation));
        Assert.Equal(90, table.GetData("Tavorin", "Home", "de").front.rotation);

        TShirtDataManager Load(string text)
        {
            Resources.Register("TShirt/TShirtData.json", () => new TextAsset(text));
            var manager = Scene.Create("Table").Add<TShirtDataManager>();
            stage.Frames();
            return manager;
        }
    });
}
