namespace Backlot.Game;

/// <summary>Fades a colour over the whole screen in the course of a sequence.</summary>
public sealed class CutsceneFadeEvent : SequenceEvent
{
    private const string kPanel = Panels.kCutsceneFlash;

    /// <summary>Opacity over the event's seconds.</summary>
    public Curve fadeCurve = Curve.Lines((0, 0), (1, 1), (3, 1), (4, 0));

    /// <summary>Colour of the fade.</summary>
    public Colour fadeColour = Colour.Black;

    private Panel? m_FadePanel;

    /// <summary>The event's seconds at which the fade was last read off its curve; 0 once it is stopped.</summary>
    public float currentCurveSampleTime { get; private set; }

    protected override void OnFire() => Show(0);

    protected override void OnAdvance(float time)
    {
        currentCurveSampleTime = time;
        Show(Maths.Clamp01(fadeCurve.Evaluate(time)));
    }

    protected override void OnEnd()
    {
        UI.Instance.DisplayPanel(kPanel, false);
        m_FadePanel = null;
    }

    protected override void OnStop()
    {
        currentCurveSampleTime = 0;
        Show(0);
        OnEnd();
    }

    private void Show(float alpha)
    {
        if (m_FadePanel is null)
        {
            m_FadePanel = UI.Instance.DisplayPanel(kPanel, true);
            UI.Instance.GetSprite("ManagedSprite CutsceneFlash")?.Colour = fadeColour;
        }

        m_FadePanel?.Alpha = alpha;
    }
}
