namespace Backlot.Playtest;

/// <summary>Adds up what the autopilot achieves over all its runs, whose own counters start again at 0.</summary>
internal sealed class RunTally
{
    private (float Distance, int Goals, int Coins) m_Last;

    public double Distance { get; private set; }
    public int Goals { get; private set; }
    public int Coins { get; private set; }
    public int Deaths { get; private set; }

    /// <summary>Seconds into the play; none while it has not fallen.</summary>
    public double? FirstFall { get; private set; }

    public void Count()
    {
        (float Distance, int Goals, int Coins) now =
            (PlayerController.Instance.DistanceUnscaled, GamePoints.pointsRaw, UI.Instance.m_Coins);
        Distance += Math.Max(0, now.Distance - m_Last.Distance);
        Goals += Math.Max(0, now.Goals - m_Last.Goals);
        Coins += Math.Max(0, now.Coins - m_Last.Coins);
        m_Last = now;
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
