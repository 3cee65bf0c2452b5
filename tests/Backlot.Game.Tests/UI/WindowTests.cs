/*
 * Checks how windows borrow frames from the manager's named pools and how their slide reverses. A
 * window finds its pool by m_WindowName, and its toggle and sprite entries apply, index by index,
 * to the paths that pool lists. The tests create the manager before any window, as the windows
 * draw on its pools.
 */
namespace Backlot.Game.Tests;

public class WindowTests
{
    [Fact]
    public void A_window_decorates_a_frame_of_its_own_pool_and_gives_it_back() => Stage.Run(_ =>
    {
        var (plain, fancy) = (Frame(), Frame());
        // The same parts in opposite order: index 0 is Ribbon for Fancy but Crest for Plain, so
        // using the wrong pool's paths would show.
        CreateManager(Pool("Plain", plain, "Crest", "Ribbon"), Pool("Fancy", fancy, "Ribbon", "Crest"));
        Screen.Resize(1024, 768);
        TBWindow Fancy() => new()
        {
            m_WindowName = "Fancy",
            m_Fullscreen = true,
            m_FullScreenPaddingX = 10,
            m_ToggleObjects = [new(false), new(true), new(true)],
            m_SpriteObjects = [new(Colour.White), new(Colour.Red)],
        };

        var first = Scene.Create("First", Fancy());
        var second = Scene.Create("Second", Fancy());

        Assert.Equal((false, true), (plain.ActiveSelf, fancy.ActiveSelf));
        Assert.Equal(1077, fancy.Find("Texture Frame")?.Require<Widget>().Width);
        Assert.False(fancy.Find("Ribbon")?.ActiveSelf);
        Assert.Equal(Colour.Red, fancy.Find("Crest")?.Require<Sprite>().Colour);
        // Both windows share the one frame, which stays until the last of them is hidden.
        second.SetActive(false);
        Assert.True(fancy.ActiveSelf);
        first.SetActive(false);
        Assert.False(fancy.ActiveSelf);
    });

    [Fact]
    public void Closing_a_window_while_it_opens_turns_the_slide_round() => Stage.Run(stage =>
    {
        CreateManager(Pool("Plain", Frame()));
        var window = Scene.Create("Window").Add(new TBWindow { m_Animate = true, m_StartPosition = new Vector3(0, 500, 0) });
        Time.Scale = 0;

        stage.Seconds(0.2);
        // Covering 200 of 500 in 0.2 seconds is 1000 a second. Closing goes back at that pace from
        // 300, so 0.1 gives 400 and the end comes after 0.2.
        Assert.Equal(300, window.Transform.LocalPosition.Y, 20f);
        window.CloseWindow();
        stage.Seconds(0.1);
        Assert.Equal(400, window.Transform.LocalPosition.Y, 20f);
        stage.Seconds(0.15);
        Assert.Equal((false, 500), (window.IsAnimating, window.Transform.LocalPosition.Y));
    });

    private static void CreateManager(params TBWindowManager.WindowSettings[] pools) =>
        Scene.Create("Windows", [new TBWindowManager { m_WindowPools = pools, m_WindowMovemnt_In = Curve.Linear() },
            .. pools.Select(pool => pool.m_PoolRoot.Object)]);

    private static SceneObject Frame() => new("Window01", new Panel(),
        new SceneObject("Texture Frame", new Widget()), new SceneObject("Crest", new Sprite()),
            new SceneObject("Ribbon", new Sprite()));

    private static TBWindowManager.WindowSettings Pool(string name, SceneObject frame, params string[] parts)
    {
        // One list serves both toggles and sprites, so an index means the same part in both.
        TBWindowManager.ObjectSettings[] paths = [.. parts.Select(part => new TBWindowManager.ObjectSettings(part, part))];
        return new() { m_PoolRoot = new SceneObject(name, frame).Transform, m_SceneObjects = paths, m_SpriteObjects = paths };
    }
}
