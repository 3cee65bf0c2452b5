namespace Backlot.Game;

/// <summary>The tweens with which every target's marker appears and goes away.</summary>
public sealed class TargetController : SingletonBehaviour<TargetController>
{
    public enum TargetAnimation { Show, Hide }

    /// <summary>Templates, of which copies are played.</summary>
    public sealed record TweenAnimation(TBTweenPosition m_TweenPosition, TBTweenRotation m_TweenRotation, TBTweenScale m_TweenScale)
    {
        public TBTweenPosition tweenPosition => m_TweenPosition;
        public TBTweenRotation tweenRotation => m_TweenRotation;
        public TBTweenScale tweenScale => m_TweenScale;
    }

    /// <summary>The tweens of a target's marker appearing and going; null for none.</summary>
    public TweenAnimation? m_AnimateShow, m_AnimateHide;

    /// <summary>Plays the animation or, when not enabled, only snaps to its first pose.</summary>
    public void Set(TargetAnimation animation, Transform target, bool enabled)
    {
        if (animation is not (TargetAnimation.Show or TargetAnimation.Hide))
        {
            SkyMite.LogError("[TargetController] Trying to set target tweens to an unknow animation.");
            return;
        }

        if ((animation == TargetAnimation.Show ? m_AnimateShow : m_AnimateHide) is not { } tweens)
            return;
        if (enabled)
            TBTweenManager.Instance.DeregisterTweenAll(target);
        TBTweenPosition.TweenPosition(target, tweens.tweenPosition);
        TBTweenRotation.TweenRotation(target, tweens.tweenRotation);
        TBTweenScale.TweenScale(target, tweens.tweenScale);
        if (!enabled)
            TBTweenManager.Instance.DeregisterTweenAll(target);
    }
}
