using static Backlot.Playtest.Survey;

namespace Backlot.Playtest;

/// <summary>Finds the cheapest way through a survey, working back from its far end.</summary>
internal sealed class Route(Survey survey)
{
    /// <summary>Slices that a lane switch takes, and those of them in which the hero is still in the lane he leaves.</summary>
    private const int kSwitchSlices = 5, kLeavingSlices = 4;

    /// <summary>Slices of a fall from the roofs in which he is still above what is low.</summary>
    private const int kFallSlices = 6;

    private const float kCrash = 10_000, kTrip = 60, kMove = 1.5f, kSwitch = 1, kPrize = 0.5f;

    private readonly float[,,] m_Costs = new float[kLanes, 2, kSlices + kSwitchSlices + 1];

    /// <summary>The lane switch to make now: -1, 0 or 1.</summary>
    public int Plan(int heroLane, int heroLevel)
    {
        for (var slice = kSlices - 1; slice >= 0; slice--)
        {
            for (var lane = 0; lane < kLanes; lane++)
            {
                m_Costs[lane, kStreet, slice] = Best(lane, kStreet, slice).Cost;
                m_Costs[lane, kRoofs, slice] = Best(lane, kRoofs, slice).Cost;
            }
        }

        return Best(heroLane, heroLevel, 0).Direction;
    }

    private (float Cost, int Direction) Best(int lane, int level, int slice)
    {
        var best = (Cost: Stay(lane, level, slice), Direction: 0);
        for (var direction = -1; direction <= 1; direction += 2)
        {
            if (lane + direction is >= 0 and < kLanes && Switch(lane, lane + direction, level, slice) is var cost
                && cost < best.Cost)
                best = (cost, direction);
        }

        return best;
    }

    private float Stay(int lane, int level, int slice)
    {
        var here = survey[lane, level, slice];
        var next = (here & (Hazard.Ramp | Hazard.Roof)) != 0 ? kRoofs : kStreet;
        var fall = level == kRoofs && next == kStreet ? Fall(lane, slice) : 0;
        return Price(here, slice) + fall - kPrize * survey.Prizes(lane, slice) + m_Costs[lane, next, slice + 1];
    }

    /// <summary>Nothing can be jumped or ducked on the way down.</summary>
    private float Fall(int lane, int slice)
    {
        var cost = 0f;
        for (var step = 0; step < kFallSlices; step++)
            cost += (survey[lane, kStreet, slice + step] & Hazard.Duck) != 0 ? kTrip : 0;
        return cost;
    }

    private float Switch(int from, int to, int level, int slice)
    {
        // Dearer the later it is, so that a switch that has to come comes early.
        var cost = kSwitch + slice * 0.02f;
        for (var step = 0; step <= kSwitchSlices; step++)
        {
            var met = survey[to, level, slice + step] | (step < kLeavingSlices ? survey[from, level, slice + step] : Hazard.None);
            if ((met & Hazard.InTheWay) != 0)
                cost += Price(met == Hazard.Trip ? met : Hazard.Wall, slice + step) / 2;
        }

        var arrival = slice + kSwitchSlices;
        return cost + m_Costs[to, (survey[to, level, arrival] & Hazard.Roof) != 0 ? kRoofs : kStreet, arrival];
    }

    /// <summary>A distant crash is cheaper than a near one: a way round it may yet open.</summary>
    private static float Price(Hazard hazard, int slice) =>
        (hazard & Hazard.Wall) != 0 || hazard.HasFlag(Hazard.Jump | Hazard.Duck) ? kCrash / (1 + slice * 0.1f)
        : (hazard & Hazard.Trip) != 0 ? kTrip
        : (hazard & (Hazard.Jump | Hazard.Duck)) != 0 ? kMove
        : 0;
}
