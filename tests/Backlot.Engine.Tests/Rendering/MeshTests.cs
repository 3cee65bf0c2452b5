/*
 * Checks what LetGoOfLooks drops from a mesh and which changes are refused afterwards, with and
 * without KeepsOnlyShape.
 */
namespace Backlot.Engine.Tests;

public class MeshTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Once_drawn_a_mesh_that_keeps_only_its_shape_lets_go_of_its_looks_and_refuses_changes(bool onlyShape)
    {
        var mesh = StageProps.Triangle();
        mesh.KeepsOnlyShape = onlyShape;
        int version = mesh.Version;
        mesh.LetGoOfLooks();

        Assert.Equal((3, 3, version), (mesh.VertexCount, mesh.Triangles.Length, mesh.Version));
        Assert.Equal(new Bounds(new Vector3(0.5f, 0.5f, 0), new Vector3(1, 1, 0)), mesh.Bounds);
        // The longest of the four arrays tells both cases apart: 0 means all are empty, 3 that at
        // least one was kept.
        Assert.Equal(onlyShape ? 0 : 3, new Array[] { mesh.Normals, mesh.Colours, mesh.Uvs, mesh.Glows }.Max(s => s.Length));
        if (!onlyShape)
            return;
        Assert.Throws<InvalidOperationException>(() => mesh.Vertices = [Vector3.One]);
        Assert.Throws<InvalidOperationException>(() => mesh.Colours = [Colour.Blue]);
        mesh.SubMeshes = [];
        // One step up, for SubMeshes alone: the two refused changes must not have counted.
        Assert.Equal(version + 1, mesh.Version);
    }
}
