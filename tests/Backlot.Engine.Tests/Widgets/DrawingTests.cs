/*
 * Checks what widgets turn into when drawn: batches of vertices with a texture page and an
 * optional clip. A test builds widgets with On, hands them to Show, runs a frame to bring them up
 * to date and reads the batches from Draw. Sprites and text are painted into shared pages, whose
 * changed rows tell whether anything was painted anew. Several tests then change a widget or the
 * screen and draw again, to see what is kept and what is renewed.
 */
using static Backlot.Engine.Tests.Pieces;

namespace Backlot.Engine.Tests;

public class DrawingTests
{
    [Fact]
    public void Sprites_and_text_share_one_batch_and_a_changing_number_costs_nothing() => Stage.Run(stage =>
    {
        // Every digit and the comma are painted now, so later numbers find their glyphs on the
        // page.
        var score = On(new Label { Text = "0123456789,", Effect = LabelEffect.OutlineAndShadow });
        Show(On(new Sprite { SpriteName = "Button", Width = 300, Height = 84 }), score,
            On(new Sprite { SpriteName = "Icon_Ball" }));
        stage.Frames();
        var batches = Draw();
        var page = Assert.Single(batches).Texture!;

        // A number that cost garbage would cost it at every change; a frame of the fifty may meet a one-off, such as the
        // runtime's own work on a loaded machine.
        int allocating = 0;
        for (int frame = 0; frame < 100; frame++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            // Taken at every turn, so what is left after the loop tells of the last turn only.
            page.TakeChangedRows();
            score.SetNumber(1000 + frame * 37);
            stage.Frames();
            batches.Clear();
            Canvases.Collect(Camera.All[0], batches);
            // The first fifty turns are a warm-up and may allocate.
            if (frame >= 50 && GC.GetAllocatedBytesForCurrentThread() > before)
                allocating++;
        }

        Assert.InRange(allocating, 0, 2);
        Assert.Equal((0, 0), page.TakeChangedRows());
        // Another screen size needs the pictures at another size, so the page must show changed
        // rows.
        Screen.Resize(1920, 1080);
        stage.Frames();
        Assert.NotEqual((0, 0), Assert.Single(Draw()).Texture!.TakeChangedRows());
    });

    [Fact]
    public void Panels_order_fade_and_clip_what_is_under_them() => Stage.Run(stage =>
    {
        TextureWidget Patch(Colour colour, int depth = 0) =>
            On(new TextureWidget { Texture = Texture.White, Width = 50, Height = 50, Colour = colour, Depth = depth });
        var outside = Patch(Colour.Black);
        // The patch spans 275 to 325 across, well past the clip's edge at 100, so no black quad
        // may turn up.
        outside.Transform.LocalPosition = new Vector3(300, 0, 0);
        Show(
            On(new Panel { Depth = 2, Clipping = Clipping.Soft, ClipSize = new Vector2(200, 100) }, Patch(Colour.Blue, -9),
                outside),
            On(new Panel { Depth = 1, Alpha = 0.5f }, Patch(Colour.Green, 1),
                On(new Widget { Alpha = 0.5f }, Patch(Colour.Red))));
        Screen.Resize(1600, 800);
        stage.Frames();

        var batches = Draw();

        // A panel's depth outranks its widgets' depths: blue at -9 still comes last, as its panel
        // has 2. Alphas multiply down the tree, so red gets 0.5 * 0.5 = 0.25. Four vertices make a
        // quad.
        Assert.Equal(
            [Colour.Red.WithAlpha(0.25f), Colour.Green.WithAlpha(0.5f), Colour.Blue],
            batches.SelectMany(batch => batch.Vertices.Chunk(4)).Select(quad => quad[0].Colour));
        Assert.Null(batches[0].Clip);
        // A clip of 200 by 100 in the middle of 1600 by 800 starts at 800 - 100 and 400 - 50.
        Assert.Equal(0, Vector2.Distance(batches[1].Clip!.Value.Min, new Vector2(700, 350)), 0.01f);
    });

    [Fact]
    public void What_a_picture_shows_is_gathered_anew_once_it_is_done_even_within_the_frame() => Stage.Run(stage =>
    {
        var patch = On(new TextureWidget { Texture = Texture.White, Width = 50, Height = 50 });
        Show(patch);
        stage.Frames();

        Canvases.Drawing(picture: true);
        Assert.Single(Draw());
        Canvases.Drawing(picture: false);
        // A picture taken on demand in the same frame, after a change.
        patch.Enabled = false;
        // No frame has run since the change, so this holds only if the end of the picture
        // discarded what was gathered for it.
        Assert.Empty(Draw());
        patch.Enabled = true;
        Canvases.Drawing(picture: true);
        Assert.Single(Draw());
        Canvases.Drawing(picture: false);
    });

