namespace Backlot.Game;

/// <summary>The goals menu's tab of missions: the three stacks, and the way to the next mission level.</summary>
public sealed class MissionsPage : Behaviour
{
    /// <summary>One for each group, in their order.</summary>
    public required MissionGroupDisplay[] m_CardGroups;

    /// <summary>Lets the top card of each stack be skipped.</summary>
    public bool m_AllowSkip;

    /// <summary>The next multiplier. Its tweens play when a level is gained.</summary>
    public required Label m_LevelLabel;

    /// <summary>The segments of the points towards the next level.</summary>
    public required VariableSegmentedProgress m_SegmentProgress;

    /// <summary>Shown at the highest level.</summary>
    public required SceneObject m_SpriteReward;

    /// <summary>Shown below the highest level.</summary>
    public required SceneObject m_SpriteLevel;

    /// <summary>Played when a level is gained; null for none.</summary>
    public ParticleSystem? m_LevelUpParticles;

    /// <summary>Sound of a level being gained; null for silence.</summary>
    public AudioClip? m_LevelUpAudio;

    /// <summary>Sound of a mission point being added; null for silence.</summary>
    public AudioClip? m_PointIncreaseAudio;

    /// <summary>Plays the page's sounds; null for silence.</summary>
    public AudioSource? m_Audio;

    private ScaleTween? m_LevelTween;
    private ColourTween? m_LevelColourTween;
    private int? m_PrevKnownLevel;
    private int? m_PrevKnownPoints;

    public void RefreshLevel()
    {
        var missions = MissionManager.Instance;
        var (level, points) = (missions.CurrentLevel, missions.CurrentScore);
        MissionLevel.Show(m_LevelLabel, m_SpriteLevel, m_SpriteReward);
        if (m_PrevKnownPoints < points)
            m_Audio?.PlayOneShot(m_PointIncreaseAudio);
        if (m_PrevKnownLevel < level || points < m_PrevKnownPoints)
            CelebrateLevel();
        (m_PrevKnownLevel, m_PrevKnownPoints) = (level, points);
        MissionLevel.ShowPoints(m_SegmentProgress);
    }

    public void OnMissionComplete(Mission completed, Mission queued)
    {
        var stack = StackToppedBy(completed);
        stack?.PopTop();
        stack?.PushNew(queued);
    }

    public void PopMissionFromGroup(Mission mission)
    {
        if (StackToppedBy(mission) is { } stack)
            stack.PopTop();
        else
            Log.Error("Unable to pop mission from group, mission did not appear as top mission on any group.");
    }

    protected override void OnActivated()
    {
        (m_LevelTween, m_LevelColourTween) = (m_LevelLabel.Get<ScaleTween>(), m_LevelLabel.Get<ColourTween>());
        foreach (var (stack, group) in m_CardGroups.Zip(MissionManager.Instance.GetActiveMissions()))
            stack.Init(group.Missions, m_AllowSkip, animate: true);
        MissionManager.Instance.OnMissionComplete += OnMissionComplete;
        RefreshLevel();
    }

    protected override void OnDeactivated()
    {
        MissionManager.InstanceOrNull?.OnMissionComplete -= OnMissionComplete;
        m_LevelUpParticles?.Stop();
        m_LevelUpParticles?.Object.SetActive(false);
    }

    private MissionGroupDisplay? StackToppedBy(Mission mission) =>
        Array.Find(m_CardGroups, stack => stack.GetTopMission() == mission);

    private void CelebrateLevel()
    {
        m_Audio?.PlayOneShot(m_LevelUpAudio);
        m_LevelColourTween?.Replay();
        m_LevelTween?.Replay();
        m_LevelUpParticles?.Object.SetActive(true);
        m_LevelUpParticles?.Play();
        if (!MissionLevel.IsHighest)
            return;
        PlayerController.Instance.AddSuperMysteryBox();
        if (GoalsMenu.Instance.IsScreenActive)
            PenaltyShootoutPage.Instance.ShowMenu();
    }
}
