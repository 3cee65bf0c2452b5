/*
 * Drives the social sign-in dialog through the whole game: success, a restart, wrong or taken
 * credentials, no connection and cancelling. The login manager's events and properties tell how a
 * sign-in ended, and the texts on screen tell what the player was shown. The restart test calls
 * Play twice on one data folder and passes the first run's values on through a small file. Enter
 * types both fields and returns at once, so each caller waits for the outcome it expects.
 */
using Backlot.Playtest;

namespace Backlot.Game.Tests;

public class SignInTests : WholeGame
{
    private const string kName = "Tumo Fan", kPassword = "corner-flag";

    private static FacebookLoginManager SignIn => FacebookLoginManager.Singleton;

    private static int Coins => User.Instance.SettingOr("Currency_Coins", 0);

    [Fact]
    public void A_sign_in_lasts_the_run_of_the_game_and_its_account_and_identity_outlast_a_restart()
    {
        // Both runs use this folder as their data directory, which makes the second a restart of
        // the first.
        string folder = Directory.CreateTempSubdirectory().FullName;
        string kept = Path.Combine(folder, "first-run.txt");
        Play(game =>
        {
            game.DataDir = folder;
            game.Online = true;
            game.Boot(Profiles.Returning).ClearPopups();
            string identity = AnonymousIdentifierManager.AnonymousIdentifier;
            List<string> logged = [];
            // Collects every line from before the sign-in on, for the check that neither token is
            // ever logged.
            Log.Written += line => logged.Add(line.Text);
            List<ConnectFacebook> completed = [];
            SignIn.FacebookLoginComplete += completed.Add;
            // Read before the sign-in, as the reward collected later is measured against it.
            int coins = Coins;

            game.Tap("Settings").Tap("Settings_Social/Switch");
            Enter(game, kName, kPassword).UntilScreen(nameof(FacebookReward));
            var request = Assert.Single(completed);
            Assert.Null(request.wispnetError);
            Assert.True(SignIn.IsLoggedIn);
            // Signing in takes on the account's name but keeps the identity the player had while
            // anonymous.
            Assert.Equal((kName, identity), (SignIn.facebookUsername, AnonymousIdentifierManager.AnonymousIdentifier));
            Assert.Equal(request.UserId, Preferences.GetString(FacebookLoginManager.kUserIdKey));
            string token = SignIn.facebookConnectedAuthToken!;
            Assert.DoesNotContain(logged, line => line.Contains(token) || line.Contains(request.AccessToken!));

            game.Tap("Collect").Wait(0.5);
            Assert.Equal(coins + 500, Coins);
            game.Tap("Back").ClearPopups().StartRun().Tap("Pause");
            var avatar = Scene.Find<UserInfoBar>()!.m_Avatar!;
            // The picture arrives some time after the bar is shown. Its width of 128 tells it from
            // whatever the bar shows until then.
            game.Until(() => avatar.uiTexture.Texture is { Width: 128 }, what: "the player's picture");
            File.WriteAllText(kept, $"{identity}\n{request.UserId}");
        });
        Play(game =>
        {
            game.DataDir = folder;
            game.Online = true;
            // Boots without a profile, so the state comes from what the first run left in the
            // folder.
            game.Boot().ClearPopups();
            string[] first = File.ReadAllLines(kept);
            Assert.Equal(first[0], AnonymousIdentifierManager.AnonymousIdentifier);
            // The session is not kept, but the account and its name are: the player has to sign in
            // again, though not from nothing.
            Assert.False(SignIn.IsLoggedIn);
            Assert.True(SignIn.HasFacebookAccount());
            Assert.Equal(kName, SignIn.facebookUsername);

            // The dialog offers the last account, and wants its password.
            game.Tap("Settings").Tap("Settings_Social/Switch").Wait(0.5).Type("wrong-flag").Press(Key.Enter).Wait(1);
            Assert.Contains(Texts.Get(LocalisationEnum.SocialSignIn_WrongPassword), game.Texts);

            // A token that the network never gave is refused by the backend, and the player is told.
            SocialNetworkSignIn.Close();
            // Pairs the real user id with an invented secret, so the refusal cannot be put down to
            // an unknown user.
            SignIn.LoginToFacebookWithAuthToken($"{first[1]}:made-up");
            game.UntilScreen(nameof(Message)).Tap("Ok");
            Assert.False(SignIn.IsLoggedIn);

            // Only the password is typed, because the dialog has already filled in the name.
            game.Tap("Settings_Social/Switch").Wait(0.5).Type(kPassword).Press(Key.Enter)
                .Until(() => SignIn.IsLoggedIn, what: "the sign-in");
            Assert.Equal((first[1], first[0]), (SignIn.facebookConnectedUserId, AnonymousIdentifierManager.AnonymousIdentifier));
            // The reward belongs to the first sign-in and is not offered again.
            Assert.False(FacebookReward.Instance.IsScreenActive);
        });
        // Reached only when both runs pass, so a failed run leaves its folder behind.
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void Without_a_connection_the_dialog_says_so_and_closing_it_leaves_the_player_signed_out() => Play(game =>
    {
        // Online is left unset, so the dialog finds no network to talk to.
        game.Boot(Profiles.Returning).ClearPopups();
        bool cancelled = false;
        SignIn.FacebookLoginCancelled += () => cancelled = true;
        game.Tap("Settings").Tap("Settings_Social/Switch");
        Enter(game, kName, kPassword).Wait(0.5);
        Assert.Contains(Texts.Get(LocalisationEnum.SocialSignIn_Unreachable), game.Texts);
        game.Tap("Close").Wait(0.5);
        Assert.True(cancelled);
        // The comparison with true also accepts a Wait panel that does not exist. Either way
        // nothing may be left covering the settings.
        Assert.False(SignIn.IsLoggedIn || UI.Instance.GetPanel("Wait")?.Object.ActiveSelf == true);
        Assert.True(game.Shows(nameof(SettingsScreen)));
    });

    [Fact]
    public void Escape_in_a_field_gives_up_the_sign_in_as_the_close_box_does() => Play(game =>
    {
        game.Boot(Profiles.Returning).ClearPopups();
        bool cancelled = false;
        SignIn.FacebookLoginCancelled += () => cancelled = true;
        game.Tap("Settings").Tap("Settings_Social/Switch").UntilScreen(nameof(SocialNetworkSignIn)).Wait(0.5).Type(kName);
        // Makes sure that a field has the focus, or Escape would not be tested as a key pressed
        // while typing.
        Assert.True(TextInput.IsTyping);

        game.Press(Key.Escape).Wait(0.5);
        Assert.True(cancelled);
        Assert.False(SocialNetworkSignIn.Instance.IsScreenActive);
        // Escape closes only the dialog. The settings underneath do not take the same key press as
        // their own.
        Assert.True(game.Shows(nameof(SettingsScreen)));
    });

    [Fact]
    public void A_name_that_looks_like_one_taken_is_said_to_be_taken() => Play(game =>
    {
        game.Online = true;
        game.Boot(Profiles.Returning).ClearPopups();
        using var http = new HttpClient();
        string body = Json.Write(new JsonMap { [SocialNetworkPaths.kNameKey] = kName, [SocialNetworkPaths.kPasswordKey] = kPassword });
        // Registers the name straight with the network, without the game, so that it belongs to
        // someone before the player tries. A failed set-up throws here.
        http.PostAsync(SocialNetworkSignIn.NetworkAddress + SocialNetworkPaths.kSignIn, new StringContent(body)).Result
            .EnsureSuccessStatusCode();

        game.Tap("Settings").Tap("Settings_Social/Switch");
        // The name differs from the one taken only by a zero in place of the "o".
        Enter(game, "Tum0 Fan", kPassword).Wait(1);
        Assert.Contains(Texts.Get(LocalisationEnum.SocialSignIn_NameTaken), game.Texts);
        Assert.False(SignIn.IsLoggedIn);
    });

    /// <summary>
    /// The half second lets the dialog settle before the typing starts. Enter moves from the name
    /// to the password, and a second Enter submits.
    /// </summary>
    private static GameDriver Enter(GameDriver game, string name, string password) =>
        game.UntilScreen(nameof(SocialNetworkSignIn)).Wait(0.5).Type(name).Press(Key.Enter).Type(password).Press(Key.Enter);
}
