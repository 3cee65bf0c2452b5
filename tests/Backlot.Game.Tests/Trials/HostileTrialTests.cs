/*
 * Runs a seeded trial of 500 actions against a hostile server. The lower bound on sign-ins and the
 * list of faults prove that the trial really put the game to the test.
 */
using Backlot.Playtest;

namespace Backlot.Game.Tests;

public class HostileTrialTests
{
    [Fact]
    public void A_hostile_server_neither_crashes_nor_stalls_nor_swells_the_game_and_the_save_survives_it()
    {
        var (report, problems) = HostileTrial.Run(seed: 1, actions: 500);

        Assert.True(problems.Count == 0, string.Join('\n', problems.Distinct()));
        Assert.InRange(report.MostSignInsInAMinute, 1, HostileTrial.kMostSignInsInAMinute);
        Assert.All((string[])["RefusedSession", "WrongKind", "MissingReply", "ForgedLog"], fault => Assert.Contains(fault, report.Faults.Keys));
    }
}
