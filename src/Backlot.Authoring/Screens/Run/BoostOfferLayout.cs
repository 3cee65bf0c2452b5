/*
 * Builds the two boost buttons and the gauge of head starts, and connects them to one
 * BoostStartUIController. The controller sits on the outer object with two panels under it, one
 * for the buttons and one for the gauge. Buttons and gauge marks are made hidden, for the
 * controller to reveal.
 */
using static Backlot.Authoring.Kit;

namespace Backlot.Authoring;

/// <summary>The boosts on offer in a run's first seconds, and the gauge of head starts taken.</summary>
internal static class BoostOfferLayout
{
    // Outside the HUD's panel, because hiding the controller would lift a pause.
    public static SceneObject Build()
    {
        var table = new Table { Pivot = Pivot.BottomLeft, Padding = new Vector2(10, 0) };
        var (starts, scores) = (Heading("0", 26), Heading("0", 26));
        // Only the head start's badge has this icon beside its count; the score boost shows a
        // count alone.
        var video = Icon(Icons.Video, 30).Named("WatchVideo");
        var headStart = Boost("BoostStart", "Icon_BoostStart", LocalisationEnum.HeadStart, Key.Q, starts, video);
        var scoreBoost = Boost("ScoreBoost", "Icon_ScoreBoost", LocalisationEnum.ScoreBoost, Key.E, scores);
        // The warnings and the alpha resets are both made from this array, so index 0 is the head
        // start and index 1 the score boost in each.
        Button[] buttons = [headStart, scoreBoost];
        SceneObject[] marks = [GaugeMark(), GaugeMark(), GaugeMark()];
        // Each button gets its own warning tween, and its widget is listed as well, so that a
        // faded button can be set back to full alpha.
        var offer = new BoostStartUIController
        {
            m_tableLayout = table,
            m_StartBoostLabel = starts,
            m_ScoreBoostLabel = scores,
            m_BoostStartGuages = marks,
            m_BoostExpiryNotifiers = [.. buttons.Select(button => button.Object.Add(Warning()))],
            m_AlphaResets = [.. buttons.Select(button => button.Require<Widget>())],
        };
        // The handlers belong to the controller, which needs the buttons first, so they are
        // attached after both exist.
        headStart.Calling(offer.IntroCutsceneBoost1Callback);
        scoreBoost.Calling(offer.ActivateScoreBoost);

        // The table and the buttons share one object, so the table can close the gap when one of
        // the buttons is hidden.
        return new SceneObject("Boost Offer", offer,
            Panel("Boost Buttons", Depths.Hud + 1,
                Box(new SceneObject("Boosts", [table, .. buttons])).Pinned(Pivot.BottomLeft, kMargin)).AlwaysShown(),
            Panel(Panels.kBoostStartGauge, Depths.Hud + 1,
                Chip([Icon("Icon_BoostStart", 60), .. marks.Select(mark => Icon(Chrome.Disc, 40).Tinted(Ink.Steel).With(mark))])
                    .Pinned(Pivot.BottomRight, kMargin)));
    }

    /// <summary>
    /// The key that is bound is also the one printed on the cap, so the two can't disagree. The
    /// badge is at least 46 wide, equal to its height, and grows with its contents.
    /// </summary>
    private static Button Boost(string name, string icon, Words caption, Key key, params SceneElement[] stock) =>
        RaisedButton(Ink.Orange, null, 156,
                Icon(icon, 92),
                Headline(caption, 26).AtMost(140),
                Surface("Badge", stock).Padded((12, 0)).High(46).AtLeast(46).Pinned(Pivot.TopRight, -8),
                KeyCap($"{key}").Pinned(Pivot.TopLeft, -10))
            .Down().Spaced(0).Padded(new Insets(6, 6, 6, 12)).Wide(164).Named(name).OnKeys(key).Hidden();

    /// <summary>
    /// Starts disabled. Once enabled it waits 1.5 seconds, then swings the alpha to 0.55 and back,
    /// on game time, so it holds still while the game is paused.
    /// </summary>
    private static AlphaTween Warning() =>
        new() { To = 0.55f, Delay = 1.5f, Duration = 0.2f, Style = TweenStyle.PingPong, RealTime = false, Enabled = false };

    /// <summary>
    /// Returns the hidden box and not the star, so revealing a mark shows the box, and the star
    /// inside shrinks into place from 2.5 times its size.
    /// </summary>
    private static SceneObject GaugeMark() =>
        Box(Icon(Icons.Star, 48).With(new ScaleTween { From = Vector3.One * 2.5f, Duration = 0.3f, Ease = Ease.Back }))
            .Hidden().Object;
}
