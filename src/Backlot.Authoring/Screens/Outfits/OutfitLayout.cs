/*
 * Builds the outfit screen as one Character component whose fields point at the widgets, sounds
 * and particles made here. Build calls Powers first, fills the component, then makes the
 * categories; Category and TabFor return what the component needs and, as they run, also put
 * wheels and tabs into two shared containers. The locker is put together after that, since it
 * takes in the categories' headers. Cameras and particles go to the MenuCorner instead of the
 * panel, placed about its HeroPosition.
 */
using static Backlot.Authoring.Kit;

namespace Backlot.Authoring;

/// <summary>The outfit screen: the hero stands in the street at the left, with the wheels at the right.</summary>
internal static class OutfitLayout
{
    /// <summary>
    /// The locker pads its sides by 20, which leaves 620 - 2 * 20 = 580 inside: the carousel's
    /// kWidth - 40.
    /// </summary>
    private const int kWidth = 620;
    /// <summary>
    /// Also the height of the wheels' box and of a wheel's viewport, so the three change together.
    /// </summary>
    private const int kCellSize = 196;
    private const int kPips = 5;

    public static SceneObject Build(MenuCorner corner)
    {
        // Comes first because the initializer below stores the bars and the label. The window
        // itself is used twice: as m_TipWindow and as the header of the Shins category.
        var powers = Powers(out var bars, out var shields);
        // The initializer runs from top to bottom: caption is set in the line for
        // m_InfoBuyButtonLabel and used in the next, so those two must keep their order. Pieces
        // marked Hidden take no room in the Terms row until code shows them.
        var screen = new Character
        {
            m_ItemsTemplate = Cell(),
            m_InfoName = Headline("", 40).AtMost(kWidth - 60),
            m_InfoOwned = Row(Icon(Icons.Tick, 48).Tinted(Ink.Green.Lighter(0.2f)), Heading(LocalisationEnum.Outfit_Selected, 32))
                .Spaced(8).PoppingIn(from: 0.6f).Hidden().Object,
            m_InfoIconCoin = Mark(Icons.Coin).Object,
            m_InfoIconTicket = Mark(Icons.Gem).Object,
            m_InfoIconPoints = Mark(Icons.Ball).Object,
            m_InfoIconFacebook = Mark("Icon_Facebook").Object,
            m_InfoIconOneVsOne = Mark(Icons.Lock).Tinted(Ink.Gold),
            m_InfoPrice = Heading("", 40).Hidden(),
            m_InfoPriceDiscount = Heading("", 40).Tinted(Ink.Gold).Hidden(),
            m_InfoPriceLarge = Heading("", 32).Tinted(Ink.Gold).Hidden(),
            m_InfoDescriptionPoints = Heading("", 32).Tinted(Ink.Gold).Hidden(),
            m_InfoDescriptionFacebook = Text(LocalisationEnum.Outfit_SignInUnlock).Hidden().Object,
            m_InfoBuyButtonLabel = Headline("", 32).As(out var caption),
            m_InfoBuyButton = TextButton(Ink.Green, caption, null, height: 72).Named("Buy").Hidden().As(out var buy).Object,
            m_YellowCardBar = bars[0],
            m_RevivalDelayBar = bars[1],
            m_BallRecoveryBar = bars[2],
            m_AccelerationBar = bars[3],
            m_TacklerProtectionCount = shields,
            m_TipWindow = powers,
            m_DownloadingWindow = Row(Icon(Icons.Ball, 48).Spinning(), Text(LocalisationEnum.Loading)).Hidden().Object,
            m_ShinPadFx = AtHero(corner, 0.15f, Fx.Aura(Ink.Gold, (0.55f, 0.2f, 0.4f), rate: 14)
                .Tuned(style => style with { Size = (0.04f, 0.09f), Speed = (0.1f, 0.3f) })),
            m_PurchaseSound = Sounds.Reward.Cue(),
            p_ScreenSwitchSwoosh = new PlaySound { Clip = Sounds.WhooshIn, Volume = SoundDescriptions.kEffectVolume },
        };
        buy.Calling(screen.OnBuyClick);
        AddSpray(corner);

        // Both must exist before m_Screens is filled, because TabFor and Category add to them. The
        // wheels' box lays nothing out, so the wheels share one cell's height instead of stacking.
        var (tabs, wheels) = (Row().Named("Tabs").Spaced(8).Stretched(), Box().Named("Wheels").High(kCellSize).Stretched());
        // The order here is also the order of the tabs, left to right. Head passes null for its
        // highlight and gets no tab, so five categories make four tabs.
        screen.m_Screens =
        [
            Category(Character.eScreen.Gear, Hint(LocalisationEnum.Outfit_KitsHint), distance: 2.7f, height: 0.72f,
                TabFor(LocalisationEnum.Outfit_Kits, "Icon_Kit", screen.OnOutfitsClick)),
            Category(Character.eScreen.Boots, Hint(LocalisationEnum.Outfit_BootsHint), distance: 2.35f, height: 0.68f,
                TabFor(LocalisationEnum.Outfit_Boots, "Icon_Boot", screen.OnBootsClick)),
            Category(Character.eScreen.Head, Hint(LocalisationEnum.Outfit_HeadsHint), distance: 1.8f, height: 0.95f, null),
            Category(Character.eScreen.Shins, powers.Object, distance: 2.35f, height: 0.68f,
                TabFor(LocalisationEnum.Outfit_Shins, "Hud_ShinPad", screen.OnShinsClick)),
            Category(Character.eScreen.Character, Hint(LocalisationEnum.Outfit_PlayersHint), distance: 3, height: 0.72f,
                TabFor(LocalisationEnum.Outfit_Players, "Icon_Player", screen.OnHeadsClick)),
        ];
        // Takes the camera of the first category, Gear, so it has to follow the list.
        screen.m_CameraPosition = screen.m_Screens[0].m_CameraPosition;

        // The headers share this column, but Hint and Powers hand them over hidden, and a hidden
        // item takes no room.
        var locker = Plate([wheels, screen.m_InfoName, Terms(screen), .. screen.m_Screens.Select(category => category.m_Header)])
            .Spaced(4).Padded((20, 14)).Packed(Align.Centre).Growing().Stretched();
        // The swoosh is passed as content too, because a loose component joins the panel's object;
        // the field alone would not attach it to one.
        return Screen(screen, screen.p_ScreenSwitchSwoosh,
            OpenPage(TitleBar(LocalisationEnum.Gear, screen.OnBackButtonClick, StoreKit.Wallet()),
                Column(tabs, locker).Spaced(10).Wide(kWidth).Growing().Aligned(Align.End)));

        SceneObject TabFor(Words name, string icon, Action onClick)
        {
            // Filling keeps the highlight out of the tab's own layout. It is added last, so index
            // 0 then moves it ahead of the icon and caption, and it copies the border scale of the
            // tab's sprite so that their edges match.
            var lit = Picture("Button").Named("Highlight").Tinted(Ink.Blue).Filling().Hidden();
            var tab = RaisedButton(Ink.Steel, onClick, 100, Icon(icon, 54), Headline(name, 24).AtMost(130)).With(lit);
            (lit.BorderScale, lit.Transform.SiblingIndex) = (tab.Require<Sprite>().BorderScale, 0);
            // Four tabs and three gaps fill the column exactly: 4 * 149 + 3 * 8 = 620, which is
            // kWidth. Another tab would need a new width.
            tabs.With(tab.Down().Spaced(-2).Padded(new Insets(6, 0, 6, 10)).Wide(149).Named(name.Text));
            return lit.Object;
        }

        Character.CharacterScreen Category(Character.eScreen kind, SceneObject header, float distance, float height,
            SceneObject? lit)
        {
            // Tweened switches the fade off and hands it out, so it waits for code to play it from
            // m_OpenCloseTweens.
            wheels.With(Carousel(out var wheel).Named(kind.ToString())
                .Tweened(new AlphaTween { From = 0, Duration = 0.12f }, out var fade));
            return new Character.CharacterScreen
            {
                m_Screen = kind,
                m_Highlight = lit,
                m_Header = header,
                m_CameraPosition = CameraFor(corner, kind.ToString(), distance, height),
                m_OpenCloseTweens = [fade],
                m_ItemGrid = wheel,
            };
        }
    }

