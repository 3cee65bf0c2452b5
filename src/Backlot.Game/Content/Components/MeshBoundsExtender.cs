namespace Backlot.Game;

/// <summary>Gives its object's shared mesh other bounds, so that it isn't culled while a shader moves it about.</summary>
public sealed class MeshBoundsExtender : Behaviour
{
    /// <summary>Size that the mesh's bounds are given, in metres, about their old centre.</summary>
    public Vector3 sizeOverride = Vector3.One;

    private Mesh Mesh => Require<MeshRenderer>().Mesh ?? throw new InvalidOperationException($"{Object.Path} has no mesh.");

    public void OnDrawGuides() => DrawGuide(Colour.Blue);

    public void OnDrawGuidesSelected() => DrawGuide(Colour.Cyan);

    protected override void OnCreate() => Mesh.Bounds = new Bounds(Mesh.Bounds.Centre, sizeOverride);

    private void DrawGuide(Colour colour)
    {
        (Guides.Matrix, Guides.Colour) = (Transform.LocalToWorld, colour);
        Guides.WireBox(Mesh.Bounds.Centre, sizeOverride);
    }
}
