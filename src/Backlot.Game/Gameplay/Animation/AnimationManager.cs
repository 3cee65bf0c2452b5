/*
 * Builds named groups from a flat list of clips and starts them so that one leads into the next.
 * LoadAnimsIntoDictionary must run before a group can be found; OnStart and PreLoadAnimation both
 * call it. PlayAnimation settles the group being left, lets PlayLeadIn start the outro and intro,
 * then plays the main item or a variation in the mode PlayLeadIn answered. The private Play passes
 * these to the animation component, and m_CurrentAnimation carries the last started name into the
 * next call.
 */
namespace Backlot.Game;

/// <summary>Plays the hero's animations by group: it picks the variation, and joins groups by their intros and outros.</summary>
public sealed partial class AnimationManager : Behaviour
{
    public enum ePLayType { Play, CrossFade, Queue, CrossFadeQueue }

    /// <summary>Emptied when the groups are built from it.</summary>
    public List<AnimationItem> m_AnimationList = [];

    /// <summary>
    /// Keyed by group name without a part suffix, so "Walk_In" is found under "Walk".
    /// </summary>
    private readonly Dictionary<string, AnimationGrouping> m_AnimationDictionary = [];

    /// <summary>The body's animation component, set when the character is built.</summary>
    public Animation? m_Animation { get; set; }

    /// <summary>The last group that was started.</summary>
    private string m_CurrentAnimation = "";

    public string CurrentAnimation => m_CurrentAnimation;

    public bool IsPlayingAnyAnim => m_Animation?.IsPlayingAny ?? false;

    public void LoadAnimsIntoDictionary()
    {
        foreach (AnimationItem item in m_AnimationList)
        {
            string name = GroupPart(item.m_Name).ToString();
            if (!m_AnimationDictionary.TryGetValue(name, out AnimationGrouping? group))
                m_AnimationDictionary[name] = group = new AnimationGrouping(name);
            // What follows the group name tells Add the item's role: "Walk_Variant2" passes
            // "Variant2", and plain "Walk" passes nothing and becomes the main item.
            group.Add(item, item.m_Name.AsSpan(name.Length).TrimStart('_'));
        }

        // Links need a second pass, since a group may name one that comes later in the list.
        foreach (AnimationGrouping group in m_AnimationDictionary.Values)
            group.linkedAnim = FindAnimation(group.anim?.linkedAnimName);
        // Emptying the list lets this run twice without adding the variations again.
        m_AnimationList.Clear();
    }

    public void PreLoadAnimation()
    {
        LoadAnimsIntoDictionary();
        if (m_Animation is null)
            return;
        foreach (AnimationGrouping group in m_AnimationDictionary.Values)
            group.Preload(m_Animation);
    }

    public void PlayAnimationInstant(string lAnimName, bool lPlayIntro) => PlayAnimation(lAnimName, true, lPlayIntro);

    public void PlayAnimation(string lAnimName, bool lPlayInstant, bool lPlayIntro)
    {
        if (m_Animation is not { } animation || FindAnimation(GroupPart(lAnimName)) is not { } group)
            return;
        // This has to come before m_CurrentAnimation is overwritten, which it reads, and before
        // GetRandomAnim, which uses up the preset variation.
        AnimationGrouping? previous = SettlePrevious(animation, group);
        if (animation[lAnimName] is not { } state)
            return;
        if (m_CurrentAnimation == lAnimName && group.PlaysAny(animation))
            animation.Stop(lAnimName);

        m_CurrentAnimation = lAnimName;
        // The intro belongs to the main item only; asking for a variation or an outro by name
        // skips it.
        AnimationItem? intro = lPlayIntro && state.Name == group.anim?.m_Name ? group.animIn : null;
        ePLayType lead = PlayLeadIn(previous?.animOut, intro, lPlayInstant);
        // The closing outro is queued only behind a main item that plays once, since a looping one
        // has no end to follow. Wrap is read after Play, which may just have written it.
        if (Play(lead, group.GetRandomAnim()) && state.Wrap == WrapMode.Once && state.Name == group.anim?.m_Name)
            Play(ePLayType.Queue, group.animOut);
    }

    /// <summary>Plays just the group's main item, leaving <see cref="CurrentAnimation"/> as it is.</summary>
    public void PlayAnimation(ePLayType type, string name) => Play(type, FindAnimation(GroupPart(name))?.anim);

    /// <summary>
    /// Forgetting the name leaves the next play no group to lead out of.
    /// </summary>
    public void Stop()
    {
        m_Animation?.Wrap = null;
        m_Animation?.Stop();
        m_CurrentAnimation = "";
    }

