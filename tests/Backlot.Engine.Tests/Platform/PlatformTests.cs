namespace Backlot.Engine.Tests;

public class PlatformTests
{
    [Fact]
    public void Preferences_come_back_by_kind_and_from_the_good_copy() => Isolated.Run(() =>
    {
        using var folder = new TempFolder();
        using (DataFolder.Open(folder.Path))
        {
            Assert.Null(DataFolder.Open(folder.Path));
            Preferences.SetFloat("volume", 0.1f);
            Preferences.SetString("name", "Zoë \"Z\"");
            Preferences.SetInt("coins", 1);
            Preferences.Save();
            Preferences.SetInt("coins", 2);
            Application.Shutdown();
        }

        DataFolder.Open(folder.Path)?.Dispose();
        Assert.Equal(
            (2, 0.1f, "Zoë \"Z\""), (Preferences.GetInt("coins"), Preferences.GetFloat("volume"), Preferences.GetString("name")));
        Assert.Equal("none", Preferences.GetString("coins", "none"));

        File.WriteAllText(folder["preferences.json"], "{\"ints\": {\"coi");
        DataFolder.Open(folder.Path)?.Dispose();
        Assert.Equal(1, Preferences.GetInt("coins"));
        Assert.Equal("{\"ints\": {\"coi", File.ReadAllText(folder["preferences.json.damaged1"]));
    });

    [Fact]
    public void A_failed_save_is_logged_and_tried_again() => Stage.Run(stage =>
    {
        string file = Path.Combine(Application.DataFolder, "preferences.json");
        Directory.CreateDirectory(file + ".new");
        Preferences.SetInt("coins", 7);
        Preferences.Save();
        Assert.Contains(stage.Lines, line => line.Text.Contains("Can't save"));

        Directory.Delete(file + ".new");
        Preferences.Save();
        Assert.Contains("\"coins\": 7", File.ReadAllText(file));
    });

    [Fact]
    public void The_log_file_stays_bounded() => Stage.Run(_ =>
    {
        Parallel.For(0, 5000, i => Log.Info(new string('x', 1000)));
        Assert.InRange(new DirectoryInfo(Application.DataFolder).GetFiles("game.log*")
            .Sum(file => file.Length), 1 << 20, (2 << 20) + 4000);
    });

    [Fact]
    public void Half_an_emoji_breaks_neither_the_log_nor_the_save() => Stage.Run(_ =>
    {
        string name = "Zoë 🏆"[..^1] + " FC";
        Log.Info(name);
        Preferences.SetString("name", name);
        Preferences.Save();
        foreach (string file in (string[])["game.log", "preferences.json"])
            Assert.Matches("Zoë .+ FC", File.ReadAllText(Path.Combine(Application.DataFolder, file)));
    });

    [Theory]
    [InlineData("https://example.org/a?b=c", true)]
    [InlineData("mailto:help@example.org", true)]
    [InlineData("mailto:help@example.org?attach=/etc/passwd", false)]
    [InlineData("file:///bin/sh", false)]
    [InlineData("/bin/sh", false)]
    [InlineData("--version", false)]
    [InlineData("ms-settings://display", false)]
    [InlineData(null, false)]
    public void Only_web_and_mail_links_open(string? link, bool opens) => Assert.Equal(opens, Links.CanOpen(link));
}
