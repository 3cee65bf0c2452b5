namespace WispNetClient.TumoBogSprint2.FriendChase;

/// <summary>A friend's score to chase during a run, with the friend's name and picture address.</summary>
public sealed class FriendChaseScore : WispNetObject
{
    public int Score;
    public string? DisplayName;
    public string? ImageUrl;
}

/// <summary>Asks for friends' scores to chase during a run.</summary>
public sealed class GetFriendChaseStream(int score, int friendBuffer) : WispNetRequest
{
    public int Score = score;
    public int FriendBuffer = friendBuffer;
}

/// <summary>The friends' scores to chase.</summary>
public sealed class GetFriendChaseStreamResponse : WispNetResponse
{
    public FriendChaseScore[]? FriendChaseScores;
}
