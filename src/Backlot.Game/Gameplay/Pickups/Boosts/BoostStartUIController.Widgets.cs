/*
 * Holds the widgets of the boost offer and decides which of them show. UpdateWidgets works this
 * out afresh from the offer's state, the stock and the running boost, and passes each widget
 * through Show, which touches the layout only on a change. UpdateLabels likewise rewrites a number
 * only when it differs from the cached one.
 */
namespace Backlot.Game;

public sealed partial class BoostStartUIController
{
    /// <summary>Lays out the offer's buttons.</summary>
    public required Table m_tableLayout;

    /// <summary>Shows the head starts held.</summary>
    public required Label m_StartBoostLabel;

    /// <summary>Shows the score boosts held.</summary>
    public required Label m_ScoreBoostLabel;

    /// <summary>One mark for each head start used; the first child of each has the scale tween that pops it.</summary>
    public SceneObject[] m_BoostStartGuages = [];

    /// <summary>Warn that the offer is about to end.</summary>
    public Tweener[] m_BoostExpiryNotifiers = [];

    /// <summary>Made opaque again whenever the offer opens.</summary>
    public Widget[] m_AlphaResets = [];

    /// <summary>
    /// No stock is expected to be -1, so this value forces the label to be written on the next
    /// update; OnActivated sets it again for the same reason.
    /// </summary>
    private int m_StartBoostCachedValue = -1;
    private int m_ScoreBoostCachedValue = -1;

    private SceneObject m_StartBoostPanel => field ??= Part(Object, "BoostStart");
    private SceneObject m_ScoreBoost => field ??= Part(Object, "ScoreBoost");
    private SceneObject m_WatchVideoButton => field ??= Part(m_StartBoostPanel, "WatchVideo");
    /// <summary>
    /// May be missing, unlike the parts above, which throw. A null result is not kept by the lazy
    /// lookup, so the panel is sought again on the next use.
    /// </summary>
    private SceneObject? m_StartBoostPanelGauge => field ??= UI.Instance.GetPanel(Panels.kBoostStartGauge)?.Object;

    public void UpdateLabels()
    {
        var counts = UI.Instance;
        if (m_StartBoostCachedValue != counts.m_BoostStarts)
            m_StartBoostLabel.SetNumber(m_StartBoostCachedValue = counts.m_BoostStarts);
        if (m_ScoreBoostCachedValue != counts.m_ScoreBoosts)
            m_ScoreBoostLabel.SetNumber(m_ScoreBoostCachedValue = counts.m_ScoreBoosts);
    }

    /// <summary>
    /// TriggerBoost must have raised the count first. With 2 used and three marks, the first is
    /// skipped and stays as it was, the second is shown and popped, and the third is hidden.
    /// </summary>
    public void UpdateStartBoostPanelGauge()
    {
        foreach (var (index, mark) in m_BoostStartGuages.Index().Skip(m_BoostsUsedThisRun - 1))
        {
            mark.SetActive(index + 1 == m_BoostsUsedThisRun);
            if (mark.ActiveSelf)
                mark.Transform.GetChild(0).Object.Get<ScaleTween>()?.Restart();
        }
    }

    protected override void OnActivated() => m_StartBoostCachedValue = m_ScoreBoostCachedValue = -1;

    private static SceneObject Part(SceneObject parent, string name) =>
        parent.Transform.FindInChildren(name)?.Object ?? throw new InvalidOperationException($"The boost offer has no {name}.");

    private void UpdateWidgets()
    {
        var boost = RunningBoost;
        // With no running boost the comparison with null is false, so outside the Active state a
        // head start must be running with more than repeatMinTimeLeft to go.
        bool offered = GameController.Instance.tutorialComplete
            && (panelState == PanelState.Active || boost?.TimeLeft > repeatMinTimeLeft);
        // The advert stands in only when no head start is held, and then the video button replaces
        // the stock label.
        bool byAdvert = offered && m_BoostInventory <= 0 && IsAdvertAvailable;
        Show(m_StartBoostPanel, offered && m_BoostsUsedThisRun < BoostPickupController.kMaxBoosts
            && (m_BoostInventory > 0 || byAdvert));
        Show(m_WatchVideoButton, byAdvert);
        Show(m_StartBoostLabel.Object, !byAdvert);
        // The count of used boosts limits this to one score boost a run, whatever the stock.
        Show(m_ScoreBoost, offered && m_ScoreBoostInventory > 0 && m_ScoreBoostsUsedThisRun == 0);
        Show(m_StartBoostPanelGauge, boost is not null);
    }

    private void HideWidgets()
    {
        Show(m_StartBoostPanel, false);
        Show(m_StartBoostPanelGauge, false);
        Show(m_ScoreBoost, false);
    }

    private void Show(SceneObject? widget, bool shown)
    {
        // UpdateWidgets calls this for its widgets on each tick, so without this test the table
        // would be laid out again every time.
        if (widget is null || widget.ActiveSelf == shown)
            return;

        widget.SetActive(shown);
        m_tableLayout.Reposition();
    }

    private void PlayExpiryWarning()
    {
        foreach (var tween in m_BoostExpiryNotifiers)
            tween.PlayForward();
    }

    private void ResetExpiryWarning()
    {
        foreach (var tween in m_BoostExpiryNotifiers)
        {
            // Rewinding alone could leave the tween running, so it is also switched off until
            // PlayExpiryWarning.
            tween.ResetToBeginning();
            tween.Enabled = false;
        }

        // Done last, so that the widgets end up opaque whatever alpha the rewound tweens leave
        // behind.
        foreach (var widget in m_AlphaResets)
            widget.Alpha = 1;
    }
}
