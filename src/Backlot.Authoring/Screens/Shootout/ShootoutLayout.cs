using static Backlot.Authoring.Kit;

namespace Backlot.Authoring;

/// <summary>The shoot-out's page, which leaves the screen to the goal, and the two popups that hand out kicks.</summary>
internal static class ShootoutLayout
{
    public static SceneObject Page(ShootoutSet set)
    {
        var tap = new EventTrigger();
        var claim = Claim(out var prize, out var collect);
        var claimPanel = Box(claim).Named("Claim Panel").Filling().Hidden();
        var heading = Box(Ribbon(Words.Key("Shootout_Title")).Pinned(Pivot.Top, 8)).Filling()
            .Tweened(new AlphaTween { From = 0, Duration = 0.4f }, out var fade);
        var panel = Panel(Panels.kInnerPenaltyShootout, Depths.Page,
            Box(new HitArea(), tap, new KeyShortcut { m_Keys = [.. Keys.Go, .. Keys.Back] }).Named("Kick").Filling(),
            heading,
            Prompt(out var prompt).Pinned(Pivot.BottomRight, new Insets(0, 0, 40, 44)),
            claimPanel,
            // Hides the cut from the street to the ground.
            Picture(Chrome.Solid).Named("Curtain").Tinted(Colour.Black).Filling(-4).With(Sounds.WhistleStart.OnShow())
                .OnShow(new AlphaTween { To = 0, Duration = 0.45f }));

        return new SceneObject(nameof(PenaltyShootoutPage), panel, new PenaltyShootoutPage
        {
            p_InternalPanel = panel.Transform,
            p_ClaimPanel = claimPanel.Transform,
            p_MainAlpha = fade,
            p_TweenKick = prompt,
            p_ClickListener = tap,
            p_ClaimObject = claim.Object,
            p_ClaimButton = collect,
            p_ClaimLabel = prize,
            p_CycleSpeed = 0.11f,
            p_CycleAudio = Sounds.Tick.Cue(0.6f, pitch: 1.2f),

            p_Set = set.Root,
            p_HeroPosition = set.HeroPosition,
            p_BallParent = set.BallParent,
            p_ShotPosition = set.ShotPosition,
            p_BallAnimEnd = set.PathEnd,
            p_Slots = set.Slots,
            p_GoalPositions = set.Targets,
            p_Reticule1 = set.Reticules[0],
            p_Reticule2 = set.Reticules[1],
            p_Reticule3 = set.Reticules[2],
            p_SpecialCamera = set.SlotCamera,
            p_PickupPopupCamera = set.PrizeCamera,
            p_ModelCoins = set.Coins.Won,
            p_ModelGems = set.Gems.Won,
            p_ModelStartBoost = set.HeadStart.Won,
            p_ModelScoreBoost = set.ScoreBoost.Won,
            p_GoalCoins = set.Coins.InSlot,
            p_GoalGems = set.Gems.InSlot,
            p_GoalStartBoost = set.HeadStart.InSlot,
            p_GoalScoreBoost = set.ScoreBoost.InSlot,
        });
    }

