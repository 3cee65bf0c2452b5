/*
 * Starts one run and lays overlays on it one after another: boost offer, full HUD, toasts,
 * tutorial hints, pause screen and countdown. The run goes on between looks, so the steps share
 * its state and their order matters. Veteran prepares the saved preferences at boot, and FillHud
 * raises score, coins and pickups mid-run.
 */
namespace Backlot.Playtest;

/// <summary>Everything that can stand over a run: the HUD at its fullest, hints, toasts, the pause and its countdown.</summary>
internal sealed class OverlayTour : Tour
{
    protected override void Walk()
    {
        Game.Boot(Veteran).ClearPopups();
        OutfitPowerManager.Instance.RegisterOutfit(new Dictionary<string, string> { ["Shins"] = "Tav_Striker_Shins" });
        Game.StartRun();
        // Keeps a fall from ending the run while the looks and waits below go by.
        Game.Hero.m_DebugInvincible = true;
        Look("BoostOffer");
        Game.Press(Key.E).Press(Key.Q);
        FillHud();
        Look<HUDEndlessPage>("Busy", settle: 0.4);

        ToastManager.Instance.QueueToast(ToastMessageData.CreateDailyWord("GO[FFFFFF01]ALS", "GOALS", null, null));
        // Queued behind the first toast with 12 of 30 done; the longer settle at its look leaves
        // time for its turn.
        ToastManager.Instance.QueueToast(
            ToastMessageData.CreateMessage(string.Format(CultureInfo.CurrentCulture, Texts.Get("Missions_CollectCoins"), 30),
                "Icon_Graphic_Coin", total: 30, amount: 12));
        Look("Toast.DailyWord");
        Look("Toast.Progress", settle: 2.6);
        // Empties the queue so that no toast stands over the hints.
        ToastManager.Instance.ClearAllToasts();
        foreach (string hint in (string[])["SwipeLeft", "SwipeUp", "KickIntro1", "Multiplier", "Boosts", "End"])
        {
            Game.Wait(1.5);
            UI.Instance.TutorialDisplay($"Tutorial_{hint}");
            Look($"Hint.{hint}", settle: 0.5);
        }
        Game.Wait(1.5);
        UI.Instance.TutorialDisplay(Panels.kTutorialSwipeLeft);
        UI.Instance.TutorialRetry();
        Look("Hint.TryAgain", settle: 0.5);

        Game.Tap("Pause");
        Look<PauseScreenDefault>();
        Game.Tap("Restart");
        Look<Message>();
        // No turns down the restart and keeps this run, so Resume can then bring up the countdown.
        Game.Tap("No").Tap("Resume");
        Look("Countdown", settle: 0.5);
        Open<PauseScreenTournaments>();
    }

    private static void Veteran()
    {
        Profiles.Rich();
        Preferences.SetInt("GameStat_TopRun", 90);
        Preferences.SetInt("Boost_BoostStart", 3);
        Preferences.SetInt("Boost_ScoreBoost", 2);
    }

    private void FillHud()
    {
        // Fourteen separate calls of one point each, not one call of 14.
        for (int goal = 0; goal < 14; goal++)
            GamePoints.AddPoints(1);
        UI.Instance.AddCoins(137);
        PickupManager.Instance.AddPickup(ePickups.Magnet);
        PickupManager.Instance.AddPickup(ePickups.CoinMultiplier);
        Game.Wait(3);
        HUDEndlessPage.Instance.ToggleYellowCard(true, true);
        HUDEndlessPage.Instance.SpawnHitText(Game.Hero.m_TumoTransform.Position + new Vector3(-3, 0, 12), 2, 12);
    }
}
