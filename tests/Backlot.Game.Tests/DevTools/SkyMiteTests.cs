/*
 * Checks how the debug console files lines under pages, what it does when switched off, and how
 * its controls get their ids. Static calls such as SkyMite.Log act on the console created in the
 * scene, so each test creates one first.
 */
namespace Backlot.Game.Tests;

public class SkyMiteTests
{
    [Fact]
    public void Lines_are_filed_by_their_tags_and_only_the_newest_are_kept() => Stage.Run(_ =>
    {
        var console = Scene.Create("Console").Add(new SkyMite { m_PageList = ["UI", "Net"], m_MaxLogs = 3 });
        SkyMite.Log("dropped");
        SkyMite.Log("[Net][UI] both");
        Log.Info("[Other] default");
        new SkyMiteLogHandler("Net", false).LogFormat(LogLevel.Warning, null, "{0} [UI", 1);

        // Pages are bits: 1 for the default, 2 for UI and 4 for Net, so both tags give 6. An
        // unknown tag falls to 1, and the unclosed "[UI" adds nothing to the handler's Net. With
        // room for three, the oldest of the four lines is gone.
        Assert.Equal(
            [("[Net][UI] both", 6), ("[Other] default", 1), ("[Net] 1 [UI", 4)],
            console.CapturedLines.Select(line => (line.m_Text, line.m_Page)));
    });

    [Fact]
    public void A_console_that_is_off_hides_errors_from_the_log_file_but_not_from_listeners() => Stage.Run(stage =>
    {
        var console = Scene.Create("Console").Add<SkyMite>();
        console.m_State = SkyMite.eBehaviors.Off;
        DebugUtil.LogError("quiet");
        SkyMite.LogError("forced", lConsole: true);

        Assert.Empty(console.CapturedLines);
        Assert.Equal(["quiet", "forced"], stage.TakeFaults());
        using var file = new StreamReader(File.Open(
            Path.Combine(Application.DataFolder, "game.log"), FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        // The first line of the file is already the forced error, so the quiet one was not written
        // before it.
        Assert.EndsWith("forced", file.ReadLine());
    });

    [Fact]
    public void Controls_share_fresh_ids_and_keep_their_place_when_replaced() => Stage.Run(_ =>
    {
        var console = Scene.Create("Console").Add<SkyMite>();
        SkyMite.AddFunction(22, "Old", null);
        // An id of -1 asks for a fresh one. Functions and toggles draw from the same counter, so
        // their ids do not collide.
        Assert.Equal(
            (1_000_000, 1_000_001), (SkyMite.AddFunction(-1, "Fresh", null), SkyMite.AddToggle(-1, "Switch", false, null)));
        SkyMite.AddFunction(22, "New", null);
        Assert.Equal(["New", "Fresh"], console.Functions.Select(button => button.m_DisplayName));
    });
}
