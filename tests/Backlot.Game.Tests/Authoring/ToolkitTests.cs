/*
 * Checks procedural meshes and animation clips against geometry worked out by hand. Solids come
 * from a table of builders and expected volumes, whose keys feed one theory that walks the
 * finished mesh triangle by triangle. The other tests compare vertices before and after models are
 * combined, and sample a looping clip at even time steps.
 */
using Backlot.Authoring;

namespace Backlot.Game.Tests;

public class ToolkitTests
{
    /// <summary>
    /// Volumes come from formulas: the L-shaped outline has area 4 - 1 = 3 and depth 2, so 6; the
    /// capsule is 2π + 4π/3 = 10π/3; mirroring adds a copy, so 20 becomes 40.
    /// </summary>
    private static readonly Dictionary<string, (Func<Model, Model> Shape, float Volume)> s_Solids = new()
    {
        ["box"] = (model => model.Box((1, 2, 3), default), 6),
        ["bevelled box"] = (model => model.Box((2, 2, 2), default, bevel: 0.2f), 7.56f),
        ["striped, long and mirrored"] =
            (model => model.Box((1, 1, 20), default).Stripes(default, 0.3f, (1, 1, 0)).At(2, 0, 1).MirrorX(), 40),
        ["wedge"] = (model => model.Wedge((1, 2, 3), default), 3),
        ["concave outline"] =
            (model => model.Extrude([new(0, 0), new(2, 0), new(2, 1), new(1, 1), new(1, 2), new(0, 2)], 2, default), 6),
        ["cone"] = (model => model.Cone(1, 3, default, 48), MathF.PI),
        ["capsule"] = (model => model.Capsule((0, 0, 0), (2, 0, 0), 1, default, 48), MathF.PI * 10 / 3),
        ["torus"] = (model => model.Torus(2, 0.5f, default, 48, 32), MathF.PI * MathF.PI),
    };

    public static TheoryData<string> Solids => [.. s_Solids.Keys];

    [Theory]
    [MemberData(nameof(Solids))]
    public void A_solid_is_closed_faces_outwards_and_can_bend(string name)
    {
        var mesh = s_Solids[name].Shape(new Model()).At(3, 4, 5).ToMesh();
        float volume = 0;
        foreach (int[] triangle in mesh.Triangles.Chunk(3))
        {
            Vector3[] corners = [.. triangle.Select(index => mesh.Vertices[index])];
            var front = Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]);
            // Sums signed tetrahedra from the origin to each triangle. The total equals the volume
            // only if the surface is closed and wound outwards.
            volume += Vector3.Dot(corners[0], front) / 6;
            Assert.All(triangle, index => Assert.True(Vector3.Dot(mesh.Normals[index], front) > -1e-6f));
            // The bar 20 long must be cut across Z, since a triangle spanning its whole length
            // could not bend.
            Assert.InRange(corners.Max(corner => corner.Z) - corners.Min(corner => corner.Z), 0, 4.001f);
        }
        Assert.Equal(1, volume / s_Solids[name].Volume, 0.015f);
    }

    [Fact]
    public void A_model_added_to_others_is_changed_by_none_of_them()
    {
        static Vector3[] Points(Model model) => model.ToMesh().Vertices;
        static bool Near(Vector3 a, Vector3 b) => (a - b).Length < 1e-4f;
        var rib = new Model().Box((1, 2, 3), Palette.Wood).Turn(0, 30, 0);
        var before = Points(rib);

        // Scaling after the move enlarges the rib but leaves the offset at 5, not 6.
        var moved = new Model().Add(rib).At(5, 0, 0).Scale(1.2f);
        _ = new Model().Add(rib).MirrorX().Turn(0, 0, 90).Glow().Smooth();
        Assert.Equal(before, Points(rib));
        Assert.Equal(before.Select(point => point * 1.2f + new Vector3(5, 0, 0)), Points(moved), Near);

        // Added to itself, it keeps what it was and gains a copy that moves alone.
        rib.Add(rib).At(0, 1, 0);
        Assert.Equal([.. before, .. before.Select(point => point + Vector3.Up)], Points(rib), Near);
    }

    [Fact]
    public void A_mirrored_limb_does_the_same_half_a_lap_later_and_a_spin_keeps_its_pace()
    {
        AnimationClip clip = ClipBuilder.Loop("Run", 2).Turn("L", (40, 10, 0), (0, 0, 0), (-40, 0, 0)).Mirror("L", "R", 0.5f)
            .Spin("Ball", (360, 0, 0));
        Vector3 At(string bone, float time) => clip.Tracks.Single(track => track.Path == bone).Motion.Evaluate(time);
        for (float time = 0; time < 2; time += 0.125f)
        {
            // The loop lasts 2, so a phase of 0.5 is 1 second. Mirroring keeps X and negates Y and
            // Z.
            Assert.Equal(0, Vector3.Distance(Vector3.Scale(At("L", time), (1, -1, -1)), At("R", (time + 1) % 2)), 0.01f);
            Assert.Equal(180 * time, At("Ball", time).X, 0.01f);
        }
    }
}
