namespace Backlot.Game.Tests;

public class TShirtEditorTests
{
    [Theory]
    [InlineData(725, 5)]
    [InlineData(360, 360)]
    [InlineData(720, 360)]
    [InlineData(360.5f, 0.5f)]
    [InlineData(-90, 270)]
    [InlineData(-720, 0)]
    [InlineData(90, 90)]
    [InlineData(0, 0)]
    [InlineData(float.NaN, 0)]
    [InlineData(float.PositiveInfinity, 0)]
    [InlineData(float.NegativeInfinity, 0)]
    public void A_typed_rotation_is_brought_into_one_turn(float typed, float expected) =>
        Assert.Equal(expected, TShirtEditorController.ReduceRotation(typed), 0.001f);

    [Fact]
    public void A_huge_typed_rotation_ends_within_one_turn_at_once() =>
        Assert.InRange(TShirtEditorController.ReduceRotation(3.4e38f), 0, 360);
}
