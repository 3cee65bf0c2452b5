/*
 * Builds the ball by cutting the corners off an icosahedron and pushing the result out to a
 * sphere. Corners gives the twelve corners, and AreNeighbours finds the edges between them. Shape
 * then lays a pentagon at each corner and a hexagon on each triangular face.
 */
namespace Backlot.Authoring;

/// <summary>The football: twelve dark pentagons among twenty white hexagons.</summary>
public static class Football
{
    /// <summary>Radius of the ball, in metres.</summary>
    public const float kRadius = 0.18f;

    /// <summary>Corners of the icosahedron, as built here, are this far from their neighbours.</summary>
    private const float kEdge = 2;

    public static Model Shape(float radius = kRadius)
    {
        var corners = Corners().ToArray();
        var ball = new Model();
        for (var i = 0; i < corners.Length; i++)
        {
            var a = corners[i];
            // Each corner has five neighbours, which give the pentagon its five points.
            Panel(Palette.Navy, a, corners.Where(b => AreNeighbours(a, b)).Select(b => Third(a, b)));
            var later = corners.Skip(i + 1).Where(b => AreNeighbours(a, b)).ToArray();
            foreach (var (index, b) in later.Index())
            {
                // Taking only later corners, in rising order, finds each triangle once instead of
                // three times.
                foreach (var c in later.Skip(index + 1).Where(c => AreNeighbours(b, c)))
                    Panel(Palette.White, a + b + c,
                        [Third(a, b), Third(b, a), Third(b, c), Third(c, b), Third(c, a), Third(a, c)]);
            }
        }

        return ball.All().Smooth();

        // Cuts an edge a third of the way along. Neighbouring panels call this with the same
        // arguments, so their rims meet exactly, 2% farther out than the panels' centres.
        Vector3 Third(Vector3 from, Vector3 to) => Vector3.Lerp(from, to, 1f / 3).Normalised * radius * 1.02f;

        void Panel(Colour colour, Vector3 outward, IEnumerable<Vector3> points)
        {
            // The points arrive in no useful order, so they are sorted by angle round the outward
            // axis. Any starting direction will do, as the fan closes on itself.
            var start = Vector3.AnyPerpendicular(outward);
            Vector3[] rim =
                [.. points.OrderBy(point => Vector3.SignedAngle(start, Vector3.ProjectOnPlane(point, outward), outward))];
            for (var i = 0; i < rim.Length; i++)
                ball.Face(colour, outward.Normalised * radius, rim[i], rim[(i + 1) % rim.Length]);
        }
    }

    /// <summary>
    /// Neighbours are 2 apart and the next nearest corners about 3.24, so the tolerance only
    /// absorbs rounding. A corner is not its own neighbour.
    /// </summary>
    private static bool AreNeighbours(Vector3 a, Vector3 b) => Math.Abs(Vector3.Distance(a, b) - kEdge) < 0.01f;

    private static IEnumerable<Vector3> Corners()
    {
        var golden = (1 + MathF.Sqrt(5)) / 2;
        return from one in new[] { -1, 1 }
               from far in new[] { -golden, golden }
               from corner in new Vector3[] { (0, one, far), (one, far, 0), (far, 0, one) }
               select corner;
    }
}
