/*
 * Sets the hero's forward speed and runs the game's slow motion. Drive picks a speed rule from the
 * hero's state, debug override and boost state, then advances the lanes. BeginStartBoost must come
 * before a head start is driven, since UpdateStartBoostSpeed works from the target and rates that
 * it sets. Slow motion runs apart from this: setting SlowDownTime arms it and UpdateSlowDown
 * counts it down. RefreshConfig rewrites the tuning on the hero that these rules read.
 */
using static Backlot.Game.PlayerController;

namespace Backlot.Game;

/// <summary>How fast the hero runs: his speed towards its target, a head start's and a rocket's, and slow motion.</summary>
public sealed class HeroSpeed(PlayerController hero)
{
    private float m_SlowDownTime, m_SlowDownDelta;
    private float m_StartBoost_CurrentAcceleration, m_StartBoost_CurrentDecceleration;

    /// <summary>The speed that a head start is heading for now.</summary>
    public float m_StartBoost_TargetVelocity { get; set; }

    /// <summary>Real seconds of slow motion left.</summary>
    public float SlowDownTime
    {
        get => m_SlowDownTime;
        // The reciprocal lets UpdateSlowDown turn the seconds left into a share of the whole:
        // setting 2 stores 0.5, so with 0.5 seconds left the curve is read at 0.25. Setting 0
        // makes it infinite, but UpdateSlowDown returns before using it.
        set => (m_SlowDownTime, m_SlowDownDelta) = (value, 1 / value);
    }

    public float RocketRate =>
        hero.m_CurrentVelocity < hero.m_RocketBoostBaseVelocity ? hero.m_RocketBoostAcceleration : hero.m_RocketBoostDeceleration;

    /// <summary>A head start aims at its peak, at the rates that it was given.</summary>
    public void BeginStartBoost()
    {
        // The rates are copied, so a config refresh during a head start does not alter them, while
        // the base speed is read from the hero when the peak is reached.
        m_StartBoost_TargetVelocity = hero.m_StartBoostPeakVelocity;
        m_StartBoost_CurrentAcceleration = hero.m_StartBoostAcceleration;
        m_StartBoost_CurrentDecceleration = hero.m_StartBoostDeceleration;
    }

    public void StopSlowDown() => m_SlowDownTime = 0;

    public void Drive()
    {
        if (hero.m_State is eState.Stopped or eState.Animation)
            hero.m_CurrentVelocity = 0;
        else if (hero.m_State == eState.Running)
            UpdateSpeed();
        hero.Lanes.Advance(hero.CurrentVelocityDelta);
    }

    private void UpdateSpeed()
    {
        // An override of 0 counts and holds the hero still; only a negative one lets the boosts
        // and normal running decide.
        if (hero.m_DebugVelocityOverride >= 0)
            hero.m_CurrentVelocity = hero.m_DebugVelocityOverride;
        else if (hero.m_BoostState == eBoostState.StartBoost)
            UpdateStartBoostSpeed();
        else if (hero.m_BoostState == eBoostState.RocketBoost)
        {
            hero.m_CurrentVelocity =
                Maths.MoveTowards(hero.m_CurrentVelocity, hero.m_RocketBoostBaseVelocity, RocketRate * Time.Delta);
        }
        else
            hero.Accelerate(hero.m_TargetVelocity, hero.m_Acceleration, hero.m_Deceleration);
    }

