using static Backlot.Authoring.Kit;

namespace Backlot.Authoring;

/// <summary>The tutorial's prompts. Each shows the key and the swipe, and goes away by itself.</summary>
internal static class HintLayout
{
    private const float kStay = 2.2f;
    private const float kLongStay = 2.8f;

    /// <param name="hudCorners">What the HUD keeps in its top corners, which a hint at the top must not cover.</param>
    public static SceneObject Build(UI hub, Widget[] hudCorners)
    {
        Widget AboveTrack(Widget hint) => hint.Pinned(Pivot.Top, new Insets(kMargin, 16)).ClearOf(hudCorners);

        // Timed by the run's clock, so that the hint is still there when its obstacle arrives.
        Panel Hint(LocalisationEnum id, Widget content, float seconds = kStay) => Panel(id.ToString(), Depths.Hint,
            content.Announced().PoppingIn(from: 0.6f).OnShow(new AlphaTween
            {
                To = 0,
                Delay = seconds - 0.2f,
                Duration = 0.2f,
                RealTime = false,
                Finished = new(hub.DisablePanelCallback),
            }));
        Panel Move(LocalisationEnum id, string arrow, int x, int y) =>
            Hint(id, AboveTrack(Lesson(id, GlyphKeyCap(arrow), LocalisationEnum.Tutorial_OrSwipe, Swipe(arrow, x, y))));
        Panel Shoot(LocalisationEnum id) =>
            Hint(id, AboveTrack(Lesson(id, SpaceBar(), LocalisationEnum.Tutorial_OrClick, Click())), kLongStay);
        Panel Cheer(LocalisationEnum id, float seconds) =>
            Hint(id, AboveTrack(Golden(id, 64).AtMost(480).Lines(2).Evenly()), seconds);

        return new SceneObject("Hints",
            Move(LocalisationEnum.Tutorial_SwipeLeft, Icons.Left, -1, 0),
            Move(LocalisationEnum.Tutorial_SwipeRight, Icons.Right, 1, 0),
            Move(LocalisationEnum.Tutorial_SwipeUp, Icons.Up, 0, 1),
            Move(LocalisationEnum.Tutorial_SwipeDown, Icons.Down, 0, -1),
            Shoot(LocalisationEnum.Tutorial_KickIntro1),
            Shoot(LocalisationEnum.Tutorial_KickIntro2),
            Hint(LocalisationEnum.Tutorial_KickIntro3, AboveTrack(Tip(LocalisationEnum.Tutorial_KickIntro3, Icons.Ball))),
            Shoot(LocalisationEnum.Tutorial_YourTurn),
            Cheer(LocalisationEnum.Tutorial_WellDone, 1.2f),
            Cheer(LocalisationEnum.Tutorial_End, kLongStay),

            // These two come up in ordinary runs, when a toast may have the top of the screen.
            Hint(LocalisationEnum.Tutorial_Multiplier,
                Tip(LocalisationEnum.Tutorial_Multiplier, Icons.Ball).Pinned(Pivot.BottomRight, kMargin), 4),
            // The key that takes the head start, as its button shows it.
            Hint(LocalisationEnum.Tutorial_Boosts,
                Bubble(KeyCap($"{Key.Q}"), Headline(LocalisationEnum.Tutorial_Boosts, 34).AtMost(250).Lines(2).Evenly())
                    .Across().Padded((28, 12)).Pinned(Pivot.BottomLeft, new Insets(kMargin, 0, 0, 210)), 4));
    }

    private static Sprite Tip(Words words, string icon, int width = 300) =>
        Bubble(Icon(icon, 56), Headline(words, 34).AtMost(width).Lines(2).Evenly()).Across().Padded((28, 12));

    private static Widget Lesson(Words title, Sprite key, Words alternative, Widget gesture) =>
        Bubble(Golden(LocalisationEnum.Tutorial_TryAgain, 44).Named(UI.kTryAgain).Hidden(), Headline(title, 52),
                Row(key.Pulsing(1.12f, 0.3f), Text(alternative, 26).Tinted(Ink.Mist), gesture).Spaced(18))
            .Down().Spaced(-6).Padded(new Insets(32, 12, 32, 10));

    private static Widget Swipe(string arrow, int x, int y)
    {
        var half = new Vector3(x * 22, y * 12, 0);
        var stroke = new PositionTween { From = -half, To = half, Duration = 0.7f, Ease = Ease.Out, Style = TweenStyle.Loop };
        return Row(Icon(arrow, 48).Tinted(Ink.Gold), Box(Hand().With(stroke)).Sized(64 + Math.Abs(x) * 44, 80)).Spaced(0);
    }

    private static Sprite SpaceBar() => KeyCap(LocalisationEnum.KeySpace).AtLeast(170);

    private static Widget Click() => Box(Icon(Chrome.Glow, 100).Tinted(Ink.Gold), Hand().Pulsing(0.8f, 0.3f)).Sized(80, 80);

    private static Sprite Hand() => Icon("Hud_Hand", 64);
}
