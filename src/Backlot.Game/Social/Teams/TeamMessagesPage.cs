namespace Backlot.Game;

// Not built yet: team messages.
/// <summary>The team menu's messages: invitations received and, for a captain, join requests.</summary>
public sealed class TeamMessagesPage : Behaviour
{
    /// <summary>Open invitations plus join requests.</summary>
    public int messageCount => 0;
}
