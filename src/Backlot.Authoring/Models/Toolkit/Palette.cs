/*
 * Names the paints that callers hand to Model's shapes and painting calls, which write them into
 * the corners of a mesh. Each is made once, when the class is initialised, from a hex number with
 * red first: Orange's 0xFF8A2B is 255 red, 138 green and 43 blue. The fields are read-only but not
 * constants, since a method call makes them, so none can be a default argument or a case label.
 */
namespace Backlot.Authoring;

/// <summary>The colours of the world.</summary>
public static class Palette
{
    // What the player must read at speed.
    public static readonly Colour Danger = Colour.Hex(0xE8352E);
    public static readonly Colour DangerWhite = Colour.Hex(0xFFFAF2);
    public static readonly Colour Caution = Colour.Hex(0xFFD21F);
    public static readonly Colour CautionDark = Colour.Hex(0x2B2A3A);
    public static readonly Colour Target = Colour.Hex(0x2EE6FF);
    public static readonly Colour Gold = Colour.Hex(0xFFC928);
    public static readonly Colour DeepGold = Colour.Hex(0xE8960F);
    public static readonly Colour Gem = Colour.Hex(0xB45CF2);

    // Plain paints.
    public static readonly Colour White = Colour.Hex(0xFAF8F2);
    public static readonly Colour Cream = Colour.Hex(0xF7E7C4);
    public static readonly Colour Grey = Colour.Hex(0x9AA3B2);
    public static readonly Colour Slate = Colour.Hex(0x5C667D);
    public static readonly Colour Charcoal = Colour.Hex(0x353A4D);
    /// <summary>
    /// Not zero but 29, 31 and 43, so a part that Model.Fade darkens towards it keeps a faint blue
    /// at its foot.
    /// </summary>
    public static readonly Colour Black = Colour.Hex(0x1D1F2B);
    public static readonly Colour Navy = Colour.Hex(0x12284B);
    public static readonly Colour Blue = Colour.Hex(0x2E8BEA);
    public static readonly Colour SkyBlue = Colour.Hex(0x86CBF7);
    public static readonly Colour Teal = Colour.Hex(0x22B3A6);
    public static readonly Colour Green = Colour.Hex(0x4CC23A);
    public static readonly Colour Lime = Colour.Hex(0xA6DE3C);
    public static readonly Colour Yellow = Colour.Hex(0xFFDD4A);
    public static readonly Colour Orange = Colour.Hex(0xFF8A2B);
    /// <summary>
    /// Separate from Danger (0xE8352E): red is equal, green is 16 higher and blue 14, so editing
    /// one leaves the other alone.
    /// </summary>
    public static readonly Colour Red = Colour.Hex(0xE8453C);
    public static readonly Colour Pink = Colour.Hex(0xFF7EB0);
    public static readonly Colour Purple = Colour.Hex(0x7E57D6);
    public static readonly Colour Brown = Colour.Hex(0x8A5A3B);

    // Stuff.
    public static readonly Colour Wood = Colour.Hex(0xD19A5B);
    public static readonly Colour DarkWood = Colour.Hex(0x94613A);
    public static readonly Colour Steel = Colour.Hex(0xAEBBCB);
    public static readonly Colour Iron = Colour.Hex(0x4F5A70);
    public static readonly Colour Rust = Colour.Hex(0xB9603A);
    public static readonly Colour Brick = Colour.Hex(0xC96B4F);
    public static readonly Colour Terracotta = Colour.Hex(0xDE7B4B);
    public static readonly Colour Concrete = Colour.Hex(0xC9C4BA);
    public static readonly Colour Stone = Colour.Hex(0xB3AA9C);
    public static readonly Colour Sand = Colour.Hex(0xEDD49A);
    public static readonly Colour Grass = Colour.Hex(0x6CC644);
    /// <summary>
    /// Grass less 24 red, 24 green and 9 blue, but written out and not derived, so a change to
    /// Grass does not carry over.
    /// </summary>
    public static readonly Colour DarkGrass = Colour.Hex(0x54AE3B);
    public static readonly Colour Leaf = Colour.Hex(0x47B04B);
    public static readonly Colour DarkLeaf = Colour.Hex(0x2E8A48);
    public static readonly Colour Glass = Colour.Hex(0x9FDDF5);
    public static readonly Colour DarkGlass = Colour.Hex(0x3E6390);
    public static readonly Colour Rubber = Colour.Hex(0x2C2E3A);
    public static readonly Colour Water = Colour.Hex(0x4DBBE8);
    public static readonly Colour Lamplight = Colour.Hex(0xFFE9A8);

    // House fronts, softer than anything in the lanes.
    public static readonly Colour Peach = Colour.Hex(0xF8BE98);
    /// <summary>
    /// Softness here means a high lowest channel: none in this group falls below this one's 0x8F
    /// (143), while Danger goes down to 0x2E (46).
    /// </summary>
    public static readonly Colour Butter = Colour.Hex(0xF7DE8F);
    public static readonly Colour Mint = Colour.Hex(0xA8DFC0);
    public static readonly Colour Powder = Colour.Hex(0xA9CDEE);
    public static readonly Colour Lilac = Colour.Hex(0xC9B6E8);
    public static readonly Colour Rose = Colour.Hex(0xF2A9B0);

    // People.
    public static readonly Colour SkinLight = Colour.Hex(0xF6C9A0);
    /// <summary>
    /// From SkinLight to SkinDark every channel drops at each step, and red stays highest and blue
    /// lowest, which keeps the hue warm.
    /// </summary>
    public static readonly Colour SkinTan = Colour.Hex(0xD99A66);
    public static readonly Colour SkinBrown = Colour.Hex(0xA8693E);
    public static readonly Colour SkinDark = Colour.Hex(0x70452A);
    public static readonly Colour Hair = Colour.Hex(0x33221A);
}
