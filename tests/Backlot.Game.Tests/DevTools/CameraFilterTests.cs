/*
 * Steps through the debug screen filters on the main camera and checks the label of their console
 * button. The camera, the console and the manager must all exist before the first frame, after
 * which the filters are found on the camera, disabled.
 */
namespace Backlot.Game.Tests;

public class CameraFilterTests
{
    [Fact]
    public void The_filters_step_round_one_at_a_time_and_the_console_button_tells_whether_their_panel_shows() => Stage.Run(stage =>
    {
        Scene.Add(BareHub.With([]));
        var camera = Scene.Add(new SceneObject("Camera", new Camera()) { Tag = Camera.kMainTag }).Require<Camera>();
        var console = Scene.Create("Console").Add(new SkyMite { m_State = SkyMite.eBehaviors.Passive });
        var manager = Scene.Create("Filters").Add(new DebugCameraFXManager());
        stage.Frames();
        var filters = camera.GetAll<ScreenFilter>();
        Assert.Equal(manager.AllFilters, filters.Select(filter => filter.GetType().Name));
        Assert.All(filters, filter => Assert.False(filter.Enabled));

        // From no filter, stepping back wraps to the last one and stepping on from there wraps to
        // the first.
        string?[] expected = [manager.AllFilters[^1], manager.AllFilters[0], manager.AllFilters[1], manager.AllFilters[0], null];
        Action[] steps = [manager.PrevFilter, manager.NextFilter, manager.NextFilter, manager.PrevFilter, manager.ClearFilter];
        foreach (var (step, name) in steps.Zip(expected))
        {
            step();
            Assert.Equal(name, ScreenFilter.On(camera)?.GetType().Name);
            Assert.True(filters.Count(filter => filter.Enabled) <= 1);
        }

        manager.ToggleFilterTest();
        // The label is read from the last button in the console's list, and toggling changes its
        // text.
        Assert.Equal("Camera Filter Test: ON", console.Functions[^1].m_DisplayName);
        manager.ToggleFilterTest();
        Assert.Equal("Camera Filter Test: OFF", console.Functions[^1].m_DisplayName);
        // Camera is a real type but not a filter, so the lookup by name gives null.
        Assert.Null(ScreenFilter.Find(nameof(Camera)));
    });
}
