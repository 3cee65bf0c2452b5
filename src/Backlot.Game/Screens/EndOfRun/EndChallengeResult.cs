namespace Backlot.Game;

// Not built yet: friend challenges.
/// <summary>The result of a friend challenge.</summary>
public sealed class EndChallengeResult : EndFlowPage<EndChallengeResult>;
