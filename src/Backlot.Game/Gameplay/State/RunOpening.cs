namespace Backlot.Game;

/// <summary>
/// Lays the tracks that open a run from the game controller's lists: a match's seeded challenge, the tutorial, the
/// developer's test tracks, or the ordinary start, whose first change of zone comes sooner the farther the player has run
/// in all. It remembers whether the street holds a match's opening, which an endless run must not start on.
/// </summary>
internal sealed class RunOpening(GameController game)
{
    /// <summary>The opening on the street is a match's seeded one.</summary>
    public bool ChallengeQueued { get; private set; }

    private EndlessTrackController Track => game.endlessController;

    public void Lay(ref int tracksAdded, bool tutorial, int seed)
    {
        var track = Track;
        track.Reset();
        track.SetQueueThemeContext(game.GetActiveThemeData().day);

        var mode = game.debugStartingModeEnabled ? game.debugStartingMode
            : game.tournamentMode ? GameController.StartingTracksMode.Challenge
            : tutorial ? GameController.StartingTracksMode.Tutorial
            : GameController.StartingTracksMode.DefaultTracks;
        ChallengeQueued = mode == GameController.StartingTracksMode.Challenge;
        if (ChallengeQueued)
            QueueChallenge(seed == 0 ? 1 : seed);
        else
        {
            QueueStartTrack(ref tracksAdded);
            QueueOpeningTracks(ref tracksAdded, mode);
        }

        track.UpdateLayersAhead(ref tracksAdded, -1);
    }

    private void QueueChallenge(int seed)
    {
        var random = new TBRandom128();
        random.ReSeed([seed, seed, seed, seed]);
        Track.BeginChallenge(random, seed, game.tournamentSpeed);
    }

    private void QueueStartTrack(ref int tracksAdded)
    {
        var track = Track;
        float run = game.stats.downtownDayDistance;
        var distance = track.intialTransitionDistance;
        var skipped = 0;
        foreach (var transition in track.transitionDimensions)
        {
            if (run <= distance || !transition.isSkippable)
                break;
            distance += transition.transitionLength + transition.exitZoneLength;
            skipped++;
        }

        track.EnqueueStartTrack(ref tracksAdded, Math.Max(track.transitionMinDistance, distance - run), skipped);
    }

    private void QueueOpeningTracks(ref int tracksAdded, GameController.StartingTracksMode mode)
    {
        if (mode == GameController.StartingTracksMode.TestCriteria && game.testCriteria is not null)
            Track.EnqueueTrack(ref tracksAdded, game.GetActiveThemeData().day, game.testCriteria, -1, 1, null, null);

        var list = mode switch
        {
            GameController.StartingTracksMode.Tutorial => game.tutorialTrackList,
            GameController.StartingTracksMode.TestTracks => game.testTrackList,
            GameController.StartingTracksMode.Benchmark => game.benchmarkTrackList,
            _ => null,
        };
        if (list is null)
            return;
        Track.EnqueueTestTracks(ref tracksAdded, list);
        if (mode != GameController.StartingTracksMode.Tutorial)
            Track.SetTrackQueueState(EndlessTrackController.TrackQueueState.Manual);
    }
}