    [Fact]
    public void A_round_picture_keeps_inside_its_circle_and_a_square_one_reaches_its_corners() => Stage.Run(stage =>
    {
        var picture = On(new TextureWidget { Texture = Texture.White, Width = 96, Height = 96, Round = true });
        Show(picture);
        stage.Frames();
        var round = Assert.Single(Draw()).Vertices;
        // The circle has a radius of 0.5 around the texture's middle; the rest is room for
        // rounding.
        Assert.All(round, corner => Assert.InRange(Vector2.Distance(corner.Uv, new Vector2(0.5f, 0.5f)), 0, 0.5001f));
        // Without this, a circle drawn too small would pass as well.
        Assert.Contains(round, corner => Vector2.Distance(corner.Uv, new Vector2(0.5f, 0.5f)) > 0.499f);

        picture.Round = false;
        stage.Frames();
        // The corner lies 0.71 from the middle, which a round picture can't reach.
        Assert.Contains(Assert.Single(Draw()).Vertices, corner => corner.Uv == Vector2.Zero);
    });

    [Fact]
    public void Pictures_that_are_no_longer_shown_give_their_room_back() => Stage.Run(stage =>
    {
        var poster = On(new Sprite { Width = 1800, Height = 1800 });
        Show(poster);
        HashSet<Texture?> pages = [];

        foreach (string name in SpriteAtlas.Default.Names.Where(name => name.StartsWith("Glyph_")).Take(10))
        {
            poster.SpriteName = name;
            stage.Frames(2);
            pages.Add(Assert.Single(Draw()).Texture);
        }

        // A page for each of the ten posters would give ten, so at most four means that room is
        // used again. Fewer than two would mean that no poster ever needed another page, and the
        // test would prove nothing.
        Assert.InRange(pages.Count, 2, 4);
    });

    [Fact]
    public void Small_pictures_share_a_short_page_and_one_taller_than_that_gets_a_page_that_fits_it() => Stage.Run(stage =>
    {
        string poster = SpriteAtlas.Default.Names.First(name => name.StartsWith("Glyph_"));
        Show(On(new Sprite { SpriteName = "Icon_Ball" }), On(new Sprite { SpriteName = poster, Width = 1800, Height = 1800 }),
            On(new Label { Text = "12" }));
        stage.Frames();

        var batches = Draw();
        var pages = batches.Select(batch => batch.Texture!).ToList();
        Assert.True(pages[0].Height < pages[0].Width / 2);
        // Only the poster may have a tall page; the ball and the label have to stay on short ones.
        Assert.Single(pages, page => page.Height > page.Width / 2);
        Assert.All(batches.SelectMany(batch => batch.Vertices), corner =>
            Assert.True(corner.Uv.X is >= 0 and <= 1 && corner.Uv.Y is >= 0 and <= 1));
        // V is a share of the page's real height, so a poster that fills its page reaches nearly
        // 1. Measured against a taller page it would end lower.
        Assert.Contains(batches.SelectMany(batch => batch.Vertices), corner => corner.Uv.Y > 0.9f);
    });

    [Fact]
    public void Every_shipped_sprite_paints_something_and_an_unknown_name_is_noted() => Stage.Run(stage =>
    {
        Assert.NotEmpty(SpriteAtlas.Default.Names);
        Assert.All(SpriteAtlas.Default.Names, name =>
        {
            var picture = SpriteAtlas.Default.Find(name)!;
            // The slice's borders must leave a middle in both directions, or there would be
            // nothing to stretch.
            Assert.True(picture.Slice.Total(Axis.X) < picture.Size.X && picture.Slice.Total(Axis.Y) < picture.Size.Y);
            // One channel that isn't zero is enough to show that the sprite painted something.
            Assert.Contains(Texture.Draw(name, 24, 24, canvas => picture.Draw(canvas, 24, 24)).Pixels, channel => channel != 0);
        });

        Show(On(new Sprite { SpriteName = "Nonsense" }));
        stage.Frames();
        Assert.Empty(Draw());
        Assert.Equal(["Nonsense"], SpriteAtlas.Default.UnknownNames);
    });
}
