namespace Backlot.Engine;

/// <summary>Visits everything that authored fields lead to, for after-load callbacks and content checks.</summary>
public static class AuthoredWalk
{
    /// <summary>Each object, component, asset and record once, inner ones first. Other object trees are not entered.</summary>
    public static List<object> From(object root)
    {
        var found = new List<object>();
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        if (root is SceneElement element)
            element.GetAllInChildren<Component>(includeInactive: true).ForEach(Enter);
        else
            Enter(root);
        return found;

        void Enter(object value)
        {
            if (!seen.Add(value))
                return;
            foreach (object? inner in Inside(value))
            {
                if (inner is not (null or SceneElement or Delegate) && (inner is Asset || !AuthoredShape.IsLeaf(inner.GetType())))
                    Enter(inner);
            }

            found.Add(value);
        }
    }

    private static IEnumerable Inside(object value) => value switch
    {
        IDictionary map => map.Values,
        Array array when array.GetType().GetElementType() is { IsValueType: true } item && AuthoredShape.IsLeaf(item) =>
            Array.Empty<object>(),
        IList list => list,
        _ => AuthoredShape.Of(value.GetType()).Fields
            .Where(field => !field.FieldType.IsValueType || !AuthoredShape.IsLeaf(field.FieldType))
            .Select(field => field.GetValue(value)),
    };
}
