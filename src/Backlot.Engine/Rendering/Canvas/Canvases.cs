namespace Backlot.Engine;

/// <summary>A source of flat pictures, which a camera draws after its meshes.</summary>
public interface ICanvas
{
    /// <summary>Appends, back to front, the batches that this camera sees. They stay the canvas's own.</summary>
    void Collect(Camera camera, List<CanvasBatch> into);
}

/// <summary>The canvases that are showing.</summary>
public static class Canvases
{
    private static readonly List<ICanvas> s_All = [];

    public static void Add(ICanvas canvas) => s_All.Add(canvas);

    public static void Remove(ICanvas canvas) => s_All.Remove(canvas);

    public static void Collect(Camera camera, List<CanvasBatch> into)
    {
        for (int i = 0; i < s_All.Count; i++)
            s_All[i].Collect(camera, into);
    }
}
