namespace Backlot.Authoring;

/// <summary>The skyline and the clouds, which stay as far away however long the run.</summary>
internal static class Horizon
{
    private const float kDistance = 300, kReach = 480;

    // Both are lit and see-through, so that they take the colours of the time of day.
    private static readonly Material s_Distant =
        new() { Name = "Distant", Bends = false, Haze = 0, Blend = Blend.Alpha, Order = -2 };

    public static SceneObject Build() => Clouds().Add(Skyline()).ToObject("Horizon", s_Distant).With(new Backdrop());

    /// <summary>It thins out towards its foot, where new scenery arrives in the colour of the sky.</summary>
    private static Model Skyline()
    {
        var (city, random, stone) = (new Model(), new Random(7), Colour.Hex(0x6F8FD8));
        for (float x = -kReach; x < kReach; x += random.Between(7, 14))
        {
            var (width, top, tint) = (random.Between(7, 13), random.Between(11, 33), stone.WithAlpha(random.Between(0.3f, 0.5f)));
            var tower = new Model().Pane(width, top + 15, tint, (0, -15, 0)).Fade(tint.WithAlpha(0));
            if (random.Chance(0.25f))
                tower.Face(tint, (-width / 2, top, 0), (0, top + 8, 0), (width / 2, top, 0));
            else if (random.Chance(0.5f))
                tower.Pane(width / 2, 4, tint, (0, top, 0)).Pane(0.6f, 6, tint, (0, top + 4, 0));
            city.Prop(tower, (x, 0, kDistance));
        }
        return city;
    }

    private static Model Clouds()
    {
        var (sky, random) = (new Model(), new Random(11));
        for (int i = 0; i < 17; i++)
        {
            var cloud = new Model();
            foreach (var (x, radius) in (ReadOnlySpan<(float, float)>)[(-13, 5), (14, 4.5f), (-6, 8), (8, 7), (1, 10.5f)])
            {
                float size = radius * random.Between(0.85f, 1.15f);
                cloud.Extrude([.. Enumerable.Range(0, 9).Select(step => Outlines.Direction(step * 22.5f) * size)], 0,
                    Colour.White).At(x, 0, 0);
            }
            cloud.All().Fade(Colour.Hex(0xDCE6FA)).Glow(0.25f).Scale(random.Between(0.9f, 1.5f), random.Between(0.7f, 1), 1);
            sky.Prop(cloud, ((i - 8) * 48 + 14, 40 + i % 3 * 19 + random.Between(0, 8), kDistance));
        }
        return sky;
    }
}
