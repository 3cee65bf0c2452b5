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

public class SkyMiteLogWindowTests
{
    [Fact]
    public void The_log_window_filters_by_level_and_page_and_the_report_holds_every_line() => Stage.Run(stage =>
    {
        var console = Scene.Create("Console").Add(new SkyMite { m_PageList = ["UI"] });
        SkyMite.Log("plain");
        SkyMite.LogWarning("[UI] tagged");
        console.AddMarker();
        Assert.Equal(["plain", ">>> MARKER 0 <<<"], console.ShownLines.Select(line => line.m_Text));

        console.m_Filter = -1;
        console.m_FilterType = ~(1 << (int)LogLevel.Log);
        Assert.Equal(["[UI] tagged"], console.ShownLines.Select(line => line.m_Text));

        string[] report = console.ReportBody().Split('\n');
        Assert.Equal(["Version = ", "Device Name = ", "OS = ", "Run Time = "], report[..4].Select(line => line[..(line.IndexOf('=') + 2)]));
        Assert.EndsWith(":plain", report[4]);
        Assert.EndsWith(":>>> MARKER 0 <<<", report[^1]);
        Assert.True(File.Exists(console.SendEmail()));
    });
}
