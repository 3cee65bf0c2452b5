namespace Backlot.Game;

/// <summary>
/// Keeps the hero and his road in the main camera's sight during a run: what comes between them dissolves, above where he
/// stands or will land, which is his feet, or the road under him while a power-up carries him through the air. The menu's
/// street is framed by hand, so there only the line to him is kept clear.
/// </summary>
public sealed class HeroSight : Behaviour
{
    public required PlayerController m_Hero;

    /// <summary>The camera that keeps him in sight.</summary>
    public required Camera m_Camera;

    /// <summary>Half the width of his road, in metres, kept clear between the camera and him during a run.</summary>
    public float m_RoadHalfWidth = 5.5f;

    /// <summary>Metres round the lens kept clear during a run.</summary>
    public float m_LensClear = 2.5f;

    /// <summary>The height of what he last stood on: in a jump he lands on it, or lower.</summary>
    private float m_StoodOn = float.MaxValue;

    protected override void OnStart() => (m_Camera.KeepsInSight, m_Camera.KeepsInSightFloor) = (m_Hero.m_TumoTransform, Transform);

    protected override void LateTick()
    {
        var feet = m_Hero.m_TumoTransform.Position;
        if (m_Hero.OnGround)
            m_StoodOn = feet.Y;
        // Not his feet in the air: a stall that he has just jumped past would stand whole below them, over his road.
        Transform.Position = m_Hero.FlyingPowerupOn || m_Hero.FlyingEnding
            ? m_Hero.m_TumoTransformRoot.Position
            : feet with { Y = Math.Min(feet.Y, m_StoodOn) };
        bool running = GameController.Instance.state
            is GameController.State.Intro or GameController.State.Endless or GameController.State.Death
            or GameController.State.ChangingEndlessTheme;
        (m_Camera.KeepsRoadClear, m_Camera.KeepsLensClear) = running ? (m_RoadHalfWidth, m_LensClear) : (0, 0);
    }
}
