/*
 * Lays out the missions as a hidden tab panel and as the end page that scores them. Both use
 * Stacks for one pile of cards per mission group, and Level for the plate with the multiplier and
 * its segmented bar. Card makes the template that the piles copy from; the end page has a second
 * one for the grid on which it deals cards out over the piles. The layout only builds and connects
 * parts, while MissionsPage and GoalsEndScreen drive them.
 */
using static Backlot.Authoring.Kit;

namespace Backlot.Authoring;

/// <summary>The missions' cards: stacked on their tab, and dealt out on the page that scores them.</summary>
internal static class MissionLayout
{
    private const int kCardWidth = 268;
    private const int kCardHeight = 470;
    /// <summary>
    /// The step between one card of a pile and the next. Twice this is added to the pile's row and
    /// to the level plate, which leaves room for two cards behind the front one.
    /// </summary>
    private const int kPeek = 18;

    public static Panel Tab()
    {
        var stacks = Stacks(out var row);
        var level = Level(out var multiplier, out var bar, out var star, out var box);
        // The source has no clip of its own; the page is given it together with the two clips to
        // play through it.
        var audio = new AudioSource { Volume = 0.7f };
        // Skipping is switched on only for this tab; the end page doesn't set it.
        return GoalsLayout.TabPanel(Panels.kMissionsPage, Row(row, level).Pinned(), audio, new MissionsPage
        {
            m_CardGroups = stacks,
            m_AllowSkip = true,
            m_LevelLabel = multiplier,
            m_SegmentProgress = bar,
            m_SpriteLevel = star,
            m_SpriteReward = box,
            m_Audio = audio,
            m_LevelUpAudio = Sounds.Fanfare,
            m_PointIncreaseAudio = Sounds.MultiplierUp,
        });
    }

    public static SceneObject EndPage()
    {
        var stacks = Stacks(out var row);
        // The piles fade in over half a second, and the page holds the tween so that it can run
        // it.
        row.Tweened(new AlphaTween { From = 0, Duration = 0.5f }, out var reveal);
        // Initialisers run from top to bottom, and the call to Level assigns the four variables
        // that the next lines read, so m_LevelContainer has to stay ahead of them.
        var page = new GoalsEndScreen
        {
            m_FullScreenButton = TapArea(null).OnKeys(Keys.Go),
            m_LevelContainer = Level(out var multiplier, out var bar, out var star, out var box).Object,
            m_LevelLabel = multiplier,
            m_LevelProgress = bar,
            m_LevelSprite = star,
            m_LevelReward = box,
            m_MissionCardTemplate = Card(),
            m_MissionGrid = new Grid { CellWidth = kCardWidth + kGap, Pivot = Pivot.Centre },
            m_MissionGroups = stacks,
            m_ActiveMissionTweens = [reveal],
            m_ContinueContainer = DailyWordLayout.TapToContinue().Pinned(Pivot.Bottom, 40).Object,
        };
        // The piles and the grid lie over each other, so cards are dealt out in the same area that
        // the piles occupy.
        return Screen(page,
            Cover(Colour.White, "Backdrop"),
            page.m_FullScreenButton,
            Ribbon(LocalisationEnum.Missions).Pinned(Pivot.Top, 30),
            Row(Overlay(row, Box(page.m_MissionGrid)), Overlay(page.m_LevelContainer).Wide(130)).Pinned(),
            page.m_ContinueContainer);
    }

    /// <summary>
    /// Returns the components for the page and, through row, the widget to place. Callers must put
    /// the row in their tree, since the piles live inside it.
    /// </summary>
    private static MissionGroupDisplay[] Stacks(out Widget row)
    {
        // One template serves all the piles.
        var card = Card().Object;
        MissionGroupDisplay[] stacks = [.. Enumerable.Range(0, MissionManager.MISSION_GROUP_COUNT).Select(_ =>
            Box().Named("Stack").Sized(kCardWidth, kCardHeight).Object.Add(new MissionGroupDisplay
            {
                m_MissionCardTemplate = card,
                m_Spacing = kPeek,
                m_DarkenScale = 0.9f,
                m_AnimDelayOffset = 0.08f,
            }))];
        // The extra 36 covers the overhang of the cards behind, which the fixed size of a pile, a
        // single card's, doesn't count.
        row = Row(stacks).Padded(new Insets(0, 0, 0, 2 * kPeek));
        return stacks;
    }