    public static SceneObject KickScreen()
    {
        var (timer, blur) = (Golden("0:00:00", 60).With(new DailyShootoutTimer()), Counter(Golden("0:00:00", 60)).Hidden());
        blur.m_AsTimer = true;
        var screen = new DailyShootoutPurchase
        {
            m_Popup = true,
            m_Timer = timer,
            m_TimerBlur = blur,
            m_AdWatchDescription = Paragraph("", 26, 330).Left(),
            m_RemainingKicksLabel = Golden("", 60).As(out var tokens),
            m_HasKicksRoot = Card(Icon(Icons.Ball, 72), tokens, Spacer(),
                    PrimaryButton(Words.Key("Shootout_Kick")).OnKeys(Keys.Confirm).As(out var again)).Across().Stretched().Object,
            m_NoKicksRoot = Paragraph(Words.Key("Shootout_NoKicks"), 28, 600).Evenly().Object,
        };
        again.Calling(screen.PlayAgain);

        return Screen(screen, Window(Words.Key("Shootout_MoreKicks"),
            screen.m_NoKicksRoot,
            screen.m_HasKicksRoot,
            Well(Text(Words.Key("Shootout_NextFree"), 26).Tinted(Ink.Mist),
                Row(Icon(Icons.Clock, 52), Overlay(timer, blur).Wide(250))).Spaced(0).Stretched(),
            Card(screen.m_AdWatchDescription, Spacer(),
                TextButton(Ink.Violet, LocalisationEnum.WatchVideo, screen.WatchVideo, Icons.Video, height: 72))
                .Across().Stretched(),
            DangerButton(Words.Key("Shootout_Leave"), screen.CancelRetry).OnKeys(Keys.Back)).AtLeast(700));
    }

    public static SceneObject DailyPopup()
    {
        var popup = new DailyShootout { m_Popup = true };
        return Screen(popup, Window(Words.Key("Shootout_Daily"), popup.BackButton,
            Overlay(Rays(400, Ink.Gold.WithAlpha(0.55f)),
                Icon("Icon_Graphic_MysteryBox", 150).Tilted(14).Pinned().Shifted(-130, -24).PoppingIn(0.15f),
                Icon("Icon_coinspack3", 160).Pinned().Shifted(135, -24).PoppingIn(0.25f),
                Icon(Icons.Ball, 170).Bobbing(y: 16, seconds: 0.45f)).Sized(460, 290),
            Golden(Words.Key("Shootout_DailyReady"), 48),
            Paragraph(Words.Key("Shootout_DailyText"), 28, 560).Evenly(),
            PrimaryButton(Words.Key("Shootout_TakeIt"), popup.OnAcceptClicked).OnKeys(Keys.Go).Pulsing(1.04f))
            .AtLeast(740).Announced());
    }

    /// <summary>Out of sight until its tween plays.</summary>
    private static Widget Prompt(out ScaleTween entrance)
    {
        var prompt = Overlay(Bubble(Headline(Words.Key("Shootout_TapToKick"), 48), KeyTag(LocalisationEnum.KeySpace)).Pulsing())
            .Tweened(new ScaleTween { From = Vector3.Zero, Duration = 0.25f, Ease = Ease.Back }, out entrance);
        prompt.Transform.LocalScale = Vector3.Zero;
        return prompt.Holder();
    }

    /// <summary>The prize's model is drawn over the rays by a camera of its own.</summary>
    private static Widget Claim(out Label prize, out Button collect) => Box(
            Picture(Chrome.Solid).Tinted(Ink.Dim.WithAlpha(0.8f)).Filling(-4).FadingIn(),
            Rays(760, Ink.Gold.WithAlpha(0.7f)).Shifted(0, 46),
            Icon(Chrome.Glow, 520).Tinted(Ink.Gold.WithAlpha(0.6f)).Pinned().Shifted(0, 46),
            Golden(Words.Key("Shootout_Goal"), 110).Tilted(3).PoppingIn().Pinned().Shifted(0, 250),
            Headline("", 72).As(out prize).PoppingIn(0.15f).Pinned().Shifted(0, -170),
            TextButton(Ink.Green, LocalisationEnum.Collect, null, height: 100).OnKeysOnceSeen([.. Keys.Go, .. Keys.Back])
                .With(KeyTag(LocalisationEnum.KeySpace), new PlaySound { Clip = Sounds.CoinBag }).As(out collect)
                .SlidingIn(0, -200, delay: 0.2f).Pinned(Pivot.Bottom, 56),
            Sounds.Reward.OnShow())
        .Named("Claim").Filling().Hidden();

    private static AudioSource OnShow(this AudioClip clip) => new() { Clip = clip, Volume = 0.6f, PlayOnActivation = true };
}
