namespace Backlot.Playtest;

/// <summary>The coach's word a second into the first match, over the running road.</summary>
internal sealed class CoachTour : Tour
{
    protected override void Walk()
    {
        Game.Boot(Profiles.Returning).ClearPopups();
        Game.StartRun();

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
