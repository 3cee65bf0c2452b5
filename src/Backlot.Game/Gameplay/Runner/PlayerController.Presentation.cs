/*
 * Turns plain clip names into the ones for the hero's present way of moving, and drives his
 * camera, sounds and particles. The animation prefix is the shared state: play calls and queries
 * go through AnimationName, which puts it before the clip name, so the prefix must be set before a
 * clip is asked for. Without an animation manager, play calls do nothing and queries answer false,
 * 0 or null.
 */
namespace Backlot.Game;

// What the hero shows of himself: clips, camera views (HeroViews), sounds and effects.
public sealed partial class PlayerController
{
    /// <summary>
    /// Keeps each joined name after its first use, so that queries repeated during a run don't
    /// build new strings. It is static and so shared between heroes, which works because the key
    /// holds the prefix.
    /// </summary>
    private static readonly Dictionary<(eAnimationPrefix, string), string> s_AnimationNames = [];

    private eAnimationPrefix m_AnimationPrefix;
    private AudioSource? m_MovementAudio;

    internal HeroViews Views { get; }

    public eAnimationPrefix AnimationPrefix
    {
        get => m_AnimationPrefix;
        // Assigning stops the movement sound even when the prefix stays the same.
        set
        {
            m_AnimationPrefix = value;
            MovementAudioStop();
        }
    }

    internal bool OnFootOrBall => m_AnimationPrefix is eAnimationPrefix.OnFoot or eAnimationPrefix.FootBall;

    /// <summary>
    /// With the prefix FootBall, a clip called "Jump" becomes "FootBall_Jump".
    /// </summary>
    public string AnimationName(string name)
    {
        if (!s_AnimationNames.TryGetValue((m_AnimationPrefix, name), out var prefixed))
            s_AnimationNames[(m_AnimationPrefix, name)] = prefixed = $"{m_AnimationPrefix}_{name}";
        return prefixed;
    }

    public void PlayAnimation(string name) => m_TumoAnimationManager?.PlayAnimation(AnimationName(name), false, true);

    public void PlayAnimationInstant(string name, bool playIntro = true) =>
        m_TumoAnimationManager?.PlayAnimation(AnimationName(name), true, playIntro);

    public void PlayAnimationQueued(string name) =>
        m_TumoAnimationManager?.PlayAnimation(AnimationManager.ePLayType.CrossFadeQueue, AnimationName(name));

    public bool IsAnimationPlaying(string name) => m_TumoAnimationManager?.IsPlaying(AnimationName(name)) ?? false;

    public bool IsAnimationOfTypePlaying(string name) => m_TumoAnimationManager?.IsPlayingTypeOf(AnimationName(name)) ?? false;

    public AnimationState? GetAnimationState(string name) => m_TumoAnimationManager?.GetAnimationState(AnimationName(name));

    public float AnimationTime(string name) => m_TumoAnimationManager?.GetAnimationLength(AnimationName(name)) ?? 0;

    /// <summary>
    /// Stops at the first match; with no names given the answer is false.
    /// </summary>
    internal bool IsAnyTypePlaying(params ReadOnlySpan<string> names)
    {
        foreach (var name in names)
        {
            if (IsAnimationOfTypePlaying(name))
                return true;
        }

        return false;
    }

    internal void ChoosePrefixByBall() => AnimationPrefix = HasBall ? eAnimationPrefix.FootBall : eAnimationPrefix.OnFoot;

    /// <summary>
    /// Both names are resolved at once, so a prefix changed while the first clip plays doesn't
    /// alter the run cycle already queued.
    /// </summary>
    internal void PlayThenRunOn(string name)
    {
        PlayAnimationInstant(name);
        PlayAnimationQueued(PlayerAnimations.EndlessCycle);
    }

    internal void RestartCycle()
    {
        m_TumoAnimationManager?.Stop();
        // Comes before the play call because the prefix decides which cycle is meant, with the
        // ball or without.
        ChoosePrefixByBall();
        PlayAnimationInstant(PlayerAnimations.EndlessCycle);
    }

    public void SetCameraState(string name, bool transition) => Views.SetCameraState(name, transition);
    public void SetTunnelView(bool on) => Views.SetTunnelView(on);
    public void SetDuckView(bool on) => Views.SetDuckView(on);
    public void ResetCamera() => Views.ResetCamera();

    /// <summary>
    /// Does nothing when no camera behaviour is current.
    /// </summary>
    internal static void ShakeCamera() => CameraController.Instance.CurrentBehaviour?.CamersShake = true;

    public void MovementAudioChange(AudioPoolClip clip)
    {
        // The old sound is stopped before its reference is overwritten; otherwise nothing here
        // could stop it any more.
        MovementAudioStop();
        m_MovementAudio = clip.PlayClip();
    }

    public void MovementAudioStop()
    {
        m_MovementAudio?.Stop();
        // Forgetting the source makes a second stop harmless.
        m_MovementAudio = null;
    }

    /// <summary>
    /// Silent under other prefixes, such as the UI one that Death sets.
    /// </summary>
    internal void PlayFootSound(BaseAudioPoolClip sound)
    {
        if (OnFootOrBall)
            sound.PlayClip();
    }

    public void StartSkyCoinsParticles(bool on) => SwitchEffect(m_SkyCoinsEmitter, on);

    public void SpeedParticles(bool on) => SwitchEffect(m_SpeedEmitter, on);

    private static void SwitchEffect(ParticleSystem? effect, bool on)
    {
        if (on)
            effect?.Play();
        else
            effect?.Stop();
    }

    // Scenes may call these by name; the first three have no effect on this hero.
    public void TumoShadow(bool use) { }

    public void TeleportActive(bool active) { }

    public void StartIntroWardenChase() { }

    public void TeleportStartInvoke() => m_TumoTransform.Object.SetActive(false);

    public void TeleportEndtInvoke() => CharacterManager.Instance.CharacterAdditiveColour(Colour.Black);
}
