using static Backlot.Authoring.Palette;

namespace Backlot.Authoring;

/// <summary>The shoot-out's ground, with the penalty spot on the origin and the goal towards +z.</summary>
internal static class ArenaModels
{
    /// <summary>Metres from the penalty spot to the goal line.</summary>
    public const float kGoalLine = 7;

    /// <summary>Where the tiles hang, just behind the prizes.</summary>
    public const float kWall = kGoalLine + 1.5f;

    /// <summary>From one slot to the next, and the side of the tile in it.</summary>
    public const float kSlotPitch = 2.15f, kTile = 2;

    private const float kHalfWidth = 4.4f, kHeight = 4.4f, kBack = kWall + 0.4f, kBoards = 12;

    /// <summary>The middles of the slots, clockwise from the top left so that the highlight runs in a ring.</summary>
    public static readonly Vector2[] Slots =
    [
        .. ((float[])[-1.5f, -0.5f, 0.5f, 1.5f]).Select(column => new Vector2(column * kSlotPitch, 1.2f + kSlotPitch)),
        .. ((float[])[1.5f, 0.5f, -0.5f, -1.5f]).Select(column => new Vector2(column * kSlotPitch, 1.2f)),
    ];

    public static Model Pitch() => new Model()
        .Floor(90, 32, Grass).Stripes(DarkGrass, 1.6f, Vector3.Forward).At(0, 0, 5)
        .Floor(90, 0.14f, White).At(0, 0.01f, kGoalLine)
        .Floor(12.1f, 0.12f, White).At(0, 0.01f, 3.6f)
        .Floor(0.12f, kGoalLine - 3.6f, White).At(6, 0.01f, (kGoalLine + 3.6f) / 2).MirrorX()
        .Floor(0.12f, 16, White).At(10, 0.01f, kGoalLine - 8).MirrorX()
        .Cylinder(0.24f, 0.01f, White, 16).At(0, 0.005f, 0);

    public static Model Goal()
    {
        var side = StreetProps.Netting(kBack - kGoalLine, kHeight, 0.38f, White);
        var goal = new Model()
            .Capsule((kHalfWidth, 0, kGoalLine), (kHalfWidth, kHeight, kGoalLine), 0.13f, White).Glow(0.5f).MirrorX()
            .Capsule((-kHalfWidth, kHeight, kGoalLine), (kHalfWidth, kHeight, kGoalLine), 0.13f, White).Glow(0.5f)
            .Rod((kHalfWidth, 0, kBack), (kHalfWidth, kHeight, kBack), 0.06f, Steel).MirrorX()
            .Add(side).Turn(0, 90, 0).On(kHalfWidth, 0, (kGoalLine + kBack) / 2).MirrorX()
            .Box((kHalfWidth * 2, kHeight + 0.15f, 0.1f), Navy).On(0, 0, kBack - 0.1f);
        foreach (var slot in Slots)
        {
            goal.Box((kTile, kTile, 0.2f), Colour.Hex(0x2F6FD0), bevel: 0.09f).Fade(Colour.Hex(0x17356B)).Glow(0.8f)
                .At(slot.X, slot.Y, kWall + 0.1f);
        }

        return goal;
    }

    public static Model Stands()
    {
        // A stand's own boards are this far from its origin.
        const float kFront = 8.6f;
        var stands = new Model()
            .Add(StadiumModels.Stand(1)).At(-SceneryBlock.kLength, 0, kBoards - kFront).Repeat(3, (SceneryBlock.kLength, 0, 0));
        // Signs that read in any language, but for the place's own name.
        foreach (var (x, colour) in ((float, Colour)[])[(-14.6f, Purple), (-8.7f, Red), (8.7f, Blue), (14.6f, Teal)])
            stands.Box((5.7f, 1.05f, 0.2f), colour, bevel: 0.05f).Glow(0.7f).On(x, 0, kBoards - 0.4f);
        const float kSign = kBoards - 0.52f, kMiddle = 0.52f;
        foreach (var (dx, size) in ((float, float)[])[(-1.2f, 0.3f), (0, 0.42f), (1.2f, 0.3f)])
            stands.Star(size, 0.03f, Gold).Glow().At(-14.6f + dx, kMiddle, kSign);
        Ball(stands, -8.7f + 1, kMiddle, 0.36f);
        foreach (var (dx, dy, length) in ((float, float, float)[])[(-0.5f, 0.2f, 1.1f), (-0.3f, 0, 1.5f), (-0.5f, -0.2f, 1.1f)])
            stands.Box((length, 0.08f, 0.03f), White).Glow().At(-8.7f + dx, kMiddle + dy, kSign);
        foreach (float post in (float[])[8.7f - 1, 8.7f + 1])
            stands.Box((0.08f, 0.8f, 0.03f), White).Glow().At(post, kMiddle - 0.02f, kSign);
        stands.Box((2.08f, 0.08f, 0.03f), White).Glow().At(8.7f, kMiddle + 0.4f, kSign);
        Ball(stands, 8.7f + 0.5f, kMiddle - 0.18f, 0.2f);
        stands.Text("BACKLOT", 0.6f, White).Glow().At(14.6f, kMiddle, kSign);

        return stands;
    }

    // A ball seen face on: white, with its middle patch.
    private static void Ball(Model model, float x, float y, float radius) => model
        .Extrude(Outlines.Circle(radius, 18), 0.03f, White).Glow().At(x, y, kBoards - 0.53f)
        .Extrude(Outlines.Circle(radius * 0.38f, 5), 0.03f, Black).At(x, y, kBoards - 0.56f);

    /// <summary>Every third fan of the front row, so that three of these can jump out of step.</summary>
    public static Model Fans(int group)
    {
        var fans = new Model();
        for (int i = group; i < 36; i += 3)
            fans.Add(StreetProps.People[i * 5 % StreetProps.People.Length]).At(i * 1.15f - 20, 0.3f, kBoards + 0.6f);
        return fans;
    }
}
