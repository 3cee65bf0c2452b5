namespace Backlot.Game;

/// <summary>An object that bursts when the hero touches it.</summary>
public sealed class BreakableObjectData : TrackObjectData
{
    public override void RunValidation()
    {
        if (modelTemplatePath.Length == 0)
            throw new ValidationException($"Expected a {nameof(modelTemplatePath)}", Object);
        if (collisionTemplatePath.Length == 0)
            throw new ValidationException($"Expected a {nameof(collisionTemplatePath)}", Object);
    }
}
