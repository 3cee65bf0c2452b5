namespace Backlot.Game;

/// <summary>Asks the chooser once, then shows its answer whenever the spot is in range.</summary>
public sealed class PlaceholderPickupTrackView : TrackView<PlaceholderPickupData>, IInvincibleHitReceiver
{
    private AssetToken? modelToken;
    private string? m_ChosenPath;

    public override void UpdateAssetsInRange(float distViewToHero, float rangeAhead, float rangeBehind)
    {
        m_ChosenPath ??= PlaceholderChoice.Ask(distViewToHero, rangeAhead, data.validPickupModels, data.fallbackPickupModel,
            ignoreGlobalInterval: false);
        if (string.IsNullOrEmpty(m_ChosenPath))
            return;

        if (!IsInRange(distViewToHero, rangeAhead, rangeBehind))
            ReturnModel();
        else if (modelToken is null)
            (modelToken = Take(m_ChosenPath))?.assetSceneObject.SetActive(true);
    }

    public void OnInvincibleHit() => Object.SetActive(false);

    protected override void OnPlaced(TrackBase track)
    {
        m_ChosenPath = null;
        if (data.collisionTemplatePath.Length > 0)
            Log.Error("Did not expect to have separate collision objects. It is not supported");
    }

    protected override void OnRemoving() => ReturnModel();

    private void ReturnModel() => Return(ref modelToken);
}
