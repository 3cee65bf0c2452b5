/*
 * Builds the challenge rewards' popup, the page on which gifts are opened, and a heading template
 * for prize tables. The popup lists rows made from RewardRow in a scroller, with a total for each
 * kind of reward beneath. Some parts reach their component as fields, others only by the name of
 * their object, so those names matter as much as the references. Both panels start hidden.
 */
using static Backlot.Authoring.Kit;

namespace Backlot.Authoring;

/// <summary>The list of challenge rewards, and the page over the stage on which gifts are opened.</summary>
internal static class RewardLayout
{
    private const int kRowWidth = 700;
    private const int kRowHeight = 92;
    private const string kBoard = "Icon_Graphic_Skateboard", kBoost = "Icon_Graphic_BoostStart";

    public static Panel Challenges()
    {
        // A single column of cells 102 high, which is the row's 92 and a gap of 10. The scroller
        // shows 330, a little over three rows, and the rest is reached by scrolling.
        var screen = new ChallengeRewardScreen
        {
            m_RewardsGrid = Cells(kRowWidth, kRowHeight + 10, columns: 1),
            m_RewardTileTemplate = RewardRow(),
            m_ClaimButton = PrimaryButton(LocalisationEnum.Collect).Named("Claim").OnKeysOnceSeen(Keys.Go),
        };
        return Panel(ChallengeRewardScreen.kPanel, Depths.Popup, screen, Window(LocalisationEnum.GoalRewards,
            Scroller(out _, screen.m_RewardsGrid).Sized(kRowWidth, 330),
            Row(Total("Coins", Icons.Coin), Total("Gems", Icons.Gem), Total("Boards", kBoard), Total("Boosts", kBoost)),
            screen.m_ClaimButton).With(LevelLayout.Jingle(Sounds.Reward))).InFront().Hidden();
    }

    public static Panel Gifts()
    {
        // The box's scale swells from 0 to 1.25 at 0.3, dips to 0.95 at 0.6 and settles at 1, so
        // it bounces into place.
        var page = new GiftBoxRewardPage
        {
            rewardCount = Heading("", 32).Pinned(Pivot.TopRight, kMargin),
            senderName = Heading("", 36).ShowingName().AtMost(400),
            senderAvatar = Photo(64, 64),
            mysteryBoxScaleAnimation = Curve.Smooth((0, 0), (0.3f, 1.25f), (0.6f, 0.95f), (1, 1)),
        };
        // Collect and Continue take the same place and the same keys, so they shouldn't be showing
        // together. Their names come from the page's constants and they go into no field, so keep
        // the constants in use.
        var collect = PrimaryButton(LocalisationEnum.Collect, page.MysteryBoxCollect).Named(GiftBoxRewardPage.kCollectButton);
        var onwards =
            PrimaryButton(LocalisationEnum.Continue, page.MysteryBoxTapToContinue).Named(GiftBoxRewardPage.kContinueButton);
        // The sender's photo lies over the Facebook icon, which is what shows while there is no
        // photo.
        return Panel(GiftBoxRewardPage.kPanel, Depths.Page, page,
            Column(Golden("", 64).Named(GiftBoxRewardPage.kRewardLabel),
                    Chip(Overlay(Icon("Icon_Facebook", 64), page.senderAvatar), page.senderName))
                .Spaced(6).Pinned(Pivot.Top, kMargin),
            page.rewardCount,
            Overlay(collect.OnKeysOnceSeen(Keys.Go), onwards.OnKeys(Keys.Go)).Pinned(Pivot.Bottom, 50)).InFront().Hidden();
    }

    /// <summary>A template: the heading of one category of a prize table.</summary>
    public static SceneObject Category() => Tile(Ink.Blue, Headline("", 40).As(out var name)).As(out var tile).AtLeast(420)
        .Object.With(new MysteryBoxPanel { background = tile, categoryName = name });

    /// <summary>
    /// The screen gets no reference to these labels; the name with its kind, such as "ManagedLabel
    /// RewardTotal Coins", is their only handle, so renaming one cuts it off.
    /// </summary>
    private static Sprite Total(string kind, string icon) =>
        Chip(Icon(icon, 48), Heading("0").Named($"ManagedLabel RewardTotal {kind}")).AtLeast(140);

    /// <summary>
    /// A row has an icon for all four kinds, and the tile component switches them to match its
    /// reward. The spacer pushes value and icon to the right, whatever the length of the name.
    /// </summary>
    private static SceneObject RewardRow() => Card(
            Column(Heading("", 30).Verbatim().AtMost(440).As(out var name),
                Text("", 22).Tinted(Ink.Mist).AtMost(440).As(out var summary)).Spaced(0).Items(Align.Start),
            Spacer(),
            Golden("", 42).As(out var value),
            Icon(Icons.Coin, 64).As(out var coins), Icon(Icons.Gem, 64).As(out var gems),
            Icon(kBoard, 64).As(out var boards), Icon(kBoost, 64).As(out var boosts))
        .Across().Padded((22, 0)).Sized(kRowWidth, kRowHeight).Object.With(new ChallengeRewardTile
        {
            m_ChallengeName = name,
            m_ChallengeSummary = summary,
            m_ValueLabel = value,
            m_CoinsIcon = coins.Object,
            m_GemsIcon = gems.Object,
            m_BoardsIcon = boards.Object,
            m_BoostsIcon = boosts.Object,
        });
}
