using System.Globalization;
using WispNetClient.Fernholt.Challenge;

namespace Backlot.Game;

/// <summary>
/// Between a league card and the run: the league's terms, the search for an opponent (a matched player, else a bot),
/// the opponent, and the countdown to kick-off, which takes the entry fee and starts the run on the agreed seed.
/// </summary>
public sealed partial class OneVsOneMatchmakingScreen : UISingletonScreen<OneVsOneMatchmakingScreen>
{
    /// <summary>Shows a price or a prize: the amount, and the coin or the gem.</summary>
    public sealed class Cost
    {
        /// <summary>Shows the amount; null for none.</summary>
        public Label? mAmount;

        /// <summary>Shown when the amount is in coins; null for none.</summary>
        public Sprite? mCoins;

        /// <summary>Shown when the amount is in gems; null for none.</summary>
        public Sprite? mGems;

        public void Set(OneVsOneConfig.Currency currency)
        {
            mAmount?.SetNumber(currency.amount);
            mCoins?.Object.SetActive(currency.type == OneVsOneConfig.Currency.Cost.Coins);
            mGems?.Object.SetActive(currency.type == OneVsOneConfig.Currency.Cost.Gems);
        }
    }

    /// <summary>The league's name, the match's length and its revives.</summary>
    public required Label mCategory;

    /// <summary>Shows how long the match lasts.</summary>
    public required Label mTime;

    /// <summary>Shows how many revives the match allows.</summary>
    public required Label mRevives;

    /// <summary>Shown while the opponent is being found.</summary>
    public required SceneObject mSearching;

    /// <summary>Shown from the moment the opponent is known until kick-off.</summary>
    public required SceneObject mReady;

    /// <summary>The countdown.</summary>
    public required Label mReadyMessage;

    /// <summary>The prize pot that opens as the countdown starts.</summary>
    public Tweener? mGoldPotTween;

    /// <summary>The entry fee.</summary>
    public Cost mBet = new();

    /// <summary>The prize.</summary>
    public Cost mPrize = new();

    /// <summary>Played as the pot opens.</summary>
    public AudioClip? m_ShowerClip;

    /// <summary>The opponent's half of the versus panel, which slides in with its position tween.</summary>
    public SceneObject? m_OpponentDisplay;

    /// <summary>The opponent's side, which stays hidden while the player challenges a friend.</summary>
    public List<SceneObject> m_SetChallengeHideables = [];

    /// <summary>The shin pads of both sides.</summary>
    public OneVsOneShinPads? m_ShinPads;

    /// <summary>The league searched; the league cards and the tutorial set it before showing the screen.</summary>
    public string m_ActiveSearchCategory = "Practice";

    /// <summary>Starts matches against a mirror bot on a fixed seed, for trying out.</summary>
    public bool m_DebugMirrorSeed;

    /// <summary>The fixed seed of the mirror bot's matches, as text.</summary>
    public string m_DebugMirrorSeedValue = "6000";

    private Routine? m_CountdownToKickoff;
    private bool m_ForfeitOnResume;
    private OneVsOneConfig.Currency mCost = new();
    private bool m_HasCancelled;
    private bool m_ForceCoach;

    protected override string m_ScreenName => Panels.kInnerOneVsOneMatchmakingScreen;

    /// <summary>Whether the countdown to kick-off is running.</summary>
    public bool IsCountingDown => m_CountdownToKickoff is not null;

    public override void ShowMenu()
    {
        m_ForceCoach = false;
        ShowMenuUtil();
    }

    /// <summary>The tutorial's match against the coach.</summary>
    public void ShowMenuForceCoach()
    {
        m_ForceCoach = true;
        ShowMenuUtil();
    }

    public void ShowMenu(string category)
    {
        m_ActiveSearchCategory = category;
        ShowMenu();
    }

    /// <summary>The player challenges a friend.</summary>
    public void ShowMenu(string category, TeamPlayerData challengee)
    {
        ShowMenu(category);
        if (GameController.Instance.ActiveGameType != GameController.GameType.ChallengeSet)
            return;
        mSearching.SetActive(false);
        PrepareMatchSetChallenge(challengee);
    }

    /// <summary>The player answers a friend's challenge.</summary>
    public void ShowMenu(string category, Challenge challenge)
    {
        ShowMenu(category);
        if (GameController.Instance.ActiveGameType != GameController.GameType.ChallengeResponse)
            return;
        mSearching.SetActive(false);
        PrepareMatchAcceptChallenge(challenge);
    }

    public override void HideMenu()
    {
        StopCountdown();
        m_HasCancelled = true;
        MatchManager.Instance.StopSearching(m_ActiveSearchCategory);
        m_ActiveSearchCategory = "";
        base.HideMenu();
    }

    public override void BackButton()
    {
        // Once the opponent is known, or while a friend's match is prepared, the way out is closed.
        if (!mSearching.ActiveSelf || m_CountdownToKickoff is not null)
            return;
        m_HasCancelled = true;
        base.BackButton();
    }

    public void OnCancelClick() => BackButton();

    protected override void OnAppPause(bool paused)
    {
        Log.Info("OneVsOneMatchmakingScreen pause message: " + (paused ? "True" : "False"));
        if (paused && m_CountdownToKickoff is not null)
        {
            StopCountdown();
            m_ForfeitOnResume = true;
            Log.Info("Forfeit on resume set.");
        }
        else if (!paused && m_ForfeitOnResume)
        {
            Log.Info("Forfeit flag was set. abandoning match.");
            m_ForfeitOnResume = false;
            MatchManager.Instance.QuitActiveMatch();
            Message.Instance.DisplaySimpleMessage(LocalisationEnum.Error, LocalisationEnum._1v1EndLostConnection, HideMenu);
        }
    }

    private void ShowMenuUtil()
    {
        m_ShinPads?.HideShinPads();
        m_OpponentDisplay?.SetActive(false);
        ShowOwnShinPads();
        MatchManager.Instance.QuitActiveMatch();
        mSearching.SetActive(true);
        base.ShowMenu();

        var config = LeagueSearched();
        mCategory.Text = Texts.Get(config.name);
        mTime.Text = Texts.Get(LocalisationEnum._1v1Sec, config.duration.Grouped());
        mRevives.Text = config.revives == 1
            ? Texts.Get(LocalisationEnum._1v1Revives)
            : Texts.Counted(LocalisationEnum._1v1RevivesMul, config.revives);
        mCost = config.cost;
        mBet.Set(config.cost);
        mPrize.Set(config.reward);
        mReady.SetActive(false);
        mReadyMessage.Text = "";

        if (m_ForceCoach)
            MatchManager.Instance.PrepareTutorialMatch(config, OnTutorialPrepared);
        else if (GameController.Instance.ActiveGameType == GameController.GameType.OneVsOne && !m_DebugMirrorSeed)
            FindMatchReal();

        if (mGoldPotTween is not null)
        {
            mGoldPotTween.ResetToBeginning();
            mGoldPotTween.Enabled = false;
        }
    }

    /// <summary>The tutorial's coach match may be played before the backend has named any league.</summary>
    private OneVsOneConfig LeagueSearched()
    {
        if (MatchManager.Instance.Configs.TryGetValue(m_ActiveSearchCategory, out var known) && known is OneVsOneConfig league)
            return league;
        if (FTUX.Level == FTUX.Stage.CoachMatch && MatchManagerCacheUtil.GetCahcedConfigs() is [OneVsOneConfig shipped, ..])
            return shipped;
        return (OneVsOneConfig)MatchManager.Instance.GetConfig(m_ActiveSearchCategory);
    }
}
