namespace Backlot.Authoring;

/// <summary>The colours of the screens.</summary>
public static class Ink
{
    public static readonly Colour Navy = Colour.Hex(0x12284B);

    /// <summary>Outlines and shadows of text.</summary>
    public static readonly Colour Night = Colour.Hex(0x0B1C3A);

    /// <summary>The one main action of a screen.</summary>
    public static readonly Colour Green = Colour.Hex(0x4CC23A);

    public static readonly Colour Blue = Colour.Hex(0x2E8BEA);

    /// <summary>Leaving and refusing.</summary>
    public static readonly Colour Red = Colour.Hex(0xE8453C);

    public static readonly Colour Gold = Colour.Hex(0xFFC928);
    public static readonly Colour Violet = Colour.Hex(0xB45CF2);
    public static readonly Colour Orange = Colour.Hex(0xFF8F1F);

    /// <summary>Text of second rank.</summary>
    public static readonly Colour Mist = Colour.Hex(0xB4CDF0);

    /// <summary>A tab that is not the current one.</summary>
    public static readonly Colour Steel = Colour.Hex(0x2A5190);

    public static readonly Colour Disabled = Colour.Hex(0x8391A7);

    /// <summary>Over whatever lies behind a popup.</summary>
    public static readonly Colour Dim = Colour.Hex(0x040B1A, 0.68f);
}
