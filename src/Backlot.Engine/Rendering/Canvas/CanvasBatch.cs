namespace Backlot.Engine;

/// <summary>A corner of a flat quad.</summary>
public record struct CanvasVertex(Vector3 Position, Vector2 Uv, Colour Colour);

/// <summary>Quads that share a texture and a clip rectangle, drawn over whatever came before.</summary>
public sealed class CanvasBatch
{
    /// <summary>The picture that the batch's quads sample; null for plain colour.</summary>
    public Texture? Texture;

    /// <summary>In the camera's pixels, from the bottom left.</summary>
    public Rect? Clip;

    /// <summary>Pixels over which the picture fades out inside the clip rectangle.</summary>
    public Vector2 ClipSoftness;

    /// <summary>When set, this is drawn at the batch's place in the order, instead of the quads.</summary>
    public Renderer? Renderer;

    /// <summary>In world space; four to a quad, in order round it.</summary>
    public readonly List<CanvasVertex> Vertices = [];

    public void Clear()
    {
        (Texture, Clip, ClipSoftness, Renderer) = (null, null, default, null);
        Vertices.Clear();
    }
}
