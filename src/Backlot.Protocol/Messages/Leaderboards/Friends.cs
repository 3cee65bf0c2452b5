using WispNetClient.Leaderboards.Standard;

namespace WispNetClient.Leaderboards.Friend;

/// <summary>The board limited to the player's friends.</summary>
public class GetFriendLeaderboard : GetLeaderboard;
