namespace Backlot.Engine.Tests;

public class ResolutionGovernorTests
{
    [Theory]
    [InlineData(0.025, 60, 0.7f)]     // far over budget for long: down a step at a time, but never below 0.7
    [InlineData(0.015, 60, 1f)]       // within budget: stays at full size
    [InlineData(0.025, 30, 1f)]       // the budget follows the target frame rate
    public void Frames_over_budget_step_the_size_down_to_a_floor(double seconds, int rate, float expected)
    {
        var governor = new ResolutionGovernor();
        for (int frame = 0; frame < 60 * 20; frame++)
            governor.Judge(seconds, rate);
        Assert.Equal(expected, governor.Scale);
    }

    [Fact]
    public void It_judges_the_last_seconds_as_a_whole_and_rises_again_when_there_is_room()
    {
        var governor = new ResolutionGovernor();
        // A few dear frames among cheap ones change nothing.
        for (int frame = 0; frame < 120; frame++)
            governor.Judge(frame % 10 == 0 ? 0.05 : 0.01, 60);
        Assert.Equal(1f, governor.Scale);

        for (int frame = 0; frame < 120; frame++)
            governor.Judge(0.02, 60);
        Assert.Equal(0.9f, governor.Scale);
        // Just within budget is no room to rise: the dearer size would run over again.
        for (int frame = 0; frame < 240; frame++)
            governor.Judge(0.015, 60);
        Assert.Equal(0.9f, governor.Scale);
        for (int frame = 0; frame < 120; frame++)
            governor.Judge(0.008, 60);
        Assert.Equal(1f, governor.Scale);
    }
}
