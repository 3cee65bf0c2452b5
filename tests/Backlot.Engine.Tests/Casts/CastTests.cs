/*
 * Checks shape casts against slow measurements made without the engine's cast code. Random cases
 * move a ray, sphere or capsule along in small steps and measure its gap to the collider, so a
 * cast that passes through something or stops in the wrong place is caught. Shape and Cast hold
 * one such case and do the measuring, while Box and Steps supply fixed colliders and exact
 * coordinates. The remaining tests fix the rules on starting inside a collider, layers, disabled
 * colliders and edge normals with cases worked out by hand.
 */
using CsCheck;

namespace Backlot.Engine.Tests;

public class CastTests
{
    private const int kAll = ~0;

    [Fact]
    public void Casts_agree_with_stepping_the_shape_along() => Stage.Run(_ =>
    {
        var box = Scene.Create("box").Add<BoxCollider>();
        var hits = new List<CastHit>();
        var scenes = Gen.Select(MathsTests.Rotations, MathsTests.Vectors(-3, 3), MathsTests.Vectors(-4, 4),
            MathsTests.Vectors(-1, 1), Gen.Int[1, 50]);
        scenes.Sample((rotation, scale, start, spine, hundredths) =>
        {
            box.Transform.SetLocalPose(Vector3.Zero, rotation, scale);
            float radius = hundredths / 100f;
            // Aiming from the start towards the spine vector makes most cases pass near the box at
            // the origin. Both vectors lie on a grid of 0.002, which 0.0123 is not on, so the sum
            // cannot be zero and always has a direction.
            Vector3 direction = (spine - start + Vector3.One * 0.0123f).Normalised;
            Casts.CapsuleAll(start, start + spine, radius, direction, 6, kAll, hits);

            float reached = hits.Count > 0 ? hits[0].Distance : 6;
            for (float travel = 0; travel < reached; travel += 0.02f)
                Assert.True(Gap(travel) > -1e-3, $"passed through at {travel}");
            // A cast that starts in the box reports distance 0, where the gap can be as low as
            // minus the radius. Otherwise the hit must be at the surface; 0.02 allows for the
            // spine being sampled at only 101 points.
            if (hits is [var hit])
                Assert.InRange(Gap(hit.Distance), hit.Distance > 0 ? -1e-3 : -1, 0.02);

            // Points are turned back into the box's own axes. Inside the box the closest point is
            // the point itself, so the gap bottoms out at minus the radius.
            float Gap(float travel) => Enumerable.Range(0, 101)
                .Select(i => Quaternion.Inverse(rotation) * (start + spine * (i / 100f) + direction * travel))
                .Min(point => Vector3.Distance(point, new Bounds(Vector3.Zero, Vector3.Abs(scale)).ClosestPoint(point))) - radius;
        }, iter: 300, threads: 1);
    });

