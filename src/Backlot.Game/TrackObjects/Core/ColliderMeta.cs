namespace Backlot.Game;

/// <summary>Names the colliders on and below its object in the report of a death.</summary>
public sealed class ColliderMeta : Component, ValidationUtility.IValidatable
{
    /// <summary>The name under which a death by these colliders is reported; required.</summary>
    public string metricDeathName = "";

    public static bool FindFirstColliderMetaData(Collider collider, [NotNullWhen(true)] out ColliderMeta? meta) =>
        (meta = collider.GetInParents<ColliderMeta>(includeInactive: true)) is not null;

    public void RunValidation() => ValidateDeathName(metricDeathName, Object);

    internal static void ValidateDeathName(string name, SceneObject owner)
    {
        if (name.Length == 0)
            throw new ValidationException("Expected metricDeathName to be set", owner);
    }
}
