/*
 * Runs the self-checks of authored content and offers checks on model and scene hierarchies. The
 * Check methods gather all they find and throw one ValidationException that lists it, whereas
 * RunValidationCatchMultiple catches such exceptions, logs them and answers with a bool.
 */
namespace Backlot.Game;

/// <summary>Checks that many kinds of authored content share.</summary>
public static class ValidationUtility
{
    /// <summary>Authored content that can check itself.</summary>
    public interface IValidatable
    {
        /// <summary>Throws a <see cref="ValidationException"/> for the first fault.</summary>
        void RunValidation();
    }

    /// <summary>Logs the first fault of each object; true when there were none.</summary>
    public static bool RunValidationCatchMultiple(IEnumerable<IValidatable> objects)
    {
        // Faults are held back until the loop ends, so one bad object doesn't stop the rest being
        // checked. Only ValidationException is caught; another exception ends the run.
        List<ValidationException> faults = [];
        foreach (var validatable in objects)
        {
            try
            {
                validatable.RunValidation();
            }
            catch (ValidationException fault)
            {
                faults.Add(fault);
            }
        }

        foreach (var fault in faults)
            Log.Error($"Validation Exception: {fault.Message}\n Source:{Generic.NameOf(fault.sourceObject)}");
        return faults.Count == 0;
    }

    public static void CheckMissingMeshes(SceneObject model)
    {
        // A holder counts as missing when its mesh is null or has no vertices, and inactive
        // children are searched too.
        string[] missing =
        [
            .. model.GetAllInChildren<MeshRenderer>(includeInactive: true)
                .Where(holder => holder.Mesh is not { VertexCount: > 0 })
                .Select(holder => holder.Name + ", "),
        ];
        if (missing.Length == 0)
            return;
        throw new ValidationException(
            $"[Art] Missing meshes: {missing.Length} on model: {model.Name}. This can occur when an FBX is re-exported and "
            + $"the layers in Lightwave have changed or been renamed. Missing Meshes:\n{string.Concat(missing)}", model);
    }

    public static void CheckMissingBehaviours(SceneObject root)
    {
        List<string> names = [];
        CalculateMissingBehaviours(root, names);
        if (names.Count == 0)
            return;
        // Numbering starts at zero and is padded to three digits, as in " 000.Door".
        string lines = string.Concat(names.Select((name, index) => $" {index:000}.{name}\n"));
        throw new ValidationException(
            $"Found {names.Count} missing components in scene object: {root.Name} All missing:{lines}", root);
    }

    /// <summary>Adds the name of each object that still holds a component which no longer exists.</summary>
    public static void CalculateMissingBehaviours(SceneObject root, List<string> names)
    {
        // One object adds its name once, however many of its components are gone. The root is
        // tested before its children, so parents are listed ahead of their descendants.
        if (root.Components.Any(component => !component.Exists()))
            names.Add(root.Name);
        foreach (var child in root.Transform.Children)
            CalculateMissingBehaviours(child.Object, names);
    }

    /// <summary>
    /// A null target is no descendant and gives false.
    /// </summary>
    public static bool IsTransformDescendant(Transform root, Transform? target) => target?.IsDescendantOf(root) ?? false;
}
