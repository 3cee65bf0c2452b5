namespace Backlot.Protocol.Tests;

public class GoalPaceTests
{
    [Theory]
    // Nothing is in reach in the first seconds; the start's gap, then a heat's hat-trick, come first.
    [InlineData(0, 0)]
    [InlineData(3, 0)]
    [InlineData(4, 1)]
    [InlineData(10, 3)]
    [InlineData(30, 10)]
    [InlineData(60, 20)]
    [InlineData(double.NaN, 0)]
    [InlineData(double.PositiveInfinity, 0)]
    [InlineData(-5, 0)]
    public void The_most_goals_follow_the_ramp_and_the_tracks_targets(double seconds, int most) =>
        Assert.Equal(most, GoalPace.MostBy(seconds));

    [Fact]
    public void The_bound_never_falls_and_a_match_of_an_hour_stays_within_reason()
    {
        int last = 0;
        for (double seconds = 0; seconds <= 3700; seconds += 0.5)
        {
            Assert.True(GoalPace.MostBy(seconds) >= last, $"{seconds} s");
            last = GoalPace.MostBy(seconds);
        }
        // An hour, nearly all at top speed, is some 110,000 units, three targets in every 180.
        Assert.InRange(last, 1_800, 2_000);
    }

    [Fact]
    public void A_second_heat_of_three_counts_only_after_a_deck_of_ten()
    {
        double heats = GoalPace.kStartLength + 2 * GoalPace.kGapLength;
        double pair = GoalPace.kGapLength + GoalPace.kHeatLength;
        // Just past the hat-trick's first target on the first heat, and on the tenth and eleventh.
        int Extra(int heat) => GoalPace.TargetsWithin(heats + heat * pair + GoalPace.kHatTrickFirst)
            - GoalPace.TargetsWithin(heats + heat * pair + GoalPace.kHatTrickFirst - 0.01);
        Assert.Equal([1, 0, 1], new[] { Extra(0), Extra(9), Extra(10) });
    }

    [Theory]
    [InlineData(new float[] { }, true)]
    [InlineData(new float[] { 5.52f, 9.17f, 13.7f, 16.5f, 19.72f, 22.32f, 24.45f, 26.55f, 29.92f, 33.47f }, true)]
    [InlineData(new float[] { 3 }, false)]
    [InlineData(new float[] { 59.9f, 59.9f, 59.9f, 59.9f, 59.9f, 59.9f, 59.9f, 59.9f, 59.9f, 59.9f, 59.9f, 59.9f, 59.9f,
        59.9f, 59.9f, 59.9f, 59.9f, 59.9f, 59.9f, 59.9f, 59.9f }, false)]
    public void A_recorded_run_is_within_pace_when_each_goal_is(float[] times, bool within) =>
        Assert.Equal(within, GoalPace.IsWithinPace(times));
}
