namespace WispNetClient.TumoBogSprint2.FriendInteraction;

/// <summary>Pokes the friend whose Identifier is given.</summary>
public sealed class PokeFriend(string? identifier) : WispNetRequest
{
    public string? Identifier = identifier;
}
