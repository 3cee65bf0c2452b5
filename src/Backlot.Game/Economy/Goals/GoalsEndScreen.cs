namespace Backlot.Game;

/// <summary>An end-of-run page that turns the run's completed missions into mission points. No flow queues it.</summary>
public sealed partial class GoalsEndScreen : EndFlowPage<GoalsEndScreen>
{
    /// <summary>The level and its bar. Its tweens play when the bar fills.</summary>
    public required SceneObject m_LevelContainer;

    /// <summary>Shown below the highest level.</summary>
    public required SceneObject m_LevelSprite;

    /// <summary>Shown at the highest level.</summary>
    public required SceneObject m_LevelReward;

    /// <summary>Shows the mission level.</summary>
    public required Label m_LevelLabel;

    /// <summary>The segments of the points towards the next level.</summary>
    public required VariableSegmentedProgress m_LevelProgress;

    /// <summary>The card copied for each completed mission.</summary>
    public required MissionCard m_MissionCardTemplate;

    /// <summary>How many completed missions are shown at a time.</summary>
    public int m_MissionCardCount = 3;

    /// <summary>The grid of the completed missions' cards.</summary>
    public required Grid m_MissionGrid;

    /// <summary>The three stacks of missions, one for each group.</summary>
    public required MissionGroupDisplay[] m_MissionGroups;

    /// <summary>Bring in the active groups at the end.</summary>
    public required Tweener[] m_ActiveMissionTweens;

    /// <summary>Holds the way on to the next page; shown once the points are counted.</summary>
    public required SceneObject m_ContinueContainer;

    private State m_IntroState = null!, m_ShowCardsState = null!, m_IncrementScoreState = null!, m_ActiveMissionState = null!,
        m_OutroState = null!;
    private State? m_CurrentState;
    private MissionCard[] m_UICards = [];
    private List<Mission> m_CompletedMissions = [];

    public bool hasMissionsLeft => m_CompletedMissions.Count > 0;

    protected override string m_ScreenName => Panels.kGoalsEndFlowInner;

    public override void ShowMenu()
    {
        base.ShowMenu();
        m_CompletedMissions = MissionManager.Instance.GetCompletedLastRun();
        if (!hasMissionsLeft)
        {
            HideMenu();
            return;
        }
        HideCards();
        ChangeState(m_IntroState);
    }

    public override void HideMenu()
    {
        base.HideMenu();
        m_CurrentState = null;
        CompleteAllMissions();
        MissionManager.Instance.ClearSessionList();
        MissionManager.Instance.ResetSessionProgress();
    }

    public override void Next()
    {
        if (m_CurrentState is { } state)
            state.ForceEndState();
        else
            base.Next();
    }

    /// <summary>The completed missions that are next to be shown.</summary>
    public Mission[] GetCurrentGroup() => [.. m_CompletedMissions.Take(m_UICards.Length)];

    public void CompleteMission(Mission mission)
    {
        var missions = MissionManager.Instance;
        if (!m_CompletedMissions.Remove(mission))
            return;
        if (MissionLevel.IsHighest && missions.CurrentScore + mission.GetPoints() >= missions.PointsForCurrentLevel)
            PlayerController.Instance.AddSuperMysteryBox();
        missions.PostGameComplete(mission);
    }

    public void CompleteAllMissions()
    {
        while (m_CompletedMissions is [var next, ..])
            CompleteMission(next);
    }

    public void UpdateLevelDisplay() => MissionLevel.Show(m_LevelLabel, m_LevelSprite, m_LevelReward);

    protected override void OnCreate()
    {
        base.OnCreate();
        (m_IntroState, m_ShowCardsState, m_IncrementScoreState, m_ActiveMissionState, m_OutroState) =
            (new IntroState(this), new ShowCardsState(this), new IncrementScoreState(this), new ActiveMissionState(this),
                new OutroState(this));
        m_UICards = [.. Enumerable.Range(0, Math.Max(m_MissionCardCount, 1))
            .Select(_ => m_MissionCardTemplate.Object.Clone(m_MissionGrid.Transform).Require<MissionCard>())];
        HideCards();
        m_MissionGrid.hideInactive = false;
        m_MissionGrid.Reposition();
    }

    protected override void Tick() => m_CurrentState?.Update();

    private void ChangeState(State next)
    {
        m_CurrentState?.EndState();
        m_CurrentState = next;
        next.BeginState();
    }

    private void HideCards()
    {
        foreach (var card in m_UICards)
        {
            // Or a tween that was cut short would report to a state that has ended.
            card.m_AlphaTween.Finished.Clear();
            card.Object.SetActive(false);
        }
    }

    private void SkipToActiveMissions()
    {
        CompleteAllMissions();
        UpdateLevelDisplay();
        MissionLevel.ShowPoints(m_LevelProgress);
        ChangeState(m_ActiveMissionState);
    }
}