    /// <summary>A head start climbs to its peak speed, then settles to its base speed.</summary>
    private void UpdateStartBoostSpeed()
    {
        var target = m_StartBoost_TargetVelocity;
        var rising = hero.m_CurrentVelocity <= target;
        var rate = rising ? m_StartBoost_CurrentAcceleration : m_StartBoost_CurrentDecceleration;
        hero.m_CurrentVelocity = Maths.MoveTowards(hero.m_CurrentVelocity, target, rate * Time.Delta);
        // The exact comparison works because MoveTowards stops on the target instead of passing
        // it. With a peak of 60 and a base of 40, reaching 60 changes the target to 40, and the
        // next call slows down. Once at 40, later calls count as rising with a target no higher
        // than the base, so nothing more is logged.
        if (hero.m_CurrentVelocity != target)
            return;

        if (!rising)
            SkyMite.Log($"[StartBoost]  BaseVelocity reached at: {hero.m_DistanceUnscaled} (Unscaled)");
        else if (target > hero.m_StartBoostBaseVelocity)
        {
            SkyMite.Log($"[StartBoost] PeakVelocity reached at: {hero.m_DistanceUnscaled} (Unscaled)");
            m_StartBoost_TargetVelocity = hero.m_StartBoostBaseVelocity;
        }
    }

    public void UpdateSlowDown()
    {
        if (m_SlowDownTime <= 0)
            return;
        // Counts in unscaled time, or the slow motion would stretch its own length. The call that
        // uses up the time puts the scale back to 1.
        m_SlowDownTime -= Time.UnscaledDelta;
        Time.Scale = m_SlowDownTime > 0 ? hero.m_SlowCurve.Evaluate(m_SlowDownTime * m_SlowDownDelta) : 1;
    }

    /// <summary>Takes the tuning that the backend and the worn outfit may have changed since the last run.</summary>
    public void RefreshConfig()
    {
        var config = TBS2GlobalConfig.Instance;
        RefreshBoosts(config);

        var reduction = config.YellowCardReductionBase(-1);
        hero.YellowCard.m_WardenCooldownMultiplier =
            reduction > 0 ? reduction * Power(OutfitPowerManager.eOutfitPower.YellowCardTimer) : 1;

        // Built afresh rather than added to the hero's current value, so repeated refreshes do not
        // pile up. A base of 0.2 and a power of 1.5 add 0.3 to the minimum; a negative product
        // adds nothing.
        var outfitAcceleration = config.GetAccelerationBase(0.2f) * Power(OutfitPowerManager.eOutfitPower.Acceleration);
        hero.m_Acceleration = config.GetAccelerationMin(2) + Math.Max(0, outfitAcceleration);
        hero.m_Deceleration = config.GetDecelerationAmount(hero.m_Deceleration);
        hero.m_StartVelocity = config.GetStartVelocity(hero.m_StartVelocity);

        static float Power(OutfitPowerManager.eOutfitPower power) => OutfitPowerManager.Instance.GetPowerAttribute(power);
    }

    private void RefreshBoosts(TBS2GlobalConfig config)
    {
        if (config.PlayerBoostValues is not { } boosts)
            return;

        RefreshDuration(ePickups.BoostStart, "StartBoostDuration");
        Refresh(ref hero.m_StartBoostPeakVelocity, "StartBoostPeakVelocity");
        Refresh(ref hero.m_StartBoostBaseVelocity, "StartBoostBaseVelocity");
        Refresh(ref hero.m_StartBoostAcceleration, "StartBoostAcceleration");
        Refresh(ref hero.m_StartBoostDeceleration, "StartBoostDeceleration");
        RefreshDuration(ePickups.Rocket, "RocketBoostDuration");
        Refresh(ref hero.m_RocketBoostBaseVelocity, "RocketBoostBaseVelocity");
        Refresh(ref hero.m_RocketBoostAcceleration, "RocketBoostAcceleration");
        Refresh(ref hero.m_RocketBoostDeceleration, "RocketBoostDeceleration");

        void Refresh(ref float value, string key) => value = TBS2GlobalConfig.FetchFloat(boosts, key, value);

        void RefreshDuration(ePickups kind, string key)
        {
            // A pickup that is not found, or that has no definition, is skipped.
            if (Pickups.FindPickupFromTag(PickupManager.kNamePrefix + kind)?.DataReference is { } definition)
                definition.SetDurationFromBase(
                    TBS2GlobalConfig.FetchFloat(boosts, key, definition.GetUpgradeLevelAt(0).m_Duration));
        }
    }
}
