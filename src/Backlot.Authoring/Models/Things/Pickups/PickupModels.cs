/*
 * Registers a factory for each collectable's template with ThingTemplates, under the path for its
 * kind. Most go through AddFloating, which sets an icon swaying in front of a pulsing halo; the
 * coin, ring, letter and spring pad have factories of their own. Every pickup component takes its
 * ModelType from PickupDefinitions, so a kind needs an entry there before its template can be
 * built. Wave and Hop supply the repeating curves behind the movements.
 */
using static Backlot.Authoring.Palette;

namespace Backlot.Authoring;

/// <summary>The templates of everything that the hero collects.</summary>
internal static class PickupModels
{
    /// <summary>Shared by all coins, so that a coin multiplier lights them all up.</summary>
    public static readonly Material CoinMaterial = new() { Name = "Coin" };

    private const int kCoinsInARing = 6;

    /// <summary>
    /// Made when the first coin is built, then shared by single coins and those in rings.
    /// </summary>
    private static readonly Lazy<Mesh> s_CoinMesh = new(() => PickupIcons.Coin(0.34f).ToMesh("Coin"));

    public static void Register()
    {
        Add(ePickups.CoinSmall, () => Coin().With(new AttractComponent()));
        Add(ePickups.CoinRing, Ring);
        Add(ePickups.LetterPickup, Letter);
        Add(ePickups.CoinJump, SpringPad);
        AddFloating(ePickups.CoinLarge, PickupIcons.CoinBag, Gold);
        AddFloating(ePickups.Gem, PickupIcons.Gemstone, SkyBlue);
        AddFloating(ePickups.Token, PickupIcons.Token, Yellow);
        AddFloating(ePickups.MysteryBox, PickupIcons.MysteryBox, Yellow);
        AddFloating(ePickups.PointsLarge, PickupIcons.Trophy, Purple);
        AddFloating(ePickups.Magnet, PickupIcons.Magnet, Yellow);
        AddFloating(ePickups.Rocket, PickupIcons.Rocket, Blue);
        AddFloating(ePickups.ScoreMultiplier, PickupIcons.DoubleScore, Yellow);
        AddFloating(ePickups.CoinMultiplier, PickupIcons.DoubleCoins, Green);
        AddFloating(ePickups.Invincibility, PickupIcons.Shield, Pink);
        AddFloating(ePickups.DoubleJump, PickupIcons.WingedBoot, Yellow);
    }

    private static void Add(ePickups kind, Func<SceneObject> build) => ThingTemplates.Add(Things.PickupPath(kind), build);

    /// <summary>
    /// The definition is looked up and the icon modelled inside the lambda, so neither happens
    /// before the template is built.
    /// </summary>
    private static void AddFloating(ePickups kind, Func<Model> icon, Colour glow) =>
        Add(kind, () => Floating(new PickupBase { ModelType = PickupDefinitions.Of(kind) }, icon().ToObject("Icon"), glow));

    /// <summary>
    /// Without a glow both the child and glowRenderer are null, as for the coins in a ring. The
    /// face is an object of its own, so the coin component can move it without the glow.
    /// </summary>
    private static SceneObject Coin(bool glows = true)
    {
        var face = new SceneObject("Face", new MeshRenderer { Mesh = s_CoinMesh.Value, Material = CoinMaterial });
        var glow = glows ? new Model().Quad(1.3f, 1.3f, Gold.WithAlpha(0.4f)).At(0, 0, 0.35f).ToObject("Glow", Fx.Soft) : null;
        return new SceneObject("Coin", face, glow, new CoinPickup
        {
            ModelType = PickupDefinitions.Of(ePickups.CoinSmall),
            coinTransform = face.Transform,
            coinModel = face,
            glowRenderer = glow?.Get<Renderer>(),
        });
    }

    private static SceneObject Ring()
    {
        var coins = new SceneObject("Coins", Enumerable.Range(0, kCoinsInARing).Select(_ => Coin(glows: false)));
        var ring = new RingPickup
        {
            ModelType = PickupDefinitions.Of(ePickups.CoinRing),
            m_BehaviourFlags = PickupBase.eBehaviour.DontDisableOnCollect,
            coinRoot = coins.Transform,
            scaleCurve = Curve.Linear(0, 1.4f, 1, 1),
            maxScaleDistance = 5,
            scaleTransitionDistance = 20,
            rotateSpeed = 120,
            pickupMagnetStrength = 600,
        };
        var template = new SceneObject("Ring", ring, coins);
        // Comes after coinRoot is set and the coins are in place, so that the template already
        // holds them arranged.
        ring.ArrangeChildCoins();
        return template;
    }

