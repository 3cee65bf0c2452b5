namespace Backlot.Game;

/// <summary>Follows the hero through a coin jump along an arc of its own.</summary>
public sealed class CameraBehaviourCoinJump : CameraBehaviourFollow
{
    /// <summary>Share of the jump's height over its time.</summary>
    public required Curve m_CoinJumpCameraArc;

    public override void InternalUpdate()
    {
        base.InternalUpdate();
        position.Y = height + m_CoinJumpCameraArc.Evaluate(Hero.CoinJumpProgress) * Hero.m_CoinJumpHeight;
    }
}
