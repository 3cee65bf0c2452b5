namespace Backlot.Game;

/// <summary>Asks the chooser what a spot is to show, once the hero is near enough.</summary>
internal static class PlaceholderChoice
{
    /// <summary>The model's path, empty for no model, or none while it is too early to ask.</summary>
    public static string? Ask(float distSpotToHero, float rangeAhead, List<string> candidates, string fallback,
        bool ignoreGlobalInterval)
    {
        if (distSpotToHero >= rangeAhead || distSpotToHero <= -PickupManager.Instance.PlaceholderPickupSelectionRange)
            return null;
        if (!PlaceholderPickupMgr.HasInstance)
            throw new InvalidOperationException("FATAL ERROR: Placeholder pickup mgr doesn't exist");

        float spot = PlayerController.Instance.m_Distance - distSpotToHero;
        return PlaceholderPickupMgr.Instance.SelectAndPlaceInTrack(spot, candidates, ignoreGlobalInterval) switch
        {
            PlaceholderPickupMgr.kDontUseFallbackPickup => "",
            PlaceholderPickupMgr.kUseFallbackPickup => fallback,
            var index => candidates[index],
        };
    }
}
