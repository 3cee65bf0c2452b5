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
    private static int s_Pictures;

    /// <summary>
    /// The number of the picture that a device is drawing with all its cameras, none (0) between pictures. Nothing that a
    /// camera does changes what the others see, so a canvas may gather what it shows once for all the picture's cameras.
    /// </summary>
    public static int Picture { get; private set; }

    public static void Add(ICanvas canvas) => s_All.Add(canvas);

    public static void Remove(ICanvas canvas) => s_All.Remove(canvas);

    /// <summary>Called by a device as it starts a picture, and again with false when the picture is done.</summary>
    public static void Drawing(bool picture) => Picture = picture ? ++s_Pictures : 0;

    public static void Collect(Camera camera, List<CanvasBatch> into)
    {
        for (int i = 0; i < s_All.Count; i++)
            s_All[i].Collect(camera, into);
    }
}
