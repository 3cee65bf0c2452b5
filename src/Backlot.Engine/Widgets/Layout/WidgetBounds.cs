/*
 * Walks a subtree and grows one box round the rectangles of its enabled widgets, in the space of a
 * chosen object. Of settles the layout first, then leaves the measuring to AsLaidOut, which Table
 * calls directly after a refresh of its own. Where no widget is found, the result is the default
 * box.
 */
namespace Backlot.Engine;

/// <summary>Measures the box round all the widgets of a subtree.</summary>
public static class WidgetBounds
{
    public static Bounds Of(Transform top, bool includeInactive = false) => Of(top, top, includeInactive);

    /// <summary>The bounds of the widgets at and under <paramref name="top"/>, in the space of another object.</summary>
    public static Bounds Of(Transform space, Transform top, bool includeInactive = false)
    {
        if (includeInactive)
            WidgetLayout.RefreshWithInactive(top);
        else
            WidgetLayout.Refresh(top);
        return AsLaidOut(space, top, includeInactive);
    }

    internal static Bounds AsLaidOut(Transform space, Transform top, bool includeInactive)
    {
        Bounds? bounds = null;
        Include(top, ref bounds);
        return bounds ?? default;

        void Include(Transform node, ref Bounds? bounds)
        {
            // What a nested panel clips away takes no room.
            if (node != top && node.Get<Panel>() is { Clipping: Clipping.Soft } panel)
            {
                Add(panel.Region, node, ref bounds);
                // The region stands for everything below the panel; the top is exempt, so a
                // clipping panel measured itself counts its whole content.
                return;
            }
            if (node.Get<Widget>() is { Enabled: true } widget)
                Add(widget.LocalRect, node, ref bounds);
            for (int i = 0; i < node.ChildCount; i++)
            {
                if (includeInactive || node.GetChild(i).Object.ActiveSelf)
                    Include(node.GetChild(i), ref bounds);
            }
        }

        void Add(Rect rect, Transform node, ref Bounds? bounds)
        {
            for (int corner = 0; corner < 4; corner++)
            {
                // Runs bottom left, top left, bottom right, top right; under rotation any of the
                // four may be the outermost.
                var local = new Vector3(corner < 2 ? rect.X : rect.XMax, corner % 2 == 0 ? rect.Y : rect.YMax, 0);
                var point = WidgetSpace.Convert(local, node, space);
                var grown = bounds ?? new Bounds(point, Vector3.Zero);
                grown.Encapsulate(point);
                bounds = grown;
            }
        }
    }
}
