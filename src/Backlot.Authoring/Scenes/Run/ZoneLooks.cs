/*
 * Defines the named looks that give the street its sky, fog, light and bloom. Three recipes, for
 * afternoon, sunset and evening, pass their colours to Look, which fills in the settings that they
 * share. A look's name ties it to its transition, and GameRig gives the controller's theme the
 * same prefix.
 */
using static Backlot.Game.RenderTransition;

namespace Backlot.Authoring;

/// <summary>The times of day: sky, haze and light.</summary>
internal static class ZoneLooks
{
    /// <summary>Comes before a render transition's name to give the name of its look.</summary>
    public const string kPrefix = "Street";

    /// <summary>
    /// Joining an enum value to the prefix uses its member name, as in "StreetDay", so renaming a
    /// transition renames its look.
    /// </summary>
    public static EffectsState[] All() =>
    [
        Afternoon("Core"),
        Afternoon(kPrefix + eTransition.Day),
        Afternoon(kPrefix + eTransition.DayBridge),
        Sunset(kPrefix + eTransition.RoadTransition),
        Evening(kPrefix + eTransition.Night),
        Evening(kPrefix + eTransition.NightBridge),
    ];

    private static EffectsState Afternoon(string name) =>
        Look(name, top: 0x2F86F0, middle: 0x7CC4FA, horizon: 0xC9E8FD,
            Lighting.Afternoon with { Sun = new(1.04f, 1.01f, 0.95f), Rim = new(0.16f, 0.15f, 0.12f) }, bloom: 0.25f);

    /// <summary>
    /// Starts from the afternoon's lighting, so whatever is not replaced here follows changes made
    /// there.
    /// </summary>
    private static EffectsState Sunset(string name) => Look(name, top: 0x4A6FD8, middle: 0xF2A9A0, horizon: 0xFFDDA0,
        Lighting.Afternoon with { Sun = new(1.1f, 0.98f, 0.84f), Shade = Colour.Hex(0xA498D0), Rim = Colour.Hex(0x704426) },
        bloom: 0.5f);

    private static EffectsState Evening(string name) => Look(name, top: 0x101848, middle: 0x323690, horizon: 0xB868B0,
        Lighting.Afternoon with { Sun = Colour.Hex(0xCCC8E4), Shade = Colour.Hex(0x686CB4), Rim = Colour.Hex(0x40284C) },
        bloom: 0.6f);

    /// <summary>
    /// The horizon colour also serves as clear colour and as both fogs' colour, so that distant
    /// things fade into the sky without an edge.
    /// </summary>
    private static EffectsState Look(string name, int top, int middle, int horizon, Lighting lighting, float bloom) => new()
    {
        effectName = name,
        skyQuadGradient = new Gradient((0, Colour.Hex(top)), (0.6f, Colour.Hex(middle)), (1, Colour.Hex(horizon))),
        cameraClearColor = Colour.Hex(horizon),
        lighting = lighting,
        fogActive = true,
        fogColor = Colour.Hex(horizon),
        fogDensity = 0.35f,
        fogStart = 35,
        fogEnd = 120,

        // Things are placed 120 ahead, so they must have faded out just short of that.
        fog2Color = Colour.Hex(horizon),
        fog2Density = 1,
        fog2Start = 92,
        fog2End = 120,
        bloomThreshold = 0.9f,
        bloomIntensity = bloom,
    };
}
