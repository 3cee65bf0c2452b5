/*
 * Runs the boost offer as a state machine: Active while the opening seconds count down, Boosting
 * while a head start runs, and Inactive otherwise. OnStart and the beginning of a run open the
 * offer through SetState, Tick moves it on through AdvanceState and then refreshes the widgets,
 * and the button callbacks spend stock or show an advert before TriggerBoost starts the pickup.
 * The stock lives in the user's settings and is copied when the offer opens, so spending a head
 * start has to lower the setting and both copies together. The counts of boosts used last until
 * the next opening.
 */
namespace Backlot.Game;

/// <summary>Offers a head start and a score boost for the first seconds of a run, and again while a head start lasts.</summary>
public sealed partial class BoostStartUIController : SingletonBehaviour<BoostStartUIController>
{
    public enum PanelState
    {
        Inactive,
        Active,
        Boosting,
    }

    /// <summary>Name of the head start as a pickup.</summary>
    public const string kPickup_BoostStart = "Pickup_BoostStart";

    /// <summary>Setting that counts the head starts the player holds.</summary>
    public const string kBoostStartStock = "Boost_BoostStart";

    /// <summary>Setting that counts the score boosts the player holds.</summary>
    public const string kScoreBoostStock = "Boost_ScoreBoost";

    private const string kTutorial = Panels.kTutorialBoosts;
    private const float kOfferSeconds = 5;
    /// <summary>
    /// About 1.67 seconds after opening, which leaves about 3.33 seconds of warning.
    /// </summary>
    private const float kSecondsUntilWarning = kOfferSeconds / 3;
    private const float kTutorialDelay = 0.5f;
    private const int kScoreBoostMultiplier = 5;

    /// <summary>A running head start needs more seconds left than this for another to be offered.</summary>
    public float repeatMinTimeLeft = 2;

    private readonly CachedBool m_TutorialPref = new(kTutorial, false);
    private Routine? m_TutorialRoutine;
    private float m_SelectabilityCountdown;
    private float m_JiggleTime;
    private int m_BoostsUsedThisRun;
    private int m_ScoreBoostsUsedThisRun;
    private int m_BoostInventory;
    private int m_ScoreBoostInventory;
    private bool m_WatchedVideoThisRun;
    private bool m_UnpauseNextFrame;

    private PanelState m_PanelState;

    public PanelState panelState => m_PanelState;

    private static TBActivePickup? RunningBoost => PickupManager.Instance.GetActivePickupHandler(ePickups.BoostStart);

    /// <summary>
    /// Allows one completed video per opening of the offer; an advert that was not completed leaves
    /// m_WatchedVideoThisRun unset, so another can be tried.
    /// </summary>
    private bool IsAdvertAvailable => GameController.Instance.HasInternet && !m_WatchedVideoThisRun
        && TumoAdverts.Instance.IsAdSectorAvailable(TumoAdverts.AdSector.START_BOOST);

    /// <summary>
    /// Entering Active again restarts the whole offer and zeroes the counts of boosts used.
    /// Boosting has no work of its own, so AdvanceState can set it on each tick.
    /// </summary>
    public void SetState(PanelState state)
    {
        if (state == PanelState.Inactive)
            HideWidgets();
        else if (state == PanelState.Active)
            OpenOffer();
        m_PanelState = state;
    }

    public void OnButtonBoostInventory()
    {
        if (m_BoostInventory <= 0)
            return;

        User.Instance.DecrementSetting(kBoostStartStock, 1);
        m_BoostInventory--;
        UI.Instance.m_BoostStarts--;
        TriggerBoost();
    }

    public void OnButtonBoostVideo()
    {
        UI.Instance.Pause();
        GameController.Instance.SkipPauseOnNextResume();
        TumoAdverts.Instance.DisplayAdvert(TumoAdverts.AdSector.START_BOOST, OnVideoWatched);
    }

    public void OnVideoWatched(AdvertDisplayResult result)
    {
        // Set for any result, so the game goes on even when the advert earns nothing.
        m_UnpauseNextFrame = true;
        Time.Scale = 1;
        if (result != AdvertDisplayResult.Complete)
            return;

        MetricsManager.LogEvent("BoostStart_Video");
        m_WatchedVideoThisRun = true;
        TriggerBoost();
    }

    public void TriggerBoost()
    {
        // Raised before the gauge is updated, because the gauge picks its mark by this count.
        m_BoostsUsedThisRun++;
        MissionManager.Instance.IncrementMissionScore(Mission.EObjectiveType.k_boostStart, 1);
        UpdateStartBoostPanelGauge();
        // The pickup has to be running by the next AdvanceState, which closes the offer when it
        // finds Boosting without a running boost.
        PickupManager.Instance.OnPickup(null, kPickup_BoostStart, true);
        SetState(PanelState.Boosting);
    }

