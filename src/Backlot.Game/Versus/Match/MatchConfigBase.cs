namespace Backlot.Game;

/// <summary>What every match of one category needs: its key, revives, length and track seeds.</summary>
public class MatchConfigBase
{
    /// <summary>The matchmaker's key of the category, also the key of its recorded runs.</summary>
    public string Category = "";

    /// <summary>The display name, a localisation key.</summary>
    public string name = "";

    /// <summary>Revives allowed in one match.</summary>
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

    /// <summary>Throws, naming the key, when a setting is missing or is no number.</summary>
    public MatchConfigBase(string category, MatchmakingConfig raw)
    {
        Category = category;
        name = raw.Extras?.Get("Name") switch
        {
            null => throw new InvalidDataException(
                "[MatchConfigBase] Tried to parse MatchmakingConfig but had missing or invalid 'Name' field."),
            string text => text,
            var other => Convert.ToString(other, CultureInfo.InvariantCulture) ?? "",
        };
        revives = GetInt(raw, "ReviveLimit");
        duration = GetInt(raw, "MatchDuration");
        seedMin = GetInt(raw, "SeedMin");
        seedMax = GetInt(raw, "SeedMax");
        primaryTimeout = GetInt(raw, "PrimaryTimeout");
    }

    public int GetInt(MatchmakingConfig raw, string key)
    {
        try
        {
            switch (raw.Extras?.Get(key))
            {
                case int whole:
                    return whole;
                case IConvertible value:
                    return Convert.ToInt32(value, CultureInfo.InvariantCulture);
            }
        }
        catch (Exception failure) when (failure is FormatException or InvalidCastException or OverflowException)
        {
        }

        throw new InvalidDataException(
            $"[MatchConfigBase] {name}: Tried to parse MatchmakingConfig but had missing or invalid '{key}' field.");
    }

    /// <summary>From the lowest seed up to, not including, the highest; the lowest when the two are equal.</summary>
    public int GetRandomSeed() => seedMax > seedMin ? Rng.Range(seedMin, seedMax) : seedMin;
}
