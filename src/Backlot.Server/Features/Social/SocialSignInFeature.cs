namespace Backlot.Server;

/// <summary>Ties a social-network account to a backend identity, once the network's sign-in has vouched for it.</summary>
internal sealed class SocialSignInFeature(Database database, SocialNetwork network) : IFeature
{
    public void AddHandlers(Router router)
    {
        router.On<ConnectFacebook>(Connect);
        router.On<DisconnectFacebook>(Disconnect);
    }

    private WispNetResponse Connect(Caller caller, ConnectFacebook request)
    {
        // Without a token from the network's own sign-in, anyone could claim anyone's account by its id.
        string socialId = Limits.Name(request.UserId, "The user id");
        if (!network.Redeem(socialId, request.AccessToken))
            return new FacebookRequiresLogin { message = "Sign in to the social network again." };

        string identity = IdentityFor(socialId, caller.Identity);
        string token = SocialNetwork.NewSecret();
        database.Execute(
            $"UPDATE social_accounts SET game_token = {SocialNetwork.Hash(token)} WHERE social_id = {socialId}");
        return new ConnectFacebookResponse
        {
            NewAccessToken = token,
            DisplayName = network.DisplayNameOf(socialId),
            ExistingIdentifier = identity,
        };
    }

    /// <summary>The identity tied to the account, tying the caller's when it has none. An identity has one account.</summary>
    private string IdentityFor(string socialId, string callerIdentity)
    {
        // Two players who sign in with one account at once on two nodes are tied to it one after the other.
        database.Lock($"social/{socialId}");
        if (database.Scalar($"SELECT identity FROM social_accounts WHERE social_id = {socialId}") is string tied)
            return tied;

        string? callersAccount = network.SocialIdOf(callerIdentity);
        string identity = callersAccount is null ? callerIdentity : SocialNetwork.NewSecret();
        database.Execute($"UPDATE social_accounts SET identity = {identity} WHERE social_id = {socialId}");
        return identity;
    }

    private VoidResponse Disconnect(Caller caller, DisconnectFacebook request)
    {
        string socialId = Limits.Name(request.UserId, "The user id");
        int untied = database.Execute($"""
            UPDATE social_accounts SET identity = NULL, game_token = NULL
            WHERE social_id = {socialId} AND identity = {caller.Identity}
            """);
        return untied == 1 ? new VoidResponse() : throw new RefusedException("That account is not tied to this player.");
    }
}
