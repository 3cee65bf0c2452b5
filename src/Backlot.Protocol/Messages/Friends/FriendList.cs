using WispNetClient.UserAccount.Common;

namespace WispNetClient.Facebook.Friends;

/// <summary>The social friends of user UserId.</summary>
public sealed class GetFacebookFriends(string? userId) : WispNetRequest
{
    public string? UserId = userId;
}

/// <summary>The social friends.</summary>
public sealed class GetFacebookFriendsResponse : WispNetResponse
{
    public BasicSocialUserInformation[]? Friends;
}
