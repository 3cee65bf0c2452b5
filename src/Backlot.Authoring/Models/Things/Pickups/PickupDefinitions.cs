/*
 * Holds one definition for each kind of pickup in a table that Define fills when the class is
 * first used. Instant and Timed complete the entries for prizes that count at once and for powers
 * that last, then a loop adds what both share: name, icon and sounds. Of and All hand out the
 * stored objects themselves, so a change made to one is seen by every holder. The remaining
 * methods build the effects that the entries carry.
 */
using static Backlot.Authoring.Palette;

namespace Backlot.Authoring;

/// <summary>
/// What each kind of pickup is worth, how long it lasts at each upgrade level, and how it looks and sounds on the hero.
/// </summary>
public static class PickupDefinitions
{
    /// <summary>The first level and the upgrades that the store may sell.</summary>
    public const int kLevels = 7;

    /// <summary>
    /// Define runs inside this initialiser. It may use constants such as kLevels, but a static
    /// field declared further down would still be unset at that point.
    /// </summary>
    private static readonly Dictionary<ePickups, TBPickupDefinition> s_ByKind = Define();

    public static IEnumerable<TBPickupDefinition> All => s_ByKind.Values;

    /// <summary>
    /// Throws KeyNotFoundException for a kind that Define leaves out.
    /// </summary>
    public static TBPickupDefinition Of(ePickups kind) => s_ByKind[kind];

    private static Dictionary<ePickups, TBPickupDefinition> Define()
    {
        Vector3 reach = new(7, 4, 14);
        // The last two numbers of a Timed entry are the seconds at the first level and the seconds
        // that each further level adds. With 0 as the second, upgrades leave the duration alone.
        var kinds = new Dictionary<ePickups, TBPickupDefinition>
        {
            [ePickups.CoinSmall] =
                Instant(new CoinSmallPickup { m_PitchChange = true, m_EffectOnPickedUp = CoinSparkle() }, Gold, value: 1),
            [ePickups.CoinLarge] = Instant(new CoinBagPickup(), Gold, value: 10),
            [ePickups.CoinRing] = Instant(new CoinRingPickup { m_Size = (1.2f, 1.5f, 1.5f) }, Gold),
            [ePickups.Gem] = Instant(new GemPickup(), Gem),
            [ePickups.Token] = Instant(new TokenPickup(), Teal),
            [ePickups.MysteryBox] = Instant(new MysteryBoxPickup(), Purple),
            [ePickups.LetterPickup] = Instant(new LetterPickupDefinition(), Orange),
            [ePickups.PointsLarge] = Instant(new PointsLargePickup(), Target, value: 5),
            [ePickups.Magnet] = Timed(new MagnetPickup { m_Size = reach, m_EffectLooping = MagnetField() }, Red, 10, 2.5f),
            [ePickups.Rocket] = Timed(new RocketPickup(), Orange, 6, 1),
            [ePickups.BoostStart] = Timed(new BoostStartPickup { m_AddTime = true }, Orange, 8, 0),
            [ePickups.ScoreMultiplier] = Timed(new ScoreMultiplierPickup { m_EffectLooping = Glitter(Gem) }, Gem, 12, 3),
            [ePickups.CoinMultiplier] = Timed(new CoinMultiplierPickup { m_EffectLooping = Glitter(Gold) }, Gold, 12, 3),
            [ePickups.Invincibility] = Timed(new InvincibilityPickup { m_EffectLooping = Shield() }, Target, 8, 1.5f),
            [ePickups.DoubleJump] =
                Timed(new DoubleJumpPickup { m_Size = (1.2f, 6, 5), m_EffectLooping = Glitter(Lime) }, Green, 10, 2.5f),
            [ePickups.CoinJump] =
                Timed(new CoinJumpPickup { m_Size = (1, 1.5f, 1.5f), m_CoinJumpUpgrades = CoinJumps() }, Green, 2.4f, 0),
            [ePickups.Skateboard] = Timed(new SkateboardPickup(), Pink, 10, 0),
        };
        // Runs after the table is filled because the icon depends on m_Collect, which Instant has
        // set by then. It changes the definitions, not the dictionary, so the enumeration stays
        // valid.
        foreach (var (kind, definition) in kinds)
        {
            definition.Name = PickupManager.kNamePrefix + kind;
            // Instant kinds get an empty icon name; timed ones use their own name.
            definition.m_Icon = definition.m_Collect ? "" : definition.Name;
            definition.m_AudioOnPickedUp = PickupSound(kind).Cue();
            definition.m_AudioLoop = LoopingSound(kind)?.Cue(0.3f, loop: true);
        }

        return kinds;
    }

    /// <summary>
    /// A kind without a line of its own, such as Magnet, falls through to the power-up sound.
    /// </summary>
    private static AudioClip PickupSound(ePickups kind) => kind switch
    {
        ePickups.CoinSmall => Sounds.Coin,
        ePickups.CoinLarge or ePickups.CoinRing => Sounds.CoinBag,
        ePickups.Gem => Sounds.Gem,
        ePickups.Token => Sounds.Token,
        ePickups.MysteryBox => Sounds.MysteryBox,
        ePickups.LetterPickup => Sounds.Letter,
        ePickups.PointsLarge => Sounds.Goal,
        ePickups.Rocket or ePickups.BoostStart => Sounds.Rocket,
        ePickups.CoinJump => Sounds.Spring,
        _ => Sounds.PowerUp,
    };

