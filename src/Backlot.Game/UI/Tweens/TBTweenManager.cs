/*
 * Keeps the running transform tweens in one list: Play adds a tween through RegisterTween, and
 * Tick advances each one per frame, dropping it once its Update returns false.
 */
namespace Backlot.Game;

/// <summary>Runs the light transform tweens.</summary>
public sealed class TBTweenManager : SingletonBehaviour<TBTweenManager>
{
    private readonly List<TBTweenBase> m_Tweens = new(32);

    public void RegisterTween(TBTweenBase tween)
    {
        if (!m_Tweens.Contains(tween))
            m_Tweens.Add(tween);
    }

    public void DeregisterTween(TBTweenBase tween) => m_Tweens.Remove(tween);

    public void DeregisterTweenAll(Transform? transform)
    {
        for (var i = m_Tweens.Count - 1; i >= 0 && transform != null; i--)
        {
            if (m_Tweens[i].target == transform)
                m_Tweens.RemoveAt(i);
        }
    }

    protected override void Tick()
    {
        // Runs backwards, so that a removal shifts only entries already visited.
        for (var i = m_Tweens.Count - 1; i >= 0; i--)
        {
            if (!m_Tweens[i].Update())
                m_Tweens.RemoveAt(i);
        }
    }
}
