using System.Text.Json;

namespace Backlot.Game;

/// <summary>The flag placements by character, outfit and country.</summary>
public sealed class TShirtDataManager : SingletonBehaviour<TShirtDataManager>
{
    private const string kResource = "TShirt/TShirtData";
    private const string kAnyCountry = "default";

    /// <summary>The characters, each with the outfits that carry flags.</summary>
    public List<CharacterData> Characters = [];

    /// <summary>Where <see cref="SaveAs"/> writes the table: beside the game's assets, where the shirt tool works.</summary>
    public string SaveFolder { get; set; } = Application.AssetsFolder;

    /// <summary>The stored placement itself, else the outfit's fallback, else a new default one.</summary>
    public TShirtData GetData(string? character, string outfit, string country) =>
        FindOutfit(character, outfit) is { } entry && (entry.Find(country) ?? entry.Find(kAnyCountry)) is { } found
            ? found.Data : new();

    /// <summary>Keeps the placement itself, not a copy, and writes the whole table beside the game's assets.</summary>
    public void SaveAs(string character, string outfit, string country, TShirtData data)
    {
        if (Characters.Find(entry => entry.Character == character) is not { } wearer)
            Characters.Add(wearer = new CharacterData { Character = character });
        if (FindOutfit(character, outfit) is not { } shirt)
            wearer.Outifts.Add(shirt = new OutfitData { Outfit = outfit });
        if (shirt.Find(country) is not { } placement)
            shirt.Countries.Add(placement = new CountryData { Country = country });
        placement.Data = data;

        var table = new { Characters = Characters.Select(Written) };
        SafeFile.TryWrite(Path.Combine(SaveFolder, "TShirtData.json"),
            JsonSerializer.SerializeToUtf8Bytes(table, new JsonSerializerOptions { WriteIndented = true }));
    }

    public void Remove(string character, string outfit, string country) =>
        FindOutfit(character, outfit)?.Countries.RemoveAll(entry => entry.Country == country);

    protected override void OnStart()
    {
        if (Resources.Load<TextAsset>(kResource) is not { } text)
        {
            Log.Info("[TShirtDataManager] Could not find the TShirtData.json file.");
            return;
        }

        if (Json.ParseMap(text.Text)?.Maps("Characters") is { } characters)
            Characters = [.. characters.Select(ReadCharacter)];
        Resources.Unload(kResource);
    }

    private static CharacterData ReadCharacter(JsonMap map) =>
        new() { Character = map.Text("Character") ?? "", Outifts = [.. (map.Maps("Outifts") ?? []).Select(ReadOutfit)] };

    private static OutfitData ReadOutfit(JsonMap map) =>
        new() { Outfit = map.Text("Outfit") ?? "", Countries = [.. (map.Maps("Countries") ?? []).Select(ReadCountry)] };

    private static CountryData ReadCountry(JsonMap map)
    {
        var entry = new CountryData { Country = map.Text("Country") ?? "" };
        ReadOver(entry.Data.front, map.Map("Data")?.Map("front"));
        ReadOver(entry.Data.back, map.Map("Data")?.Map("back"));
        return entry;
    }

    private static void ReadOver(TShirtData.Layout layout, JsonMap? map)
    {
        layout.uvoffset = Pair(map?.Map("uvoffset"), layout.uvoffset);
        layout.textureScale = Pair(map?.Map("textureScale"), layout.textureScale);
        layout.rotation = map?.Float("rotation") ?? layout.rotation;

        static Vector2 Pair(JsonMap? pair, Vector2 old) => new(pair?.Float("x") ?? old.X, pair?.Float("y") ?? old.Y);
    }

    private static object Written(CharacterData character) => new
    {
        character.Character,
        Outifts = character.Outifts.Select(outfit => new
        {
            outfit.Outfit,
            Countries = outfit.Countries.Select(entry =>
                new { entry.Country, Data = new { front = Written(entry.Data.front), back = Written(entry.Data.back) } }),
        }),
    };

    private static object Written(TShirtData.Layout layout) => new
    {
        uvoffset = new { x = layout.uvoffset.X, y = layout.uvoffset.Y },
        textureScale = new { x = layout.textureScale.X, y = layout.textureScale.Y },
        layout.rotation,
    };

    private OutfitData? FindOutfit(string? character, string outfit) =>
        Characters.Find(entry => entry.Character == character)?.Outifts.Find(entry => entry.Outfit == outfit);

    public sealed class CharacterData
    {
        /// <summary>The character's asset name.</summary>
        public required string Character;

        /// <summary>Spelt as in the data file.</summary>
        public List<OutfitData> Outifts = [];
    }

    public sealed class OutfitData
    {
        /// <summary>Name of the outfit.</summary>
        public required string Outfit;

        /// <summary>Where the flag lies on the outfit for each country.</summary>
        public List<CountryData> Countries = [];

        internal CountryData? Find(string country) => Countries.Find(entry => entry.Country == country);
    }

    public sealed class CountryData
    {
        /// <summary>A flag's name, or "default" for all others.</summary>
        public required string Country;

        /// <summary>Where the flag lies for this country.</summary>
        public TShirtData Data = new();
    }
}
