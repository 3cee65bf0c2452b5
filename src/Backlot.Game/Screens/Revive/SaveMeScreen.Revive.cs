/*
 * Carries out the ways to leave the revive offer: paying gems, watching a video, or the match
 * ending. Both paid ways go through ResumeGame and ReturnToRun, and CountRevive raises the next
 * price. m_SaveMeActive keeps the countdown running, so it is cleared before payment or an advert
 * and set again if the offer goes on.
 */
namespace Backlot.Game;

public sealed partial class SaveMeScreen
{
    public void SaveMeWithGems()
    {
        // While free gems are on offer the button does nothing; accepting them clears the flag.
        if (m_OfferFreeGems)
            return;
        m_SaveMeActive = false;
        // A negative result means too few gems. The popup then gets this method, to try paying
        // again, and ResumeTimer, to let the countdown go on.
        if (User.Instance.DecrementSetting(nameof(User.UserKeys.Currency_Gems), SaveMeCount) < 0)
        {
            AskForGems();
            return;
        }
        Log.Info("SaveMeWithGems");
        ResumeGame();
        CountRevive("SaveMe_Gems");
        if (IsVersus)
            MatchManager.Instance.ActiveOneOnOne?.UseRevive();
    }

    public void SaveMeWithVideo()
    {
        if (m_OfferFreeGems || !VideosLeft)
            return;
        HideMenu();
        CutsceneManager.Instance.PauseCutscene();
        m_SaveMeActive = false;
        UiInstance.FadeScreen(true, Colour.White);
        TumoAdverts.Instance.DisplayAdvert(TumoAdverts.AdSector.SAVE_ME, WatchVideoSaveMeCallback);
    }

    public void ResumeGame()
    {
        m_ReviveJingle?.PlayClip();
        ReturnToRun(recover: true);
        DisplayPanel(Panels.kResume, true);
    }

    /// <summary>Closes the offer, free of charge, because the match ended while it was open.</summary>
    public void TournamentEnd()
    {
        m_SaveMeActive = false;
        ReturnToRun(recover: false);
    }

    /// <summary>The gems to ask for when the player is short: the cost, or the configured pack if that is more.</summary>
    public int GetNeedMoreCost()
    {
        var position = TBS2GlobalConfig.Instance.SaveMeIgnorePacks;
        if (position < 1 || StoreManager.Instance.FindStoreFront("Currency") is not { } front)
            return SaveMeCount;
        int[] packs = [.. front.Items.Where(item => item.ItemEnabled)
            .Select(item => item.Rewards.FirstOrDefault()).OfType<GemRewardPackage>().Select(gems => gems.Gems).Order()];
        // With enabled packs of 10, 50 and 100, position 1 gives 50, or 80 if the revive costs 80;
        // position 5 is capped to the last pack, 100.
        return packs.Length == 0 ? SaveMeCount : Math.Max(SaveMeCount, packs[Math.Min(position, packs.Length - 1)]);
    }

    private void AskForGems()
    {
        var popup = NeedMoreTicketsPopup.Instance;
        popup.m_showMore = false;
        popup.DisplayPanel(NeedMoreTicketsPopup.ECurrencyType.Gems, GetNeedMoreCost(), SaveMeWithGems, ResumeTimer);
    }

    private void WatchVideoSaveMeCallback(AdvertDisplayResult result)
    {
        UiInstance.FadeScreen(false, Colour.White);
        if (result == AdvertDisplayResult.Complete)
        {
            CountRevive("SaveMe_Video");
            TumoAdverts.Instance.SaveMeWatched = true;
            ResumeGame();
            return;
        }
        // The advert wasn't completed, so the offer reopens. ShowMenu restarts the countdown in
        // full and counts another opening towards the video limit.
        CutsceneManager.Instance.ResumeCutscene();
        ShowMenu();
        m_SaveMeActive = true;
    }

    private void CountRevive(string analyticsEvent)
    {
        // Logged before the doubling, so the event carries this revive's price: 1, then 2, then 4.
        MetricsManager.LogEventWithParameters(analyticsEvent, new() { ["SaveMeCount"] = $"{SaveMeCount}" });
        SaveMeCount *= 2;
        MissionManager.Instance.IncrementMissionScore(Mission.EObjectiveType.k_triggerRevivals, 1);
    }

    private void ReturnToRun(bool recover)
    {
        CutsceneManager.Instance.StopCutscene();
        PlayerController.Instance.SaveMeResumeGame();
        // Skipped when the match has ended, as the hero was not revived.
        if (recover)
            PlayerController.Instance.StartTumoRecovery();
        GameController.Instance.SaveMeResume();
        MusicBehaviour.Instance.PauseMusic(false);
        HideMenu();
    }
}
