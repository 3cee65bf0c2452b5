/*
 * Builds small scenes in code and reads back what became of them. On wraps a component and its
 * parts in a scene object and returns the component; Box, ButtonOf and Viewport build on it, and
 * Show puts pieces under a root with a camera. Draw takes the first camera, so Show has to come
 * before it.
 */
namespace Backlot.Engine.Tests;

/// <summary>Bare widgets for the tests to arrange.</summary>
internal static class Pieces
{
    public static WidgetRoot Show(params SceneElement?[] content) =>
        Scene.Create("Root", [new WidgetRoot(), new Camera { Orthographic = true, OrthographicSize = 1 }, .. content])
            .Require<WidgetRoot>();

    public static T On<T>(T component, params SceneElement?[] parts) where T : Component =>
        new SceneObject(typeof(T).Name, [component, .. parts]).Require<T>();

    public static Widget Box(int width, int height, params SceneElement?[] parts) =>
        On(new Widget { Width = width, Height = height }, parts);

    public static Button ButtonOf(int width, int height, Action? onClick) =>
        On(new Button { Clicked = new EventList(onClick) }, new Widget { Width = width, Height = height }, new HitArea());

    /// <summary>A view of 200 by 300 in the middle of the screen.</summary>
    public static Widget Viewport(ScrollView view, params SceneElement?[] content)
    {
        // The outer box takes hits and drags while the panel inside it clips. The assignment
        // yields that box, so callers get it and not the panel.
        var panel = On(new Panel { Clipping = Clipping.Soft, DrawsInPlace = true }, [view, .. content]);
        return panel.AnchoredTo = Box(200, 300, new HitArea(), new DragScrollView { scrollView = view }, panel);
    }

    /// <summary>
    /// Reads the world position, so the offsets of parents count too.
    /// </summary>
    public static (int X, int Y) Place(Component piece) =>
        ((int)MathF.Round(piece.Transform.Position.X / WidgetRoot.kUnit),
            (int)MathF.Round(piece.Transform.Position.Y / WidgetRoot.kUnit));

    public static List<CanvasBatch> Draw()
    {
        List<CanvasBatch> batches = [];
        Canvases.Collect(Camera.All[0], batches);
        return batches;
    }
}
