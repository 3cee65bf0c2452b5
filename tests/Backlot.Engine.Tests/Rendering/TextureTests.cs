namespace Backlot.Engine.Tests;

public class TextureTests
{
    [Fact]
    public void A_picture_survives_being_a_PNG_the_right_way_up_and_other_bytes_give_none()
    {
        var texture = Texture.Paint("Flag", 3, 2, (u, v) => v > 0.5f ? Colour.Red : new Colour(0, u, 1, 0.5f));
        using var bitmap = texture.ToBitmap();
        Assert.Equal(SkiaSharp.SKColors.Red, bitmap.GetPixel(0, 0));
        Assert.Equal(texture.Pixels, Texture.FromPng(texture.ToPng())?.Pixels);
        Assert.Null(Texture.FromPng([1, 2, 3]));
        Assert.Null(Texture.FromPng([]));
    }
}
