/*
 * Runs the validation that the effects and the thing templates carry, then looks up the names they
 * hold in the tables that should have them. Fault turns a failed validation into a message, and
 * EffectsNamedBy finds effect names by reflection over the template's components. The last two
 * loops do the same for the pickups: the models that the placeholder chooser names, and the icons
 * of the definitions.
 */
using System.Reflection;

namespace Backlot.Playtest;

/// <summary>
/// Has every thing's template check itself, and follows the effects, sprites and models that they and the pickups name.
/// </summary>
internal sealed class ThingCheck : IContentCheck
{
    public IEnumerable<string> FindProblems()
    {
        var effects = TrackParticleMgr.Instance;
        if (Fault(effects.RunValidation) is { } effectFault)
            yield return effectFault;

        foreach (var template in Resources.LoadAll<SceneObject>(TrackContent.InTheme("Things")))
        {
            // Validation stops at the first part that throws, so a template gives at most one
            // fault at a time. Its effect names are checked all the same.
            if (Fault(() => Validate(template)) is { } fault)
                yield return $"{template.Name}: {fault}";
            foreach (string effect in EffectsNamedBy(template))
            {
                if (!effects.GetParticleNames().Contains(effect))
                    yield return $"{template.Name} plays the unknown effect {effect}";
            }
        }

        foreach (var entry in PlaceholderPickupMgr.Instance.data.pickupData)
        {
            var model = ResMan.Instance.LoadObjectWithTheme<SceneObject>(ResManSettings.kCoreTheme, entry.modelPath);
            // A model that is null or has no PickupBase yields null here, which counts as a
            // mismatch just as a pickup of another type does.
            if (model?.Get<PickupBase>()?.ModelType != PickupDefinitions.Of(entry.type))
                yield return $"The chooser's {entry.identifier} names {entry.modelPath}, which is no {entry.type}";
        }

        foreach (var pickup in PickupDefinitions.All)
        {
            // An empty icon name is allowed and means there is nothing to look up.
            if (pickup.m_Icon.Length > 0 && !SpriteAtlas.Default.Contains(pickup.m_Icon))
                yield return $"{pickup.Name} has the unknown icon {pickup.m_Icon}";
        }
    }

    /// <summary>The effects that the template's parts name in their fields marked as effect names; an empty one plays nothing.</summary>
    internal static IEnumerable<string> EffectsNamedBy(SceneObject template)
    {
        foreach (var part in template.GetAllInChildren<Component>(includeInactive: true))
        {
            foreach (var field in part.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
            {
                // The attribute on the field decides, not its name. The pattern also drops null
                // and values that are no string.
                if (field.IsDefined(typeof(TrackParticleName)) && field.GetValue(part) is string { Length: > 0 } effect)
                    yield return effect;
            }
        }
    }

    private static void Validate(SceneObject template)
    {
        foreach (var part in template.GetAllInChildren<ValidationUtility.IValidatable>(includeInactive: true))
            part.RunValidation();
    }

    /// <summary>
    /// Returns null when the validation passes. Only the two exception types that stand for a
    /// failed validation become text; any other goes on to the caller and ends the check.
    /// </summary>
    internal static string? Fault(Action validate)
    {
        try
        {
            validate();
            return null;
        }
        catch (Exception fault) when (fault is ValidationException or InvalidOperationException)
        {
            return fault.Message;
        }
    }
}