    /// <summary>Looks at the hero at that height from that far, and past him, so that he stands clear of the window.</summary>
    private static Transform CameraFor(MenuCorner corner, string name, float distance, float height)
    {
        const float kAside = 0.28f, kPitch = 6;
        // A view pitched 6 degrees down sinks by this much over the distance, so raising the
        // camera as much makes it look at the given height where the hero stands. For Gear, 2.7 *
        // tan 6° is about 0.28, which puts the camera 0.72 + 0.28 = 1.0 above HeroPosition.
        float rise = distance * MathF.Tan(float.DegreesToRadians(kPitch));
        // The step aside grows with the distance (2.7 * 0.28 = 0.76 for Gear), so the hero stays
        // about 16 degrees off the middle of the view from near or far.
        var place = MenuCorner.HeroPosition + (distance * kAside, height + rise, -distance);
        // AddCamera is given differences from the corner's own camera position and angles, not
        // absolute values.
        return corner.AddCamera($"{name}Camera", place - MenuCorner.CameraPosition, (kPitch, 0, 0) - MenuCorner.CameraAngles);
    }

    private static Panel Carousel(out TBGridWrap wheel)
    {
        // Made first because the turner needs the wheel, and the arrows call the turner. The
        // arrows are pinned, so they take no room in the column, and their margin of -8 overhangs
        // its sides.
        var viewport = Wheel(out wheel, itemSize: 184, itemsInView: 3).High(kCellSize);
        var turner = new WheelTurner { m_Wheel = wheel };
        var carousel = Column(viewport, turner,
            IconButton(Icons.Previous, turner.Previous, size: 60).OnKeys(Key.Left, Key.A).Pinned(Pivot.Left, -8),
            IconButton(Icons.Next, turner.Next, size: 60).OnKeys(Key.Right, Key.D).Pinned(Pivot.Right, -8));

        // On a panel, because only a panel lets the pointer through once it has faded.
        return new SceneObject("Carousel", carousel.Wide(kWidth - 40)).Add(new Panel { DrawsInPlace = true }).AlwaysShown();
    }

