namespace Backlot.Game;

/// <summary>Plays an animation when the hero enters this object's trigger.</summary>
public sealed class AnimationTrigger : Behaviour
{
    /// <summary>The animation that plays.</summary>
    public required Animation target;

    /// <summary>Name of the clip played.</summary>
    public required string triggerAnim;

    /// <summary>What plays afterwards.</summary>
    public required string defaultAnim;

    /// <summary>Seconds of the cross-fade into the clip.</summary>
    public float fadeLength = 1;

    /// <summary>Sent by name.</summary>
    public void OnColliderEnter()
    {
        if (target.IsPlaying(triggerAnim))
            return;
        target.CrossFade(triggerAnim, fadeLength);
        target.PlayQueued(defaultAnim);
    }
}
