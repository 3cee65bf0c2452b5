/*
 * Drives the tutorials from panel events. An enabled panel reaches CheckActivePage, which
 * activates the current step if the panel matches and schedules SetupPageTutorial; pressing the
 * highlighted button then leads to NextStep, which either checks the top panel for the following
 * step or finishes the tutorial. The place is held in currentTutorial and currentStep, whose
 * setters also save it to the user's settings. An index past the end yields no step, and the
 * methods treat that as nothing to do.
 */
namespace Backlot.Game;

/// <summary>Walks a new player through first purchases: each step darkens the screen and points at one thing to press.</summary>
public sealed partial class PurchaseTutorial : UISingletonScreen<PurchaseTutorial>
{
    private const string kStepKey = "UITutorialStep";
    private const string kTutorialKey = "UITutorialValue";
    private const int kFramesForThePageToBuild = 2;
    private const float kShowDelay = 0.7f;

    private static readonly string[] characterMenus =
    [
        "CharacterHeader", "CharacterScreenLeft", "CharacterScreenRight", "CharacterScreenTop", "CharacterScreenBottom",
        "Outfit InfoWindow", "Skateboard InfoWindow", "Accessory InfoWindow", "MenuButtons",
    ];

    private static readonly string[] shopMenus = ["Shop Window", "Shop", "Shop Menu"];

    /// <summary>The tutorials, in the order that they are offered.</summary>
    public Tutorial[] Tutorials = [];

    private int _currentStep;

    // Past the tutorials until the first frame reads where the player stopped.
    private int _currentTutorial = 3;

    /// <summary>
    /// Every write through the property is saved, including the increment in NextStep; OnStart
    /// fills the field directly because it has just read the saved value.
    /// </summary>
    public int currentStep
    {
        get => _currentStep;
        private set => User.Instance.SetSetting(kStepKey, _currentStep = value);
    }

    public int currentTutorial
    {
        get => _currentTutorial;
        private set => User.Instance.SetSetting(kTutorialKey, _currentTutorial = value);
    }

    /// <summary>
    /// Empty when the tutorial index is past the end, which makes GetCurrentStep return null
    /// instead of throwing.
    /// </summary>
    private TutorialStep[] Steps => Tutorials.ElementAtOrDefault(currentTutorial)?.Steps ?? [];

    /// <summary>
    /// Both panels must belong to the family, so "MenuButtons" can stand in for "CharacterHeader"
    /// but not for "Shop".
    /// </summary>
    public static bool IsValidCharacterMenu(Panel top, Panel target) =>
        characterMenus.Contains(top.Name) && characterMenus.Contains(target.Name);

    public static bool IsValidShopMenu(Panel top, Panel target) =>
        shopMenus.Contains(top.Name) && shopMenus.Contains(target.Name);

    public static void LogMetrics(string happening, int tutorial, int step) => MetricsManager.LogEventWithParameters(
        "Purchase_Tutorial", new() { ["event"] = happening, ["Tutorial"] = $"{tutorial}", ["Step"] = $"{step}" });

    public bool IsTutorialComplete() => true;

    public bool IsTutorialActive() => false;

    public TutorialStep? GetCurrentStep() => Steps.ElementAtOrDefault(currentStep);

    /// <summary>
    /// Looks at the previous step too, because a press moves the step on before the real button's
    /// click is invoked. At step 0 the index is held at 0.
    /// </summary>
    public bool IsPurchaseFree() =>
        GetCurrentStep() is { } step && (step.purchasesAreFree || Steps[Math.Max(currentStep - 1, 0)].purchasesAreFree);

    public override void ShowMenu()
    {
    }

    public override void HideMenu() => Object.SetActive(false);

    /// <summary>
    /// Called for every enabled panel and again by NextStep; a step that is already activated is
    /// ignored, so it is set up once.
    /// </summary>
    public void CheckActivePage(Panel? panel)
    {
        SkyMite.Log($"[PurchaseTutorial] CheckActivePage Tutorial {currentTutorial} Step {currentStep}");
        if (panel is null || GetCurrentStep() is not { stepActivated: false } step)
            return;
        SkyMite.Log($"[PurchaseTutorial] CheckActivePage pPanel={panel.Name} looking for {step.panel.Name}");
        if (panel != step.panel && !IsValidCharacterMenu(panel, step.panel) && !IsValidShopMenu(panel, step.panel))
            return;

        var tutorial = Tutorials[currentTutorial];
        if (tutorial.tutorialIsValid is { } check)
        {
            // Cleared before the call, because the check may finish this tutorial and the method
            // then calls itself. The second pass reads the place afresh: if tutorial 0 was
            // skipped, it tests the panel against tutorial 1.
            tutorial.tutorialIsValid = null;
            check();
            CheckActivePage(panel);
            return;
        }
        if (currentTutorial == 0)
            LogMetrics("Tutorial Started", 0, currentStep);
        // Set before the two-frame wait, so that another panel event in between cannot schedule a
        // second set-up. Tick also starts serving the step from here.
        step.stepActivated = true;
        this.InvokeFrameTB(nameof(SetupPageTutorial), kFramesForThePageToBuild);
    }

