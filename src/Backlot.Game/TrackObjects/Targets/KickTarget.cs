/*
 * Links a track view's kickable model to the ball controller, the score and a points marker. The
 * view calls Bind when it has taken a model and Release before it gives the model back; in
 * between, Offer and Withdraw open and close the target to the ball. A kick comes back through the
 * delegate given to the constructor, and the view answers it by calling Score. With no model
 * bound, the calls that need one do nothing, so late callbacks are harmless to the score.
 */
namespace Backlot.Game;

/// <summary>What a kickable object does with the ball, the score and its marker while it holds a model.</summary>
internal sealed class KickTarget
{
    private readonly BallSwitchTrackView.BallSwitchCallback m_OnKicked;
    private readonly BallSwitchTrackView.BallSwitchCallback m_Show;
    private readonly BallSwitchTrackView.BallSwitchCallback m_Hide;
    private IKickableModel? m_Model;
    private Transform? p_TieredTarget;
    private int m_Points;

    public KickTarget(BallSwitchTrackView.BallSwitchCallback onKicked) =>
        (m_OnKicked, m_Show, m_Hide) = (onKicked, ShowTarget, HideTarget);

    public bool PlaysEffects => m_Model is not null && PerformanceDetector.Instance.performanceLevel >= m_Model.minPerformance;

    public static void PlayParticles(string effect, Transform? target)
    {
        // The rotation keeps the target's own pose but tilts it until its up axis points along
        // Vector3.Back.
        if (effect.Length > 0 && target is not null)
            TrackParticleMgr.Instance.PlayAtPoint(effect, target.Position,
                Quaternion.FromToRotation(target.Up, Vector3.Back) * target.Rotation);
    }

    public void Bind(IKickableModel model, int points)
    {
        (m_Model, m_Points) = (model, points);
        // Reads both fields set above. A marker goes back under the current m_Points, so Release
        // must come before a Bind with another number.
        TakeTieredTarget();
    }

    public void Release()
    {
        // Withdraw finds the target through m_Model, so the model is cleared last.
        Withdraw();
        ReturnTieredTarget();
        m_Model = null;
    }

    public void Offer()
    {
        if (m_Model?.target is not { } target)
            return;

        // A second entry without an exit between must not leave a slot that nothing withdraws.
        Withdraw();
        BallController.Instance.RegisterCollisionTarget(target, m_OnKicked, m_Show, m_Hide, true, m_Points);
    }

    public void Withdraw()
    {
        if (m_Model?.target is { } target)
            BallController.Instance.UnregisterCollisionTarget(target);
    }

    public void Score()
    {
        // The ball can arrive after a revive or a boost has cleared the target away.
        if (m_Model is not { } model)
            return;

        // The goals count even if the model has no target; only the hit text and the pickup need
        // its position.
        int points = GamePoints.AddPoints(m_Points);
        if (model.target is { } target)
        {
            HUDEndlessPage.Instance.SpawnHitText(target.Position, m_Points, points);
            Withdraw();
            PickupSpawner.Instance.CreatePickup(model.hitPickup, target.Position);
        }

        PickupManager.Instance.PausePickup(ePickups.ScoreMultiplier, false);
    }

    /// <summary>Plays the switch animation, or rewinds it.</summary>
    public void Animate(bool on)
    {
        // Switching on leaves a running clip alone, while switching off rewinds even in the middle
        // of one.
        if (m_Model?.animation is not { } animation || (on && animation.IsPlayingAny))
            return;

        animation.Stop();
        animation.Play();
        if (on)
            return;

        // Sampled between Play and Stop, so that the clip's first frame is applied to the model
        // without the clip running on.
        animation.Sample();
        animation.Stop();
    }

    public void ShowTarget() => Tween(TargetController.TargetAnimation.Show, animate: true);

    public void HideTarget() => Tween(TargetController.TargetAnimation.Hide, animate: true);

    public void Tween(TargetController.TargetAnimation animation, bool animate)
    {
        if (m_Model?.targetVisuals is { } visuals)
            TargetController.Instance.Set(animation, visuals, animate);
    }

    public void TakeTieredTarget()
    {
        ReturnTieredTarget();
        if (m_Model?.targetVisuals is { } visuals)
            p_TieredTarget = TieredTargetController.Instance.GetTarget(m_Points, visuals);
    }

    public void ReturnTieredTarget()
    {
        if (p_TieredTarget is not null)
            TieredTargetController.Instance.ReturnTarget(m_Points, p_TieredTarget);
        // Forgetting the marker lets this be called repeatedly, as when a hit returns it and
        // Release follows.
        p_TieredTarget = null;
    }
}
