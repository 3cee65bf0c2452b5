/*
 * Builds one short layer for each entry of s_Kinds, boots the game on those layers in that order
 * and lets an Autopilot run through them. Before each object the run is held just long enough to
 * save a picture. The position of a shot is worked out from the entry's index alone, so the layers
 * must stay in the table's order and be Pieces.kShort long.
 */
namespace Backlot.Playtest;

/// <summary>
/// Photographs the authoring guides of every kind of track object: a run through one short layer for each kind, with a
/// picture as the hero comes up to it.
/// </summary>
internal static class GuidesCommand
{
    public const string kUsage = "DIR [--size WxH]   one picture of each kind of track object's guides, named after the kind";

    /// <summary>
    /// Most objects stand at kAt in their layer, and the picture is taken kShotBefore short of
    /// that, at 39.
    /// </summary>
    private const int kAt = 45, kShotBefore = 6;

    /// <summary>One of each kind, away from the middle lane where it would be in the hero's way.</summary>
    private static readonly (string kind, Func<LayerPlan, LayerPlan> put)[] s_Kinds =
    [
        ("Obstacle", layer => layer.At(kAt, Lane.Right, Things.Stall)),
        ("Breakable", layer => layer.At(kAt, Lane.Right, Things.Boxes)),
        ("SidePopper", layer => layer.At(kAt, Things.CrossingCart)),
        ("SidePopperTarget", layer => layer.At(kAt, Things.MovingGoal())),
        ("Grind", layer => layer.At(kAt, Lane.Right, Things.GrindRail(""))),
        ("RespawnTrigger", layer => layer.At(kAt, Things.Respawn())),
        ("MetricTrigger", layer => layer.At(kAt, Things.Metric("Guides"))),
        ("Trigger", layer => layer.At(kAt, Things.Trigger("Guides", "", new Vector3(9, 4, 1)))),
        ("Placeholder", layer => layer.At(kAt, Lane.Left, Things.PowerUp())),
        ("JumpPath", layer => layer.At(kAt, Lane.Left, Things.CoinArc())),
        ("PickupPath", layer => layer.Coins(kAt..(kAt + 20), Lane.Left)),
        ("LaneWalker", layer => layer.At(kAt + 10, Lane.Right, Things.Scooter)),
        ("Train", layer => layer.At(kAt + 20, Lane.Right, Things.Train())),
        ("BallSwitch", layer => layer.At(kAt, Lane.Right, Things.Goal())),
        ("Tackler", layer => layer.At(kAt, Lane.Right, Things.Footballer(switchesLanes: false))),
        ("Cloud", layer => layer.At(kAt, Things.Cloud)),
    ];

    public static Outcome Run(Arguments arguments)
    {
        var size = Options.ParseSize(arguments.Text("--size") ?? "1280x720");
        // The options are read first, so that what Rest returns is only the folder; none or more
        // than one is a usage error.
        if (arguments.Rest() is not [var folder])
            throw new UsageException("It takes the folder for the pictures.");
        Directory.CreateDirectory(folder);

        using var game = new GameDriver { Windowed = true, Size = size };
        game.BootOn(Profiles.Returning, [.. s_Kinds.Select(entry => entry.put(LayerPlan.Layer(entry.kind, Pieces.kShort)))]);
        LayerGuides.SetEnabled(true);
        game.Window?.Show();
        game.StartRun();
        var pilot = new Autopilot();
        List<string> taken = [];
        for (int i = 0; i < s_Kinds.Length; i++)
        {
            // The layers lie end to end: the third kind, with index 2, is photographed at two
            // layer lengths plus 39.
            float shot = i * Pieces.kShort + kAt - kShotBefore;
            // Steers on every poll until the hero has reached the mark. The mark never moves back,
            // so the pictures come in the table's order during a single run.
            game.Until(() =>
            {
                pilot.Steer();
                // A hero who has been stopped is revived, since the remaining kinds can only be
                // reached if this run goes on.
                if (!game.Hero.GameRunning)
                    RunCommand.GetGoingAgain(game, revive: true);
                return game.LayerZ >= shot;
            }, 120, $"the hero to come up to the {s_Kinds[i].kind}");
            // Numbered from one with two digits, so that the files sort in running order,
            // beginning with 01-Obstacle.png.
            string file = Path.Combine(folder, $"{i + 1:00}-{s_Kinds[i].kind}.png");
            game.Shot(file);
            taken.Add(file);
        }

        Report.Print(game.Errors);
        // Errors that the game logged decide the outcome; nothing here judges the pictures
        // themselves.
        return new Outcome(game.Errors.Count == 0, new { pictures = taken.Count, errors = game.Errors.Count });
    }
}