    [Fact]
    public void Rays_spheres_and_capsules_agree_with_sampling_boxes_and_spheres_near_and_far() => Stage.Run(_ =>
    {
        // Floats between 65,536 and 131,072 are 1/128 apart, and adding the at most 6 units of
        // start and spine stays within that range.
        const float kFar = 130_000;
        var box = Scene.Create("box").Add<BoxCollider>();
        var ball = Scene.Create("ball").Add<SphereCollider>();
        var hits = new List<CastHit>();
        var farHits = new List<CastHit>();

        // Multiples of 1/128 stay exact at 130,000, so the same case can be cast near the start and far down the track.
        Gen<Vector3> places = Steps(4), spines = Steps(2);
        // The three bits of signs mirror the axes: 5 makes x and z negative. Sizes run from 0.25
        // to 3, so no axis is flat.
        Gen<Vector3> scales = Gen.Select(Gen.Int[25, 300], Gen.Int[25, 300], Gen.Int[25, 300], Gen.Int[0, 7], (x, y, z, signs) =>
            new Vector3((signs & 1) == 0 ? x : -x, (signs & 2) == 0 ? y : -y, (signs & 4) == 0 ? z : -z) / 100);
        var shapes = Gen.Select(Gen.Bool, MathsTests.Rotations, scales, MathsTests.Vectors(0.1f, 2), MathsTests.Vectors(-1, 1),
            places, (round, rotation, scale, size, centre, position) => new Shape(round, rotation, scale, size, centre, position));
        // Kind 0 is a ray with no radius, 1 a sphere and 2 a capsule. Rays and spheres have a zero
        // spine, so their two ends coincide.
        var casts = Gen.Select(Gen.Int[0, 2], places, spines, MathsTests.Rotations, Gen.Int[1, 100], Gen.Int[0, 80],
            (kind, start, spine, heading, radius, length) => new Cast(
                start, kind == 2 ? spine : Vector3.Zero, heading * Vector3.Forward, kind == 0 ? 0 : radius / 100f, length / 10f));

        Gen.Select(shapes, casts).Sample((shape, cast) =>
        {
            // The two colliders are shared by the cases and only one is active at a time, so a
            // cast can report at most one hit. Being shared, they also require the sampling to
            // stay on one thread.
            Collider collider = shape.Round ? ball : box;
            ball.Radius = shape.Size.X / 2;
            box.Size = shape.Size;
            box.Centre = ball.Centre = shape.Centre;
            box.Object.SetActive(!shape.Round);
            ball.Object.SetActive(shape.Round);

            collider.Transform.SetLocalPose(shape.Position, shape.Rotation, shape.Scale);
            Casts.CapsuleAll(cast.Start, cast.End, cast.Radius, cast.Heading, cast.Length, kAll, hits);
            bool found = Casts.Capsule(cast.Start, cast.End, cast.Radius, cast.Heading, cast.Length, kAll, out CastHit first);
            Vector3 far = (0, 0, kFar);
            collider.Transform.SetLocalPose(shape.Position + far, shape.Rotation, shape.Scale);
            Casts.CapsuleAll(cast.Start + far, cast.End + far, cast.Radius, cast.Heading, cast.Length, kAll, farHits);

            // Distances must match exactly, but hit points far out are rounded to 1/128 in z and
            // only need to come within 0.01.
            Assert.Equal(hits.Select(hit => hit.Distance), farHits.Select(hit => hit.Distance));
            Assert.All(hits.Zip(farHits), pair => Assert.InRange(Vector3.Distance(pair.First.Point + far, pair.Second.Point), 0, 0.01));

            if (hits is not [var hit])
            {
                // The pattern also fails for two or more hits, which this line rejects before the
                // path is searched for a missed contact.
                Assert.Empty(hits);
                Assert.False(found);
                for (float travel = 0; travel <= cast.Length; travel += 0.01f)
                    Assert.True(Gap(travel) > -1e-3, $"missed what it met at {travel}");
                return;
            }

            Assert.Same(collider, hit.Collider);
            Assert.InRange(hit.Distance, 0, cast.Length + 1e-4);
            if (Gap(0) < -1e-3)
                Assert.Equal(0, hit.Distance);
            // Distance 0 means the shape began touching or overlapping. The cast for all hits
            // reports that, while the one for the first hit must find nothing.
            if (hit.Distance == 0)
            {
                Assert.InRange(Gap(0), -100, 1e-3);
                Assert.False(found);
                return;
            }

            Assert.True(found);
            Assert.Equal(hit, first);
            Assert.InRange(Gap(hit.Distance), -1e-3, 1e-3);
            for (float travel = 0; travel < hit.Distance; travel += 0.01f)
                Assert.True(Gap(travel) > -1e-3, $"passed through at {travel}");
            Assert.InRange(shape.Depth(hit.Point), -1e-3, 1e-3);
            // The contact lies on the moving shape's surface when it is one radius from the
            // nearest point of its spine.
            Vector3 nearest = cast.Nearest(hit.Point, hit.Distance);
            Assert.InRange(Vector3.Distance(hit.Point, nearest), cast.Radius - 2e-3, cast.Radius + 2e-3);
            Assert.InRange(hit.Normal.Length, 0.999f, 1.001f);
            Assert.True(Vector3.Dot(hit.Normal, cast.Heading) < 1e-3, "the normal points along the motion");
            // One radius out from the contact along the normal must lead back to the spine.
            if (cast.Radius > 0.05f)
                Assert.InRange(Vector3.Distance(hit.Point + hit.Normal * cast.Radius, nearest), 0, 2e-3);

            float Gap(float travel) => cast.Depth(shape, travel) - cast.Radius;
        }, iter: 1500, threads: 1);
    });

    [Fact]
    public void Only_all_hit_casts_report_what_they_start_in() => Stage.Run(_ =>
    {
        const float kFar = 130_000;
        Collider tunnel = Box("tunnel", (0, 0, kFar), (4, 4, 20)), wall = Box("wall", (0, 0, kFar + 3), (4, 4, 1));
        var hits = new List<CastHit>();

        Casts.SphereAll((0, 0, kFar), 0.5f, Vector3.Forward, 0, kAll, hits);
        Assert.Equal([(tunnel, 0f)], hits.Select(hit => (hit.Collider, hit.Distance)));
        // The wall's near face is 3 - 0.5 = 2.5 ahead, so a sphere of radius 0.5 travels 2 and the
        // ray below 2.5.
        Casts.SphereAll((0, 0, kFar), 0.5f, Vector3.Forward, 5, kAll, hits);
        Assert.Equal([(tunnel, 0f), (wall, 2f)], hits.Select(hit => (hit.Collider, hit.Distance)));

        Assert.True(Casts.Ray((1, 1, kFar), Vector3.Forward, 5, kAll, out CastHit first));
        Assert.Equal(new CastHit(wall, 2.5f, (1, 1, kFar + 2.5f), Vector3.Back), first);
        // The wall is 4 high, so this ray starts exactly on its top face, which counts as starting
        // in it.
        Assert.False(wall.Raycast(new Ray((0, 2, kFar + 3), Vector3.Down), 5, out CastHit _));

        wall.Object.Layer = 8;
        Assert.False(Casts.Ray((1, 1, kFar), Vector3.Forward, 5, 1 << 9, out CastHit _));
        // With the wall disabled only the tunnel is left, and the ray starts inside that.
        wall.Enabled = false;
        Assert.False(Casts.Ray((1, 1, kFar), Vector3.Forward, 5, kAll, out CastHit _));
    });

