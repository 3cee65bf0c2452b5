using System.Reflection;

namespace Backlot.Game;

/// <summary>A row of carriages, and the straight line on which it crosses the track as the hero nears.</summary>
public sealed class SidePopperPath
{
    /// <summary>Which paths suit the carriages' models and collisions.</summary>
    public static ModelCollisionPathsAttrib carriagePaths { get; } =
        typeof(SidePopperPath).GetField(nameof(carriages))!.GetCustomAttribute<ModelCollisionPathsAttrib>()!;

    /// <summary>The direction of travel in the spline's frame; not zero.</summary>
    public Vector3 direction = new(-1, 0, 0);

    /// <summary>How far before the rest pose the path starts.</summary>
    public float startDistance = 20;

    /// <summary>How far beyond the rest pose the path ends.</summary>
    public float overrunDistance = 10;

    /// <summary>The carriages' speed as a multiple of the hero's, where no easing curve shapes it.</summary>
    public float speedFactor = 1;

    /// <summary>First carriage first; at most <see cref="SidePopperTrackViewBase.kMaxCarriages"/>.</summary>
    [ModelCollisionPathsAttrib(true, TrackSystemHelper.kObstacleTemplateFolder, TrackSystemHelper.kModelTemplateExtension,
        TrackSystemHelper.kCollisionTemplateExtension)]
    public ModelCollisionPaths[] carriages = [];

    /// <summary>Progress along the line over the way in, from 0 to 1; null moves evenly.</summary>
    public Curve? animEasingIn;

    /// <summary>Progress along the line over the way out, from 0 to 1; null moves evenly.</summary>
    public Curve? animEasingOut;

    /// <summary>Shake strength over the approach.</summary>
    public Curve? shakeIn;

    /// <summary>Shake strength over the departure.</summary>
    public Curve? shakeOut;

    /// <summary>Largest shake of each carriage, in metres.</summary>
    public float shakePositionAmplituteMax = 0.2f;

    /// <summary>Degrees about each axis.</summary>
    public Vector3 shakeRotationAmplituteMax = new(5, 0, 5);

    public float Length => startDistance + overrunDistance;
    public float speedDirection => speedFactor > 0 ? 1 : -1;
    public Vector3 startOffset => -direction * startDistance;
    public Vector3 endOffset => direction * overrunDistance;

    /// <summary>0 at the start of the path and 1 at its end; not clamped.</summary>
    public float GetAnimParam(float distanceFromTumo) =>
        Length == 0 ? 0 : 1 - (overrunDistance - speedFactor * distanceFromTumo) / Length;

    public float GetAnimInRatio() => Length == 0 ? 0 : startDistance / Length;

    public float GetAnimOutRatio() => Length == 0 ? 0 : overrunDistance / Length;

    public float GetActivatorDistance() => startDistance / speedFactor;

    public float GetOverrunTumoDistance() => overrunDistance / speedFactor;

    /// <summary>
    /// The first carriage's pose relative to the owner's spline point, for a distance that is negative before it.
    /// </summary>
    public void GetSidePopperSplineOffset(TrackObjectData owner, float distanceFromTumo, out Vector3 posOffset,
        out Quaternion rotOffset)
    {
        var (progress, shake) = distanceFromTumo < 0 ? Approach(distanceFromTumo) : Departure(distanceFromTumo);
        GetSidePopperSplineOffset(owner, direction * (progress * Length - startDistance), out posOffset, out rotOffset);
        if (shake <= 0)
            return;

        posOffset += Rng.InsideUnitSphere * (shake * shakePositionAmplituteMax);
        rotOffset = Quaternion.Euler(Vector3.Scale(Rng.InsideUnitSphere * shake, shakeRotationAmplituteMax)) * rotOffset;
    }

    public void GetSidePopperSplineOffset(TrackObjectData owner, Vector3 offset, out Vector3 posOffset, out Quaternion rotOffset)
    {
        owner.GetTotalSplineOffset(out posOffset, out rotOffset);
        posOffset += offset;
        if (direction.LengthSquared > 0)
            rotOffset = Quaternion.LookRotation(direction) * rotOffset;
    }

    public void AddAssetPoolRequirements(IAssetRequirementBuilder builder)
    {
        foreach (var carriage in carriages)
        {
            builder.Add(carriage.model);
            builder.Add(carriage.collision);
        }
    }

    public void Mirror() => direction = direction with { X = -direction.X };

    public void RunValidation(SceneObject owner)
    {
        if (direction.Length < 0.01f)
            throw new ValidationException("SidePopperData.Direction is not set! It must be non zero", owner);
    }

    private (float Progress, float Shake) Approach(float distance)
    {
        float t = startDistance == 0 ? 0 : distance / startDistance + 1;
        return (Read(animEasingIn, t) * GetAnimInRatio() ?? GetAnimParam(distance), Read(shakeIn, t) ?? 0);
    }

    private (float Progress, float Shake) Departure(float distance)
    {
        float t = overrunDistance == 0 ? 1 : distance / overrunDistance;
        return (GetAnimInRatio() + GetAnimOutRatio() * Read(animEasingOut, t) ?? GetAnimParam(distance), Read(shakeOut, t) ?? 0);
    }

    private static float? Read(Curve? curve, float t) => curve is { Count: > 0 } ? curve.Evaluate(t) : null;
}
