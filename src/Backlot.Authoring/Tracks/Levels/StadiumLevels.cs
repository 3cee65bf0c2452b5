/*
 * Lays out the road to the stadium as chains of calls, each adding things to one plan at a
 * distance from the start of its piece. A Row names its lanes from left to right, and what follows
 * a From belongs to that pace. All builds the whole list at each call, beginning with the
 * breathers, which get this place's own AdBoard, Banner and TicketBooth. The last two plans are
 * marked as set pieces, so they go with the landmark scenery that Places makes for the stadium,
 * and the others with its ordinary pieces.
 */
using static Backlot.Authoring.Lane;
using static Backlot.Authoring.LayerPlan;
using static Backlot.Authoring.Things;

namespace Backlot.Authoring;

/// <summary>The road to the stadium: team buses, hoardings and whole defences, with the most valuable goals.</summary>
internal static class StadiumLevels
{
    /// <summary>
    /// A Row after a From fills only lanes still Open at its distance: Hoardings has a Banner on
    /// the left and in the middle at 62, and Brisk adds the one on the right. An Arc shares its
    /// lane and distance with an AdBoard, so move the two together. Coins may run through a
    /// Banner's lane, but not through a TicketBooth. BackTwo's footballers are told not to switch
    /// lanes, which leaves the middle to the coins from 14 to 44. CoachConvoy's prize needs
    /// kRoofHeight because it ends the roof coins, at 74 on the left. The farthest distance given
    /// is 110, inside a long piece's 120.
    /// </summary>
    public static IEnumerable<LayerPlan> All() =>
    [
        .. Breathers.With(() => AdBoard, () => Banner, () => TicketBooth),

        Layer("Turnstiles")
            .Row(22, TicketBooth, Banner, TicketBooth).Coins(12..33, Middle)
            .Row(62, AdBoard, TicketBooth, Open).Arc(62, Left)
            .Row(102, Open, Goal(2), TicketBooth).Coins(88..109, Left)
            .From(Pace.Brisk).Row(62, Open, Open, Banner).Row(102, Banner, Open, Open)
            .From(Pace.Fast).Row(42, Open, Open, AdBoard).Row(84, Open, AdBoard, Banner),

        Layer("ParkedBuses")
            .Wall(22, Left, Bus, Bus).Climb(26, Right, Bus, Bus).Row(40, Open, Banner, Open).At(74, Right, Bullseye(3))
            .Wall(82, Middle, Bus).Coins(80..104, Left)
            .From(Pace.Brisk).Row(90, Banner, Open, Open).Row(104, Open, Open, AdBoard)
            .From(Pace.Fast).Row(66, AdBoard, Open, Open),

        Layer("BackTwo")
            .Row(26, Footballer(switchesLanes: false), Open, Footballer(switchesLanes: false)).Coins(14..44, Middle)
            .Row(74, Open, AdBoard, TicketBooth).Arc(74, Middle)
            .Row(106, Goal(3), Open, Open).At(102, Right, Prize())
            .From(Pace.Brisk).Row(74, Banner, Open, Open).Row(106, Open, TicketBooth, Open)
            .From(Pace.Fast).Row(48, Open, Banner, Open),

        Layer("Hoardings")
            .Row(22, AdBoard, AdBoard, AdBoard).Arc(22, Middle)
            .Row(62, Banner, Banner, Open).Coins(50..71, Left).At(80, Middle, Bullseye())
            .Row(102, Open, AdBoard, AdBoard).Arc(102, Right)
            .From(Pace.Brisk).Row(62, Open, Open, Banner).Row(102, TicketBooth, Open, Open)
            .From(Pace.Fast).Row(44, Open, Open, TicketBooth).Row(82, TicketBooth, Open, Open),

        Layer("Roadworks")
            .Row(22, Roadblock, Cones, Open).Coins(14..35, Right)
            .Row(54, Open, Boxes, Roadblock).Coins(58..73, Middle)
            .Row(84, Roadblock, HighBar, Open).At(92, Middle, PowerUp()).At(110, Right, Goal(2))
            .From(Pace.Brisk).Row(54, Cones, Open, Open).Row(84, Open, Open, Roadblock)
            .From(Pace.Fast).Row(22, Open, Open, HighBar).Row(108, Cones, Roadblock, Open),

        Layer("FanScooters")
            .Row(24, Scooter, Open, Open).Row(26, Open, AdBoard, Open).Arc(26, Middle)
            .Row(58, Open, Open, Scooter).Coins(48..69, Middle)
            .Row(84, Open, Scooter, Open).Coins(82..103, Left).At(110, Right, Bullseye(3))
            .From(Pace.Brisk).Row(26, Open, Open, TicketBooth)
            .From(Pace.Fast).Row(88, Banner, Open, Open),

        Layer("Sweeper")
            .Row(24, Open, Footballer(), Open).Coins(14..38, Right)
            .Row(74, TicketBooth, Open, AdBoard).Coins(62..86, Middle)
            .Row(106, Open, TicketBooth, Goal(3))
            .From(Pace.Brisk).Row(74, Open, Banner, Open)
            .From(Pace.Fast).Row(106, AdBoard, Open, Open).Arc(106, Left),

        Layer("CrushBarriers")
            .Rail(22, Left, 2).Rail(34, Middle, 2).Rail(46, Right, 2).At(84, Right, Bullseye(3))
            .Row(102, TicketBooth, Banner, Open).Coins(92..110, Middle)
            .From(Pace.Brisk).Row(76, Banner, Open, Open)
            .From(Pace.Fast).Row(102, Open, Open, AdBoard),

        Layer("MerchandiseCarts")
            .Spring(8, Left).Row(30, Open, CrossingCart, Open).Row(40, Banner, Open, Open).Coins(28..49, Left)
            .Row(72, Open, Open, CrossingCart).Coins(60..84, Middle)
            .Row(104, Open, AdBoard, Goal(2)).Arc(104, Middle)
            .From(Pace.Brisk).Row(72, Open, Banner, Open)
            .From(Pace.Fast).Row(52, Open, AdBoard, TicketBooth),

        Layer("CoachConvoy")
            .Climb(20, Middle, Bus, Bus).Wall(40, Left, Bus, Bus, Bus).RoofCoins(52..74, Left).At(74, Left, Prize(), kRoofHeight)
            .Row(44, Open, Open, AdBoard).Row(84, Open, TicketBooth, Open).At(110, Middle, Goal(2))
            .From(Pace.Brisk).Row(66, Open, Open, Banner)
            .From(Pace.Fast).Row(100, Open, Open, AdBoard),

        Layer("ShootingGallery").Is(LayerCategory.SetPiece)
            .Row(30, Goal(), Open, AdBoard).Coins(14..44, Middle)
            .Row(70, Open, AdBoard, Goal(3)).Arc(70, Middle)
            .Row(110, TicketBooth, Goal(5), Open).Coins(90..111, Right)
            .From(Pace.Brisk).Row(70, TicketBooth, Open, Open)
            .From(Pace.Fast).Row(50, Banner, Open, TicketBooth).Row(92, AdBoard, Open, Banner),

        Layer("VictoryParade").Is(LayerCategory.SetPiece)
            .Climb(20, Left, Bus, Bus, Bus, Bus).Row(44, Open, Dragon(), Open).At(92, Left, Bullseye(5))
            .Row(36, Open, Open, AdBoard).Arc(36, Right).Coins(58..82, Right)
            .From(Pace.Brisk).Row(68, Open, Open, Banner)
            .From(Pace.Fast).Row(100, Open, Open, AdBoard),
    ];
}
