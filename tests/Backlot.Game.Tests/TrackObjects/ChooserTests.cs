/*
 * Checks when PlaceholderPickupMgr offers a kind of pickup: after its interval, within its limits
 * per run and per day, and in step with the letter word and the token hunt. Set changes the
 * chooser's live entry for a kind, and Offers then asks about a spot some distance ahead of the
 * hero with that kind as the only choice. Asking leaves the intervals alone, whereas placing or
 * collecting changes what later questions get, so the steps within a test cannot be reordered. One
 * test instead lets a long run on the real track show what appears.
 */
using Backlot.Authoring;
using Backlot.Playtest;

namespace Backlot.Game.Tests;

public sealed class ChooserTests : WholeGame
{
    private static PlaceholderPickupMgr Chooser => PlaceholderPickupMgr.Instance;

    [Fact]
    public void Kinds_keep_their_own_interval_the_global_one_and_their_limits() => Play(game =>
    {
        game.StartRunOn();
        Set(ePickups.Magnet, interval: 0);
        Assert.False(Offers(ePickups.Magnet, ahead: 100), "The global interval has not passed.");
        game.RunTo(200);
        Assert.True(Offers(ePickups.Magnet, ahead: 100, place: true));
        // Placing is what makes the difference: the same spot is refused straight afterwards,
        // though the kind's own interval is 0.
        Assert.False(Offers(ePickups.Magnet, ahead: 100));

        Set(ePickups.Gem, interval: 300).maxPickupsPerRun = 1;
        Assert.True(Offers(ePickups.Gem, ahead: 100, place: true));
        // The gem was placed 100 ahead and the hero has not moved since, so its interval of 300
        // ends at 400: 399 is too near and 401 is far enough.
        Assert.Equal((false, true), (Offers(ePickups.Gem, ahead: 399), Offers(ePickups.Gem, ahead: 401)));
        // The run's limit counts collected gems, not placed ones, as the placed gem above did not
        // stop the offer at 401.
        Sightings.Collect(ePickups.Gem);
        Assert.False(Offers(ePickups.Gem, ahead: 5000));

        // Letters and mystery boxes exclude each other: while the word is unfinished only the
        // letter is offered.
        Assert.Equal((true, false), (Offers(ePickups.LetterPickup, ahead: 5000), Offers(ePickups.MysteryBox, ahead: 5000)));
        // With no paths to choose from, the answer is one of two markers instead of an index. It
        // changes to kUseFallbackPickup below, once the word is done and the hunt's tokens are
        // collected.
        Assert.Equal(PlaceholderPickupMgr.kDontUseFallbackPickup, Chooser.SelectAndPlaceInTrack(0, [], false));
        while (LetterPickupManager.Instance.WordActive)
            LetterPickupManager.Instance.LetterCollected();
        Assert.False(Offers(ePickups.LetterPickup, ahead: 5000));

        Assert.True(Offers(ePickups.Token, ahead: 5000));
        game.CollectTokens(WeeklyHuntManager.Instance.WeeklyHuntGrandPrizeTokenQuantity);
        Assert.False(Offers(ePickups.Token, ahead: 5000));
        Assert.Equal(PlaceholderPickupMgr.kUseFallbackPickup, Chooser.SelectAndPlaceInTrack(0, [], false));
    });

    [Fact]
    public void A_long_run_on_the_real_track_offers_every_kind_and_boxes_once_the_word_is_done() => Play(game =>
    {
        // Coarse frames and a fixed high speed shorten a long run, and invincibility keeps an
        // obstacle from ending it.
        game.Clock.FrameSeconds = 1 / 20.0;
        game.Boot(Profiles.Veteran).StartRun().Hero.m_DebugInvincible = true;
        game.Hero.m_DebugVelocityOverride = 60;
        var unseen = Chooser.data.pickupData.Select(entry => entry.type).ToHashSet();

        void RunUntilAllAreSeen(bool boxes) => game.Until(() =>
        {
            foreach (var pickup in PickupManager.Instance.Collectables)
                unseen.Remove(PickupManager.Instance.TypeToPickup(pickup.ModelType.GetType()));
            // Without boxes the wait ends when nothing but MysteryBox is left; with boxes the set
            // must be empty.
            return unseen.All(kind => kind == ePickups.MysteryBox && !boxes);
        }, 300);

        RunUntilAllAreSeen(boxes: false);
        // Finding the box still unseen shows that none turned up while the word was active.
        Assert.Equal([ePickups.MysteryBox], unseen);
        while (LetterPickupManager.Instance.WordActive)
            LetterPickupManager.Instance.LetterCollected();
        RunUntilAllAreSeen(boxes: true);
    });

    [Fact]
    public void A_days_limit_is_saved_and_ends_at_midnight() => Play(game =>
    {
        game.StartRunOn();
        Set(ePickups.Gem, interval: 0).maxPickupsPerDay = 1;
        Sightings.Collect(ePickups.Gem);
        Chooser.Save();
        Chooser.Load();
        Assert.False(Offers(ePickups.Gem, ahead: 100));

        game.Clock.Skip(TimeSpan.FromDays(1));
        // Nothing is saved after the clock moves, so this reads the same state as before and yet
        // the day's limit no longer holds.
        Chooser.Load();
        Assert.True(Offers(ePickups.Gem, ahead: 100));
    });

    [Fact]
    public void Damaged_saved_state_counts_as_absent() => Play(game =>
    {
        // The damage must be in the preferences before the game boots and reads them. It covers a
        // wrong value type, text that is not JSON and an array in place of an object, next to one
        // well-formed entry.
        game.BootOn(() =>
        {
            Profiles.Returning();
            Preferences.SetString("PickupData", """{"pickupDay":"soon"}""");
            Preferences.SetString("PickupData:Gem", "{not json");
            Preferences.SetString("PickupData:CoinJump", "[1]");
            Preferences.SetString("PickupData:PointsLarge", """{"interval":1090}""");
        });

        // Each pair brackets the point where the kind is first offered, 1500 ahead for the gem and
        // 250 for the coin jump, with 10 to spare on either side.
        Assert.Equal((false, true), (Offers(ePickups.Gem, ahead: 1490), Offers(ePickups.Gem, ahead: 1510)));
        Assert.Equal((false, true), (Offers(ePickups.CoinJump, ahead: 240), Offers(ePickups.CoinJump, ahead: 260)));
        Assert.True(Offers(ePickups.PointsLarge, ahead: 20));
    });

    /// <summary>
    /// Changes the entry the chooser itself uses and returns it, so that a test can add a limit in
    /// the same statement.
    /// </summary>
    private static PlaceholderPickupMgr.PickupData Set(ePickups kind, int interval)
    {
        var entry = Chooser.FindPickupData(kind)!;
        entry.maxInterval = interval;
        return entry;
    }

    /// <summary>
    /// The list holds a single path, so index 0 means the kind was chosen and any other answer
    /// means it was refused. With place set, the selection runs again and takes effect.
    /// </summary>
    private static bool Offers(ePickups kind, float ahead, bool place = false)
    {
        var (spot, paths) = (PlayerController.Instance.m_Distance + ahead, new List<string> { Things.PickupPath(kind) });
        Chooser.SelectPickup(spot, paths, false, out int chosen);
        return (place ? Chooser.SelectAndPlaceInTrack(spot, paths, false) : chosen) == 0;
    }
}
