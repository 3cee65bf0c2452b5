namespace Backlot.Protocol;

/// <summary>
/// The most goals that a versus run can have scored by a moment of its match, which both a game and the backend hold an
/// opponent's word to. A goal is a target hit, one each whatever it is worth or multiplied by: so by any moment a run has
/// at most the targets on the road it has covered, and those within a kick of where it stands.
/// </summary>
/// <remarks>
/// A versus run has no boosts or power-ups, and every league runs at the same pace: the hero's speed follows the track's
/// ramp, never above it, whatever league's pieces he runs on. The road is the versus track's: a bare start piece, a gap,
/// then a gap before each heat. A gap holds one target, a heat two, and the hat-trick heat three; the heats are dealt
/// round from one shuffled deck, so any ten in a row hold one hat-trick. The targets are counted where they stand
/// earliest on any piece of their kind, so the bound holds for every seed and league. A change to the versus track's
/// pieces, the ramp or the hero's speeds must be made here too.
/// </remarks>
public static class GoalPace
{
    /// <summary>The ramp's least and greatest speed, in units a second.</summary>
    public const double kLeastSpeed = 16, kTopSpeed = 30;

    /// <summary>The ramp's length, and where on it its first stretch ends: by then it has gone this share of the way up.</summary>
    public const double kRampSeconds = 240, kKneeSeconds = 60, kKneeShare = 0.4;

    /// <summary>Room for the hero's speed overshooting the ramp for a moment, as a share of the road.</summary>
    public const double kRoadSlack = 0.05;

    /// <summary>How far ahead a kick finds a target.</summary>
    public const double kKickReach = 50;

    /// <summary>The pieces' lengths: the start, a gap and a heat.</summary>
    public const double kStartLength = 60, kGapLength = 60, kHeatLength = 120;

    /// <summary>The earliest that a gap's target stands on it.</summary>
    public const double kGapTarget = 46;

    /// <summary>The earliest that the first and the second target stand on a heat of two.</summary>
    public const double kHeatFirst = 52, kHeatSecond = 104;

    /// <summary>The earliest that the hat-trick's first target stands on it.</summary>
    public const double kHatTrickFirst = 32;

    /// <summary>The heats in the deck, one of them the hat-trick.</summary>
    public const int kHeatsInDeck = 10;

    /// <summary>The longest that a match is counted.</summary>
    private const double kLongestSeconds = 3600;

    /// <summary>The most road that a run can have covered by a number of seconds into the match.</summary>
    public static double RoadBy(double seconds)
    {
        double t = double.IsFinite(seconds) ? Math.Clamp(seconds, 0, kLongestSeconds) : 0;
        double span = kTopSpeed - kLeastSpeed;
        double kneeSpeed = kLeastSpeed + span * kKneeShare;
        // The speed climbs in a straight line to the knee, in another to the top, and stays there.
        double first = Math.Min(t, kKneeSeconds);
        double road = first * (kLeastSpeed + (kneeSpeed - kLeastSpeed) * first / kKneeSeconds / 2);
        double second = Math.Clamp(t - kKneeSeconds, 0, kRampSeconds - kKneeSeconds);
        road += second * (kneeSpeed + (kTopSpeed - kneeSpeed) * second / (kRampSeconds - kKneeSeconds) / 2);
        road += Math.Max(0, t - kRampSeconds) * kTopSpeed;
        return road * (1 + kRoadSlack);
    }

    /// <summary>The most targets that stand within so much of the road from the start.</summary>
    public static int TargetsWithin(double road)
    {
        if (!(road >= 0))
            return 0;
        // The gap that follows the start piece, then the pairs of a gap and a heat.
        double first = kStartLength;
        int targets = road >= first + kGapTarget ? 1 : 0;
        double pairs = first + kGapLength;
        double pairLength = kGapLength + kHeatLength;
        targets += Reached(road - pairs - kGapTarget);
        double heats = pairs + kGapLength;
        targets += Reached(road - heats - kHeatFirst) + Reached(road - heats - kHeatSecond);
        int hatTricks = Reached(road - heats - kHatTrickFirst);
        targets += (hatTricks + kHeatsInDeck - 1) / kHeatsInDeck;
        return targets;

        // How many of the pieces, one a pair apart, have their target this far behind the road's end.
        int Reached(double beyondFirst) => beyondFirst < 0 ? 0 : 1 + (int)Math.Floor(beyondFirst / pairLength);
    }

    /// <summary>The most goals by a number of seconds into the match.</summary>
    public static int MostBy(double seconds) => TargetsWithin(RoadBy(seconds) + kKickReach);

    /// <summary>Whether a recorded run's goal times, in order, are each within reach by their moment.</summary>
    public static bool IsWithinPace(IReadOnlyList<float> goalTimes)
    {
        for (int i = 0; i < goalTimes.Count; i++)
        {
            if (i + 1 > MostBy(goalTimes[i]))
                return false;
        }
        return true;
    }
}
