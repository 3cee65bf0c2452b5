/*
 * Covers the way from a fall to the next run: the offer to revive, its countdown and prices, then
 * the score page with its payments, tiles and celebration. Several tests start a run and leave the
 * hero unsteered until he falls and the offer appears. Scores and preferences are then set while
 * the offer is open, because the score page reads them when it comes. Player prepares the purse
 * before the boot, and FinishRun brings a game to a score page with known totals.
 */
using Backlot.Playtest;

namespace Backlot.Game.Tests;

public class EndOfRunTests : WholeGame
{
    /// <summary>
    /// The names that game.Screen gives for the offer and the score page, which differ from those
    /// of the screen classes.
    /// </summary>
    private const string kOffer = "SaveMeInternal";
    private const string kScorePage = "ScoreEndFlowInner";

    [Fact]
    public void Each_revive_costs_double_down_to_the_last_gem_with_its_jingle_and_a_new_run_starts_cheap() => Play(game =>
    {
        game.Boot(() => Player(gems: 7)).StartRun();

        // The revives cost 1, 2 and 4 gems, so 7 gems leave 6, then 4, then 0.
        foreach (int left in (int[])[6, 4, 0])
        {
            game.UntilScreen(kOffer, 120).Tap("Gems");
            Assert.Equal((left, "HUDInternal"), (Stored("Currency_Gems"), game.Screen));
            // The revive sound must be playing straight after the tap, on whichever source it
            // landed.
            Assert.Contains(Scene.FindAll<AudioSource>(), source => source is { IsPlaying: true } && source.Clip == Authoring.Sounds.Revive);
        }

        game.UntilScreen(kScorePage, 120).Tap("PlayAgain").UntilScreen(kOffer, 120).Frames(2);
        // The doubled price belongs to the run, so a new run begins at 1 again.
        Assert.Equal("1", SaveMeScreen.Instance.m_SaveMeCostLabel.Text);
    });

    [Fact]
    public void A_watched_video_revives_for_free_and_doubles_the_price_in_gems() => Play(game =>
    {
        game.Boot(() => Player(gems: 7));
        // The video offer is unlocked and its advert awaited before the run starts, so that the
        // button is there at the fall.
        TutorialController.ForceUnlock(TutorialController.eTutorialLock.VideoSaveMe);
        game.Until(() => TumoAdverts.Instance.IsAdSectorAvailable(TumoAdverts.AdSector.SAVE_ME)).StartRun();

        game.UntilScreen(kOffer, 120).Tap("Video").Wait(7).UntilScreen("HUDInternal");
        // Time must be back at full speed before the pause button is tried.
        Assert.True(game.Until(() => Time.Scale >= 1, 5).CanTap("Pause"));

        game.UntilScreen(kOffer, 120).Frames(2);
        // No gems were spent, but the video counts as a revive, so the next one costs 2.
        Assert.Equal((7, "2"), (Stored("Currency_Gems"), SaveMeScreen.Instance.m_SaveMeCostLabel.Text));
    });

    [Fact]
    public void The_kick_key_hurries_the_countdown_and_never_spends_gems() => Play(game =>
    {
        game.Boot(() => Player(gems: 7)).StartRun().UntilScreen(kOffer, 120).Wait(0.6);

        // One press halves the five seconds.
        game.Press(Key.Space).Wait(1.5);
        // 0.6 + 1.5 = 2.1 seconds have passed, less than half of five. The next half second makes
        // 2.6 and ends the offer.
        Assert.Equal(kOffer, game.Screen);
        game.Wait(0.5);

        Assert.Equal((kScorePage, 7), (game.Screen, Stored("Currency_Gems")));
    });

    [Fact]
    public void The_countdown_reads_0_only_as_the_score_page_comes() => Play(game =>
    {
        game.Boot(() => Player(gems: 0)).StartRun().UntilScreen(kOffer, 120);

        List<string> shown = [];
        // One reading a frame, so the number of readings times the length of a frame is the time
        // the offer was open.
        for (; game.Screen == kOffer; game.Frames())
            shown.Add(SaveMeScreen.Instance.m_SaveMeTimeLabel.Text);

        Assert.Equal(kScorePage, game.Screen);
        // Distinct keeps the order of first appearance, so this checks the sequence as well as the
        // absence of 0.
        Assert.Equal(["5", "4", "3", "2", "1"], shown.Distinct());
        Assert.InRange(shown.Count * game.Clock.FrameSeconds, 4.9, 5.2);
    });

