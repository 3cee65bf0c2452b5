namespace Backlot.Game;

/// <summary>Shows the local profile's achievements: for each feat, the ranks earned and the way to the next.</summary>
public sealed class AchievementsScreen : UISingletonScreen<AchievementsScreen>
{
    /// <summary>The feats shown, in order.</summary>
    public Feat[] m_Feats = [];

    protected override string m_ScreenName => Panels.kAchievements;

    public override void ShowMenu()
    {
        base.ShowMenu();
        var steps =
            DeviceServices.GameServices.LoadAchievements().ToDictionary(progress => progress.Id, progress => progress.Steps);
        foreach (var feat in m_Feats)
            feat.Show(steps);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        LocalGameProfile.AchievementsScreen = ShowMenu;
    }

    /// <summary>One feat and its widgets.</summary>
    public sealed class Feat
    {
        /// <summary>The id of each rank and the steps that it takes, the easiest first.</summary>
        public required (string Id, int Steps)[] Ranks;

        /// <summary>The key of the text that says what to do, with the steps as {0}.</summary>
        public required string TaskKey;

        /// <summary>One for each rank, shown once it is earned.</summary>
        public required SceneObject[] Stars;

        /// <summary>What the next rank asks, as text.</summary>
        public required Label Task;

        /// <summary>Fills with the progress towards the next rank.</summary>
        public required ProgressBar Bar;

        /// <summary>Progress towards the next rank, as steps taken out of those it asks.</summary>
        public required Label Count;

        public void Show(Dictionary<string, int> stepsTaken)
        {
            int earned = Ranks.TakeWhile(rank => stepsTaken.GetValueOrDefault(rank.Id) >= rank.Steps).Count();
            foreach (var (index, star) in Stars.Index())
                star.SetActive(index < earned);

            var (id, goal) = Ranks[Math.Min(earned, Ranks.Length - 1)];
            int taken = Math.Min(stepsTaken.GetValueOrDefault(id), goal);
            Task.Text = Texts.Count(TaskKey, goal, sentence: true);
            Bar.Value = (float)taken / goal;
            Count.Text = $"{taken.Grouped()} / {goal.Grouped()}";
        }
    }
}