    public void SetupPageTutorial()
    {
        SkyMite.Log("[PurchaseTutorial] SetupPageTutorial");
        if (GetCurrentStep() is not { } step)
            return;
        if (step.instantSkip)
        {
            NextStep();
            return;
        }
        (step.stepStartCallback ?? SetupTutorialUI)();
        step.panelToDisplay?.SetActive(true);
    }

    /// <summary>
    /// Drops a pending set-up first, so that it cannot run against the step that follows.
    /// </summary>
    public void NextStep()
    {
        SkyMite.Log("[PurchaseTutorial] NextStep");
        this.CancelInvokeTB(nameof(SetupPageTutorial));
        RemoveHighlight();
        // Must come before the increment, after which GetCurrentStep returns the next step and
        // this one's panel would stay on show.
        GetCurrentStep()?.panelToDisplay?.SetActive(false);
        // With three steps, moving from 1 to 2 goes on and from 2 to 3 finishes. The top panel is
        // checked by hand because the next step's panel may already be open and raise no event.
        if (++currentStep < Steps.Length)
            CheckActivePage(UiInstance.GetTopPanel());
        else
            FinishTutorial();
    }

    /// <summary>
    /// Logs before the place changes. After the last tutorial the object is deactivated, which also
    /// ends the subscription to panel events.
    /// </summary>
    public void MoveToNextTutorialStep()
    {
        LogMetrics("Tutorial Complete", currentTutorial, currentStep);
        (currentTutorial, currentStep) = (currentTutorial + 1, 0);
        if (currentTutorial >= Tutorials.Length)
            HideMenu();
    }

    /// <summary>Lets a tap anywhere end a step whose element is missing.</summary>
    public void EmptyStepTapped()
    {
        SkyMite.Log("[PurchaseTutorial] EmptyStepTapped");
        // Looks the element up again, so a tap does nothing if the element has been built in the
        // meantime.
        if (GetCurrentStep() is { } step && HighlightedBy(step) is null)
            NextStep();
    }

    /// <summary>
    /// Finishes the tutorial if the rocket has any upgrade level already.
    /// </summary>
    public void checkUpgradeTutorialCanContinue()
    {
        if (User.Instance.GetPickupUpgradeLevel(nameof(ePickups.Rocket)) != 0)
            FinishTutorial();
    }

    /// <summary>
    /// Owning either item is enough to finish; an item that the store cannot find counts as not
    /// owned.
    /// </summary>
    public void checkClothingTutorialCanContinue()
    {
        if (Owns("Skateboard", "TavorinCharacter_Skateboard00_Upgrade0") || Owns("Headgear", "TavCharacter_Normal_Headgear"))
            FinishTutorial();

        static bool Owns(string front, string item) => StoreManager.Instance.FindItemName(front, item)?.IsOwned() == true;
    }

    public void ApplicationPause(bool paused) { }

    public void WaitASecondBeforeShow() => this.InvokeTB(nameof(SetupTutorialUI), kShowDelay);

    public void ResetTutorial()
    {
        LogMetrics("Tutorial Reset", currentTutorial, currentStep);
        (currentTutorial, currentStep) = (0, 0);
    }

    protected override void OnStart()
    {
        base.OnStart();
        GameController.Instance.PauseCallback += ApplicationPause;
        (_currentStep, _currentTutorial) = (User.Instance.SettingOr(kStepKey, 0), User.Instance.SettingOr(kTutorialKey, 0));
        // Step 0 resumes the same tutorial, but one interrupted midway is given up: a saved
        // tutorial 1 at step 2 becomes tutorial 2 at step 0.
        if (currentStep == 0)
            return;
        LogMetrics("Game Quit During Tutorial", currentTutorial, currentStep);
        (currentTutorial, currentStep) = (currentTutorial + 1, 0);
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        UiInstance.OnPanelEnabled += CheckActivePage;
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        // Goes through InstanceOrNull because the UI may already be gone when this object is
        // deactivated.
        UI.InstanceOrNull?.OnPanelEnabled -= CheckActivePage;
    }

    protected override void Tick()
    {
        if (Tutorials is [] || GetCurrentStep() is not { stepActivated: true } step)
            return;
        step.tutorialStepManualOverrideCallback?.Invoke();
        // Repeated each frame so that the copy keeps to its element while that scrolls or moves.
        FollowOriginal();
    }

    private void FinishTutorial()
    {
        RemoveHighlight();
        blackoutOverlay.SetActive(false);
        MoveToNextTutorialStep();
    }
}
