/*
 * Checks that input arriving faster than frames is spread over later frames instead of being
 * merged or lost.
 */
namespace Backlot.Engine.Tests;

public class InputTests
{
    [Fact]
    public void A_key_or_swipe_shorter_than_a_frame_is_not_lost() => Stage.Run(stage =>
    {
        InputFeed.Tap(Key.A);
        stage.Frames();
        Assert.Equal(-1, Input.Axis("Horizontal"));
        stage.Frames();
        Assert.True(Input.WasReleased(Key.A) && Input.Axis("Horizontal") == 0);

        InputFeed.MoveMouse(new(10, 10));
        InputFeed.Press(Key.MouseLeft);
        // This move comes after the press, so the first frame must still show the press at 10; the
        // move and release wait for the second.
        InputFeed.MoveMouse(new(200, 10));
        InputFeed.Release(Key.MouseLeft);
        stage.Frames();
        Assert.True(Input.WasPressed(Key.MouseLeft) && Input.MousePosition.X == 10);
        stage.Frames();
        Assert.True(Input.WasReleased(Key.MouseLeft) && Input.MousePosition.X == 200);
    });

    [Fact]
    public void Every_steer_within_one_slow_frame_gets_a_frame_of_its_own() => Stage.Run(stage =>
    {
        InputFeed.Press(Key.Left);
        InputFeed.Tap(Key.D);
        InputFeed.Release(Key.Left);
        InputFeed.MoveStick(Vector2.Left);
        InputFeed.MoveStick(Vector2.Zero);

        // The sequence is lazy, so comparing it runs one frame per expected value. D reads as 1
        // although Left went down first.
        Assert.Equal([-1, 1, -1, 0], Enumerable.Range(0, 4).Select(_ =>
        {
            stage.Frames();
            return Input.Axis("Horizontal");
        }));
    });
}
