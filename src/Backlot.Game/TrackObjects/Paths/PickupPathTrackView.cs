/*
 * Shows a straight count of evenly spaced pickups along a spline, each with its own model token.
 * Placing fixes how many there are, and each range update then takes or returns models one by one;
 * sky pickups must also lie within the stretch of the current boost. The count of active models
 * has to match the filled slots, because removal stops its sweep when that count reaches zero.
 */
namespace Backlot.Game;

/// <summary>Shows each pickup of a row for as long as that one is in range.</summary>
public sealed class PickupPathTrackView : TrackView<PickupPathData>, IInvincibleHitReceiver
{
    /// <summary>Most pickups that one row may show.</summary>
    public const int kMaxModels = 128;

    private readonly AssetToken?[] modelTokens = new AssetToken?[kMaxModels];
    private int modelCount;

    /// <summary>Pickups of the row shown now.</summary>
    private int activeModels;

    public override void UpdateAssetsInRange(float distViewToHero, float rangeAhead, float rangeBehind)
    {
        for (int i = 0; i < modelCount; i++)
        {
            float along = data.spacing * i;
            // A sky pickup's run distance is worked out from the hero: 500 unscaled,
            // distViewToHero at -20 and 8 along the row give 528. With a boost begun at 510, that
            // is 18 into it.
            bool show = IsPointInRange(along, distViewToHero, rangeAhead, rangeBehind)
                && (!data.skyPickup || IsUnderBoost(PlayerController.Instance.m_DistanceUnscaled - distViewToHero + along));
            if (show && modelTokens[i] is null)
                TakeModel(i, along);
            else if (!show && modelTokens[i] is not null)
                ReturnModel(i);
        }
    }

    public void OnInvincibleHit() => Object.SetActive(false);

    /// <summary>
    /// Call this only for a filled slot, as the count drops whether or not a model was there.
    /// </summary>
    public void ReturnModel(int index)
    {
        Return(ref modelTokens[index]);
        activeModels--;
    }

    public void ReturnAllModels()
    {
        for (int i = 0; i < kMaxModels && activeModels > 0; i++)
        {
            if (modelTokens[i] is not null)
                ReturnModel(i);
        }
    }

    protected override void OnPlaced(TrackBase track)
    {
        // Only the track left on the spline counts: a zone of 10 with 6 left and a spacing of 4
        // gives two pickups, at 0 and 4. Tournament mode gives none.
        modelCount = data.GetPickupCount(Math.Min(data.zoneLength, (spline.Length - trackLayerDistanceOffset) / trackLayerScale));
        if (modelCount >= kMaxModels)
            Log.Error("[TrackBuilder] Maximum model count exceeeded. This should be corrected in the template.");
        // The token array has kMaxModels slots, so a higher count would index past its end.
        modelCount = Math.Min(modelCount, kMaxModels);
    }

    protected override void OnRemoving() => ReturnAllModels();

    private static bool IsUnderBoost(float runDistance)
    {
        var boost = BoostPickupController.Instance;
        float intoBoost = runDistance - boost.startDistanceUnscaled;
        return boost.shouldShowSkyCoins && intoBoost >= 0 && intoBoost <= boost.boostLengthExtendedPickupTrim;
    }

    private void TakeModel(int index, float along)
    {
        // Without a model neither slot nor count changes, and the next update in range asks again.
        if (Take(data.modelTemplatePath) is not { } token)
            return;

        data.GetPickupSplineOffset(along, out var offset, out var turn);
        spline.PoseAtDistance(trackSplineDist + trackLayerScale * along, offset, turn).ApplyTo(token.assetTransform);
        token.assetSceneObject.SetActive(true);
        modelTokens[index] = token;
        activeModels++;
    }
}