    /// <summary>
    /// Expects a bare group name: "Walk_In" must go through GroupPart first. The span lookup
    /// accepts GroupPart's slice without allocating a string.
    /// </summary>
    public AnimationGrouping? FindAnimation(ReadOnlySpan<char> groupName) =>
        m_AnimationDictionary.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(groupName, out var group)
            ? group : null;

    public bool AnimationExists(string groupName) => FindAnimation(groupName) is not null;

    public AnimationClip? FindAnimationClip(string groupName) => FindAnimation(groupName)?.anim?.m_Clip;

    public AnimationState? GetAnimationState(string stateName) => m_Animation?[stateName];

    /// <summary>
    /// Gives 0 when there is no animation component or no such state.
    /// </summary>
    public float GetAnimationLength(string stateName) => GetAnimationState(stateName)?.Length ?? 0;

    public bool IsPlaying(string stateName) => m_Animation?.IsPlaying(stateName) ?? false;

    /// <summary>
    /// Intros, outros and variations count as well as the main item.
    /// </summary>
    public bool IsPlayingTypeOf(string groupName) =>
        m_Animation is not null && FindAnimation(groupName)?.PlaysAny(m_Animation) == true;

    /// <summary>Does nothing: the next play or cross-fade drops the queue.</summary>
    public void ClearQueue() { }

    public void DebugPlaying()
    {
        foreach (AnimationItem item in m_AnimationDictionary.Values.SelectMany(group => group.Items)
            .Where(item => IsPlaying(item.m_Name)))
            Log.Info(item.m_Name);
    }

    protected override void OnStart() => LoadAnimsIntoDictionary();

    private static bool Starts(ReadOnlySpan<char> suffix, string start) =>
        suffix.StartsWith(start, StringComparison.OrdinalIgnoreCase);

    private static ReadOnlySpan<char> GroupPart(string name)
    {
        // Only the last underscore can split, and only before a known part: "Jump_High_Out" gives
        // "Jump_High", while "Jump_High" stays whole. With no underscore the suffix is the whole
        // name, so the test on split keeps "Inspect" from passing as an intro.
        int split = name.LastIndexOf('_');
        ReadOnlySpan<char> suffix = name.AsSpan(split + 1);
        bool isPart = split >= 0 && (Starts(suffix, "in") || Starts(suffix, "out") || Starts(suffix, "variant"));
        return isPart ? name.AsSpan(0, split) : name;
    }

    /// <summary>The group that is being left, if it still plays. Only its link may preset the next group's variation.</summary>
    private AnimationGrouping? SettlePrevious(Animation animation, AnimationGrouping next)
    {
        if (FindAnimation(CurrentAnimation) is not { } previous)
            return null;
        if (previous.linkedAnim != next)
            next.nextAnimVariation = AnimationGrouping.kNoPreset;
        // A group that is only in its intro or outro counts as finished, so its outro isn't played
        // again.
        if (previous.PlaysMainOrVariation(animation))
            return previous;
        m_CurrentAnimation = "";
        return null;
    }

    /// <summary>Plays the last group's outro and the next one's intro, and answers how its main item follows them.</summary>
    private ePLayType PlayLeadIn(AnimationItem? outro, AnimationItem? intro, bool instant)
    {
        // With both parts, the outro fades in, the intro queues behind it and the main item queues
        // last. Without an intro, the main item cross-fades from the outro. An instant start skips
        // the outro.
        if (!instant && Play(ePLayType.CrossFade, outro))
            return Play(ePLayType.Queue, intro) ? ePLayType.Queue : ePLayType.CrossFadeQueue;

        ePLayType opening = instant ? ePLayType.Play : ePLayType.CrossFade;
        return Play(opening, intro) ? ePLayType.CrossFadeQueue : opening;
    }

    /// <summary>
    /// Answers false for a missing item or state, which lets callers pass optional parts and move
    /// on. Loop and speed are written at each start, so changes to an item apply from its next
    /// play.
    /// </summary>
    private bool Play(ePLayType type, AnimationItem? item)
    {
        if (item is null || m_Animation?[item.m_Name] is not { } state)
            return false;
        (state.Wrap, state.Speed) = (item.m_Loop, item.m_Speed);
        // With nothing playing there is nothing to fade from or queue behind, so the item starts
        // at once.
        switch (m_Animation.IsPlayingAny ? type : ePLayType.Play)
        {
            case ePLayType.Play: m_Animation.Play(item.m_Name); break;
            case ePLayType.CrossFade: m_Animation.CrossFade(item.m_Name, item.m_BlendTime); break;
            case ePLayType.Queue: m_Animation.PlayQueued(item.m_Name); break;
            case ePLayType.CrossFadeQueue: m_Animation.CrossFadeQueued(item.m_Name, item.m_BlendTime); break;
        }

        return true;
    }
}
