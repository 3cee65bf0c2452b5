namespace Backlot.Playtest;

// A league match played as a player would, for the recordings and the tests that race them.
public sealed partial class GameDriver
{
    /// <summary>
    /// Plays one match of the league from the main menu to its result, on that seed if one is given, and gives the times of
    /// the player's goals on the match clock.
    /// </summary>
    public List<float> PlayLeagueMatch(OneVsOneConfig league, int? seed, float skill, int luck)
    {
        var (low, high) = (league.seedMin, league.seedMax);
        if (seed is { } fixedSeed)
            (league.seedMin, league.seedMax) = (fixedSeed, fixedSeed + 1);
        User.Instance.SetSetting(nameof(User.UserKeys.Currency_Trophies), Math.Max(league.minTrophies, 0));
        User.Instance.SetSetting(nameof(User.UserKeys.Currency_Coins), 500_000);

        ReturnToMenu().ClearPopups().Tap("Versus_Title").UntilScreen(nameof(OneVsOneMatchSelectionScreen)).Wait(1);
        Tap($"{league.Category}/Enter League");
        Until(() => OneVsOneMatchmakingScreen.Instance.IsCountingDown, MatchManager.Instance.FindMatchTimeout + 30,
            "an opponent");
        Until(() => State == GameController.State.Endless, 15, "the kick-off");
        (league.seedMin, league.seedMax) = (low, high);

        var pilot = new Autopilot { KickShare = skill, Luck = luck };
        var chance = new Random(luck);
        bool offered = false;
        List<float> goals = [];
        var match = MatchManager.Instance.ActiveOneOnOne ?? throw new PlayException("The match went missing.");
        for (double waited = 0; !Shows(nameof(End1v1Result)); waited += Clock.FrameSeconds)
        {
            if (waited > match.MatchDuration + 60)
                throw new PlayException($"The match never ended; the screen is {Screen}.");
            // A sharper player spends gems on getting up again more often.
            if (Shows(nameof(SaveMeScreen)) && !offered && (offered = true) && chance.NextDouble() < skill)
                Wait(0.5).Press(Key.Enter);
            offered &= Shows(nameof(SaveMeScreen));
            pilot.Steer();
            int before = MatchManager.Instance.MePlayer.Score;
            Frames();
            if (MatchManager.Instance.MePlayer.Score > before && MatchManager.Instance.TimeRemaining > 0)
                goals.Add(match.MatchDuration - MatchManager.Instance.TimeRemaining);
        }

        Wait(3);
        return goals;
    }
}
