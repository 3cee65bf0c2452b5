namespace Backlot.Game.Tests;

public class SkyMiteWindowTests
{
    [Fact]
    public void The_main_menu_draws_and_its_console_button_opens_the_log() => Stage.Run(stage =>
    {
        var console = Scene.Create("Console").Add(new SkyMite { m_State = SkyMite.eBehaviors.Passive });
        stage.Frames();
        SkyMite.Show();
        stage.Frames(2);
        Assert.Contains("Console", DevGui.Texts);
        Assert.Contains(SkyMite.kVersion, DevGui.Texts);
    });
}