    private static SceneObject Cell()
    {
        var turner = new WheelTurner();
        // The photo is 196 - 24 = 172 square, just what the padding of 12 on each side leaves. The
        // star and the discount take their names from Character's constants, so keep those instead
        // of literals.
        return Tile(Ink.Blue.Lighter(0.15f), turner, Photo(kCellSize - 24, kCellSize - 24),
                Icon(Icons.Star, 48).Named(Character.kEventSprite).Pinned(Pivot.TopLeft, 6),
                Heading("", 28).Named(Character.kDiscountLabel).Tinted(Ink.Gold).Pinned(Pivot.TopRight, 10).Hidden())
            .Padded(12).Sized(kCellSize, kCellSize).Clickable(turner.TurnToThis).Gentle().Object;
    }

    /// <summary>One line that holds whichever of these apply to the item.</summary>
    private static Widget Terms(Character screen) =>
        Row(screen.m_InfoOwned, screen.m_DownloadingWindow,
            screen.m_InfoIconCoin, screen.m_InfoIconTicket, screen.m_InfoIconPoints, screen.m_InfoIconFacebook,
            screen.m_InfoIconOneVsOne, screen.m_InfoPrice, screen.m_InfoPriceDiscount, screen.m_InfoPriceLarge,
            screen.m_InfoDescriptionPoints, screen.m_InfoDescriptionFacebook, screen.m_InfoBuyButton)
            .Named("Terms").Spaced(12).High(76);

