namespace Backlot.Game;

/// <summary>A mission point on a card, which can fly off and vanish.</summary>
public sealed class MissionPointBall : Behaviour
{
    /// <summary>The ball vanishes when this one ends.</summary>
    public required Tweener m_PrimaryTween;

    /// <summary>Tweens played with the primary one.</summary>
    public Tweener[] m_OtherTweens = [];

    public void Reset()
    {
        m_PrimaryTween.Finished.Clear();
        UIUtil.ResetDisableTweens([m_PrimaryTween, .. m_OtherTweens]);
    }

    public void TweenPoint(Action callback)
    {
        UIUtil.PlayTweens([m_PrimaryTween, .. m_OtherTweens]);
        m_PrimaryTween.Finished.Set(Finish);
        m_PrimaryTween.Finished.Add(callback);
    }

    public void Finish() => Object.SetActive(false);

    protected override void OnActivated() => Reset();
}
