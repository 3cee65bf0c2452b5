namespace Backlot.Playtest;

/// <summary>What a command found. The findings' properties become the keys of the last line.</summary>
internal sealed record Outcome(bool Passed, object Findings);
