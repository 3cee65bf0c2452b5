namespace Backlot.Game;

/// <summary>Measures how wide the screen is when the game starts.</summary>
public sealed class AspectControl : SingletonBehaviour<AspectControl>
{
    private const float m_4_3 = 4f / 3;
    private const float m_16_9 = 16f / 9;

    /// <summary>The longer side over the shorter.</summary>
    private float m_ScreenAspect;
    private float m_AspectDelta;

    /// <summary>0 at 4:3 or squarer, 1 at 16:9 or longer.</summary>
    public float AspectDelta => m_AspectDelta;

    protected override void OnCreate()
    {
        base.OnCreate();
        m_ScreenAspect = (float)Math.Max(Screen.Width, Screen.Height) / Math.Min(Screen.Width, Screen.Height);
        m_AspectDelta = Maths.InverseLerp(m_4_3, m_16_9, m_ScreenAspect);
    }
}