    [Fact]
    public void The_free_gems_leave_the_countdown_in_sight() => Play(game =>
    {
        game.Boot(Profiles.Returning).StartRun();
        // Without this key the game offers the free gems at the next fall.
        Preferences.DeleteKey("SaveMe_OfferFreeGems");
        game.UntilScreen(nameof(FreeGems), 120).Wait(1);

        // The window and the ribbon of its title, beside the offer's plate of countdown and buttons.
        var gift = FreeGems.Instance.GetAllInChildren<Widget>().Find(widget => widget.Object.Name == "Window")!;
        // The plate is found from the time label, two parents up.
        var plate = SaveMeScreen.Instance.m_SaveMeTimeLabel.Transform.Parent!.Parent!.Require<Widget>();
        Assert.All(gift.GetAllInChildren<Widget>().Where(widget => widget.Object.Name != "Cover"),
            widget => Assert.False(widget.ScreenRect.Overlaps(plate.ScreenRect), widget.Object.Path));
        Assert.Contains("4", game.Texts);
    });

    [Fact]
    public void Only_an_offer_that_can_be_skipped_says_how() => Play(game =>
    {
        game.AtMenu(() => Preferences.DeleteKey("SaveMe_OfferFreeGems")).StartRun().Crash();
        string skip = Texts.Get(LocalisationEnum.SaveMeSkip);
        // The free gems have to be collected before the offer itself can be used.
        game.UntilScreen(nameof(FreeGems)).Wait(0.5).Tap("Collect").Wait(0.5);
        Assert.DoesNotContain(skip, game.Texts);
        // Six seconds are longer than the ordinary countdown of five, so an offer that could be
        // skipped or run out would have closed.
        game.Press(Key.Space).Wait(6);
        Assert.True(SaveMeScreen.Instance.IsScreenActive);

        // The second fall brings an ordinary offer, which does show the line.
        game.Tap("Gems").Wait(6).Crash().UntilScreen(nameof(SaveMeScreen)).Wait(0.5);
        Assert.Contains(skip, game.Texts);
    });

    [Theory]
    [InlineData("Home", "MainMenu")]
    [InlineData("PlayAgain", "HUDInternal")]
    public void Leaving_the_score_page_at_once_still_credits_the_run_exactly_once(string button, string next) => Play(game =>
    {
        FinishRun(game, out int per, out int trophiesEach);
        // The coins of the run are noted before leaving; as the purse was emptied earlier, they
        // must equal the stored total afterwards.
        int coins = UI.Instance.m_Coins;
        Assert.Equal(0, Stored("Currency_Trophies"));

        // The first click settles the page's animations.
        game.TapAt(new Vector2(20, 20)).Tap(button).UntilScreen(next);

        Assert.Equal((coins, 2 * trophiesEach), (Stored("Currency_Coins"), Stored("Currency_Trophies")));
        // Two trophies use up two lots of goals and one is carried over. The best score is that of
        // this run, without the goals brought into it.
        Assert.Equal((1, per + 2), (Preferences.GetInt("GoalsCarriedOver"), User.Instance.BestScore));
        Assert.Equal(1, GameStats.Get(GameStats.eGameStat.TotalRunsCompleted));
    });

    [Fact]
    public void A_page_that_opens_over_the_score_page_and_closes_again_leaves_the_run_paid_and_counted_once() => Play(game =>
    {
        FinishRun(game, out _, out _);
        // Read with the score page already open, so showing the page a second time must add
        // nothing to it.
        int coins = Stored("Currency_Coins");

        // A page of its own, not a popup: the score page is shown again once it closes.
        StatsScreen.Instance.ShowMenu();
        game.Wait(1).Press(Key.Escape).UntilScreen(kScorePage).Wait(1);
        Assert.Equal((coins, 1), (Stored("Currency_Coins"), GameStats.Get(GameStats.eGameStat.TotalRunsCompleted)));
    });

    [Fact]
    public void A_tile_fetches_its_picture_only_from_the_web() => Play(game =>
    {
        FinishRun(game, out _, out _);
        var tile = ScoreEndFlow.Instance.GetAllInChildren<SaveMeTile>(includeInactive: true)[^1];

        // The address is set while the tile may still be inactive; activating it next lets it try
        // to fetch the picture.
        tile.InitWithFriendChase("Top", "Bottom", "file:///etc/passwd");
        tile.Object.SetActive(true);

        // A file address is refused with exactly one error line.
        Assert.Contains("not a web address", Assert.Single(game.Frames(3).TakeErrors()));
    });

    /// <summary>
    /// With no best score the tile invites the player to set one; a score equal to the best says
    /// level, not 0 away; otherwise it gives the gap, 9 - 4 = 5.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "Score a goal", "to set your best score"), InlineData(4, 4, "Level with", "your best score!")]
    [InlineData(9, 4, "5 away", "from your best score")]
    public void The_best_score_tile_never_counts_nought_to_go(int best, int score, string top, string bottom) => Play(game =>
    {
        game.Boot(() => Player(gems: 0)).StartRun().UntilScreen(kOffer, 120);
        Preferences.SetInt("BestScore", best);
        UI.Instance.m_Score = score;
        game.UntilScreen(kScorePage).Wait(1);

        var tile = ScoreEndFlow.Instance.GetAllInChildren<SaveMeTile>()[^1];
        Assert.Equal((top, bottom), (tile.m_TopLabel.Text, tile.m_BottomLabel.Text));
    });

