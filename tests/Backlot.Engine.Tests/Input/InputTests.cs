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
        InputFeed.MoveMouse(new(200, 10));
        InputFeed.Release(Key.MouseLeft);
        stage.Frames();
        Assert.True(Input.WasPressed(Key.MouseLeft) && Input.MousePosition.X == 10);
        stage.Frames();
        Assert.True(Input.WasReleased(Key.MouseLeft) && Input.MousePosition.X == 200);
    });
}
