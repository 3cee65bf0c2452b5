namespace Backlot.Playtest;

/// <summary>
/// The warning that the player's own connection is down, then the coach's word a second into the first match, over the
/// running road.
/// </summary>
internal sealed class CoachTour : Tour
{
    protected override void Walk()
    {
        Game.Boot(Profiles.Returning).ClearPopups();
        Game.StartRun();
        MatchManager.Instance.SetDisconnectWarningVisible(true);
        Look<HUDEndlessPage>("Disconnected", settle: 0.3);
        MatchManager.Instance.SetDisconnectWarningVisible(false);

        // The first match's road leads here through the tutorial; the tour plays the coach's part itself.
        var coach = new OneOnOneCoachBot(60);
        Game.Until(() =>
        {
            coach.Tick();
            return CoachHint.Instance.IsScreenActive;
        }, what: "the coach's hint");
        Look<CoachHint>(settle: 0.5);
        Game.Until(() => !CoachHint.Instance.IsScreenActive, what: "the hint going away");
    }
}
