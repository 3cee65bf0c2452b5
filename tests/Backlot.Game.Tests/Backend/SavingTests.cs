namespace Backlot.Game.Tests;

public class SavingTests : WholeGame
{
    [Fact]
    public void What_changes_in_a_run_waits_but_is_not_lost_when_the_window_closes() => Play(game =>
    {
        static string OnDisk() => File.ReadAllText(Path.Combine(Application.DataFolder, "preferences.json"));
        game.Boot().StartRun();
        User.Instance.SetSetting("FoundInTheRun", 1);
        WispNetTime.SynchroniseWithServerTime(WispNetTime.EpochNow - 12);
        game.Frames(2);
        Assert.DoesNotContain("FoundInTheRun", OnDisk());

        Application.Shutdown();
        Assert.Contains("FoundInTheRun", OnDisk());
    });
}
