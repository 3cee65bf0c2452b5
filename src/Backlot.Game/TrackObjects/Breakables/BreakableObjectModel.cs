namespace Backlot.Game;

/// <summary>The two looks of a breakable, and the sound and debris of breaking it.</summary>
public sealed class BreakableObjectModel : TrackObjectModel
{
    /// <summary>The intact look.</summary>
    public SceneObject? original;

    /// <summary>The broken look, shown once the object is smashed; null for none.</summary>
    public SceneObject? broken;

    /// <summary>Sound of it breaking; null for silence.</summary>
    public AudioClip? sfx;

    /// <summary>An effect of the <see cref="TrackParticleMgr"/>.</summary>
    [TrackParticleName] public string particlesName = "";

    /// <summary>Where the debris starts and which way it flies.</summary>
    public Transform? particlePlaceholder;

    public override void RunValidation()
    {
        base.RunValidation();
        if (FindFault() is { } fault)
            throw new ValidationException(fault, Object);
    }

    protected override void OnCreate()
    {
        if (original is null)
            Log.Error($"[Track] BreakableObjectModel is not setup on {TrackSystemHelper.TryGetTemplatePath(Object)}");
    }

    private string? FindFault()
    {
        if (original is null)
            return "Original model is not setup on BreakableObjectModel";
        if (!ValidationUtility.IsTransformDescendant(Transform, original.Transform))
            return "Expected 'Original' model to be a child of this object";
        if (particlePlaceholder is null)
            return "particlePlaceholder is not setup on BreakableObjectModel to determine which way to fire particles on break";
        if (particlesName.Length == 0)
            return "Particles haven't been chosen.";
        return TrackParticleMgr.Instance.GetParticleNames().Contains(particlesName)
            ? null
            : $"Unknown particles:{particlesName}. It is missing from the particle pool's template.";
    }
}
