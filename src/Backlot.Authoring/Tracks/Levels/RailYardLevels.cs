/*
 * Lays out the rail yard's obstacles, coins and goals as chains of calls: Layer or InTunnel starts
 * a plan, and the calls after it put things at a distance from the start of the piece. A Row names
 * its lanes from left to right, with Open for a free one. What follows a From belongs to that
 * pace, so the calls before the first From are the base of the plan. All builds the whole list at
 * each call, and InTunnel gives two of its plans their category and the tunnel's ends, at
 * distances taken from Places.
 */
using static Backlot.Authoring.Lane;
using static Backlot.Authoring.LayerPlan;
using static Backlot.Authoring.Things;

namespace Backlot.Authoring;

/// <summary>The rail yard: wagons to climb, rails to run along, and trains coming the other way.</summary>
internal static class RailYardLevels
{
    /// <summary>
    /// A Row after a From fills only lanes still Open at its distance: Shunter has a train in the
    /// middle at 28, Brisk adds a SignalGantry on the right and Fast one on the left. An Arc shares
    /// its lane and distance with Sleepers or a Barrel, so move the two together. Coins may run
    /// through a SignalGantry's lane, but not through a CableDrum. RoofHop leads from left to
    /// middle to right over roofs that begin at 24, 44 and 56, so shifting one changes the next
    /// jump. The farthest distance given is 112, inside a long piece's 120.
    /// </summary>
    public static IEnumerable<LayerPlan> All() =>
    [
        .. Breathers.With(() => Sleepers, () => SignalGantry, () => CableDrum),

        Layer("Shunter")
            .Row(28, Open, Train(1), Open).Coins(14..44, Left)
            .Row(62, Sleepers, Open, CableDrum).Arc(62, Left)
            .Row(100, Open, SignalGantry, Goal(2)).Coins(88..109, Middle)
            .From(Pace.Brisk).Row(28, Open, Open, SignalGantry).Row(100, CableDrum, Open, Open)
            .From(Pace.Fast).Row(28, SignalGantry, Open, Open),

        Layer("Sidings")
            .Climb(22, Right, Wagon, Wagon).Wall(30, Middle, Container, Container).At(52, Right, Prize(), kRoofHeight)
            .Row(44, Sleepers, Open, Open).Row(92, Open, CableDrum, Open).Coins(78..102, Right).At(108, Left, Goal())
            .From(Pace.Brisk).Row(70, SignalGantry, Open, Open).Row(92, Open, Open, SignalGantry)
            .From(Pace.Fast).Row(22, SignalGantry, Open, Open),

        Layer("OnTheRails")
            .Rail(24, Middle, 3).Row(34, CableDrum, Open, Open).Row(54, Open, Open, CableDrum).At(76, Middle, Bullseye())
            .Row(98, Open, Sleepers, Sleepers).Arc(98, Middle)
            .From(Pace.Brisk).Row(28, Open, Open, SignalGantry).Row(62, SignalGantry, Open, Open).Row(98, CableDrum, Open, Open)
            .From(Pace.Fast).Row(76, Open, Open, Sleepers),

        Layer("UpAndDownLines")
            .Row(24, Train(2), Open, Open).Row(26, Open, Sleepers, Open).Arc(26, Middle)
            .Row(66, Open, Open, Train(2)).Coins(48..78, Middle)
            .Row(104, Goal(2), CableDrum, Open)
            .From(Pace.Brisk).Row(26, Open, Open, CableDrum).Row(66, Open, SignalGantry, Open)
            .From(Pace.Fast).Row(46, Open, Open, Sleepers),

        Layer("Signals")
            .Row(22, SignalGantry, SignalGantry, Open).Coins(14..32, Left)
            .Row(62, Open, Sleepers, Sleepers).Arc(62, Middle)
            .Row(102, SignalGantry, Goal(), SignalGantry).Coins(92..110, Right)
            .From(Pace.Brisk).Row(22, Open, Open, CableDrum).Row(62, CableDrum, Open, Open)
            .From(Pace.Fast).Row(42, CableDrum, Open, Sleepers).Row(84, Sleepers, CableDrum, Open),

        Layer("ContainerCanyon")
            .Wall(22, Left, Container, Container, Container).Wall(34, Right, Container, Container)
            .Row(46, Open, SignalGantry, Open).Coins(24..57, Middle).At(66, Middle, PowerUp())
            .Row(94, Open, CableDrum, Open).At(108, Right, Goal(3))
            .From(Pace.Brisk).Row(94, Sleepers, Open, Open).Arc(94, Left)
            .From(Pace.Fast).Row(74, Open, Open, CableDrum),

        Layer("RoofHop")
            .Climb(24, Left, Wagon, Wagon).Wall(44, Middle, Wagon, Wagon).RoofCoins(56..66, Middle)
            .Wall(56, Right, Container, Container).RoofCoins(68..78, Right).At(92, Right, Bullseye(3))
            .Row(104, Sleepers, Open, Open)
            .From(Pace.Brisk).Row(104, Open, CableDrum, Open)
            .From(Pace.Fast).Row(84, SignalGantry, Open, Open),

        Layer("OilDrums")
            .Spring(8, Left).Row(28, Open, Barrel, Barrel).Arc(28, Middle).Row(36, CableDrum, Open, Open)
            .Row(72, Open, CableDrum, Open).Coins(58..88, Left).At(106, Middle, Goal(2))
            .From(Pace.Brisk).Row(72, Open, Open, SignalGantry)
            .From(Pace.Fast).Row(104, Open, Open, Sleepers),

        Layer("Express")
            .Row(22, CableDrum, Open, Open).Coins(12..36, Middle)
            .Row(52, Open, Train(3, coins: true), Open).Climb(30, Right, Wagon, Wagon)
            .Row(96, Sleepers, Open, Open).Arc(96, Left).At(108, Right, Bullseye())
            .From(Pace.Brisk).Row(62, SignalGantry, Open, Open)
            .From(Pace.Fast).Row(96, Open, Open, SignalGantry),

        Layer("Points")
            .Rail(22, Left, 2).Row(30, Open, CableDrum, Open).Row(46, Open, Open, Sleepers)
            .Rail(70, Right, 2).Row(78, CableDrum, Open, Open).At(64, Middle, Prize()).At(108, Middle, Goal())
            .From(Pace.Brisk).Row(22, Open, Open, SignalGantry).Row(78, Open, SignalGantry, Open)
            .From(Pace.Fast).Row(104, Sleepers, Open, Open),

        InTunnel("TunnelTrains")
            .Row(34, Train(2), Open, Open).Row(36, Open, Sleepers, Open).Coins(22..52, Right)
            .Row(72, Open, Open, Train(1)).Coins(60..90, Middle).At(110, Left, Goal(3))
            .From(Pace.Brisk).Row(72, Open, SignalGantry, Open)
            .From(Pace.Fast).Row(36, Open, Open, SignalGantry),

        InTunnel("TunnelWorks")
            .Row(30, CableDrum, SignalGantry, Open).Coins(22..40, Middle)
            .Row(60, Open, Boxes, CableDrum).Coins(64..79, Middle)
            .Row(90, Sleepers, Sleepers, Open).Coins(86..104, Right).At(112, Middle, Bullseye(3))
            .From(Pace.Brisk).Row(30, Open, Open, Sleepers).Row(60, SignalGantry, Open, Open)
            .From(Pace.Fast).Row(90, Open, Open, SignalGantry),
    ];

    /// <summary>
    /// The way in lies 8 before the tunnel model, which Places puts at kTunnelStart: 20 - 8 = 12.
    /// The way out is at kTunnelEnd, 100, so the goal at 110 in TunnelTrains comes after it. The
    /// category matters as much as the distances: the tunnel is the rail yard's landmark, and
    /// landmarks are the scenery of set pieces.
    /// </summary>
    private static LayerPlan InTunnel(string name) =>
        Layer(name).Is(LayerCategory.SetPiece).At(Places.kTunnelStart - 8, Tunnel(enter: true))
            .At(Places.kTunnelEnd, Tunnel(enter: false));
}
