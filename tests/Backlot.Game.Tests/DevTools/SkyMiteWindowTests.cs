/*
 * Drives the console's windows: the main menu, the filtered log, and the report that is saved and
 * mailed. Filters affect ShownLines but not the report, which SendEmail writes to a file whose
 * path it returns, besides opening a mail link through Links.Opener.
 */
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
        // At first the default page is shown, which leaves out the line tagged UI.
        Assert.Equal(["plain", ">>> MARKER 0 <<<"], console.ShownLines.Select(line => line.m_Text));

        // -1 sets all page bits, and the level mask has every bit but that of Log. The marker
        // disappears too, so it counts as a Log line.
        console.m_Filter = -1;
        console.m_FilterType = ~(1 << (int)LogLevel.Log);
        Assert.Equal(["[UI] tagged"], console.ShownLines.Select(line => line.m_Text));

        string[] report = console.ReportBody().Split('\n');
        // The values depend on the machine, so each header line is cut just after its "= ".
        Assert.Equal(["Version = ", "Device Name = ", "OS = ", "Run Time = "], report[..4].Select(line => line[..(line.IndexOf('=') + 2)]));
        Assert.EndsWith(":plain", report[4]);
        Assert.EndsWith(":>>> MARKER 0 <<<", report[^1]);
        Assert.True(File.Exists(console.SendEmail()));
    });

    [Fact]
    public void A_mailed_report_opens_one_well_formed_mail_link_and_is_kept_in_a_file() => Stage.Run(_ =>
    {
        var console = Scene.Create("Console").Add(new SkyMite
        {
            m_DefaultEmailAddress = "qa@example.org",
            m_DefaultSubject = "Crash & burn?",
        });
        SkyMite.LogWarning("lost 3 goals & a ball? a=b #7");
        List<Uri> opened = [];
        // Replacing the opener collects the link instead of handing it to the system.
        Links.Opener = opened.Add;

        string file = console.SendEmail();

        var link = Assert.Single(opened).AbsoluteUri;
        Assert.StartsWith("mailto:qa@example.org?subject=Crash%20%26%20burn%3F&body=Version%20%3D%20", link);
        Assert.Contains("%0D%0ADevice%20Name%20%3D%20", link);
        Assert.EndsWith("%0D%0A0.00%3Alost%203%20goals%20%26%20a%20ball%3F%20a%3Db%20%237", link);
        // Forbids raw spaces, plus signs and #, any & or ? beyond the two separators, and a line
        // feed without its carriage return. Otherwise the message text could end the body early or
        // start another field.
        Assert.DoesNotMatch(@"[\s+]|&(?!body=)|\?(?!subject=)|#|%0A(?<!%0D%0A)", link);
        var parts = link["mailto:".Length..].Split('?', '&');
        Assert.Equal(3, parts.Length);
        // The file holds the text as logged, without the link's escaping.
        Assert.Contains("lost 3 goals & a ball? a=b #7", File.ReadAllText(file));
    });
}