    private static Sprite Mark(string icon) => Icon(icon, 52).Hidden();

    private static SceneObject Hint(Words words) =>
        Column(Divider(), Note(words, 24, kWidth - 60).Evenly()).Padded((0, 16)).Stretched().Hidden().Object;

    private static ShinpadInfoWindow Powers(out PipBar[] bars, out Label shields)
    {
        // The spread creates the bars at once, so the lines below and Build's fields hold the same
        // objects. Build picks them by index, which must match the lines: 0 yellow card, 1
        // revival, 2 ball recovery, 3 acceleration.
        bars = [.. Enumerable.Range(0, 4).Select(_ => Pips(kPips, width: 52, height: 20))];
        shields = Heading("", 24).Tinted(Ink.Gold);
        // Line adds to this while the well is being built, so m_InfoBars can be copied from it
        // only afterwards, in the order of the lines.
        List<ShinpadInfoWindow.InfoBar> lines = [];
        var tip = Note("", 21, kWidth - 80).Evenly().Tweened(new AlphaTween { From = 0, Duration = 0.4f }, out var entry);
        var well = Well(
            Line(LocalisationEnum.Shinpad_YellowCard, bars[0]),
            Line(LocalisationEnum.Shinpad_Revival, bars[1]),
            Line(LocalisationEnum.Shinpad_BallRecovery, bars[2]),
            Line(LocalisationEnum.Shinpad_Acceleration, bars[3]),
            Line(LocalisationEnum.Shinpad_Protection, shields),
            tip).Named("Powers").Spaced(0).Padded((22, 6)).Stretched().Hidden();
        return well.Object.Add(new ShinpadInfoWindow
        {
            m_Category = Wardrobe.kShins,
            m_TipLabel = tip,
            m_EntryTween = entry,
            m_InfoBars = [.. lines],
        });

        Widget Line(Words name, SceneElement value)
        {
            var label = Text(name, 22)
                .Tweened(new ColourTween { From = Colour.White, To = Ink.Gold, Duration = 0.4f }, out var glow);
            lines.Add(new(glow));
            // The fixed label width of 250 makes the values start at one x. Passing value.Object
            // adds the bar or label as a child with its whole object.
            return Row(label.Left().Wide(250), value.Object).Packed(Align.Start).High(28).Stretched();
        }
    }

    private static void AddSpray(MenuCorner corner)
    {
        // Made here because both the particles and the controller below need this one material.
        var paint = new Material { Name = "Spray", Texture = Fx.Disc.Texture, Blend = Blend.Alpha, Lit = false };
        var cloud = AtHero(corner, 0.55f, Fx.Of(paint, new()
        {
            Loop = true,
            Duration = 1,
            Rate = 70,
            Area = (0.5f, 1, 0.5f),
            Speed = (0.1f, 0.4f),
            Size = (0.25f, 0.45f),
            FadeIn = 0.2f,
            Colours = [Colour.White, Ink.Mist],
        }));
        // Added afterwards because the controller refers to the cloud, whose object it joins.
        cloud.With(new SprayOverlayController { m_ParticelSystems = [cloud], m_SprayMaterial = paint });
    }

    private static ParticleSystem AtHero(MenuCorner corner, float height, ParticleSystem particles)
    {
        // Hangs the particles under the corner's root, height above HeroPosition, and not in the
        // screen's panel. They are handed back so that the caller can store them, as for the shin
        // pads at 0.15, or add to them, as for the spray at 0.55.
        corner.Root.With(new SceneObject("Outfit Effect", particles) { At = MenuCorner.HeroPosition + (0, height, 0) });
        return particles;
    }
}
