namespace Backlot.Game;

/// <summary>A player of a team by id and name.</summary>
public sealed record TeamPlayer(string id, string name);
