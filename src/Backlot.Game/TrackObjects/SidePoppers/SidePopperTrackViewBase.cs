/*
 * Takes a model and collider pair for each carriage and drives the models along the path that the
 * subclass supplies. TakeModel fills the token arrays, in which one index means the same carriage
 * throughout, and lays out the colliders; UpdateAssetsInRange then moves the models on each call.
 * Both go through UpdateCarriages, which gets the first carriage's pose from the path and strings
 * the others out behind it.
 */
namespace Backlot.Game;

/// <summary>Moves a row of carriages along its path. Only the models travel; the colliders are laid out once.</summary>
public abstract class SidePopperTrackViewBase : TrackObjectTrackView
{
    [Flags]
    public enum UpdateMode
    {
        Models = 1,
        Collision = 2,
    }

    /// <summary>Most carriages in one row.</summary>
    public const int kMaxCarriages = 20;

    protected readonly AssetToken?[] carriageModelTokens = new AssetToken?[kMaxCarriages];
    protected readonly AssetToken?[] carriageCollisionTokens = new AssetToken?[kMaxCarriages];

    /// <summary>The model component of each taken carriage, whose wheels turn as it goes.</summary>
    protected readonly SidePopperModel?[] carriageModels = new SidePopperModel?[kMaxCarriages];

    public override bool hasModels => carriageCollisionTokens[0] is not null;

    protected abstract SidePopperPath Path { get; }

    /// <summary>What error messages call this kind.</summary>
    protected abstract string KindName { get; }

    /// <summary>
    /// A row of 25 counts as 20, which keeps each index inside the token arrays.
    /// </summary>
    private int CarriageCount => Math.Min(Path.carriages.Length, kMaxCarriages);

    public override void UpdateAssetsInRange(float pDistViewToTumo, float pAssetRangeAhead, float pAssetRangeBehind)
    {
        base.UpdateAssetsInRange(pDistViewToTumo, pAssetRangeAhead, pAssetRangeBehind);
        if (!hasModels)
            return;

        if (Path.Length == 0)
            Log.Error($"{KindName} data is invalid. StartDistance + OverrunDistance cannot be zero");
        else
            UpdateCarriages((data.poolingRangeMax - data.poolingRangeMin) / 2 + pDistViewToTumo, UpdateMode.Models);
    }

    public void UpdateCarriages(float distanceFromTumo, UpdateMode mode)
    {
        // Asked once for the row, so that its carriages share one turn and one random shake.
        Path.GetSidePopperSplineOffset(data, distanceFromTumo, out var offset, out var turn);
        for (int i = 0; i < CarriageCount; i++)
        {
            // Centres lie half of both lengths apart: 4 and 6 give 5, multiplied by the length of
            // the direction vector.
            if (i > 0)
                offset -= Path.direction * ((LengthOf(i - 1) + LengthOf(i)) / 2);

            var pose = spline.PoseAt(trackSplineTf, offset, turn);
            if ((mode & UpdateMode.Models) != 0 && carriageModelTokens[i] is { } carriage)
            {
                // The wheels turn by the distance moved since their last update, so the pose has
                // to be set first.
                pose.ApplyTo(carriage.assetTransform);
                carriageModels[i]?.UpdateWheels();
            }

            if ((mode & UpdateMode.Collision) != 0 && carriageCollisionTokens[i] is { } colliders)
            {
                pose.ApplyTo(colliders.assetTransform);
                colliders.assetSceneObject.SetActive(true);
            }
        }
    }

    protected override void TakeModel()
    {
        for (int i = 0; i < CarriageCount; i++)
        {
            var paths = Path.carriages[i];
            // The row is complete or absent: one failed pair gives back the carriages already
            // taken.
            if (!TryTakePair(paths.model, paths.collision, out carriageModelTokens[i], out carriageCollisionTokens[i]))
            {
                ReturnCarriages();
                return;
            }

            carriageModels[i] = carriageModelTokens[i]?.GetCachedComponent<SidePopperModel>();
            carriageModelTokens[i]?.assetSceneObject.SetActive(true);
        }

        // Waits for the loop, because the spacing reads lengths from the collider tokens. Without
        // easing or shake, distance 0 is the rest pose: for 20 before and 10 beyond, progress is 1
        // - 10/30 = 2/3, and 2/3 * 30 - 20 = 0.
        UpdateCarriages(0, UpdateMode.Collision);
    }

    protected override void ReturnModel() => ReturnCarriages();

    private void ReturnCarriages()
    {
        ReturnAll(carriageModelTokens);
        ReturnAll(carriageCollisionTokens);
        Array.Clear(carriageModels);
    }

    private float LengthOf(int carriage) =>
        carriageCollisionTokens[carriage]?.GetCachedComponent<SidePopperCollision>()?.length ?? 0;
}
