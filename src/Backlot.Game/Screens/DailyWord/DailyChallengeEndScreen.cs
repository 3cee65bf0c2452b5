namespace Backlot.Game;

// Not built yet: the daily word pages.
/// <summary>Hands out the daily word's prize after a run.</summary>
public sealed class DailyChallengeEndScreen : EndFlowPage<DailyChallengeEndScreen>;
