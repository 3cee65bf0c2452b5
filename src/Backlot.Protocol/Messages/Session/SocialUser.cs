namespace WispNetClient.UserAccount.Common;

/// <summary>A user as other replies show it.</summary>
public sealed class BasicSocialUserInformation : WispNetObject
{
    public string? Identifier;
    public string? DisplayName;
    public string? ImageUrl;
    public string? NetworkUserId;
    public string? Network;
}
