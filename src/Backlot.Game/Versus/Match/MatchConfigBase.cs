namespace Backlot.Game;

// Not built yet: versus modes.
/// <summary>What every match of one category needs: its key, revives, length and track seeds.</summary>
public class MatchConfigBase
{
    /// <summary>The matchmaker's key of the category, also the key of its recorded runs.</summary>
    public string Category = "";

    /// <summary>The display name, a localisation key.</summary>
    public string name = "";

    public int revives;

    /// <summary>Seconds on the match clock.</summary>
    public int duration;

    /// <summary>The lowest track seed, inclusive.</summary>
    public int seedMin;

    /// <summary>The highest track seed, exclusive.</summary>
    public int seedMax;

    /// <summary>Seconds; the first league's value is the base of the tournament's start time-outs.</summary>
    public int primaryTimeout;

    public MatchConfigBase() { }

    public MatchConfigBase(string category, MatchmakingConfig raw) { }

    public int GetInt(MatchmakingConfig raw, string key) => 0;

    public int GetRandomSeed() => seedMin;
}
