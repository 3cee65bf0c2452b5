namespace Backlot.Game;

/// <summary>Spells out the finished daily word after a run, and pays its prize. It can't be left without collecting.</summary>
public sealed class DailyChallengeEndScreen : EndFlowPage<DailyChallengeEndScreen>
{
    /// <summary>The prize window.</summary>
    public required SceneObject m_CompletePopup;

    /// <summary>Shows the word.</summary>
    public required DailyWordDisplay m_WordDisplay;

    /// <summary>Shows the time to tomorrow's word; null for none.</summary>
    public Label? m_TimeToTomorrow;

    /// <summary>Plays when the prize window opens.</summary>
    public AudioSource? m_CompleteAudio;

    /// <summary>Counts up the coins won.</summary>
    public required BlurCounter m_CoinCounter;

    /// <summary>Doubles the coins for a video.</summary>
    public required SceneObject m_DoubleButton;

    /// <summary>Collects the prize.</summary>
    public required SceneObject m_CollectButton;

    /// <summary>Shown when the prize is a mystery box.</summary>
    public required SceneObject m_MysteryBox;

    /// <summary>Shown when the prize is coins.</summary>
    public required SceneObject m_Coin;

    /// <summary>Sound of the prize being collected.</summary>
    public required AudioSource m_CollectAudio;

    private State m_State;
    private int m_RewardCount;
    private bool m_DidDouble;

    private enum State { Intro, Collect, Complete }

    protected override string m_ScreenName => Panels.kDailyEndInner;

    private static LetterPickupManager Word => LetterPickupManager.Instance;

    public override void ShowMenu()
    {
        base.ShowMenu();
        m_CompletePopup.SetActive(false);
        (m_State, m_DidDouble) = (State.Intro, false);
    }

    public override void ShowMenu_InvokeNextFrame()
    {
        base.ShowMenu_InvokeNextFrame();
        m_WordDisplay.SetWord(Word.CurrentWord, Word.Progress, DailyChallengePage.kLetterDelay, _WordShowComplete);
    }

    public override void Next()
    {
        if (m_State == State.Intro)
            m_WordDisplay.ForceAnimationEnd();
        else if (m_State == State.Complete)
            base.Next();
    }

    public void Double() => TumoAdverts.Instance.DisplayAdvert(TumoAdverts.AdSector.DOUBLE_VIDEO, _VideoCallback);

    public void Collect()
    {
        m_CollectAudio.Play();
        // After midnight the word is a new one, and marking its prize as given would forfeit it.
        if (Word.TodayComplete)
            Word.ApplyDailyReward(m_DidDouble);
        m_CompletePopup.SetActive(false);
        m_State = State.Complete;
    }

    public void DisplayCharacter(bool lShow) { }

    protected override void Tick()
    {
        if (IsScreenActive)
            m_TimeToTomorrow?.Text = Word.GetDailyChallengeTimeRemaining();
    }

    private void _WordShowComplete()
    {
        if (m_State != State.Intro)
            return;
        m_State = Word.TodayComplete && !Word.HasRewardBeenGiven ? State.Collect : State.Complete;
        if (m_State == State.Collect)
            _TriggerCollectWindow();
    }

    private void _TriggerCollectWindow()
    {
        m_RewardCount = Word.GetRewardValue();
        bool coins = Word.PrizeIsCoins;
        m_Coin.SetActive(coins);
        m_MysteryBox.SetActive(!coins);
        m_CoinCounter.ShowValue(m_RewardCount);
        m_DoubleButton.SetActive(coins && TumoAdverts.Instance.IsAdSectorAvailable(TumoAdverts.AdSector.DOUBLE_VIDEO));
        m_CollectButton.SetActive(true);
        m_CompletePopup.SetActive(true);
        m_CompleteAudio?.Play();
    }

    private void _VideoCallback(AdvertDisplayResult lResult)
    {
        if (lResult != AdvertDisplayResult.Complete || m_State != State.Collect)
            return;
        m_DidDouble = true;
        m_DoubleButton.SetActive(false);
        m_CoinCounter.CountUp(m_RewardCount, m_RewardCount * 2, 1);
    }
}
