namespace Backlot.Playtest;

/// <summary>
/// The referee's chase after a stumble: he closes in behind the hero, drops back when the card runs out, and catches him up
/// at a second stumble.
/// </summary>
internal sealed class ChaseTour : Tour
{
    private readonly Autopilot m_Pilot = new();

    protected override void Walk()
    {
        Game.Boot(Profiles.Returning).ClearPopups();
        Game.StartRun();
        Steer(4);
        Game.Hero.HurtTumoSoft(null, true);
        Steer(0.7);
        Look("Chase.Closing", settle: 0);
        Steer(1.1);
        Look("Chase.Close", settle: 0);
        Steer(Game.Hero.m_WardenChaseTime - 1.5);
        Game.Until(() => !Warden.Instance.BossFollowPlayer || Warden.Instance.Closeness < 0.7f, 5, "the card to run out");
        Look("Chase.Leaving", settle: 0);
        Steer(2);

        Game.Hero.HurtTumoSoft(null, true);
        Steer(2);
        Game.Hero.HurtTumoSoft(null, true);
        Look("Chase.Caught", settle: 0.5);
    }

    private void Steer(double seconds)
    {
        for (double played = 0; played < seconds && Game.Hero.GameRunning; played += Game.Clock.FrameSeconds)
        {
            m_Pilot.Steer();
            Game.Frames();
        }
    }
}
