/*
 * Checks when a texture's pixels are made, dropped and made again, and how they pass through PNG
 * and block writes. The tests of slow pictures count calls of the painting function in made, and
 * read pixels to force the work. TakeChangedRows plays the part of the upload to the card: it
 * hands over the range of changed rows and clears it. Tests that set Graphics.DeviceExpected cover
 * the behaviour with a window.
 */
namespace Backlot.Engine.Tests;

public class TextureTests
{
    [Fact]
    public void A_picture_survives_being_a_PNG_the_right_way_up_and_other_bytes_give_none()
    {
        var texture = Texture.Paint("Flag", 3, 2, (u, v) => v > 0.5f ? Colour.Red : new Colour(0, u, 1, 0.5f));
        using var bitmap = texture.ToBitmap();
        // Bitmap row 0 is the top and v grows upwards, so the half with v over 0.5 must come
        // first.
        Assert.Equal(SkiaSharp.SKColors.Red, bitmap.GetPixel(0, 0));
        Assert.Equal(texture.Pixels, Texture.FromPng(texture.ToPng())?.Pixels);
        Assert.Null(Texture.FromPng([1, 2, 3]));
        Assert.Null(Texture.FromPng([]));
    }

    [Fact]
    public void Without_a_window_a_slow_picture_is_made_once_and_only_when_read()
    {
        int made = 0;
        var texture = Texture.Later(2, 2, () => Texture.Paint($"Take {++made}", 2, 2, (_, _) => Colour.Red));
        Assert.Equal((2, 0), (texture.Width, made));
        // Tuple items are evaluated left to right, so made is read after both pixels and counts
        // what they caused.
        Assert.Equal((Colour.Red, Colour.Red, 1), (texture.GetPixel(0, 0), texture.GetPixel(1, 1), made));
    }

    [Fact]
    public void A_slow_picture_that_the_card_holds_lets_go_of_its_pixels_unless_written_to()
    {
        int made = 0;
        var texture = Texture.Later(2, 2, () => Texture.Paint($"Take {++made}", 2, 2, (_, _) => Colour.Red));
        texture.LetGoOfPixels();
        // Letting go of a picture not yet made must not make it.
        Assert.Equal(0, made);
        Assert.Equal(Colour.Red, texture.GetPixel(0, 0));
        // Once its rows are taken the picture counts as delivered, and LetGoOfPixels can drop it.
        texture.TakeChangedRows();
        texture.LetGoOfPixels();
        // Read again, it is made again, the same.
        Assert.Equal((Colour.Red, 2), (texture.GetPixel(1, 1), made));

        // The painting function can't give a written pixel back, so from here on the pixels must
        // be kept.
        texture.SetPixel(0, 0, Colour.Blue);
        texture.TakeChangedRows();
        texture.LetGoOfPixels();
        Assert.Equal((Colour.Blue, 2), (texture.GetPixel(0, 0), made));
    }

    [Fact]
    public void A_slow_picture_put_away_lets_go_of_its_pixels_even_if_never_drawn_unless_written_to()
    {
        int made = 0;
        var texture = Texture.Later(2, 2, () => Texture.Paint($"Take {++made}", 2, 2, (_, _) => Colour.Red));
        Assert.Equal(Colour.Red, texture.GetPixel(0, 0));
        // No TakeChangedRows comes first: LetGoOfCopy drops the pixels even if they were never
        // handed over.
        texture.LetGoOfCopy();
        Assert.Equal((Colour.Red, 2), (texture.GetPixel(1, 1), made));

        texture.SetPixel(0, 0, Colour.Blue);
        texture.LetGoOfCopy();
        Assert.Equal((Colour.Blue, 2), (texture.GetPixel(0, 0), made));
    }

    [Fact]
    public void With_a_window_a_PNG_picture_is_decoded_only_once_it_is_read() => Stage.Run(stage =>
    {
        Graphics.DeviceExpected = true;
        // Its header promises a picture that its spoilt data can't give: the failure shows when it is decoded.
        byte[] png = Texture.Paint("Flag", 3, 2, (_, _) => Colour.Red).ToPng();
        // The byte after the chunk type opens the zlib stream, and 0xFF names no valid compression
        // method. The header chunk stays whole, so the width is still known.
        png[png.AsSpan().IndexOf("IDAT"u8) + 4] = 0xFF;
        var texture = Texture.FromPngLater(png)!;
        // Gives a decode that started too early the time to report its fault.
        Thread.Sleep(200);
        Assert.Empty(stage.TakeFaults());
        Assert.Equal((3, new Colour(0, 0, 0, 0)), (texture.Width, texture.GetPixel(0, 0)));
        Assert.Contains("could not be decoded", Assert.Single(stage.TakeFaults()));
    });

    [Fact]
    public void With_a_window_a_packed_picture_is_made_once_at_once_and_unpacked_as_it_was_whenever_read() => Stage.Run(_ =>
    {
        Graphics.DeviceExpected = true;
        int made = 0;
        var original = Texture.Paint("Kit", 3, 2, (u, v) => v > 0.5f ? Colour.Red : new Colour(0, u, 1));
        var texture = Texture.Packed(3, 2, () =>
        {
            Interlocked.Increment(ref made);
            return original;
        });
        // Waits up to two seconds without touching the texture, since a read could itself cause
        // the making.
        for (int waited = 0; waited < 100 && Volatile.Read(ref made) == 0; waited++)
            Thread.Sleep(20);
        Assert.Equal(1, made);
        Assert.Equal(original.Pixels, texture.Pixels);
        texture.TakeChangedRows();
        texture.LetGoOfPixels();
        // With made still 1, these pixels come from the packed form and not from the function.
        Assert.Equal(original.Pixels, texture.Pixels);
        Assert.Equal(1, made);
    });

    [Fact]
    public void Without_a_window_a_block_lands_in_the_pixels_at_its_place_and_is_sent_with_its_rows()
    {
        var texture = new Texture(4, 3);
        // Clears whatever creation marked, so that the take below reports the block alone.
        texture.TakeChangedRows();
        uint red = Colour.Red.Packed, blue = Colour.Blue.Packed;
        texture.Write(1, 1, 2, 2, [red, blue, blue, red]);
        Assert.Equal((Colour.Red, Colour.Blue, Colour.Blue, Colour.Red), (texture.GetPixel(1, 1), texture.GetPixel(2, 1),
            texture.GetPixel(1, 2), texture.GetPixel(2, 2)));
        Assert.Equal(new Colour(0, 0, 0, 0), texture.GetPixel(0, 1));
        // Rows 1 and 2 changed, given as a start and an exclusive end. The pixels are at hand, so
        // no block is queued beside them.
        Assert.Equal(((1, 3), true, 0), (texture.TakeChangedRows(), texture.HasPixels, texture.TakeBlocks().Count));
    }
}
