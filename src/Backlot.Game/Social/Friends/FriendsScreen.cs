namespace Backlot.Game;

/// <summary>The screen that holds the friends page.</summary>
public sealed class FriendsScreen : UISingletonScreen<FriendsScreen>
{
    protected override string m_ScreenName => Panels.kFriends;
}
