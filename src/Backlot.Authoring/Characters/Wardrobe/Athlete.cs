namespace Backlot.Authoring;

public enum HairStyle { Tufts, Curls, Crest, Twists, Ponytail, Puffs, Braids, Bob }

/// <summary>The skin, hair and eyes of one head.</summary>
public sealed record Look(HairStyle Style, Colour Hair, Colour Skin, Colour Eyes, bool Freckles = false);

/// <summary>A character. Its name is its id in the store and in saved data, and the folder of its bundles and pictures.</summary>
/// <param name="Kit">What it wears until the player chooses.</param>
public sealed record Athlete(string Name, string Number, bool Lashes, TeamKit Kit, Boots Boots, Look[] Looks)
{
    public Garment[] Defaults => [Kit, Boots, Wardrobe.Heads[0], Wardrobe.Hats[0], Wardrobe.Shins[0]];
}
