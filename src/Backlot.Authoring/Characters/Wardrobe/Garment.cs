namespace Backlot.Authoring;

/// <summary>Something to wear. Its name is the store item's; its category is the store front's.</summary>
/// <param name="Picture">What the screens append to the path of its picture.</param>
public abstract record Garment(string Name, string Category, string Picture);

public enum KitPattern { Plain, Hoops, Stripes, Sash, Halves, Chevron, Flames, Stars }

/// <summary>A shirt, shorts and socks.</summary>
public sealed record TeamKit(string Name, KitPattern Pattern, Colour Shirt, Colour Accent, Colour Shorts, Colour Socks,
    Colour Number)
    : Garment(Name, Wardrobe.kGear, "");

public enum BootStyle { Trainer, Studded, HighTop, Winged }

public sealed record Boots(string Name, BootStyle Style, Colour Upper, Colour Flash, Colour Sole)
    : Garment(Name, Wardrobe.kBoots, "_Feet");

/// <summary>One of a character's looks, which each character wears in its own way.</summary>
/// <param name="Look">An index into <see cref="Athlete.Looks"/>.</param>
public sealed record Hairdo(string Name, int Look) : Garment(Name, Wardrobe.kHead, "_Head");

public enum HatStyle { None, Sweatband, Visor, Headphones, Crown }

public sealed record Hat(string Name, HatStyle Style, Colour Main, Colour Trim) : Garment(Name, Wardrobe.kHeadgear, "");

public enum PadStyle { Wrap, Plate, Ribbed, Spiked, Star }

public sealed record ShinPads(string Name, PadStyle Style, Colour Main, Colour Trim) : Garment(Name, Wardrobe.kShins, "_Shin");
