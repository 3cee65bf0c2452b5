namespace Backlot.Game;

public sealed partial class UI
{
    private const string kFadePanel = Panels.kFade;

    // A frame this long is a loading hitch, which would swallow most of a fade started in it.
    private const float kHitchTime = 0.2f;

    private enum eFadeState
    {
        None,
        FadeIn,
        FadeOut,
        Delay,
    }

    /// <summary>The ball that spins on the curtain while the next run is laid.</summary>
    public const string kCurtainBall = "ManagedSprite Curtain Ball";

    private AlphaTween? m_ScreenFade;
    private Colour m_CurtainColour = Colour.Black;
    private bool m_OnCurtain;
    private UICallback? m_FadeCallback;
    private SceneObject? m_FadePanelObject;
    private eFadeState m_FadeState;
    private eFadeState m_NextFadeState;
    private float m_FadeStateDelay;
    private bool m_DisableFadePanelOnComplete;

    /// <summary>Covers (fade in) or uncovers the screen after a real-time delay, then runs the callback once.</summary>
    public void FadeScreen(bool fadeIn, Colour colour, UICallback? callback = null, float delay = 0)
    {
        m_FadeStateDelay = delay;
        m_FadeCallback = callback;
        m_FadeState = eFadeState.Delay;
        m_NextFadeState = fadeIn ? eFadeState.FadeIn : eFadeState.FadeOut;
        m_ScreenFade?.Enabled = false;
        GetSprite("ManagedSprite Fade")?.Colour = colour with { A = fadeIn ? 0.01f : 1 };
        m_OnCurtain = colour == m_CurtainColour;
        ShowCurtainBall(m_OnCurtain && !fadeIn);

        // The veil also stops clicks, and a screen opened in the frames before the fade starts would be left behind.
        if (fadeIn && callback is not null)
            DisplayPanel(kFadePanel, true);
    }

    /// <summary>
    /// Covers or uncovers the screen with the curtain: the veil in its own colour, with a spinning ball, so that the
    /// change of scene never shows as a blank frame.
    /// </summary>
    public void Curtain(bool fadeIn, UICallback? callback = null, float delay = 0) =>
        FadeScreen(fadeIn, m_CurtainColour, callback, delay);

    /// <summary>Handles the end of the fade's tween.</summary>
    public void FadeCallback()
    {
        var callback = m_FadeCallback;
        m_FadeCallback = null;
        ShowCurtainBall(m_OnCurtain && !m_DisableFadePanelOnComplete);
        callback?.Invoke();
        if (m_DisableFadePanelOnComplete)
            DisplayPanel(kFadePanel, false);
    }

    private void CoverScreenAtBoot()
    {
        if (DisplayPanel(kFadePanel, true) is { } panel)
        {
            m_ScreenFade = panel.Object.GetInChildren<AlphaTween>(includeInactive: true);
            m_CurtainColour = GetSprite("ManagedSprite Fade")?.Colour.WithAlpha(1) ?? Colour.Black;
        }
        else
            SkyMite.LogError("Fade panel came back as null");
    }

    private void UpdateFade()
    {
        if (m_FadeState is eFadeState.FadeIn or eFadeState.FadeOut)
        {
            StartFadeTween(uncover: m_FadeState == eFadeState.FadeOut);
        }
        else if (m_FadeState == eFadeState.Delay)
        {
            m_FadeStateDelay -= Time.UnscaledDelta;
            if (m_FadeStateDelay <= 0)
                m_FadeState = m_NextFadeState;
        }
    }

    private void StartFadeTween(bool uncover)
    {
        m_DisableFadePanelOnComplete = uncover;
        m_FadePanelObject ??= GetPanel(kFadePanel)?.Object;
        if (m_FadePanelObject is { ActiveInHierarchy: false })
            DisplayPanel(kFadePanel, true);
        if (Time.Delta >= kHitchTime)
            return;
        m_FadeState = eFadeState.None;
        m_ScreenFade?.Replay(forward: uncover);
        ShowCurtainBall(false);
    }

    // Only on the whole curtain, where it covers nothing: over a scene half seen it would sit on whatever is there.
    private void ShowCurtainBall(bool shown) => GetSprite(kCurtainBall)?.Object.SetActive(shown);
}
