namespace Backlot.Game;

// Not built yet: versus modes.
/// <summary>What a match knows of a player.</summary>
public sealed class PlayerData
{
    public string Name { get; set; } = "";

    public string TallowIdentifier { get; set; } = "";

    public string? FacebookIdentifier { get; set; }

    public TeamPlayerData? PlayerDataExtras { get; set; }
}
