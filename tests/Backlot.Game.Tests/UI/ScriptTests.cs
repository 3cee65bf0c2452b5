using System.Text;
using System.Text.Json;
using Backlot.Authoring;

namespace Backlot.Game.Tests;

public class ScriptTests
{
    public static TheoryData<string, string> Samples => new()
    {
        { "Latin", "Çok güzel İstanbul ığş, Źródło łąż, Tiếng Việt ở đâu, Smørbrød på Åland, Straße Ærø" },
        { "Cyrillic", "Съешь же ещё этих мягких французских булок, да выпей чаю. Ёжик" },
        { "Thai", "เล่นฟุตบอลบนถนนแล้วเก็บเหรียญทองให้มากที่สุด ก้าวไปข้างหน้า น้ำ" },
        { "Chinese", "开始比赛！收集金币，打败对手。每日挑战（超级宝箱）" },
    };

    [Theory]
    [MemberData(nameof(Samples))]
    public void A_line_in_each_script_is_drawn_in_every_style_without_a_missing_glyph(string script, string sample) =>
        Stage.Run(stage =>
        {
            Font[] styles = [Fonts.Body, .. Fonts.Display, .. Fonts.LanguageFaces.Select(face => face.m_Font)];
            foreach (var font in styles)
            {
                var label = new Label { Font = font, Text = sample, FontSize = 40 };
                var root = Scene.Create("Root",
                    new WidgetRoot(), new Camera { Orthographic = true, OrthographicSize = 1 }, new SceneObject("Line", label));
                stage.Frames();
                List<CanvasBatch> batches = [];
                Canvases.Collect(Camera.All[0], batches);

                Assert.Equal((script, font.FileName, ""), (script, font.FileName,
                    string.Concat(sample.Where(character => !font.Draws(character)))));
                // One quad of four corners for each glyph that leaves a mark, on a page that the glyphs were painted on: one
                // for each character, but Thai's sara am, which the shaper draws as the ring above and the vowel after it.
                var quads = batches.Sum(batch => batch.Vertices.Count) / 4;
                Assert.Equal(sample.Count(character => !char.IsWhiteSpace(character)) + sample.Count(character => character == 'ำ'),
                    quads);
                Assert.Contains(batches, batch => batch.Texture!.Pixels.Any(value => value != 0));
                root.Destroy();
                stage.Frames();
            }
            // A script that no font writes is found out.
            Assert.False(Fonts.Body.Draws('\u0F40'));
        });

    // Ink closer than this share of the size counts as touching, which the eye sees as one blot.
    private const float kTouching = 0.01f;

    [Fact]
    public void No_Thai_mark_is_drawn_on_another_or_on_the_vowel_under_it() => Stage.Run(stage =>
    {
        // The faces that Thai is drawn in, by the label at the sizes the screens give it.
        Font[] faces = [Fonts.Body, .. Fonts.Display, .. Fonts.LanguageFaces.Where(face => face.m_Language == LanguageEnum.th)
            .Select(face => face.m_Font)];
        var texts = TableTexts("th");
        Assert.True(texts.Count > 800);
        List<string> blots = [];
        foreach (var (font, size) in faces.SelectMany(font => new[] { (font, 24), (font, 40) }))
        {
            foreach (var (key, text) in texts)
            {
                var label = new Label { Font = font, FontSize = size, Text = text };
                if (Overlap(label.PrintedShape) is { } where)
                    blots.Add($"{font.FileName} {size} {key}: {where}");
            }
        }
        Assert.Empty(blots);
    });

    [Fact]
    public void Stacked_Vietnamese_marks_stand_where_the_font_puts_them() => Stage.Run(stage =>
    {
        foreach (var (key, text) in TableTexts("vi"))
        {
            var label = new Label { Font = Fonts.Body, FontSize = 28, Text = text };
            Assert.Null(Overlap(label.PrintedShape));
            // The font has every letter with its marks as one glyph, and the shaper picks it for a letter typed as marks.
            var typed = new Label { Font = Fonts.Body, FontSize = 28, Text = text.Normalize(NormalizationForm.FormD) };
            Assert.Equal((key, Glyphs(label.PrintedShape)), (key, Glyphs(typed.PrintedShape)));
            Assert.Equal(label.Width, typed.Width);
        }

        // A mark with no letter of its own goes over the one before it, high enough to clear the letter's ink.
        var marked = new Label { Font = Fonts.Body, FontSize = 28, Text = "Ti\u1EBFng Vi\u1EC7t q\u0302\u0301" }.PrintedShape;
        var (letter, circumflex, acute) = (Ink(marked.Steps[^3]), Ink(marked.Steps[^2]), Ink(marked.Steps[^1]));
        Assert.True(circumflex.Y >= letter.YMax - kTouching && acute.Y >= circumflex.YMax - kTouching * 4,
            $"{letter} {circumflex} {acute}");
        Assert.InRange(circumflex.Centre.X, letter.X, letter.XMax);

        static string Glyphs(ShapedText shaped) => string.Join(" ", shaped.Steps.ToArray().Where(step => !step.IsTag).Select(step => step.Glyph));
    });

    // Where two marks over or under one letter would be drawn into each other: the letter and the marks' glyphs, or none.
    private static string? Overlap(ShapedText shaped)
    {
        List<(ushort Glyph, Rect Ink)> marks = [];
        foreach (var step in shaped.Steps)
        {
            if (step.IsTag || !step.Face!.HasInk(step.Glyph))
                continue;
            // A mark takes no room of its own; a letter ends the marks of the one before.
            if (step.Advance > 0)
            {
                marks.Clear();
                continue;
            }
            var ink = Ink(step);
            foreach (var (glyph, other) in marks)
            {
                var shared = Rect.FromMinMax(Vector2.Max(ink.Min, other.Min), Vector2.Min(ink.Max, other.Max));
                if (shared.Width > kTouching && shared.Height > kTouching)
                    return $"glyph {glyph} at {other} and {step.Glyph} at {ink}";
            }
            marks.Add((step.Glyph, ink));
        }
        return null;
    }

    private static Rect Ink(ShapedText.Step step)
    {
        var ink = step.Face!.Ink(step.Glyph);
        return new Rect(ink.X + step.X, ink.Y + step.Y, ink.Width, ink.Height);
    }

    private static List<(string Key, string Text)> TableTexts(string language) =>
    [
        .. Directory.GetFiles(Path.Combine(Application.AssetsFolder, "resources", "Languages", language), "*.json")
            .SelectMany(file => JsonDocument.Parse(File.ReadAllText(file)).RootElement.EnumerateObject())
            .Where(entry => entry.Value.ValueKind == JsonValueKind.String)
            .Select(entry => (entry.Name, entry.Value.GetString()!)),
    ];
}
