namespace Backlot.Game;

/// <summary>
/// Four taps of explanation over the join page, the first time it shows. Each stage may show an object and point its bubble
/// at it. Only the last tap marks the tutorial done, so one that is closed early starts again next time.
/// </summary>
public sealed class TeamTutorialScreen : TeamsScreen<TeamTutorialScreen>
{
    /// <summary>Setting that marks the tutorial as done.</summary>
    public const string PP_KEY_TUTORIAL = "TutorialTeams";

    public enum eStage { _NONE = -1, Welcome, Messages, Create, Join, _MAX }

    /// <summary>What one stage shows, and on which side of it the bubble sits.</summary>
    public sealed class TutorialResource
    {
        /// <summary>The side of the object on which the message stands.</summary>
        public ScreenClampedPanel.ePivot m_Pivot;

        /// <summary>The stage that this resource is for.</summary>
        public eStage m_Stage = eStage._NONE;

        /// <summary>The object shown at the stage; null for none.</summary>
        public SceneObject? m_Resource;

        public ScreenClampedPanel.ePivot pivot => m_Pivot;
        public eStage stage => m_Stage;
        public Transform? target => m_Resource?.Transform;

        public void Toggle(bool active) => m_Resource?.SetActive(active);
    }

    /// <summary>What each stage shows and points at.</summary>
    public TutorialResource[] m_TutorialResources = [];

    /// <summary>Keeps the message beside the object it explains; null for none.</summary>
    public ScreenClampedPanel? m_MessageClamp;

    /// <summary>The stage's text; null for none.</summary>
    public Label? m_MessageLabel;

    public eStage m_CurrentStage { get; private set; } = eStage._NONE;

    public bool tutorialComplete
    {
        get => User.Instance.GetSetting(PP_KEY_TUTORIAL, out bool done) && done;
        set => User.Instance.SetSetting(PP_KEY_TUTORIAL, value);
    }

    protected override string m_ScreenName => Panels.kInnerTeamTutorial;

    public override void ShowMenu()
    {
        if (tutorialComplete)
            return;
        base.ShowMenu();
        m_CurrentStage = eStage._NONE;
        NextStage();
    }

    public override void HideMenu()
    {
        ToggleResource(m_CurrentStage, false);
        base.HideMenu();
    }

    public override void BackButton() => NextStage();

    public void OnCloseClick() => NextStage();

    public void NextStage()
    {
        ToggleResource(m_CurrentStage, false);
        if (m_CurrentStage == eStage.Join)
        {
            tutorialComplete = true;
            HideMenu();
            return;
        }
        m_CurrentStage++;
        var shown = ToggleResource(m_CurrentStage, true);
        m_MessageLabel?.Text = GetStageText(m_CurrentStage);
        m_MessageClamp?.SetData(shown?.target, shown?.pivot ?? ScreenClampedPanel.ePivot.None);
    }

    /// <summary>Shows or hides the first object of the stage, and hands back its entry.</summary>
    public TutorialResource? ToggleResource(eStage stage, bool active)
    {
        var entry = Array.Find(m_TutorialResources, resource => resource.stage == stage);
        entry?.Toggle(active);
        return entry;
    }

    public static string GetStageText(eStage stage)
    {
        switch (stage)
        {
            case eStage.Welcome: return Texts.Get("Teams_Tutorial_Welcome");
            case eStage.Messages: return Texts.Get("Teams_Tutorial_Messages");
            case eStage.Create: return Texts.Get("Teams_Tutorial_Create");
            case eStage.Join: return Texts.Get("Teams_Tutorial_Join");
            default:
                Log.Error($"[TeamTutorialScreen] Unsupported text for stage {stage}");
                return Texts.Get(LocalisationEnum.Error);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        for (var stage = eStage.Welcome; stage < eStage._MAX; stage++)
            ToggleResource(stage, false);
    }
}
