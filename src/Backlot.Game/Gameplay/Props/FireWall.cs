/*
 * BeginFireWall starts a two-second ramp that Tick carries out: the particle rate climbs until the
 * state is Running, or falls until it is Inactive. In endless mode the wall is placed ahead of the
 * hero on each tick until it is inactive; in other modes the state and timer stand still.
 */
namespace Backlot.Game;

/// <summary>A wall of fire that keeps ahead of the hero.</summary>
public sealed class FireWall : SingletonBehaviour<FireWall>
{
    public enum eFireWallState { Inactive, Start, Running, End }

    private const float kRampSeconds = 2;

    /// <summary>How far ahead it burns.</summary>
    public float m_BoostStartFireRange = 10;

    /// <summary>The fire.</summary>
    public required ParticleSystem m_Particles;

    /// <summary>Particles a second at full strength.</summary>
    public int m_ParticelCount = 500;

    private eFireWallState m_State;
    private float m_Timer;

    public void BeginFireWall(bool begin) =>
        (m_State, m_Timer) = (begin ? eFireWallState.Start : eFireWallState.End, kRampSeconds);

    protected override void OnStart() => SetStrength(0);

    protected override void Tick()
    {
        if (!GameController.IsEndless || m_State == eFireWallState.Inactive)
            return;
        Transform.Position = PlayerController.Instance.GetTumoCollisionFront() + Vector3.Forward * m_BoostStartFireRange;
        if (m_State == eFireWallState.Running)
            return;

        var rising = m_State == eFireWallState.Start;
        m_Timer = Math.Max(0, m_Timer - Time.Delta);
        // Half a second into a start the timer is 1.5, so the share is 1 - 0.75 = 0.25, or 125 of
        // 500 particles a second.
        SetStrength(rising ? 1 - m_Timer / kRampSeconds : m_Timer / kRampSeconds);
        // The clamp above makes the timer end at exactly 0, so this comparison is reliable.
        if (m_Timer == 0)
            m_State = rising ? eFireWallState.Running : eFireWallState.Inactive;
    }

    private void SetStrength(float share) => m_Particles.Style = m_Particles.Style with { Rate = m_ParticelCount * share };
}
