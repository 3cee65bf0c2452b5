using WispNetClient.Challenge.Core;
using WispNetClient.Fernholt.FacebookClan;

namespace WispNetClient.Fernholt.Challenge;

/// <summary>A challenge with the team-player records of both players.</summary>
public sealed class FernholtChallenge : WispNetClient.Challenge.Core.Challenge
{
    public TeamPlayerData? Challenger;
    public TeamPlayerData? Challengee;
}

/// <summary>The player's challenges as FernholtChallenge records.</summary>
public sealed class GetFernholtChallenges : GetChallenges;
