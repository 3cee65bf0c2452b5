using System.Runtime.CompilerServices;

namespace Backlot.Engine;

// Searches take a component class or an interface, and go depth first in child order. Unless asked to, they pass over
// inactive objects below (or above) the one they start from. In a template, an object's own active flag decides.
public abstract partial class SceneElement
{
    /// <summary>The first such component on this object, if any.</summary>
    public T? Get<T>() where T : class
    {
        var filter = ComponentKinds.Filter<T>();
        var components = Object.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            if (filter.Takes(components[i]))
                return Unsafe.As<T>(components[i]);
        }

        return null;
    }

    public Component? Get(Type type) => Object.ComponentList.Find(type.IsInstanceOfType);

    /// <summary>The first such component on this object, which the content must have put there.</summary>
    public T Require<T>() where T : class =>
        Get<T>() ?? throw new InvalidOperationException($"{Object.Path} has no {typeof(T).Name}.");

    public List<T> GetAll<T>() where T : class => [.. Object.ComponentList.OfType<T>()];

    /// <summary>The first such component on this object or below it.</summary>
    public T? GetInChildren<T>(bool includeInactive = false) where T : class
    {
        if (Get<T>() is { } own)
            return own;
        foreach (Transform child in Transform.ChildList)
        {
            if ((includeInactive || child.Object.ActiveSelf) && child.GetInChildren<T>(includeInactive) is { } match)
                return match;
        }

        return null;
    }

    public List<T> GetAllInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        CollectInChildren(found, includeInactive);
        return found;
    }

    /// <summary>Appends to a list that the caller keeps, so nothing is allocated.</summary>
    public void CollectInChildren<T>(List<T> found, bool includeInactive = false) where T : class
    {
        var filter = ComponentKinds.Filter<T>();
        foreach (Component component in Object.ComponentList)
        {
            if (filter.Takes(component))
                found.Add(Unsafe.As<T>(component));
        }

        foreach (Transform child in Transform.ChildList)
        {
            if (includeInactive || child.Object.ActiveSelf)
                child.CollectInChildren(found, includeInactive);
        }
    }

    /// <summary>The nearest such component on this object or above it.</summary>
    public T? GetInParents<T>(bool includeInactive = false) where T : class
    {
        for (Transform? at = Transform; at is not null; at = at.Parent)
        {
            if ((includeInactive || at == Transform || at.Object.ActiveSelf) && at.Get<T>() is { } match)
                return match;
        }

        return null;
    }
}