    /// <summary>
    /// Null means no loop: the ?. in Define then leaves m_AudioLoop null too.
    /// </summary>
    private static AudioClip? LoopingSound(ePickups kind) => kind switch
    {
        ePickups.Magnet => Sounds.MagnetLoop,
        ePickups.Rocket or ePickups.BoostStart => Sounds.WindLoop,
        _ => null,
    };

    /// <summary>
    /// Fills every level with the same value, so upgrades don't change what the prize is worth. An
    /// entry that gives no value gets 0 here.
    /// </summary>
    private static TBPickupDefinition Instant(TBPickupDefinition definition, Colour colour, int value = 0)
    {
        definition.m_Collect = true;
        // Keeps an effect that the entry brought along, as CoinSmall does with its sparkle; the
        // others get a burst in their colour.
        definition.m_EffectOnPickedUp ??= Burst(colour);
        definition.upgradeLevel = ForEachLevel(_ => new TBPickupDefinitionUpgradeBase { m_Value = value });
        return definition;
    }

    /// <summary>
    /// Duration grows in equal steps from level 0. The magnet, with 10 and 2.5, lasts 10, 12.5 and
    /// so on up to 25 seconds at level 6. Unlike Instant, this replaces any pick-up effect that the
    /// entry had set.
    /// </summary>
    private static TBPickupDefinition Timed(TBPickupDefinition definition, Colour colour, float seconds, float morePerLevel)
    {
        definition.m_EffectOnPickedUp = Burst(colour);
        definition.upgradeLevel =
            ForEachLevel(level => new TBPickupDefinitionUpgradeBase { m_Duration = seconds + level * morePerLevel });
        return definition;
    }

    /// <summary>
    /// Calls make with 0 to kLevels - 1, so an array index is the level and level 0 is the pickup
    /// without upgrades.
    /// </summary>
    private static T[] ForEachLevel<T>(Func<int, T> make) => [.. Enumerable.Range(0, kLevels).Select(make)];

    // Each upgrade turns more of the arc's top into rings.
    private static CoinJumpPickup.CoinJumpUpgrade[] CoinJumps() => ForEachLevel(level => new CoinJumpPickup.CoinJumpUpgrade(
        new(Things.PickupPath(ePickups.CoinSmall), 8),
        new(Things.PickupPath(ePickups.CoinRing), 2 + level),
        new(Things.PickupPath(ePickups.CoinSmall), 6)));

    private static SceneObject CoinSparkle() => TrackEffects.Layered("CoinSparkle",
        Fx.Sparkle(Gold, 6).Tuned(style => style with { Size = (0.2f, 0.38f) }), Fx.Shockwave(Yellow, 1.1f));

    private static SceneObject Burst(Colour colour) =>
        TrackEffects.Layered("PickupBurst", Fx.Stars(colour), Fx.Shockwave(colour.Lighter(0.4f), 2.6f), Fx.Sparkle(White));

    private static SceneObject Glitter(Colour colour) =>
        new("Glitter", Fx.Aura(colour, (0.9f, 0.8f, 0.6f), 14));

    /// <summary>
    /// Each hoop shrinks from 2 to 0.2 in its 0.7 seconds and so seems to close in on the hero. At
    /// 3 a second, about two show at a time.
    /// </summary>
    private static SceneObject MagnetField() => TrackEffects.Layered("MagnetField", Halo(HoopOnTop(), new ParticleStyle
    {
        Rate = 3,
        Lifetime = 0.7f,
        Size = 2,
        EndSize = 0.2f,
        FadeIn = 0.5f,
        Colours = [Pink.WithAlpha(0.4f)],
    }));

    private static SceneObject Shield()
    {
        // Held in a variable because the halo and the flash must be given the same material.
        // HoopOnTop returns a new copy on each call, so calling it twice would separate them.
        var material = HoopOnTop();
        // At 8 a second and 0.4 seconds each, about three hoops overlap, which keeps the bubble
        // from blinking out between them.
        var bubble = new ParticleStyle
        {
            Rate = 8,
            Lifetime = 0.4f,
            Size = 1.45f,
            EndSize = 1.2f,
            FadeIn = 0.3f,
            Colours = [Target.WithAlpha(0.7f)],
        };
        return TrackEffects.Layered("Shield", Halo(material, bubble), Fx.Aura(Target, (1.2f, 1.2f, 1), 16))
            .With(new PickupMaterialFlash { p_Materials = [material], p_PickupType = ePickups.Invincibility });
    }

    // Or the road would cut off its lower part.
    private static Material HoopOnTop()
    {
        // Copied first, so that OnTop doesn't spread to everything else that uses Fx.Hoop.
        var hoop = Fx.Hoop.Copy();
        hoop.OnTop = true;
        return hoop;
    }

    /// <summary>Rings that stand still round the hero's chest.</summary>
    private static ParticleSystem Halo(Material material, ParticleStyle style) =>
        Fx.Of(material, style with { Loop = true, Duration = 1, Speed = 0 });
}
