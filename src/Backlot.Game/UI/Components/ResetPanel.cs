namespace Backlot.Game;

/// <summary>Replays the tweens of its object each time it is shown.</summary>
public sealed class ResetPanel : Behaviour
{
    /// <summary>Replays the tweens of the children as well.</summary>
    public bool m_IncludeChildren = true;

    protected override void OnActivated() => UIUtil.PlayTweens(Object, m_IncludeChildren);
}
