/*
 * Checks the sign-in to the social network and what the game server makes of it. SocialSignIn
 * yields a text of the form "id:token", which a player then passes on in ConnectFacebook to tie
 * the account to his identity. The token is good for one connection, so each further connection
 * needs a new social sign-in. Other tests cover the limits on names and passwords, the pictures,
 * and the friends' leaderboard before and after connecting.
 */
using System.Net;
using System.Text;
using WispNetClient.Leaderboards.Standard;
using Override = WispNetClient.TumoBogSprint2.LeaderboardOverride;

namespace Backlot.Server.Tests;

public class SocialSignInTests : ServerTest
{
    /// <summary>
    /// Shared by the picture requests, and bypasses a configured proxy so that they go straight to
    /// the test server.
    /// </summary>
    private static readonly HttpClient s_Http = new(new SocketsHttpHandler { UseProxy = false });

    [Fact]
    public async Task An_account_signs_in_once_per_token_and_keeps_its_id_and_identity_on_every_device()
    {
        var phone = await SignIn("phone-identity");
        // Outer spaces are dropped and inner runs shrink to one, so this name is shown as "Tumo
        // Fan".
        var (status, answer) = await SocialSignIn("  Tumo   Fan ", "corner-flag");
        Assert.Equal(HttpStatusCode.OK, status);
        string[] parts = answer.Split(':');
        var (socialId, socialToken) = (parts[0], parts[1]);

        var connected = await phone.Ask<ConnectFacebookResponse>(new ConnectFacebook(socialId, socialToken));
        Assert.Equal("Tumo Fan", connected.DisplayName);
        // The first device to connect lends the account its own identity, which later devices are
        // then given.
        Assert.Equal("phone-identity", connected.ExistingIdentifier);
        Assert.True(connected.NewAccessToken is { Length: >= 40 } && connected.NewAccessToken != socialToken);
        // The first connection used the token up, so the same pair now calls for a new login.
        await phone.Ask<FacebookRequiresLogin>(new ConnectFacebook(socialId, socialToken));

        // The same account from another device, whatever the letter case, is the same user with the same identity.
        var laptop = await SignIn("laptop-identity");
        var (_, again) = await SocialSignIn("tumo fan", "corner-flag");
        Assert.StartsWith(socialId + ":", again);
        var reconnected = await laptop.Ask<ConnectFacebookResponse>(new ConnectFacebook(socialId, again.Split(':')[1]));
        // The laptop is told the phone's identity, not the one it signed in with.
        Assert.Equal("phone-identity", reconnected.ExistingIdentifier);
        Assert.NotEqual(connected.NewAccessToken, reconnected.NewAccessToken);

        // The name is taken, so another password is refused and does not open a second account.
        Assert.Equal(HttpStatusCode.Forbidden, (await SocialSignIn("Tumo Fan", "wrong-flag")).Status);
        Assert.DoesNotContain(Logged, line => line.Contains(socialToken) || line.Contains(connected.NewAccessToken!));
    }

    [Fact]
    public async Task Without_a_token_that_the_network_gave_for_that_user_the_sign_in_is_refused()
    {
        var ann = await SignIn("ann");
        string bobs = (await SocialSignIn("Bob", "bob-password")).Text;
        string anns = (await SocialSignIn("Ann", "ann-password")).Text;
        string bobId = bobs.Split(':')[0], annToken = anns.Split(':')[1];

        // Three refusals: no token, an invented one, and a genuine one that was issued for Ann's
        // account instead of Bob's.
        await ann.Ask<FacebookRequiresLogin>(new ConnectFacebook(bobId));
        await ann.Ask<FacebookRequiresLogin>(new ConnectFacebook(bobId, "made-up"));
        await ann.Ask<FacebookRequiresLogin>(new ConnectFacebook(bobId, annToken));
        await ann.Ask<WispNetError>(new DisconnectFacebook { UserId = bobId });

        // Bob's token has not been used yet, so after eleven minutes its age is what gets it
        // refused.
        Wait(11 * 60);
        await ann.Ask<FacebookRequiresLogin>(new ConnectFacebook(bobId, bobs.Split(':')[1]));
    }

