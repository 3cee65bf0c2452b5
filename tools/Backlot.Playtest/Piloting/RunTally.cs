namespace Backlot.Playtest;

/// <summary>Adds up what the autopilot achieves over all its runs, whose own counters start again at 0.</summary>
internal sealed class RunTally
{
    private (float Distance, int Goals, int Coins) m_Last;

    /// <summary>The goals' triggers met so far, and whether each was switched on last frame.</summary>
    private readonly List<BallSwitchCollision> m_Goals = [];
    private readonly List<bool> m_On = [];
    private int m_Counted;

    public double Distance { get; private set; }
    public int Goals { get; private set; }
    public int Coins { get; private set; }
    public int Deaths { get; private set; }

    /// <summary>Goals whose frame the hero ran into, which knocks them over without a goal.</summary>
    public int GoalClips { get; private set; }

    /// <summary>Seconds into the play; none while it has not fallen.</summary>
    public double? FirstFall { get; private set; }

    public void Count()
    {
        (float Distance, int Goals, int Coins) now =
            (PlayerController.Instance.DistanceUnscaled, GamePoints.pointsRaw, UI.Instance.m_Coins);
        Distance += Math.Max(0, now.Distance - m_Last.Distance);
        Goals += Math.Max(0, now.Goals - m_Last.Goals);
        Coins += Math.Max(0, now.Coins - m_Last.Coins);
        CountClips(scored: now.Goals > m_Last.Goals);
        m_Last = now;
    }

    /// <summary>A goal switched on without a goal scored in that frame is one that he ran into.</summary>
    private void CountClips(bool scored)
    {
        // The pools grow as new pieces of track come, so they are looked over again now and then.
        if (m_Counted++ % 60 == 0)
        {
            foreach (var goal in Scene.FindAll<BallSwitchCollision>(includeInactive: true).Except(m_Goals))
            {
                m_Goals.Add(goal);
                m_On.Add(goal.p_On.ActiveSelf);
            }
        }
        for (int i = 0; i < m_Goals.Count; i++)
        {
            bool on = m_Goals[i].Object.ActiveInHierarchy && m_Goals[i].p_On.ActiveSelf;
            if (on && !m_On[i] && !scored)
                GoalClips++;
            m_On[i] = on;
        }
    }

    /// <summary>Also prints where it happened, since a layer that often fells the autopilot may be unfair.</summary>
    public void Fall(double seconds)
    {
        Deaths++;
        FirstFall ??= Math.Round(seconds, 1);
        var hero = PlayerController.Instance;
        Console.WriteLine(FormattableString.Invariant(
            $"Fell after {seconds:F1} s at {hero.Transform.Position}: {hero.DamageCollider?.Object.Path ?? "a second stumble"}"));
    }
}
