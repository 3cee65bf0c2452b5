using static Backlot.Game.PlayerAnimations;
using static Backlot.Game.PlayerController;

namespace Backlot.Authoring;

/// <summary>Every clip of the hero, under each prefix that the game plays it with.</summary>
internal static class HeroAnimations
{
    private static readonly AnimationClip[] s_Shared = RunClips.Shared(), s_WithBall = RunClips.WithBall();
    private static readonly AnimationClip[] s_Boosting = RunClips.Boosting(), s_Stage = StageClips.All();

    public static IEnumerable<AnimationClip> Clips => [.. s_Shared, .. s_WithBall, .. s_Stage];

    public static IEnumerable<AnimationManager.AnimationItem> Items() =>
    [
        .. Under(eAnimationPrefix.OnFoot, s_Shared),
        .. Under(eAnimationPrefix.FootBall, [.. s_Shared, .. s_WithBall]),
        .. Under(eAnimationPrefix.Wingsuit, s_Boosting),
        .. Under(eAnimationPrefix.UI, s_Stage),
    ];

    private static IEnumerable<AnimationManager.AnimationItem> Under(eAnimationPrefix prefix, AnimationClip[] clips) =>
        clips.Select(clip => new AnimationManager.AnimationItem
        {
            m_Name = $"{prefix}_{clip.Name}",
            m_Clip = clip,
            m_Loop = clip.Wrap,
            m_BlendTime =
                prefix == eAnimationPrefix.UI ? 0.15f : clip.Name is EndlessJumpDescendOut or EndlessSlam ? 0.04f : 0.1f,

            // Half of all jumps are the plain one, and each comes down the way it went up.
            m_variantWeighting = clip.Name is EndlessJumpAscend or EndlessJumpDescend ? 2 : 1,
            linkedAnimName = clip.Name == EndlessJumpAscend ? $"{prefix}_{EndlessJumpDescend}" : null,
        });
}
