namespace Backlot.Engine;

/// <summary>Carries activation and destruction through a subtree. Hooks may change the tree while it does.</summary>
internal static class Lifecycle
{
    // One stack serves nested changes: each works on the part that it pushed.
    private static readonly List<Behaviour> s_Affected = [];

    public static void Refresh(params ReadOnlySpan<SceneObject> roots)
    {
        // A dormant tree stays so without a look at the shared stack, which a template built on a spare core must not touch.
        bool changes = false;
        foreach (SceneObject root in roots)
            changes |= ActiveAfter(root, ParentIsActive(root)) != root.ActiveInHierarchy;
        if (!changes)
            return;

        int first = s_Affected.Count;
        foreach (SceneObject root in roots)
            Propagate(root, ParentIsActive(root));
        int end = s_Affected.Count;

        // All are created before any is activated, so an activation hook can rely on its neighbours.
        for (int i = first; i < end; i++)
            s_Affected[i].CreateIfDue();
        for (int i = first; i < end; i++)
            s_Affected[i].Refresh();
        s_Affected.RemoveRange(first, end - first);
    }

    public static void Destroy(SceneObject root)
    {
        if (root.IsBeingDestroyed)
            return;
        root.IsBeingDestroyed = true;
        Refresh(root);

        foreach (Behaviour behaviour in root.GetAllInChildren<Behaviour>(includeInactive: true))
        {
            // An earlier hook may have saved it by moving it out.
            if (behaviour.Transform.IsChildOf(root.Transform))
                behaviour.NotifyDestroyed();
        }

        foreach (Component component in root.GetAllInChildren<Component>(includeInactive: true))
            component.IsDestroyed = component.Object.IsDestroyed = component.Object.IsBeingDestroyed = true;
        root.Transform.Relink(null);
        Scene.SetRoot(root, false);
    }

    private static bool ParentIsActive(SceneObject root) => root.Transform.Parent?.Object.ActiveInHierarchy ?? root.IsSceneRoot;

    private static bool ActiveAfter(SceneObject sceneObject, bool parentIsActive) =>
        parentIsActive && sceneObject.ActiveSelf && !sceneObject.IsBeingDestroyed;

    private static void Propagate(SceneObject sceneObject, bool parentIsActive)
    {
        bool active = ActiveAfter(sceneObject, parentIsActive);
        if (active == sceneObject.ActiveInHierarchy)
            return;

        sceneObject.ActiveInHierarchy = active;
        foreach (Component component in sceneObject.ComponentList)
        {
            if (component is not Behaviour behaviour)
                continue;
            s_Affected.Add(behaviour);
            if (!active)
                behaviour.StopAllRoutines();
        }

        foreach (Transform child in sceneObject.Transform.ChildList)
            Propagate(child.Object, active);
    }
}
