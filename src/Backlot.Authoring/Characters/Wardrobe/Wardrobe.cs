using static Backlot.Authoring.Palette;

namespace Backlot.Authoring;

/// <summary>
/// The characters and all that they can wear, plainest first. Everything fits everyone. An item also needs its texts
/// (Wardrobe.json), its place in the catalogue and, if it has powers, an entry in the shin-pad document.
/// </summary>
public static class Wardrobe
{
    /// <summary>The outfit categories, which name the store fronts and the hero's slots.</summary>
    public const string kGear = "Gear", kBoots = "Boots", kHead = "Head", kHeadgear = "Headgear", kShins = "Shins";

    /// <summary>The team kits, plainest first.</summary>
    public static readonly TeamKit[] Kits =
    [
        new("Tav_Home_Gear", KitPattern.Plain, Yellow, Teal, Teal, White, Navy),
        new("Tav_Comet_Gear", KitPattern.Chevron, Purple, Lime, Navy, Purple, White),
        new("TavCharacter_AwayKit", KitPattern.Sash, White, Blue, Navy, Blue, Navy),
        new("Tav_Meadow_Gear", KitPattern.Hoops, Lime, DarkLeaf, Cream, DarkLeaf, Navy),
        new("Tav_Harbour_Gear", KitPattern.Stripes, Blue, Mint, Orange, Blue, Navy),
        new("Tav_Sorbet_Gear", KitPattern.Halves, Pink, SkyBlue, White, Pink, Navy),
        new("Tav_Blaze_Gear", KitPattern.Flames, Charcoal, Orange, Orange, Charcoal, White),
        new("Tav_Legend_Gear", KitPattern.Stars, Gold, White, Black, Gold, Black),
    ];

    /// <summary>The boots, plainest first.</summary>
    public static readonly Boots[] Boots =
    [
        new("Tav_Home_Boots", BootStyle.Trainer, Red, White, White),
        new("Tav_Comet_Boots", BootStyle.Trainer, Lime, Purple, White),
        new("TavCharacter_AwayKit", BootStyle.Studded, White, Blue, Navy),
        new("Tav_Meadow_Boots", BootStyle.Studded, Black, Green, Green),
        new("Tav_Harbour_Boots", BootStyle.HighTop, Blue, Yellow, White),
        new("Tav_Sorbet_Boots", BootStyle.HighTop, Pink, White, SkyBlue),
        new("Tav_Blaze_Boots", BootStyle.Winged, Orange, Yellow, Charcoal),
        new("Tav_Legend_Boots", BootStyle.Winged, Gold, White, DeepGold),
    ];

    /// <summary>The hairdos, plainest first.</summary>
    public static readonly Hairdo[] Heads =
        [new("Tav_Classic_Head", 0), new("Tav_Weekend_Head", 1), new("Tav_Showtime_Head", 2), new("Tav_Captain_Head", 3)];

    /// <summary>The hats, plainest first.</summary>
    public static readonly Hat[] Hats =
    [
        new("Tav_No_Headgear", HatStyle.None, White, White),
        new("Tav_Sweatband_Headgear", HatStyle.Sweatband, Red, White),
        new("Tav_Visor_Headgear", HatStyle.Visor, White, Teal),
        new("Tav_Headphones_Headgear", HatStyle.Headphones, Orange, Charcoal),
        new("Tav_Crown_Headgear", HatStyle.Crown, Gold, Gem),
    ];

    /// <summary>The shin pads, plainest first.</summary>
    public static readonly ShinPads[] Shins =
    [
        new("Tav_Tape_Shins", PadStyle.Wrap, Cream, Grey),
        new("Tav_Rookie_Shins", PadStyle.Plate, Green, White),
        new("Tav_Striker_Shins", PadStyle.Ribbed, Blue, Yellow),
        new("Tav_Ironclad_Shins", PadStyle.Spiked, Steel, Red),
        new("Tav_Champion_Shins", PadStyle.Star, Gold, Purple),
    ];

    /// <summary>The first is the one that a new player starts with.</summary>
    public static readonly Athlete[] Athletes =
    [
        new("Tavorin", "10", Lashes: false, Kits[0], Boots[0],
        [
            new(HairStyle.Tufts, Colour.Hex(0x5E3820), SkinTan, Brown),
            new(HairStyle.Curls, Hair, SkinBrown, Brown),
            new(HairStyle.Crest, Colour.Hex(0xF2742B), SkinLight, Leaf, Freckles: true),
            new(HairStyle.Twists, Colour.Hex(0xF5D76B), Colour.Hex(0x8C5635), Brown),
        ]),
        new("Zuri", "7", Lashes: true, Kits[1], Boots[1],
        [
            new(HairStyle.Puffs, Colour.Hex(0x3A2233), SkinBrown, Brown),
            new(HairStyle.Ponytail, Colour.Hex(0xC9502A), SkinLight, Leaf, Freckles: true),
            new(HairStyle.Bob, Colour.Hex(0x35BFD0), SkinTan, Purple),
            new(HairStyle.Braids, Colour.Hex(0xF5D76B), SkinLight, Blue),
        ]),
    ];

    public static IEnumerable<Garment> All => [.. Kits, .. Boots, .. Heads, .. Hats, .. Shins];
}
