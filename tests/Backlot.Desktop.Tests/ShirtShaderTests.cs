/*
 * Prints a two-colour flag on a white shirt through the post-process material, then reads back
 * three pixels. Each Print call sets the textures and placement, fills the render texture and
 * samples it, so the three cases share one scene and target.
 */
using Backlot.Game;

namespace Backlot.Desktop.Tests;

public class ShirtShaderTests
{
    [Fact]
    public void The_flag_is_printed_upright_on_the_chest_turns_with_its_placement_and_needs_a_mask() => WindowStage.Run(_ =>
    {
        var press = Scene.Create("Press").Add(new TShirtPostProcess { resultTexture = new RenderTexture(768, 256) });
        var flag = Texture.Paint("Flag", 60, 40, (u, v) => u < 0.5f && v > 0.5f ? Colour.Red : Colour.Blue);
        var mask = Texture.Paint("Mask", 64, 1, (u, _) => u > 0.5f ? Colour.Red : Colour.Black);

        Assert.Equal([Colour.Red, Colour.Blue, Colour.White], Print(mask, new TShirtData()));
        Assert.Equal([Colour.Blue, Colour.Red, Colour.White], Print(mask, new TShirtData { front = new(0) }));
        Assert.Equal([Colour.White, Colour.White, Colour.White], Print(null, new TShirtData()));

        // The chest's top left and bottom right, and the back.
        Colour[] Print(Texture? where, TShirtData placement)
        {
            press.SetTextureData(Texture.White, flag, where, placement);
            Graphics.Device!.Fill(press.resultTexture, press.material!);
            var shirt = press.resultTexture.Read();
            // At 768 wide, x = 546 and 606 give u of about 0.71 and 0.79, where the mask is red; x
            // = 192 gives 0.25, where it is black.
            return [shirt.GetPixel(546, 148), shirt.GetPixel(606, 108), shirt.GetPixel(192, 202)];
        }
    });
}
