/*
 * Defines what mystery boxes can hold and how their prizes look. Register makes each prize's model
 * available as a resource under a path derived from its id, and Build fills four prize tables
 * whose entries look their models up by the same ids. Stage makes the hidden set on which a box is
 * opened, and shares its swaying motion with the prize templates.
 */
using static Backlot.Game.MysteryBoxPrizeDistribution;
using static Backlot.Game.PrizeKinds;
using BoxPrize = Backlot.Game.MysteryBoxPrizeDistribution.MysteryBoxPrize;

namespace Backlot.Authoring;

/// <summary>The prize tables, the prizes' models, and the stage on which a gift is opened.</summary>
internal static class MysteryBoxes
{
    /// <summary>
    /// The keys serve twice: Register makes a template for each, and the gift box offers each as a
    /// prize. A kind added here therefore also enters the gift box. The values are functions, so no
    /// model is built until its template is asked for.
    /// </summary>
    private static readonly Dictionary<string, Func<Model>> s_Models = new()
    {
        [kCoins] = PickupIcons.CoinBag,
        [kJackpot] = PickupIcons.Trophy,
        [kGems] = PickupIcons.Gemstone,
        [kBoards] = Skateboard,
        [kHeadStarts] = PickupIcons.Rocket,
        [kScoreBoosts] = PickupIcons.DoubleScore,
        [kTokens] = PickupIcons.Token,
    };

    public static void Register()
    {
        // Each pass captures its own id and model, and the model is built inside the factory, so
        // every call of it gives a new object.
        foreach (var (id, model) in s_Models)
            Resources.Register($"{ModelPathOf(id)}.template", () => new SceneObject(id, Swaying(model(), "Model")));
        Resources.Register("MysteryBox/CategoryPanel.template", RewardLayout.Category);
        Resources.Register("EventImages/EventImage_Trains.png",
            () => Texture.Paint("EventImage_Trains", 64, 64, (_, y) => Colour.Lerp(Ink.Navy, Ink.Blue, y)));
    }

    /// <summary>
    /// Weights are shares within their own list and need no fixed total. In the first Common list
    /// coins have 3 of 3 + 1 + 1, or 60%; with Common at 80 of 100, that makes 48% of boxes.
    /// </summary>
    public static MysteryBoxManager Build() => new()
    {
        mysteryBoxPrizes = Table(
            Common(80, Prize(kCoins, 3, 50, 250), Prize(kHeadStarts, 1, 1, 1), Prize(kScoreBoosts, 1, 1, 1)),
            Rare(20, Prize(kGems, 9, 1, 4), Prize(kJackpot, 1, 5000, 5000))),
        mysteryBoxLite = Table(Common(1, Prize(kCoins, 9, 25, 100), Prize(kGems, 1, 1, 1))),
        superMysteryBox = Table(
            Common(60, Prize(kCoins, 2, 500, 1500), Prize(kHeadStarts, 1, 2, 5)),
            Rare(40, Prize(kGems, 4, 3, 8), Prize(kJackpot, 1, 10_000, 10_000))),
        giftMysteryBox = Table(Common(1, [.. s_Models.Keys.Select(id => Prize(id, 1, 1, 1))])),
    };

    /// <summary>Stands before the cut-scene camera, whose view its backdrop fills.</summary>
    public static SceneObject Stage()
    {
        // One ray is 2.4 wide at a height of 9, about 15 degrees, so twelve of them at steps of 30
        // leave gaps as wide as themselves. The quad lies 0.1 behind the rays to keep clear of
        // their plane.
        var rays = new Model().Face(Ink.Blue, (0, 0, 0), (-1.2f, 9, 0), (1.2f, 9, 0)).TwoSided().Around(12, Vector3.Forward)
            .Quad(24, 24, Ink.Steel).At(0, 0, 0.1f).All().Glow().At(0, 0, 2);
        var stage = new SceneObject("Mystery Box",
            rays.ToObject(GiftBoxRewardPage.kStarburst).With(
                new RotationTween { To = new Vector3(0, 0, -360), Duration = 30, Style = TweenStyle.Loop }),
            Swaying(PickupIcons.MysteryBox(), GiftBoxRewardPage.kBox),
            new SceneObject(GiftBoxRewardPage.kOpenEffect, Fx.Sparkle(Palette.Yellow, 24)))
        {
            // Cutscenes keeps its props under a parent with no offset, so this is a world
            // position. The quad ends up 5.2 + 2 + 0.1 = 7.3 in front of the camera, whose view is
            // only about 4.2 high there.
            At = Cutscenes.ShowcaseCamera + new Vector3(0, -0.08f, 5.2f),
        };
        // Comes after the children are attached, since it reaches only those already there. The
        // showcase camera draws by layer.
        stage.SetLayerRecursively((int)GameController.GameLayers.Tumo);
        return stage.Hidden();
    }

    private static SceneObject Swaying(Model model, string name) => model.ToObject(name).With(new RotationTween
    {
        From = new Vector3(-8, -25, 0),
        To = new Vector3(-8, 25, 0),
        Duration = 1.4f,
        Ease = Ease.InOut,
        Style = TweenStyle.PingPong,
    });

    /// <summary>
    /// One wheel is mirrored twice to make four. The deck is added after that, so it isn't doubled,
    /// and All makes the final tilt turn wheels and deck together.
    /// </summary>
    private static Model Skateboard() => new Model()
        .Cylinder(0.07f, 0.08f, Palette.Yellow).Turn(90, 0, 0).At(0.3f, -0.1f, 0.12f).MirrorX().MirrorZ()
        .Box((1, 0.06f, 0.32f), Palette.Red, bevel: 0.025f).All().Turn(-30, 0, 20);

    private static MysteryBoxPrizeDistribution Table(params Rarities[] categories) => new() { m_rarities = [.. categories] };

    private static Rarities Common(float weight, params BoxPrize[] prizes) =>
        new() { m_Id = "Common", m_CategoryColour = Ink.Blue, probability = weight, prizes = [.. prizes] };

    private static Rarities Rare(float weight, params BoxPrize[] prizes) =>
        new() { m_Id = "Rare", m_CategoryColour = Ink.Violet, probability = weight, prizes = [.. prizes] };

    /// <summary>
    /// An amount that doesn't vary is given as two equal ends, like the jackpot's 5000 and 5000.
    /// </summary>
    private static BoxPrize Prize(string id, float weight, int from, int below) => new()
    {
        m_Id = id,
        probability = weight,
        quantityMin = from,
        quantityMax = below,
        m_rewardModel = MysteryBoxManager.ModelFromID(id),
    };
}
