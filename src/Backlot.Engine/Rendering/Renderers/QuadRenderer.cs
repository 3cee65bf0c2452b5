namespace Backlot.Engine;

/// <summary>A renderer whose shape is made afresh for each camera.</summary>
public abstract class QuadRenderer : Renderer
{
    /// <summary>Appends quads, four corners each, placed relative to the view's origin.</summary>
    public abstract void AddQuads(in CameraView view, List<CanvasVertex> into);

    private protected override Material PlainMaterial => SoftDot.Material;

    private protected static void AddQuad(List<CanvasVertex> into, Vector3 centre, Vector3 right, Vector3 up, Colour colour)
    {
        into.Add(new(centre - right - up, new(0, 0), colour));
        into.Add(new(centre - right + up, new(0, 1), colour));
        into.Add(new(centre + right + up, new(1, 1), colour));
        into.Add(new(centre + right - up, new(1, 0), colour));
    }
}
