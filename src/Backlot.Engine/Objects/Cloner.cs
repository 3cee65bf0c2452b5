/*
 * Clones the scene object that holds a given element, children included, in three passes. CopyTree
 * builds the objects and components and notes each original with its copy in m_Copies; CopyFields
 * then fills the components' authored fields, with Copy choosing how each value is copied; the
 * after-load callbacks come last. The order matters: a field can point at any element of the tree,
 * so all of them must be in m_Copies before the first field is copied. A Cloner serves a single
 * Clone call, since its maps describe one tree.
 */
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Backlot.Engine;

/// <summary>
/// Copies a subtree deeply. References into it lead into the copy; those out of it, and assets, stay as they are.
/// </summary>
internal sealed class Cloner
{
    /// <summary>
    /// Compared by reference, so two equal records in the original stay two in the copy.
    /// </summary>
    private readonly Dictionary<object, object> m_Copies = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Component Original, Component Copy)> m_Components = [];
    private readonly List<IAfterLoad> m_Loaded = [];

    public static T Clone<T>(T original) where T : SceneElement
    {
        var cloner = new Cloner();
        cloner.CopyTree(original.Object).Name += "(Clone)";
        foreach (var (component, copy) in cloner.m_Components)
            cloner.CopyFields(component, copy);
        // A callback may read other copies, so none runs until all fields are filled.
        foreach (IAfterLoad loaded in cloner.m_Loaded)
            loaded.OnAfterLoad();
        // A component passed in yields its counterpart, though its whole object was cloned.
        return (T)cloner.m_Copies[original];
    }

    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = nameof(MemberwiseClone))]
    private static extern object ShallowCopy(object original);

    /// <summary>
    /// The constructor sets up the fields that are not authored; without one, a shallow copy leaves
    /// them with the original's contents.
    /// </summary>
    private static object Blank(object original) =>
        AuthoredShape.Of(original.GetType()).HasEmptyConstructor && original is not ValueType
            ? Activator.CreateInstance(original.GetType(), nonPublic: true)!
            : ShallowCopy(original);

    private SceneObject CopyTree(SceneObject original)
    {
        var copy = new SceneObject(original.Name, original.ComponentList.Count)
        {
            Tag = original.Tag,
            Layer = original.Layer,
            ActiveSelf = original.ActiveSelf,
        };
        Transform pose = original.Transform;
        copy.Transform.SetLocalPose(pose.LocalPosition, pose.LocalRotation, pose.LocalScale);
        copy.Transform.ExpectChildren(pose.ChildCount);
        m_Copies[original] = copy;
        m_Copies[pose] = copy.Transform;

        foreach (Component component in original.ComponentList)
        {
            // The new object already has its Transform, whose pose is set above.
            if (component is not Transform)
                m_Components.Add((component, Remember(component, copy.Add(component.GetType()))));
        }

        foreach (Transform child in pose.ChildList)
            CopyTree(child.Object).Transform.Relink(copy.Transform);
        return copy;
    }

    /// <summary>
    /// Returns the copy because a struct arrives boxed: its fields are set in the box, which the
    /// caller then stores.
    /// </summary>
    private object CopyFields(object original, object copy)
    {
        var shape = AuthoredShape.Of(original.GetType());
        foreach (FieldInfo field in shape.LeafFields)
            field.SetValue(copy, field.GetValue(original));
        foreach (FieldInfo field in shape.BranchFields)
            field.SetValue(copy, Copy(field.GetValue(original)));
        if (copy is IAfterLoad loaded)
            m_Loaded.Add(loaded);
        return copy;
    }

    private object? Copy(object? value)
    {
        if (value is null || AuthoredShape.IsLeaf(value.GetType()))
            return value;
        // A value met twice gets one copy, and a cycle ends here because Remember runs before the
        // contents are copied.
        if (m_Copies.TryGetValue(value, out object? known))
            return known;
        // The order counts: an array is an IList too, and a scene element that gets this far lies
        // outside the tree.
        return value switch
        {
            SceneElement => value,
            Delegate handlers => Rebind(handlers),
            Array array => CopyArray(array),
            IList list when AuthoredShape.Of(list.GetType()).HasEmptyConstructor => CopyList(list),
            IDictionary map when AuthoredShape.Of(map.GetType()).HasEmptyConstructor => CopyMap(map),
            IEnumerable set when IsSet(value.GetType()) => CopySet(set),
            IEnumerable when AuthoredShape.Of(value.GetType()).Fields.Count == 0 => CopyWrapper(value),
            _ => CopyFields(value, Remember(value, Blank(value))),
        };
    }

    private static bool IsSet(Type type) => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(HashSet<>);

    private Array CopyArray(Array original)
    {
        Array copy = Remember(original, (Array)original.Clone());
        // The clone already holds the right items if they are leaves, so an int[] is finished
        // here.
        if (copy.Rank == 1 && !AuthoredShape.IsLeaf(copy.GetType().GetElementType()!))
        {
            for (int i = 0; i < copy.Length; i++)
                copy.SetValue(Copy(original.GetValue(i)), i);
        }

        return copy;
    }

    private IList CopyList(IList original)
    {
        IList copy = Remember(original, (IList)Blank(original));
        foreach (object? item in original)
            copy.Add(Copy(item));
        return copy;
    }

    /// <summary>
    /// Goes through a list so that the new set hashes the copied items, not the originals.
    /// </summary>
    private object? CopySet(IEnumerable original)
    {
        Type type = original.GetType();
        var items = (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(type.GenericTypeArguments), original)!;
        return Activator.CreateInstance(type, CopyList(items));
    }

    private IDictionary CopyMap(IDictionary original)
    {
        IDictionary copy = Remember(original, (IDictionary)Blank(original));
        foreach (DictionaryEntry entry in original)
            copy.Add(Copy(entry.Key)!, Copy(entry.Value));
        return copy;
    }

    /// <summary>Any other collection, such as a queue or a read-only view, keeps its items in private fields.</summary>
    private object CopyWrapper(object original)
    {
        // A queue's item array is copied this way, while its index numbers are leaves and pass
        // through Copy unchanged.
        object copy = Remember(original, ShallowCopy(original));
        foreach (FieldInfo field in original.GetType().GetFields(BindingFlags.Instance | BindingFlags.NonPublic))
            field.SetValue(copy, Copy(field.GetValue(original)));
        return copy;
    }

    /// <summary>A method group of a copied object is bound to the copy. A lambda's captures can't be followed.</summary>
    private Delegate? Rebind(Delegate handlers)
    {
        Delegate? rebound = null;
        foreach (Delegate handler in handlers.GetInvocationList())
        {
            // Static handlers have no target and stay as they are; Combine keeps the order of the
            // calls.
            rebound = Delegate.Combine(rebound, handler.Target is { } target && m_Copies.TryGetValue(target, out object? copy)
                ? handler.Method.CreateDelegate(handler.GetType(), copy)
                : handler);
        }

        return rebound;
    }

    private T Remember<T>(object original, T copy) where T : notnull
    {
        m_Copies[original] = copy;
        return copy;
    }
}
