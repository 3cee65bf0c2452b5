namespace Backlot.Engine;

/// <summary>Operations that keep the element's own type, or accept its absence.</summary>
public static class SceneElementExtensions
{
    /// <summary>The one test for absence: false for null and for whatever has been destroyed.</summary>
    public static bool Exists([NotNullWhen(true)] this SceneElement? element) => element is { IsDestroyed: false };

    /// <summary>Null in place of something destroyed, for use with ?. and ??.</summary>
    public static T? OrNull<T>(this T? element) where T : SceneElement => element.Exists() ? element : null;

    /// <summary>
    /// Copies the object with all below it, keeping its local pose. Without a parent the copy is a root of the scene.
    /// Cloning a component clones its object and answers the copy of the component.
    /// </summary>
    public static T Clone<T>(this T original, Transform? parent = null) where T : SceneElement
    {
        T copy = original.CloneDormant();
        if (parent is null)
            Scene.Add(copy.Object);
        else
            copy.Transform.SetParent(parent, keepWorldPose: false);
        return copy;
    }

    public static T Clone<T>(this T original, Vector3 position, Quaternion rotation) where T : SceneElement
    {
        T copy = original.CloneDormant();
        copy.Transform.Position = position;
        copy.Transform.Rotation = rotation;
        Scene.Add(copy.Object);
        return copy;
    }

    /// <summary>A copy that runs no hooks until it is put in the scene.</summary>
    public static T CloneDormant<T>(this T original) where T : SceneElement => Cloner.Clone(original);
}
