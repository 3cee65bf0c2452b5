using System.Reflection;

namespace Backlot.Game.Tests;

/// <summary>
/// The hero's run-time state is spread over the controller and its parts (lanes, jumps, speed, the yellow card...);
/// each value keeps the name that the rest of the game and its documentation know it by, whichever part holds it.
/// </summary>
public sealed class HeroStateNameTests
{
    private static readonly string[] kNames =
    [
        "m_DuckingState", "m_SlammingState", "m_CancelLaneChange", "m_IsChangingLanesLeft", "m_TumoLaneSwitchOrientation",
        "m_JumpVelocity", "m_TunnelHeight", "m_OldCollisionTransform", "m_Decending", "m_CameraDrag", "m_CoinJumpState", "m_CoinJumpStartY", "m_Boost_JumpTimer",
        "m_Boost_StartHeight", "m_JumpGraceTimer", "m_DoubleJumpTimer", "m_FloorPosition", "m_FlyingLand",
        "m_scoreMultiplierPickupActive", "m_currentScoreMultiplier", "m_sessionScoreBoost", "m_WardenCooldownTimer",
        "m_WardenCooldownMultiplier", "m_WardenChaseTime", "m_StartBoost_TargetVelocity", "m_StartBoost_CurrentAcceleration",
        "m_StartBoost_CurrentDecceleration", "m_RecoveryTime", "m_DamageCollider", "m_DamageCollisionMeta",
        "m_CharacterHeight", "m_InterpolatedLaneOrientation",
    ];

    [Fact]
    public void Every_value_of_the_heros_state_is_found_under_its_own_name()
    {
        const BindingFlags all = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;
        var parts = typeof(PlayerController).Assembly.GetTypes()
            .Where(type => type.Namespace == typeof(PlayerController).Namespace && type.Name.StartsWith("Hero", StringComparison.Ordinal))
            .Append(typeof(PlayerController)).Append(typeof(TBEndlessRunnerBase<PlayerController>));
        var declared = parts.SelectMany(type => type.GetMembers(all)).Where(member => member is FieldInfo or PropertyInfo)
            .Select(member => member.Name).ToHashSet();
        string[] missing = [.. kNames.Where(name => !declared.Contains(name))];
        Assert.True(missing.Length == 0, "Not found: " + string.Join(", ", missing));
    }
}
