namespace Backlot.Game;

/// <summary>Asks the chooser what a spot is to show, once the hero is near enough.</summary>
internal static class PlaceholderChoice
{
    /// <summary>
    /// The chooser's answer: the index of a candidate, or one of its two answers for none; nothing while it is too early to ask.
    /// </summary>
    public static int? Ask(float distSpotToHero, float rangeAhead, List<string> candidates, bool ignoreGlobalInterval)
    {
        if (distSpotToHero >= rangeAhead || distSpotToHero <= -PickupManager.Instance.PlaceholderPickupSelectionRange)
            return null;
        if (!PlaceholderPickupMgr.HasInstance)
            throw new InvalidOperationException("FATAL ERROR: Placeholder pickup mgr doesn't exist");

        float spot = PlayerController.Instance.m_Distance - distSpotToHero;
        return PlaceholderPickupMgr.Instance.SelectAndPlaceInTrack(spot, candidates, ignoreGlobalInterval);
    }
}
