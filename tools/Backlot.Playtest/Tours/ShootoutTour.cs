/*
 * Plays the daily kick through to its prize and on to the purchase page, then sets the kick count
 * by hand to reach that page from the menu.
 */
namespace Backlot.Playtest;

/// <summary>The daily kick from the menu to its prize, then a kick for a token.</summary>
internal sealed class ShootoutTour : Tour
{
    protected override void Walk()
    {
        Game.Boot(Profiles.Returning).ClearPopups().Tap("Penalties");
        Look<DailyShootout>();
        Game.Tap("Take the kick");
        Look<PenaltyShootoutPage>();
        Game.Tap("Kick").Until(() => CutsceneManager.Instance.IsPlaying);
        // The settle times add up from the cutscene's start: 0.4, then 0.95, then 2.15 seconds at
        // the least.
        Look<PenaltyShootoutPage>("Shot", settle: 0.4);
        Look<PenaltyShootoutPage>("Goal", settle: 0.55);
        Look<PenaltyShootoutPage>("Prize", settle: 1.2);
        Game.Tap("Collect");
        Look<DailyShootoutPurchase>();

        Game.Tap("Leave");
        Look<MainMenuScreen>("AfterShootout");
        User.Instance.SetSetting("DailyShootoutKicks", 3);
        Game.Tap("Penalties");
        Look<DailyShootoutPurchase>("Tokens");
    }
}
