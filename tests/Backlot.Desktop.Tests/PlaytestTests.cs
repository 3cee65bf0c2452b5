/*
 * Runs the playtest tool as a process of its own on a virtual display, once for each of its
 * commands, and takes exit code 0 for a pass. What the tool wrote becomes the message of a
 * failure.
 */
namespace Backlot.Desktop.Tests;

public class PlaytestTests
{
    [Fact]
    public Task Every_name_in_the_content_leads_somewhere() => AssertPasses("check");

    [Fact]
    public async Task Every_screen_is_reached_and_passes_inspection()
    {
        using var folder = new TempFolder();
        await AssertPasses("screens", folder.Path, "--size", "640x360");
    }

    [Fact]
    public async Task A_sitting_heard_through_the_mixer_is_as_loud_as_other_games_and_its_sounds_as_loud_as_each_other()
    {
        using var folder = new TempFolder();
        await AssertPasses("record", Path.Combine(folder.Path, "sitting.wav"));
    }

    private static async Task AssertPasses(params string[] words)
    {
        using var display = new VirtualDisplay();
        using var patience = new CancellationTokenSource(TimeSpan.FromMinutes(15));
        var tool = display.Start("dotnet", [Path.Combine(AppContext.BaseDirectory, "Backlot.Playtest.dll"), .. words]);
        // Both streams are read from the start, before the wait; a tool that filled an unread pipe
        // would block and never exit.
        var (output, failure) = (tool.StandardOutput.ReadToEndAsync(), tool.StandardError.ReadToEndAsync());
        await tool.WaitForExitAsync(patience.Token);
        Assert.True(tool.ExitCode == 0, await output + await failure);
    }
}