    /// <summary>
    /// Does not check the stock itself; it relies on the button being shown only while a score
    /// boost is held and none has been used. Raising the count is what keeps the button hidden
    /// afterwards.
    /// </summary>
    public void ActivateScoreBoost()
    {
        m_ScoreBoostsUsedThisRun++;
        User.Instance.DecrementSetting(kScoreBoostStock, 1);
        Show(m_ScoreBoost, false);
        HUDEndlessPage.Instance.AddToScoreMultiplier(kScoreBoostMultiplier);
        GamePoints.SetMinMultiplier(kScoreBoostMultiplier);
        CancelTutorial();
    }

    public void IntroCutsceneBoost1Callback()
    {
        // A head start in stock is spent before an advert is offered; with neither, only the
        // tutorial closes.
        if (m_BoostInventory > 0)
            OnButtonBoostInventory();
        else if (IsAdvertAvailable)
            OnButtonBoostVideo();
        CancelTutorial();
    }

    public void IntroCutsceneBoost2Callback() => OnButtonBoostVideo();

    public void ShowTutorial()
    {
        // Stops an earlier routine first, so that two never wait at once.
        CancelTutorial();
        if (GameController.Instance is { tutorialComplete: true, tournamentMode: false } && !m_TutorialPref.value
            && (Stock(kBoostStartStock) > 0 || Stock(kScoreBoostStock) > 0) && IsActiveAndEnabled)
            m_TutorialRoutine = StartRoutine(ShowTutorialRoutine());
    }

    public void CancelTutorial()
    {
        if (m_TutorialRoutine is not null)
            StopRoutine(m_TutorialRoutine);
        m_TutorialRoutine = null;
        // OnDeactivated also comes through here, when the UI may no longer exist.
        if (UI.HasInstance)
            UI.Instance.DisplayPanel(kTutorial, false);
        // Runs even when no tutorial was showing, so every caller, including OpenOffer by way of
        // ShowTutorial, sets time going at normal speed.
        Time.Scale = 1;
    }

    protected override void OnStart()
    {
        SetState(PanelState.Inactive);
        GameController.Instance.OnDidBeginState += OnGameStateChanged;
        SetState(PanelState.Active);
    }

    protected override void OnDeactivated() => CancelTutorial();

    protected override void Tick()
    {
        m_tableLayout.Object.SetActive(!GameController.Instance.tournamentMode);
        if (panelState == PanelState.Inactive)
            return;

        UpdateLabels();
        // Unpauses only if time is stopped again by this tick. The request is dropped afterwards
        // either way, so it cannot undo a later pause.
        if (m_UnpauseNextFrame && Time.Scale <= 0)
            UI.Instance.Unpause(true);
        m_UnpauseNextFrame = false;

        AdvanceState();
        // The state is read again because AdvanceState may just have closed the offer.
        if (panelState == PanelState.Inactive || Time.Scale <= 0)
            HideWidgets();
        else
            UpdateWidgets();
    }

    private static int Stock(string key) => User.Instance.GetSetting(key, out int count) ? count : 0;

    private void OnGameStateChanged(GameController.State left, GameController.State entered)
    {
        // Going from Death back to Endless continues the same run, so it gets no new offer and its
        // counts are kept.
        bool runBegins = entered == GameController.State.Endless && left != GameController.State.Death;
        SetState(runBegins && GameController.Instance.tutorialComplete ? PanelState.Active : PanelState.Inactive);
    }

    private void OpenOffer()
    {
        ShowTutorial();
        m_BoostsUsedThisRun = m_ScoreBoostsUsedThisRun = 0;
        (m_SelectabilityCountdown, m_JiggleTime, m_WatchedVideoThisRun) = (kOfferSeconds, kSecondsUntilWarning, false);
        UI.Instance.m_BoostStarts = m_BoostInventory = Stock(kBoostStartStock);
        UI.Instance.m_ScoreBoosts = m_ScoreBoostInventory = Stock(kScoreBoostStock);
        ResetExpiryWarning();
    }

    private void AdvanceState()
    {
        // The countdown stands still while a boost runs. When the boost ends, the state is still
        // Boosting and the offer closes, even if some of its seconds were left.
        if (RunningBoost is not null)
        {
            SetState(PanelState.Boosting);
            return;
        }

        m_SelectabilityCountdown -= Time.Delta;
        if (panelState == PanelState.Boosting || m_SelectabilityCountdown <= 0)
            SetState(PanelState.Inactive);
        else if (m_JiggleTime > 0 && (m_JiggleTime -= Time.Delta) <= 0)
            PlayExpiryWarning();
    }

    private IEnumerator ShowTutorialRoutine()
    {
        yield return Wait.Seconds(kTutorialDelay);
        // A boost used during the wait makes the lesson needless. The preference stays unset in
        // that case, so a later offer can still show the tutorial.
        if (m_BoostsUsedThisRun > 0 || m_ScoreBoostsUsedThisRun > 0)
            yield break;

        UI.Instance.TutorialDisplay(kTutorial);
        m_TutorialPref.value = true;
    }
}
