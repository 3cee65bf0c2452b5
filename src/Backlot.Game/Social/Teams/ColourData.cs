namespace Backlot.Game;

/// <summary>The text and background colours of a list row.</summary>
public sealed record ColourData
{
    /// <summary>Colour of the row's text and border.</summary>
    public Colour FgColor = Colour.White;

    /// <summary>Colour of the row's background.</summary>
    public Colour BgColor = Colour.White;
}

/// <summary>The colours of the four ranks of a board, platinum first.</summary>
public sealed record ColourDataRank
{
    /// <summary>Colour of the first rank.</summary>
    public Colour m_ColorPlatinum = Colour.White;

    /// <summary>Colour of the second rank.</summary>
    public Colour m_ColorGold = Colour.White;

    /// <summary>Colour of the third rank.</summary>
    public Colour m_ColorSilver = Colour.White;

    /// <summary>Colour of the fourth rank and below.</summary>
    public Colour m_ColorBronze = Colour.White;

    public Colour GetColor(int rank) => rank switch
    {
        0 => m_ColorPlatinum,
        1 => m_ColorGold,
        2 => m_ColorSilver,
        3 => m_ColorBronze,
        _ => Fallback(rank.ToString(CultureInfo.InvariantCulture)),
    };

    public Colour GetColor(string? rank) => rank switch
    {
        "Platinum" => m_ColorPlatinum,
        "Gold" => m_ColorGold,
        "Silver" => m_ColorSilver,
        "Bronze" => m_ColorBronze,
        _ => Fallback(rank),
    };

    private Colour Fallback(string? rank)
    {
        SkyMite.LogError($"[ColourRankData] Unknow rank '{rank}' - will use fallback to bronze", true);
        return m_ColorBronze;
    }
}
