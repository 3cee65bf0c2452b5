namespace Backlot.Game;

/// <summary>Shows today's word, the time left and the streak's prizes, on tiles named "Day1 Block" and so on.</summary>
public sealed class DailyChallengePage : Behaviour
{
    /// <summary>Name of the page's panel.</summary>
    public const string kPanel = Panels.kDailyChallenge;

    /// <summary>Seconds before the collected letters light up.</summary>
    public const float kLetterDelay = 0.5f;

    /// <summary>Shown until the prize is given.</summary>
    public required SceneObject m_wordActive;

    /// <summary>Shown once the prize is given.</summary>
    public required SceneObject m_wordComplete;

    /// <summary>Shows the word.</summary>
    public required DailyWordDisplay m_WordDisplay;

    /// <summary>Off where a screen fills the row of letters itself.</summary>
    public bool m_SetWordDisplay = true;

    /// <summary>Shows the time left of today's word; null for none.</summary>
    public Label? m_MenuTimer;

    /// <summary>Shown when there is no word today.</summary>
    public SceneObject? m_Unavailable;

    /// <summary>Backgrounds of today's tile and of the others.</summary>
    public Colour m_CurrentTileBgColour, m_RegularTileBgColour;

    /// <summary>Borders of today's tile and of the others.</summary>
    public Colour m_CurrentTileBorderColour, m_RegularTileBorderColour;

    /// <summary>Which prize was given.</summary>
    public required SceneObject m_CompleteIconCoin, m_CompleteIconMystery;

    private static LetterPickupManager Word => LetterPickupManager.Instance;

    public void SetupDailyChallengeMenu()
    {
        GameController.Instance.UpdateDailyRewards();
        bool unavailable = m_Unavailable is not null && string.IsNullOrEmpty(Word.CurrentWord);
        m_Unavailable?.SetActive(unavailable);
        if (unavailable)
        {
            m_WordDisplay.SetWord("", 0, lAnimate: false, 0);
            return;
        }
        m_wordComplete.SetActive(Word.HasRewardBeenGiven);
        m_wordActive.SetActive(!Word.HasRewardBeenGiven);
        m_CompleteIconCoin.SetActive(Word.PrizeIsCoins);
        m_CompleteIconMystery.SetActive(!Word.PrizeIsCoins);
        if (m_SetWordDisplay && !Word.HasRewardBeenGiven)
            m_WordDisplay.SetWord(Word.CurrentWord, Word.Progress, kLetterDelay, null);
        foreach (var (day, prize) in GameController.Instance.dailyRewards.Index())
            ShowDay(day, prize.quantity);
    }

    public void WordUpdate()
    {
        SetupDailyChallengeMenu();
        m_WordDisplay.RepositionTable();
    }

    protected override void OnActivated()
    {
        SetupDailyChallengeMenu();
        Word.m_WordUpdateCallback += WordUpdate;
    }

    protected override void OnDeactivated() => LetterPickupManager.InstanceOrNull?.m_WordUpdateCallback -= WordUpdate;

    protected override void Tick() => m_MenuTimer?.Text = Word.GetDailyChallengeTimeRemaining();

    private void ShowDay(int day, int quantity)
    {
        bool today = day == Word.DailyChallengeIndexSafe;
        Transform.FindInChildren($"Day{day + 1} Block")?.Get<DailyChallengeTile>()?.Init(
            today ? Texts.Get(LocalisationEnum.Today) : Texts.Get(LocalisationEnum.Day_X, day + 1), lFocus: today, quantity,
            today ? m_CurrentTileBgColour : m_RegularTileBgColour, today ? m_CurrentTileBorderColour : m_RegularTileBorderColour,
            lTicked: today ? !Word.WordActive : day < Word.DailyChallengeIndexSafe, lSparkle: today);
    }
}
