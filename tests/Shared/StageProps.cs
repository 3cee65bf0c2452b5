using Backlot.Engine;

namespace Backlot.Tests;

/// <summary>Small things for engine tests to put on the stage.</summary>
internal static class StageProps
{
    /// <summary>One triangle, facing back, with every stream of a mesh filled.</summary>
    public static Mesh Triangle(string name = "") => new()
    {
        Name = name,
        Vertices = [Vector3.Zero, Vector3.Right, Vector3.Up],
        Normals = [Vector3.Back, Vector3.Back, Vector3.Back],
        Colours = [Colour.Red, Colour.White, Colour.Red],
        Uvs = [default, Vector2.One, Vector2.One],
        Glows = [0, 1, 0],
        Triangles = [0, 2, 1],
    };
}
