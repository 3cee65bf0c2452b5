namespace Backlot.Game;

/// <summary>
/// The desktop's advert: a playing tip that covers the game and stops its clock. A rewarded one ends by itself, and pays,
/// after a countdown; an interstitial waits to be closed.
/// </summary>
public sealed class AdvertCard : Behaviour, IAdvertService
{
    /// <summary>The card that covers the game while the advert shows.</summary>
    public required SceneObject m_Card;

    /// <summary>The tip's picture.</summary>
    public required Sprite m_Picture;

    /// <summary>The tip's title.</summary>
    public required Label m_Title;

    /// <summary>The tip itself.</summary>
    public required Label m_Tip;

    /// <summary>Shown for rewarded adverts; it holds the bar and the label below.</summary>
    public required SceneObject m_Countdown;

    /// <summary>Fills as the countdown of a rewarded advert runs.</summary>
    public required ProgressBar m_CountdownBar;

    /// <summary>Whole seconds left of the countdown.</summary>
    public required Label m_CountdownLabel;

    /// <summary>Shown for interstitials.</summary>
    public required SceneObject m_Continue;

    /// <summary>Shown in turn.</summary>
    public required Tip[] m_Tips;

    /// <summary>How long a rewarded advert must be watched.</summary>
    public float m_Seconds = 5;

    /// <summary>
    /// Seconds after an interstitial comes up, unasked, in which a click still reaches what lies under it: the player aimed
    /// that click at a button before the card came, and the card then shows over the screen that the button opens. A
    /// rewarded advert was asked for by a click, and a second one there would ask again.
    /// </summary>
    public float m_ClickThrough = 0.4f;

    private const string kNextTipKey = "NextAdvertTip";

    private readonly Dictionary<string, AdvertFormat> m_Loaded = [];
    private HitArea[] m_Controls = [];
    private IAdvertListener? m_Listener;
    private bool m_CloseRequested;
    private bool m_LostFocus;

    public bool IsShowing { get; private set; }

    public void Start(string appId, IAdvertListener listener) => m_Listener = listener;

    public void Request(string placementId, AdvertFormat format) => FrameLoop.Post(() =>
    {
        m_Listener?.OnRequestStart(placementId);
        m_Loaded[placementId] = format;
        m_Listener?.OnAvailable(placementId);
    });

    public bool IsAvailable(string placementId) => !IsShowing && m_Loaded.ContainsKey(placementId);

    public void Show(string placementId)
    {
        if (IsAvailable(placementId))
            StartRoutine(Present(placementId, m_Loaded[placementId] == AdvertFormat.Rewarded));
        else
            FrameLoop.Post(() => m_Listener?.OnShowFailure(placementId));
    }

    public void OpenTestSuite() => Show(TBFyber.m_RewardPlacementID);

    public void Close() => m_CloseRequested = true;

    protected override void OnCreate()
    {
        DeviceServices.Adverts = this;
        m_Controls = [.. m_Card.GetAllInChildren<HitArea>(includeInactive: true)];
    }

    protected override void OnAppPause(bool paused) => m_LostFocus |= paused;

    private IEnumerator Present(string placementId, bool isRewarded)
    {
        (IsShowing, m_CloseRequested, m_LostFocus) = (true, false, false);
        ShowNextTip(isRewarded);
        TakeClicks(isRewarded);

        // The clock is read a frame later, when the caller has finished setting it.
        yield return null;
        var game = GameController.Instance;
        var (timeScale, backKeyWorked) = (Time.Scale, game.BackButtonEnabled);
        (Time.Scale, game.BackButtonEnabled) = (0, false);
        m_Listener?.OnShow(placementId);

        float watched = 0;
        while (!m_CloseRequested && !(isRewarded && watched >= m_Seconds))
        {
            ShowCountdown(watched += MathF.Min(Time.UnscaledDelta, Time.MaxDelta));
            if (watched >= m_ClickThrough)
                TakeClicks(true);
            yield return null;
        }

        // One frame more, so that the key or click which closed the card reaches nothing behind it.
        yield return null;
        m_Card.SetActive(false);
        (IsShowing, Time.Scale, game.BackButtonEnabled) = (false, timeScale, backKeyWorked);
        Report(placementId, isRewarded ? watched >= m_Seconds : null);
    }

    private void TakeClicks(bool take)
    {
        foreach (var control in m_Controls)
            control.Enabled = take;
    }

    private void Report(string placementId, bool? rewarded)
    {
        // The game expects to be resumed when an advert ends, as it would be on a phone.
        bool lostFocus = m_LostFocus;
        Application.ReportPause(false);
        if (rewarded is { } paid)
            m_Listener?.OnCompletion(placementId, paid);
        m_Listener?.OnHide(placementId);

        // It ignores every resume until it has the result, so a real pause behind the card is still to be undone.
        if (lostFocus)
            Application.ReportPause(false);
    }

    private void ShowNextTip(bool isRewarded)
    {
        int index = (int)((uint)Preferences.GetInt(kNextTipKey) % m_Tips.Length);
        Preferences.SetInt(kNextTipKey, index + 1);
        var tip = m_Tips[index];
        (m_Picture.SpriteName, m_Title.Text, m_Tip.Text) =
            (tip.Sprite, Texts.Get(tip.TextKey + "_Title"), Texts.Get(tip.TextKey));
        m_Countdown.SetActive(isRewarded);
        m_Continue.SetActive(!isRewarded);
        ShowCountdown(0);
        m_Card.SetActive(true);
    }

    private void ShowCountdown(float watched)
    {
        m_CountdownBar.Value = watched / m_Seconds;
        m_CountdownLabel.SetNumber(Math.Max(Maths.CeilToInt(m_Seconds - watched), 1));
    }

    /// <summary>A picture and the key of a text; the key with "_Title" added names its headline.</summary>
    public sealed record Tip(string Sprite, string TextKey);
}
