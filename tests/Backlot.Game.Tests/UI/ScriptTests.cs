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
                // One quad of four corners for each character that leaves a mark, on a page that the glyphs were painted on.
                var quads = batches.Sum(batch => batch.Vertices.Count) / 4;
                Assert.Equal(sample.Count(character => !char.IsWhiteSpace(character)), quads);
                Assert.Contains(batches, batch => batch.Texture!.Pixels.Any(value => value != 0));
                root.Destroy();
                stage.Frames();
            }
            // A script that no font writes is found out.
            Assert.False(Fonts.Body.Draws('\u0F40'));
        });
}
