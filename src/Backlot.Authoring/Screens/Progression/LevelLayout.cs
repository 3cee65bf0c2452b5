/*
 * Lays out the player's level bar and the popup shown for a new level. Each method builds its
 * widgets and hands the changing ones to a component, LevelBar or LevelUpPopup, which fills them
 * in later. The popup has four reward tiles from Reward, held in a grid. Jingle is shared with the
 * hunt's and the challenge rewards' windows.
 */
using static Backlot.Authoring.Kit;

namespace Backlot.Authoring;

/// <summary>The player's level bar, and the popup of a new level.</summary>
internal static class LevelLayout
{
    private const int kBarWidth = 270;
    private const int kBarHeight = 26;
    private const int kRewardWidth = 170;
    private const int kRewardHeight = 196;

    // Under the picture: one line of a count, or a garment's name on two lines if it is long.
    private const int kRewardTextHeight = 54;

    public static Sprite Bar()
    {
        // The fill sits 4 inside the track on each side, so at most it is 262 by 18. It is never
        // narrower than 18, its own height, which keeps its rounded ends whole at low progress.
        var track = FillBar(Ink.Gold, kBarHeight, out var fill).Wide(kBarWidth);
        fill.Pinned(Pivot.Left, 4).AtLeast(kBarHeight - 8).Sized(kBarWidth - 8, kBarHeight - 8);
        // The tween is handed to LevelBar along with the label, so that the amount can pop up from
        // nothing when points are earned.
        var earned = Golden("", 36).Pinned(Pivot.TopRight).Shifted(-6, 22)
            .Tweened(new ScaleTween { From = Vector3.Zero, Duration = 0.4f, Ease = Ease.Back }, out var pop);
        return Plate(Icon(Icons.Trophy, 60), Column(Heading("", 24).AtMost(kBarWidth).As(out var level), track).Spaced(2), earned)
            .Named("Level Bar").Across().Spaced(10).Padded(new Insets(12, 8, 18, 12))
            .With(new LevelBar { m_Bar = fill, m_LevelLabel = level, m_EarningLabel = earned, m_EarningTween = pop });
    }

    public static SceneObject Popup()
    {
        // The start times are 0.35, 0.5, 0.65 and 0.8 seconds, so the tiles appear one after
        // another, behind the level's own pop at 0.15.
        EventInfoReward[] rewards = [.. Enumerable.Range(0, 4).Select(i => Reward().PoppingIn(0.35f + i * 0.15f))];
        var grid = new Grid { CellWidth = kRewardWidth + 12, Pivot = Pivot.Centre };
        // Four cells of 182 make a box 728 wide; the centred grid keeps fewer rewards in the
        // middle of it.
        var prizes = Box(Box([grid, .. rewards])).Sized((int)grid.CellWidth * rewards.Length, kRewardHeight);
        var popup = new LevelUpPopup
        {
            m_Popup = true,
            m_LevelLabel = Golden("", 96),
            m_ButtonLabel = Headline("", 40),
            m_Items = rewards,
            m_RewardGrid = grid,
            m_FreePrizeVisibles = [prizes.Object],
        };
        // The button is built around the popup's own label, so the popup can change its wording.
        // Its handler is OnPurchaseClicked, though the button is named for collecting.
        return Screen(popup, Window(LocalisationEnum.LevelUp,
            Row(Rays(420, Ink.Gold.WithAlpha(0.18f)), Icon(Icons.Trophy, 130).Rocking(), popup.m_LevelLabel).PoppingIn(0.15f),
            prizes,
            PrimaryButton(popup.m_ButtonLabel, popup.OnPurchaseClicked).Named("Collect rewards").AtLeast(300)
                .OnKeysOnceSeen(Keys.Go),
            Box(Effect(Fx.Confetti().Automatic(), scale: 80)).Pinned(Pivot.Top, 120)).With(Jingle(Sounds.Fanfare))).InFront();
    }

    /// <summary>Plays each time its object is shown.</summary>
    public static AudioSource Jingle(AudioClip clip) => new() { Clip = clip, Volume = 0.7f, PlayOnActivation = true };

    /// <summary>
    /// A reward can be drawn from a sprite or from a texture, so the tile has both. Only one fits
    /// at a time: 116 for a picture, 54 for the text and 20 of padding make 190 of the 196.
    /// </summary>
    private static EventInfoReward Reward() =>
        Tile(Ink.Blue, Icon(Icons.Coin, 116).As(out var sprite), Photo(116, 116).As(out var picture),
                Heading("", 36).AtMost(kRewardWidth - 20).High(kRewardTextHeight).Lines(2).Evenly().As(out var amount))
            .Padded(10).Sized(kRewardWidth, kRewardHeight).Object
            .Add(new EventInfoReward { m_AmountLabel = amount, m_RewardSprite = sprite, m_RewardTexture = picture });
}
