/*
 * Shows at most one pickup at a single spot. Range updates ask the chooser until it answers; that
 * answer then holds until the next placing, while the model itself is taken and returned as the
 * spot enters and leaves range. Placing must come before the updates, because it clears the
 * previous answer.
 */
namespace Backlot.Game;

/// <summary>Asks the chooser once, then shows its answer whenever the spot is in range.</summary>
public sealed class PlaceholderPickupTrackView : TrackView<PlaceholderPickupData>, IInvincibleHitReceiver
{
    public enum EState
    {
        Unselected,
        PickupChosen,
        FallbackChosen,
        /// <summary>
        /// The chooser ruled out the fallback too.
        /// </summary>
        None,
    }

    private AssetToken? modelToken;
    /// <summary>
    /// An index into validPickupModels, valid only in PickupChosen; otherwise negative.
    /// </summary>
    private int chosenPickupIdx = -1;
    private EState state;

    public override void UpdateAssetsInRange(float distViewToHero, float rangeAhead, float rangeBehind)
    {
        // Asking records a placement, so it must stop at the first answer. No answer means that it
        // is too early, and the next update asks again.
        if (state == EState.Unselected)
        {
            if (PlaceholderChoice.Ask(distViewToHero, rangeAhead, data.validPickupModels, ignoreGlobalInterval: false) is not
                { } answer)
                return;
            chosenPickupIdx = answer;
            state = answer switch
            {
                PlaceholderPickupMgr.kDontUseFallbackPickup => EState.None,
                PlaceholderPickupMgr.kUseFallbackPickup => EState.FallbackChosen,
                _ => EState.PickupChosen,
            };
        }

        string path = state switch
        {
            EState.PickupChosen => data.validPickupModels[chosenPickupIdx],
            EState.FallbackChosen => data.fallbackPickupModel,
            _ => "",
        };
        // Covers both the None state and a spot whose fallback is empty.
        if (path.Length == 0)
            return;

        // Only the model goes back; the choice stays, so the same pickup returns with the spot.
        if (!IsInRange(distViewToHero, rangeAhead, rangeBehind))
            ReturnModel();
        else if (modelToken is null)
            (modelToken = Take(path))?.assetSceneObject.SetActive(true);
    }

    public void OnInvincibleHit() => Object.SetActive(false);

    protected override void OnPlaced(TrackBase track)
    {
        (chosenPickupIdx, state) = (-1, EState.Unselected);
        if (data.collisionTemplatePath.Length > 0)
            Log.Error("Did not expect to have separate collision objects. It is not supported");
    }

    protected override void OnRemoving()
    {
        ReturnModel();
        chosenPickupIdx = -1;
    }

    private void ReturnModel() => Return(ref modelToken);
}