    [Fact]
    public async Task A_second_account_on_one_device_gets_an_identity_of_its_own_until_the_first_is_untied()
    {
        var ann = await SignIn("ann");
        async Task<ConnectFacebookResponse> Connect(string name)
        {
            // Signs in afresh on each call, because a token cannot be used for a second
            // connection.
            string[] parts = (await SocialSignIn(name, "password1")).Text.Split(':');
            return await ann.Ask<ConnectFacebookResponse>(new ConnectFacebook(parts[0], parts[1]));
        }

        Assert.Equal("ann", (await Connect("First")).ExistingIdentifier);
        // The device's identity already belongs to the first account, so the second gets another,
        // and gets that same one again when it reconnects.
        string second = (await Connect("Second")).ExistingIdentifier!;
        Assert.NotEqual("ann", second);
        Assert.Equal(second, (await Connect("Second")).ExistingIdentifier);
    }

    /// <summary>
    /// The cases are a name of two letters, one of 31 characters, one with punctuation, a password
    /// of five letters, and both left empty.
    /// </summary>
    [Theory]
    [InlineData("ab", "password1")]
    [InlineData("A name far too long to be shown", "password1")]
    [InlineData("Rob'); DROP TABLE x", "password1")]
    [InlineData("Robin", "short")]
    [InlineData("", "")]
    public async Task Names_and_passwords_out_of_bounds_make_no_account(string name, string password)
    {
        var (status, _) = await SocialSignIn(name, password);
        Assert.Equal(HttpStatusCode.BadRequest, status);
    }

    [Fact]
    public async Task Everyone_has_the_same_picture_each_time_and_strangers_have_none()
    {
        string id = (await SocialSignIn("Chip Shot", "password1")).Text.Split(':')[0];
        byte[] picture = await Picture(id);
        // Latin-1 turns each byte into the character of the same value, so this compares the first
        // four bytes with the start of the PNG signature.
        Assert.Equal("\u0089PNG", Encoding.Latin1.GetString(picture, 0, 4));
        Assert.Equal(picture, await Picture(id));
        Assert.NotEqual(picture, await Picture(Residents.All[0].SocialId));
        // The first two words give the initials; the double space and the third word add nothing.
        Assert.Equal("CS", SocialPicture.Initials("chip  shot again"));

        // GetByteArrayAsync would throw on a 404, so the status is read from a plain GetAsync
        // here.
        using var missing = await s_Http.GetAsync(Address + SocialNetworkPaths.PictureOf("404"));
        Assert.Equal(HttpStatusCode.NotFound, missing.StatusCode);
    }

    [Fact]
    public async Task Once_signed_in_the_friends_board_holds_the_accounts_friends_and_names_the_player_as_the_account()
    {
        var ann = await SignIn("ann");
        var board = new Override.GetFriendLeaderboard { LeaderboardKey = "BestScore", UserBuffer = 20 };
        await ann.Ask<VoidResponse>(new Override.SubmitScore { LeaderboardKey = "BestScore", Score = 12 });
        // Before the account is connected, the board holds nobody but the player.
        Assert.Single((await ann.Ask<GetLeaderboardResponse>(board)).Entries!);
        string[] parts = (await SocialSignIn("Ann Lob", "ann-password")).Text.Split(':');
        await ann.Ask<ConnectFacebookResponse>(new ConnectFacebook(parts[0], parts[1]));
        var friends = await ann.Ask<GetLeaderboardResponse>(board);
        // Ann and the eight friends who come with the account.
        Assert.Equal(9, friends.Entries!.Length);
        var me = Assert.Single(friends.Entries, entry => entry.IsMe).User!;
        // The account changes the name shown, while the identity stays the one of the device.
        Assert.Equal(("Ann Lob", "ann"), (me.DisplayName, me.Identifier));
        Assert.Equal(friends.Entries.Select(entry => entry.Score).OrderDescending(), friends.Entries.Select(entry => entry.Score));
    }

    private async Task<byte[]> Picture(string socialId) =>
        await s_Http.GetByteArrayAsync(Address + SocialNetworkPaths.PictureOf(socialId) + "?type=square");
}
