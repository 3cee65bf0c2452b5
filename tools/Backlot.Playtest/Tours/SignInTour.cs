/*
 * Goes online before booting, then follows one sign-in from the upsell popup through the settings
 * to the reward, and revisits the settings, menu and pause screens to show them signed in.
 */
namespace Backlot.Playtest;

/// <summary>The invitation to sign in, the social network's dialog, the thank-you, and the game signed in.</summary>
internal sealed class SignInTour : Tour
{
    protected override void Walk()
    {
        Game.Online = true;
        Game.Boot(Profiles.Returning).ClearPopups();
        Open<FacebookUpsellPopup>();
        Game.Tap("Settings");
        Look<SettingsScreen>("SignedOut");
        Game.Tap("Settings_Social/Switch");
        Look<SocialNetworkSignIn>();
        // Enter moves from the name to the password, so the order of typing matters.
        Game.Type("Tumo Fan").Press(Key.Enter).Type("corner-flag");
        Look<SocialNetworkSignIn>("Filled");
        Game.Tap("Sign in with Kickabout");
        Look<FacebookReward>();
        Game.Tap("Collect");
        Look<SettingsScreen>("SignedIn");
        Game.Tap("Back").ClearPopups();
        Look<MainMenuScreen>("SignedIn", settle: 2);
        Game.StartRun().Tap("Pause");
        Look<PauseScreenDefault>("SignedIn");
    }
}