    /// <summary>The hero leaps twice for a new best: the top of his hat must stay in the window and under the wallet.</summary>
    [Theory]
    [InlineData(800, 600)]
    [InlineData(640, 360)]
    public void A_new_best_is_celebrated_with_the_tallest_hat_under_the_wallet(int width, int height) => Play(game =>
    {
        game.Boot(() => Player(gems: 0)).ClearPopups();
        Screen.Resize(width, height);
        CharacterManager.Instance.ChangeItem("Headgear", "Tav_Crown_Headgear", true, true, null);
        game.Wait(1).StartRun().UntilScreen(kOffer, 120);
        // A best score of 2 against 5 goals makes the page celebrate a new best.
        Preferences.SetInt("BestScore", 2);
        UI.Instance.m_Score = 5;
        game.UntilScreen(kScorePage);

        var wallet = ScoreEndFlow.Instance.GetAllInChildren<Widget>().First(widget => widget.Object.Name == "Wallet");
        var showcase = CutsceneManager.Instance.CutsceneCamera;
        float highest = float.MinValue;
        // Keeps the highest point over five seconds of frames, since the leaps peak between any
        // two fixed moments.
        for (double waited = 0; waited < 5; waited += game.Clock.FrameSeconds)
            highest = Math.Max(highest, HighestOnScreen(game.Frames().Hero.Object, showcase));
        // The lower edge of the wallet as a share of the height, measured from the foot of the
        // window like the hat.
        float under = wallet.ScreenRect.Y / Screen.Height;
        Assert.True(highest < under, $"The top of the hat reaches {highest:F3} of the window's height, the wallet {under:F3}.");
    });

    /// <summary>The share of the window's height, from its foot, that the highest of the hero's vertices reaches.</summary>
    private static float HighestOnScreen(SceneObject hero, Camera camera)
    {
        var view = new CameraView(camera);
        // One buffer is enough for the renderers in turn, because each skinned one is posed just
        // before its vertices are read.
        var bones = new Matrix[SkinnedMeshRenderer.kMaxBones];
        float highest = float.MinValue;
        foreach (var renderer in hero.GetAllInChildren<MeshRenderer>())
        {
            if (renderer is not { IsActiveAndEnabled: true, Mesh: { } mesh })
                continue;
            // Pose fills the buffer and returns how many bones it set. A mesh without a skin gets
            // 0 and is placed by its model matrix alone.
            int posed = renderer is SkinnedMeshRenderer skinned ? skinned.Pose(view, bones) : 0;
            var model = view.Relative(renderer.Transform);
            var boneOf = posed > 0 ? mesh.BoneIndices : [];
            var vertices = mesh.Vertices;
            for (int i = 0; i < vertices.Length; i++)
            {
                // A vertex follows its bone only if it has one and that bone was posed; otherwise
                // the model matrix places it.
                var at = (i < boneOf.Length && boneOf[i] < posed ? bones[boneOf[i]] : model).MultiplyPoint(vertices[i]);
                var clip = view.ToClip * new Vector4(at.X, at.Y, at.Z, 1);
                // Points behind the camera have no place on the screen and are left out. Dividing
                // by W gives -1 at the foot to 1 at the top, which becomes 0 to 1: 0.5 turns into
                // 0.75.
                if (clip.W > 0)
                    highest = Math.Max(highest, (clip.Y / clip.W + 1) / 2);
            }
        }
        return highest;
    }

    /// <summary>
    /// The two settings come after the returning player's profile so that they have the last word
    /// over it.
    /// </summary>
    private static void Player(int gems)
    {
        Profiles.Returning();
        Preferences.SetInt("Currency_Gems", gems);
        Preferences.SetInt("SaveMe_OfferFreeGems", 0);
    }

    /// <summary>Ends a run whose goals, with those carried over, make two trophies and one to spare.</summary>
    private static void FinishRun(GameDriver game, out int per, out int trophiesEach)
    {
        game.Boot(() => Player(gems: 0)).StartRun().UntilScreen(kOffer, 120);
        // Emptied before the score page pays, so the stored coins can be compared with those of
        // the run alone.
        User.Instance.SetSetting("Currency_Coins", 0);
        per = TBS2GlobalConfig.Instance.GetGoalsPerTrophy(100);
        trophiesEach = TBS2GlobalConfig.Instance.GetActionXP(User.Instance.CalculatePlayerLevel(0), "Target");
        // Were a trophy worth 10 goals, 9 carried over and 12 scored would make 21: two trophies
        // and one goal left.
        Preferences.SetInt("GoalsCarriedOver", per - 1);
        UI.Instance.m_Score = per + 2;
        UI.Instance.AddCoins(25);
        game.UntilScreen(kScorePage);
    }

    /// <summary>
    /// A setting that was never stored counts as 0.
    /// </summary>
    private static int Stored(string key) => User.Instance.GetSetting(key, out int value) ? value : 0;
}
