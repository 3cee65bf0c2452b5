/*
 * Kills the game or spoils its save, and fails with the list of losses that the trials report.
 */
using Backlot.Playtest;

namespace Backlot.Game.Tests;

public class SaveTrialTests
{
    [Fact]
    public void A_killed_game_starts_again_with_all_that_it_paid_for() => AssertNone(KillTrial.Run(kills: 3, seed: 1));

    [Fact]
    public void Spoiled_keys_files_and_documents_cost_only_what_they_held()
    {
        using var trial = new DamageTrial(actions: 200);
        AssertNone([.. trial.AllAtOnce().SelectMany(trial.Try)]);
    }

    [Fact]
    public void A_folder_spoiled_whole_by_a_careless_system_or_a_full_disk_costs_nothing_that_the_player_is_not_told_of()
    {
        using var trial = new DamageTrial(actions: 200);
        // Four troubles are tried at once on one trial, so Try must keep its runs apart; the trial
        // is disposed after the last has finished.
        AssertNone([.. trial.Troubles().AsParallel().WithDegreeOfParallelism(4).SelectMany(trial.Try)]);
    }

    private static void AssertNone(List<string> problems) => Assert.True(problems.Count == 0, string.Join('\n', problems));
}
