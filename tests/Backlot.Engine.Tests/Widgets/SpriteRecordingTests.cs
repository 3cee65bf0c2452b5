/*
 * Compares sprites read from a recording with the same sprites parsed from their files. Record
 * writes the recording to the path given to the atlas; an atlas made later with that path can draw
 * from it, and one made without it reads the files. Paint turns a sprite into pixel bytes, so two
 * ways of reading can be compared byte for byte. Recordings go into temporary folders, which
 * leaves the shipped sprites untouched.
 */
namespace Backlot.Engine.Tests;

public class SpriteRecordingTests
{
    private static string Shipped => Path.Combine(Application.AssetsFolder, "sprites");

    [Fact]
    public void Every_recorded_sprite_has_its_files_header_and_paints_pixel_for_pixel_as_the_file_does() => Stage.Run(_ =>
    {
        using var folder = new TempFolder();
        new SpriteAtlas(Shipped, folder["sprites.drawings"]).Record();
        // Two new atlases follow the one that recorded, so neither has pictures left over from it.
        SpriteAtlas recorded = new(Shipped, folder["sprites.drawings"]), parsed = new(Shipped);

        Assert.NotEmpty(parsed.Names);
        Assert.All(parsed.Names, name =>
        {
            SpritePicture expected = parsed.Find(name)!, actual = recorded.Find(name)!;
            Assert.Equal((expected.Size, expected.Slice, expected.Bleed), (actual.Size, actual.Slice, actual.Bleed));
            // A small icon's size, the picture's own and a poster's, as the screens' scales make them.
            foreach (float scale in new[] { 24 / expected.Size.X, 1, 2.5f })
            {
                // Rounded up so that a fraction of a pixel still gets one: at the first scale the
                // width is about 24 and the height follows the sprite's shape.
                var (width, height) = ((int)MathF.Ceiling(expected.Size.X * scale), (int)MathF.Ceiling(expected.Size.Y * scale));
                Assert.Equal(Paint(expected, width, height), Paint(actual, width, height));
            }
        });
    });

    [Fact]
    public void A_file_changed_or_added_since_the_recording_or_a_damaged_recording_is_read_from_the_files() => Stage.Run(stage =>
    {
        using var folder = new TempFolder();
        string sprites = folder["sprites"], drawings = folder["sprites.drawings"];
        Directory.CreateDirectory(sprites);
        foreach (string name in new[] { "Button", "Rays" })
            File.Copy(Path.Combine(Shipped, "chrome", name + ".svg"), Path.Combine(sprites, name + ".svg"));
        new SpriteAtlas(sprites, drawings).Record();
        // Painted from the fresh recording, as the measure for whether the edit below shows.
        byte[] before = Paint(new SpriteAtlas(sprites, drawings).Find("Button")!, 104, 108);

        string button = Path.Combine(sprites, "Button.svg");
        // Both texts must occur in the shipped Button.svg just as written here. Replace changes
        // nothing when it finds no match, and the slice check below would then fail.
        File.WriteAllText(button, File.ReadAllText(button).Replace("data-slice=\"36 34 36 48\"", "data-slice=\"30 30 30 30\"")
            .Replace("#3a3a3a", "#c02020"));
        File.Copy(Path.Combine(Shipped, "chrome", "Window.svg"), Path.Combine(sprites, "Window.svg"));
        SpriteAtlas recorded = new(sprites, drawings), parsed = new(sprites);

        Assert.Equal(new Insets(30, 30, 30, 30), recorded.Find("Button")!.Slice);
        Assert.Equal(Paint(parsed.Find("Button")!, 104, 108), Paint(recorded.Find("Button")!, 104, 108));
        // Shows that the new colour really reached the pixels; the comparison above could also
        // hold if the edit had no visible effect.
        Assert.NotEqual(before, Paint(recorded.Find("Button")!, 104, 108));
        Assert.Equal(Paint(parsed.Find("Window")!, 60, 60), Paint(recorded.Find("Window")!, 60, 60));

        // Cuts the recording off after 100 bytes. Rays is the sprite to ask for, since its file
        // hasn't changed and its age gives no reason to pass over the recording.
        File.WriteAllBytes(drawings, File.ReadAllBytes(drawings)[..100]);
        Assert.Equal(Paint(parsed.Find("Rays")!, 64, 64), Paint(new SpriteAtlas(sprites, drawings).Find("Rays")!, 64, 64));
        Assert.Contains(stage.Lines, line => line is { Level: LogLevel.Warning, Text: var text } && text.Contains("damaged"));
    });

    [Fact]
    public void A_start_with_a_fresh_recording_draws_every_sprite_without_loading_the_parser()
    {
        using var folder = new TempFolder();
        string drawings = folder["sprites.drawings"];
        // Recording happens in a stage of its own, because the stage after it looks at which
        // assemblies are loaded.
        Stage.Run(_ => new SpriteAtlas(Shipped, drawings).Record());
        Stage.Run(_ =>
        {
            var atlas = new SpriteAtlas(Shipped, drawings);
            // One channel other than 0 is enough to show that the sprite left something on the
            // canvas.
            Assert.All(atlas.Names, name => Assert.Contains(Paint(atlas.Find(name)!, 24, 24), channel => channel != 0));
            // Looks for the parser by the names of the loaded assemblies, so a parser under
            // another name would need adding here.
            Assert.DoesNotContain(AppDomain.CurrentDomain.GetAssemblies(),
                assembly => assembly.GetName().Name is { } loaded && (loaded.StartsWith("Svg") || loaded.Contains("Xml")));
        });
    }

    private static byte[] Paint(SpritePicture picture, int width, int height) =>
        Texture.Draw("sprite", width, height, canvas => picture.Draw(canvas, width, height)).Pixels;
}
