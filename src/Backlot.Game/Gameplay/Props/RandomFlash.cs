namespace Backlot.Game;

/// <summary>Shows an object for a moment now and then, like a camera's flash in a crowd.</summary>
public sealed class RandomFlash : Behaviour
{
    /// <summary>Seconds between flashes.</summary>
    public float minTime = 1, maxTime = 3;

    /// <summary>Seconds that each flash shows.</summary>
    public float duration = 0.1f;

    /// <summary>The object that flashes.</summary>
    public required SceneObject target;

    private float m_Countdown;

    protected override void OnActivated() => DrawCountdown();

    protected override void Tick()
    {
        m_Countdown -= Time.Delta;
        target.SetActive(m_Countdown < 0);
        if (m_Countdown < -duration)
            DrawCountdown();
    }

    private void DrawCountdown() => m_Countdown = Rng.Range(minTime, maxTime);
}