    [Fact]
    public void A_cast_has_no_skin_and_an_edge_pushes_towards_the_centre() => Stage.Run(_ =>
    {
        Box("floor", (0, -0.5f, 0), (10, 1, 10));
        // The sphere's underside clears the floor by 0.02, so a padded cast would catch on it.
        Assert.False(Casts.Sphere((0, 0.3f, -9), 0.28f, Vector3.Forward, 20, kAll, out CastHit _));

        Assert.True(Casts.Sphere((0, 0.3f, -9), 0.5f, Vector3.Forward, 20, kAll, out CastHit edge));
        Assert.True(edge.Point == (0, 0, -5));
        // The centre is 0.3 above the edge, so contact comes 0.4 before it (0.3, 0.4, 0.5);
        // dividing by the radius gives 0.6 and -0.8.
        Assert.InRange(Vector3.Distance(edge.Normal, (0, 0.6f, -0.8f)), 0, 1e-4);

        // A sphere takes its largest scale without sign: radius 2 around y = 5 puts the top at 7,
        // 3 below the ray's start.
        Scene.Create("ball", new SphereCollider { Radius = 1 }).Transform.SetLocalPose((0, 5, 0), default, (1, -2, 1));
        Assert.True(Casts.Ray((0, 10, 0), Vector3.Down, 20, kAll, out CastHit top));
        Assert.Equal((3f, 7f), (top.Distance, top.Point.Y));
    });

    private static Gen<Vector3> Steps(int reach) => Gen.Select(
        Gen.Int[-128 * reach, 128 * reach], Gen.Int[-128 * reach, 128 * reach], Gen.Int[-128 * reach, 128 * reach],
        (x, y, z) => new Vector3(x, y, z) / 128);

    private static Collider Box(string name, Vector3 at, Vector3 size) =>
        Scene.Add(new SceneObject(name, new BoxCollider { Size = size }) { At = at }).Require<Collider>();

    /// <summary>A collider laid out by hand, to measure from without the engine.</summary>
    private sealed record Shape(bool Round, Quaternion Rotation, Vector3 Scale, Vector3 Size, Vector3 Centre, Vector3 Position)
    {
        /// <summary>How far a point is outside the shape, or minus how deep it is inside.</summary>
        public float Depth(Vector3 point)
        {
            // The centre keeps the sign of the scale, since mirroring moves it to the other side;
            // only sizes drop the sign.
            Vector3 centre = Vector3.Scale(Centre, Scale);
            if (Round)
            {
                Vector3 abs = Vector3.Abs(Scale);
                return Vector3.Distance(point, Position + Rotation * centre) - Size.X / 2 * MathF.Max(abs.X, MathF.Max(abs.Y, abs.Z));
            }

            Vector3 local = Quaternion.Inverse(Rotation) * (point - Position) - centre;
            Vector3 beyond = Vector3.Abs(local) - Vector3.Abs(Vector3.Scale(Size, Scale)) / 2;
            // Outside, the positive parts give the distance: (1, 1, -1) is 1.41 away. Inside, the
            // part nearest zero gives the closest face: (-0.5, -1, -1) is 0.5 deep.
            return Vector3.Max(beyond, Vector3.Zero).Length + MathF.Min(MathF.Max(beyond.X, MathF.Max(beyond.Y, beyond.Z)), 0);
        }
    }

    private sealed record Cast(Vector3 Start, Vector3 Spine, Vector3 Heading, float Radius, float Length)
    {
        public Vector3 End => Start + Spine;

        /// <summary>The least depth along the spine once it has travelled; depth is convex, so thirds close in on it.</summary>
        public float Depth(Shape shape, float travel)
        {
            float along = Search(along => shape.Depth(Along(along) + Heading * travel));
            return shape.Depth(Along(along) + Heading * travel);
        }

        public Vector3 Nearest(Vector3 point, float travel)
        {
            float along = Search(along => Vector3.Distance(point, Along(along) + Heading * travel));
            return Along(along) + Heading * travel;
        }

        private Vector3 Along(float along) => Start + Spine * along;

        /// <summary>
        /// Finds the lowest point of a cost with a single valley between 0 and 1. Each step keeps
        /// two thirds, so sixty leave about 3e-11. With a zero spine the cost is flat and any
        /// answer names the same point.
        /// </summary>
        private static float Search(Func<float, float> cost)
        {
            float low = 0, high = 1;
            for (int step = 0; step < 60; step++)
            {
                float a = low + (high - low) / 3, b = high - (high - low) / 3;
                if (cost(a) <= cost(b))
                    high = b;
                else
                    low = a;
            }

            return (low + high) / 2;
        }
    }
}