    /// <summary>
    /// Hands its changing parts back through out parameters, because the two pages keep them in
    /// fields of different names.
    /// </summary>
    private static Sprite Level(
        out Label multiplier, out VariableSegmentedProgress bar, out SceneObject star, out SceneObject box)
    {
        var segments = Box().Named("Segments").Sized(70, 320);
        // Only a template segment is made here, as wide as the group. The component gets the
        // group's widget too, so it can fit a varying number of segments into its 320.
        bar = segments.Object.Add(new VariableSegmentedProgress
        {
            m_SegmentTemplate = Picture(Chrome.Rounded).Sized(70, 40).Object,
            m_SegmentGroup = segments.Transform,
            m_Widget = segments,
            m_SegmentPadding = 14,
            m_SegmentColorOn = Ink.Gold,
            m_SegmentColorOff = Ink.Steel,
        });
        (star, box) = (Icon(Icons.Star, 76).Object, Icon("Icon_MysteryBox", 84).Object);
        // Disabled at first, so the label doesn't shrink from double size as the page opens, only
        // when the tween is set going.
        multiplier = Golden("", 46).With(
            new ScaleTween { From = Vector3.One * 2, Duration = 0.4f, Ease = Ease.Back, Enabled = false });
        // 470 plus twice 18 is 506, the height of the row of piles beside it.
        return Plate(star, box, multiplier, segments).Spaced(4).Padded(10).Sized(130, kCardHeight + 2 * kPeek);
    }

    /// <summary>
    /// The skip button gets no handler here; it is passed to MissionCard, as are the tweens and
    /// labels.
    /// </summary>
    private static MissionCard Card()
    {
        // The input numbers are ignored; they only make three separate balls, each with its own
        // tween.
        var balls = Array.ConvertAll([0, 1, 2], _ => PointBall());
        var rare = Icon(Icons.Gem, 60).Pinned(Pivot.TopRight, -10);
        var shade = Picture("Tile").Tinted(Ink.Night).Filling();
        // The shade comes last, over everything else on the card, so it darkens the whole of it.
        var body = Tile(Ink.Blue,
                Row([Heading("", 26).As(out var level), .. balls]).Spaced(6),
                Icon(Icons.Star, 130).As(out var icon),
                Overlay(Heading("", 28).Lines(3).AtMost(kCardWidth - 36).Evenly().As(out var goal)).High(120),
                Bar(Ink.Gold, 38).As(out var bar).With(Heading("", 24).Pinned().As(out var progress)),
                TextButton(Ink.Violet, LocalisationEnum.Missions_Skip, null, Icons.Gem, height: 66).As(out var skip),
                rare, shade)
            .Spaced(10).Sized(kCardWidth, kCardHeight)
            .Tweened(new AlphaTween { Duration = 0.3f }, out var fade)
            .Tweened(new PositionTween { Duration = 0.3f, Ease = Ease.Out }, out var slide)
            .Tweened(new RotationTween { Duration = 0.3f, Ease = Ease.Out }, out var spin)
            .Tweened(new ScaleTween { Duration = 0.3f, Ease = Ease.Out }, out var zoom);
        // The component sits on an outer object and the four tweens on the body within, so a pile
        // or grid can place the card while its animation moves the body independently.
        return new SceneObject("Mission Card", body).Add(new MissionCard
        {
            m_CardBase = body,
            m_CardColourSprite = body,
            m_NormalColour = Ink.Blue,
            m_RareColour = Ink.Orange,
            m_AlphaTween = fade,
            m_PositionTween = slide,
            m_RotationTween = spin,
            m_ScaleTween = zoom,
            m_GoalLabel = goal,
            m_ProgressLabel = progress,
            m_ProgressBar = bar,
            m_Sprite = icon,
            m_BallList = balls,
            m_LevelLabel = level,
            m_SkipButton = skip,
            m_Darken = shade,
            m_RareCorner = rare.Object,
        });
    }

    /// <summary>
    /// The tween takes the ball from full size to nothing, and MissionPointBall holds it to play
    /// when the ball is used up.
    /// </summary>
    private static SceneObject PointBall() => Icon(Icons.Ball, 30)
        .Tweened(new ScaleTween { From = Vector3.One, To = Vector3.Zero, Duration = 0.25f }, out var shrink)
        .With(new MissionPointBall { m_PrimaryTween = shrink }).Object;
}
