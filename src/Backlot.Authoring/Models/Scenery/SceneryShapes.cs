namespace Backlot.Authoring;

/// <summary>Shapes without the faces that can't be seen from the road, placed by the middle of their foot.</summary>
internal static class SceneryShapes
{
    /// <summary>Shadows and pools of light lie above every kind of floor.</summary>
    private const float kFilm = 0.045f;

    public static Colour Shadow { get; } = Colour.Hex(0x1E1848, 0.34f);

    extension(Model model)
    {
        /// <summary>A see-through round of shadow or light on the ground, which fades to nothing at its edge.</summary>
        public Model Pool(float radius, Colour colour, float x = 0, float z = 0) =>
            model.Lathe([new(radius, 0), new(radius * 0.45f, 0.001f), new(0, 0.001f)], colour, 7).Fade(colour.WithAlpha(0))
                .At(x, kFilm, z);

        /// <summary>The shade along the foot of a wall that faces -z.</summary>
        public Model FootShade(float width, float depth, float z = 0) =>
            model.Quad(width, depth, Shadow).Fade(Shadow.WithAlpha(0)).Turn(90, 0, 0).At(0, kFilm, z - depth / 2);

        /// <summary>The shadow that something overhead throws across the road.</summary>
        public Model SpanShadow(float depth) => model.Patch(13, depth, Shadow.WithAlpha(0.22f), (0, kFilm, 5));

        /// <summary>The glow round a lamp, seen from either way along x.</summary>
        public Model Halo(float radius, Colour colour, Vector3 centre) => model
            .Lathe([new(radius, 0), new(0, 0.001f)], colour.WithAlpha(0.7f), 8).Fade(colour.WithAlpha(0)).TwoSided()
            .Turn(0, 0, 90).At(centre);

        /// <summary>A box with no underside or back.</summary>
        public Model Mass(Vector3 size, Colour colour, Vector3 foot) =>
            model.Box(size, colour).Without(Vector3.Down).Without(Vector3.Forward).At(foot + Vector3.Up * (size.Y / 2));

        /// <summary>A mass that darkens towards the ground.</summary>
        public Model Wall(Vector3 size, Colour colour, Vector3 foot) => model.Mass(size, colour, foot).Fade(colour.Shaded(0.5f));

        /// <summary>A thin upright with four sides.</summary>
        public Model Post(float width, float height, Colour colour, Vector3 foot) =>
            model.Box((width, height, width), colour).Without(Vector3.Down).At(foot + Vector3.Up * (height / 2));

        /// <summary>An upright rectangle that faces -z.</summary>
        public Model Pane(float width, float height, Colour colour, Vector3 foot) => model.Face(colour,
            foot + (-width / 2, 0, 0), foot + (-width / 2, height, 0), foot + (width / 2, height, 0), foot + (width / 2, 0, 0));

        /// <summary>An upright rectangle that faces along x, to the side of that sign.</summary>
        public Model EndPane(float side, float width, float height, Colour colour, Vector3 foot)
        {
            float half = side * width / 2;
            return model.Face(colour, foot + (0, 0, -half), foot + (0, height, -half), foot + (0, height, half),
                foot + (0, 0, half));
        }

        /// <summary>A level rectangle.</summary>
        public Model Patch(float width, float length, Colour colour, Vector3 centre)
        {
            var (x, z) = (width / 2, length / 2);
            return model.Face(colour, centre + (-x, 0, -z), centre + (-x, 0, z), centre + (x, 0, z), centre + (x, 0, -z));
        }

        /// <summary>A level disc.</summary>
        public Model Disc(float radius, Colour colour, Vector3 centre, int sides = 8) =>
            model.Extrude(Outlines.Circle(radius, sides), 0, colour).Turn(90, 0, 0).At(centre);

        /// <summary>A painted circle.</summary>
        public Model Ring(float radius, float width, Colour colour, Vector3 centre) =>
            model.Lathe([new(radius + width / 2, 0), new(radius - width / 2, 0)], colour, 20).At(centre);

        /// <summary>An upright cylinder or cone with no ends.</summary>
        public Model Tube(float radius, float top, float height, Colour colour, Vector3 foot, int sides = 6) =>
            model.Lathe([new(radius, 0), new(top, height)], colour, sides).At(foot);

        /// <summary>A pitched roof whose ridge runs along x.</summary>
        public Model Gable(Vector3 size, Colour colour, Vector3 foot) =>
            model.Extrude([new(-size.Z / 2, 0), new(0, size.Y), new(size.Z / 2, 0)], size.X, colour).Turn(0, 90, 0).At(foot);

        /// <summary>Stands a prop on a spot.</summary>
        public Model Prop(Model prop, Vector3 foot, float scale = 1, float turn = 0)
        {
            model.Add(prop);
            if (scale != 1)
                model.Scale(scale);
            return (turn == 0 ? model : model.Turn(0, turn, 0)).At(foot);
        }

        /// <summary>Props picked at random, spaced evenly along a side block and a little out of line.</summary>
        public Model Scatter(Random random, Model[] props, int count, float near, float far, float scale = 1)
        {
            for (int i = 0; i < count; i++)
            {
                float x = (i + random.Between(0.25f, 0.75f)) * SceneryBlock.kLength / count - SceneryBlock.kHalf;
                model.Prop(random.Pick(props), (x, 0, random.Between(near, far)), scale * random.Between(0.85f, 1.2f));
            }
            return model;
        }

        /// <summary>A board with a word on it, read from -z.</summary>
        public Model Sign(string text, float height, Colour ink, Colour board, Vector3 centre) => model.Add(new Model()
            .Box((height * (0.88f * text.Length + 0.8f), height * 1.7f, 0.16f), board)
            .Text(text, height, ink).At(0, 0, -0.11f).Glow()).At(centre);
    }

    extension(Random random)
    {
        public T Pick<T>(T[] choices) => choices[random.Next(choices.Length)];

        public float Between(float least, float most) => least + random.NextSingle() * (most - least);

        public bool Chance(float share) => random.NextSingle() < share;

        /// <summary>The colour, a touch lighter or darker.</summary>
        public Colour Vary(Colour colour, float amount) => (colour * random.Between(1 - amount, 1 + amount)).WithAlpha(1);
    }

    /// <summary>Darker and cooler, as out of the sun.</summary>
    public static Colour Shaded(this Colour colour, float amount = 1) =>
        Colour.Lerp(colour, colour * new Colour(0.6f, 0.6f, 0.76f), amount);
}