    private static SceneObject Letter()
    {
        // Holds all 26 letters in alphabetical order, A at index 0 and Z at 25. Range yields
        // numbers, so without the cast to char the first would be named Letter65. At 0.26 deep,
        // the letters stand 0.03 out of each side of the 0.2 tile.
        var letters = new SceneObject("Letters", Enumerable.Range('A', 26).Select(code => new Model()
            .Text($"{(char)code}", 0.62f, Navy, depth: 0.26f)
            .ToObject($"Letter{(char)code}")));
        var tile = new Model()
            .Box((1.05f, 1.05f, 0.16f), Orange, 0.07f).Glow(0.2f)
            .Box((0.86f, 0.86f, 0.2f), Cream, 0.03f).Glow(0.3f)
            .ToObject("Tile").With(letters);
        var kind = PickupDefinitions.Of(ePickups.LetterPickup);

        // It hops rather than sways, so that the day's letter stands out from the other prizes.
        var hop = new LetterPickupBounce { m_YBounce = Hop(0.9f), m_ZRotate = Wave(0, 1, 1.4f), m_YBounceScale = 0.28f };
        // Passes its own moving object to the inner overload, and so gets the halo without the
        // usual bob and sway.
        return Floating(new LetterPickup { ModelType = kind, letterModelRoot = letters.Transform }, Orange,
            new SceneObject("Bounce", hop, tile));
    }

    // The pickup's own point is 1 above the pad, where the hero's chest passes.
    private static SceneObject SpringPad()
    {
        // Modelled with the ground at 0, then lowered by 1 as a whole through All, since the
        // template's origin is the pickup's point.
        var pad = new Model()
            .Cylinder(1.05f, 0.14f, Navy, 14).On(0, 0, 0)
            .Torus(0.92f, 0.11f, Green, 14).At(0, 0.22f, 0).Glow(0.5f)
            .Cylinder(0.85f, 0.06f, White, 14).On(0, 0.18f, 0)
            .Star(0.6f, 0, Gold).Turn(90, 0, 0).At(0, 0.26f, 0)
            .All().At(0, -1, 0)
            .ToObject("Pad");
        // A down arrow turned half round, so it points up. Its bob takes it from 0 to 0.5 above
        // the pickup's point.
        var arrow = new Model().DownArrow(0.5f, Lime).Turn(0, 0, 180).Glow(0.8f).ToObject("Arrow");
        return new SceneObject("SpringPad", pad, arrow.With(Bob(0.25f, 0.6f)), new PickupBase
        {
            ModelType = PickupDefinitions.Of(ePickups.CoinJump),
            m_BehaviourFlags = PickupBase.eBehaviour.IgnoredByMagnet,
        });
    }

    // It sways rather than spins, so that its face can always be read.
    private static SceneObject Floating(PickupBase pickup, SceneObject icon, Colour glow)
    {
        var bob = Bob(0.1f, 1.2f);
        bob.m_YRotCurve = Wave(0, 0.09f, 1.9f);
        // Bob and tilt sit on parent and child, so the two movements add up instead of competing
        // for one object.
        return Floating(pickup, glow, new SceneObject("Bob", bob, icon.With(new PickupZRotate { m_ZRotate = Wave(0, 1, 1.4f) })));
    }

    private static SceneObject Floating(PickupBase pickup, Colour glow, SceneObject moving)
    {
        // The glow swells between 0.88 and 1.12 every 0.8 seconds. It is a sibling of the moving
        // part, so it doesn't bob along with it.
        var halo = Halo(glow).With(new PickupGlow { m_ScaleCurve = Wave(1, 0.12f, 0.8f) });
        return new SceneObject("Pickup", pickup, new AttractComponent(), halo, moving);
    }

    /// <summary>
    /// Middle and swing are equal, so the movement runs from 0 to twice the height and never dips
    /// below the rest position.
    /// </summary>
    private static PickupBob Bob(float height, float seconds) => new() { m_YAxisCurve = Wave(height, height, seconds) };

    // A glow turns its +z to the camera, so this lies behind the icon.
    private static SceneObject Halo(Colour colour) => new Model()
        .Quad(2.6f, 2.6f, colour.WithAlpha(0.75f))
        .Star(1.15f, 0, White.WithAlpha(0.5f), points: 8, inner: 0.35f)
        .Uv(at => new Vector2(at.X, at.Y) / 2.6f + new Vector2(0.5f, 0.5f))
        .All().Turn(0, 180, 0).At(0, 0, -0.6f)
        .ToObject("Halo", Fx.Soft);

    /// <summary>From the ground up to 1 and back, as a ball bounces, over and over.</summary>
    private static Curve Hop(float seconds)
    {
        // A parabola that peaks at 1 halfway leaves the ground with a slope of 4 / seconds, about
        // 4.4 for 0.9 seconds, and lands with its negative. Looping joins the two slopes into a
        // sharp bounce, where PingPong or flat ends would make it float.
        var hop = new Curve(new CurveKey(0, 0, 0, 4 / seconds), new CurveKey(seconds / 2, 1), new CurveKey(seconds, 0, -4 / seconds, 0));
        hop.PostWrap = WrapMode.Loop;
        return hop;
    }

    private static Curve Wave(float middle, float swing, float seconds)
    {
        // Only the rise is stored, over half the period; PingPong plays it backwards for the fall,
        // so a full cycle takes the given seconds. Wave(1, 0.12, 0.8) climbs from 0.88 to 1.12 in
        // 0.4 seconds and returns in the next 0.4. It starts at its lowest point, not at the
        // middle.
        var wave = Curve.EaseInOut(0, middle - swing, seconds / 2, middle + swing);
        wave.PostWrap = WrapMode.PingPong;
        return wave;
    }
}
