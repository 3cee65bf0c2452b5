namespace Backlot.Game;

/// <summary>Operations on tweeners, widget depths and scroll views that many screens share.</summary>
public static partial class UIUtil
{
    public enum EPageDirection
    {
        PageUp = 1,
        PageDown = -1,
    }

    /// <summary>Plays a tweener from its start, or in reverse from its end.</summary>
    public static void Replay(this Tweener tween, bool forward = true)
    {
        tween.SetDirection(forward);
        tween.ResetToBeginning();
        tween.Enabled = true;
    }

    /// <summary>Stops a tweener in its start pose, facing forward.</summary>
    public static void Rewind(this Tweener tween)
    {
        tween.ResetToStart();
        tween.Enabled = false;
    }

    /// <summary>Stops a tweener in its end pose, without raising its finish event.</summary>
    public static void SkipToEnd(this Tweener tween)
    {
        tween.Sample(1);
        tween.Enabled = false;
    }

    public static void PlayTweens(SceneObject root, bool includeChildren) =>
        PlayTweens(includeChildren ? root.GetAllInChildren<Tweener>() : root.GetAll<Tweener>());

    public static void PlayTweens(IEnumerable<Tweener> tweens)
    {
        foreach (var tween in tweens)
            tween.Replay();
    }

    public static void FinishTweens(IEnumerable<Tweener> tweens)
    {
        foreach (var tween in tweens.Where(tween => tween.Exists() && tween.Style == TweenStyle.Once))
            tween.SkipToEnd();
    }

    public static void ResetDisableTweens(IEnumerable<Tweener> tweens)
    {
        foreach (var tween in tweens)
        {
            tween.ResetToBeginning();
            tween.Enabled = false;
        }
    }

    public static void EnableTweens(IEnumerable<Tweener> tweens, bool enabled)
    {
        foreach (var tween in tweens)
            tween.Enabled = enabled;
    }

    /// <summary>The once-style tweener that ends last.</summary>
    public static Tweener? GetMaxTimeTween(IEnumerable<Tweener>? tweens) =>
        tweens?.Where(tween => tween.Style == TweenStyle.Once).MaxBy(tween => tween.Delay + tween.Duration);

    public static Tweener? GetMaxTimeTween(SceneObject root) =>
        GetMaxTimeTween(root.GetAllInChildren<Tweener>(includeInactive: true));

    public static void DisableAllTweens(SceneObject root) => EnableTweens(root.GetAllInChildren<Tweener>(), false);

    /// <summary>Plays one group of tweeners, stopping those of other groups that would fight them.</summary>
    public static void PlayTweenGroup(SceneObject root, int group)
    {
        foreach (var tween in root.GetAllInChildren<Tweener>().Where(tween => tween.Group == group))
        {
            tween.Replay();
            DisableAllTweensNotInGroupOfType(tween.Object, tween.GetType(), group);
        }
    }

    public static void DisableAllTweensNotInGroupOfType(SceneObject target, Type type, int group) =>
        EnableTweens(target.GetAll<Tweener>().Where(tween => tween.GetType() == type && tween.Group != group), false);

    public static void SetDepthFromParent(Widget widget, int offset)
    {
        if (widget.Transform.Parent?.Object.GetInParents<Widget>(includeInactive: true) is { } parent)
            SetDepthRecursive(widget, offset + parent.Depth + 1);
    }

    public static void SetDepthRecursive(Widget root, int depth)
    {
        root.Depth = depth;
        Renumber(root.Transform, root);
    }

    public static void SetDepthRecursiveOnPanels(Panel root, int offset)
    {
        foreach (var panel in root.Object.GetAllInChildren<Panel>())
            panel.Depth += offset;
    }

    public static void SetLayerRecursive(SceneObject root, int layer) => Generic.ForceLayer(root, layer);

    /// <summary>Scrolls at once so that a child is as near the centre as the content allows.</summary>
    public static void CenterOnChildInstant(Panel? panel, ScrollView? view, Transform? child)
    {
        if (panel == null || view == null || child == null || panel.Clipping == Clipping.None)
            return;
        var inPanel = panel.Transform.InverseTransformPoint(child.Position);
        var current = panel.Transform.LocalPosition;
        panel.Object.Get<PanelSpring>()?.Enabled = false;
        MovePanel(panel, new Vector3(
            view.canMoveHorizontally ? -inPanel.X : current.X, view.canMoveVertically ? -inPanel.Y : current.Y, -inPanel.Z));
        view.RestrictWithinBounds(true, view.canMoveHorizontally, view.canMoveVertically);
    }

    /// <summary>Scrolls by one view's height, and returns whether it moved.</summary>
    public static bool PageUpDownScrollView(EPageDirection direction, ScrollView view)
    {
        var panel = view.Object.Require<Panel>();
        var page = panel.Region.Height;
        var content = WidgetBounds.Of(panel.Transform, view.Transform);
        var position = panel.Transform.LocalPosition;
        if (content.Size.Y < page || content.Max.Y + content.Min.Y + position.Y > 0)
            return false;
        MovePanel(panel, position with { Y = position.Y - page * (int)direction });
        return true;
    }

    // The clip region moves the other way, so that the content slides under a window that stays put.
    private static void MovePanel(Panel panel, Vector3 target)
    {
        var move = target - panel.Transform.LocalPosition;
        panel.ClipOffset -= new Vector2(move.X, move.Y);
        panel.Transform.LocalPosition = target;
    }

    private static void Renumber(Transform parent, Widget owner)
    {
        var depth = owner.Depth;
        foreach (var child in parent.Children)
        {
            var widget = child.Object.Get<Widget>();
            widget?.Depth = ++depth;
            Renumber(child, widget ?? owner);
        }
    }
}
