/*
 * Builds the scene objects for signing in to the social network and for the rewards around it, and
 * wires their controls to the screen classes that run them. Dialog, Reward and Upsell each create
 * the screen with its controls as fields, then arrange those same objects in a window. Reward and
 * Upsell use the same kind of grid, but only Reward also supplies tile templates. Avatar stands
 * apart: it returns a picture widget and hands its picture component back to the caller.
 */
using static Backlot.Authoring.Kit;

namespace Backlot.Authoring;

/// <summary>The social network's sign-in dialog, the thank-you for the first sign-in, and the invitation to sign in.</summary>
internal static class SignInLayout
{
    /// <summary>
    /// Four tiles and three gaps make the reward grid 150 × 4 + 14 × 3 = 642 wide, while each grid
    /// cell is 150 + 14 = 164.
    /// </summary>
    private const int kTileWidth = 150;
    private const int kTileHeight = 176;
    private const int kTileGap = 14;
    private const int kFieldWidth = 480;

    /// <summary>The network's own dialog, so it covers the game's wait panel.</summary>
    public static SceneObject Dialog()
    {
        // Becomes the label that the password input writes to, after the swap below.
        var hidden = Text("").Hidden();
        var dialog = new SocialNetworkSignIn
        {
            m_Popup = true,
            p_Name = TextField(LocalisationEnum.SocialSignIn_Name, kFieldWidth, SocialNetworkPaths.kMaxNameLength)
                .Named("Name"),
            p_Password = TextField(LocalisationEnum.SocialSignIn_Password, kFieldWidth,
                label => new TextInput { Label = label, CharacterLimit = SocialNetworkPaths.kMaxPasswordLength })
                .Named("Password"),
            p_PasswordShown = hidden,
            p_Permissions = Note("", 22, maxWidth: kFieldWidth).Evenly(),
            p_Error = Paragraph("", 24, maxWidth: kFieldWidth).Evenly().Tinted(Ink.Gold).Hidden(),
            p_Button = PrimaryButton(LocalisationEnum.Login).Named("Sign in with Kickabout"),
        };

        // The password field keeps what is typed in a label of its own and shows dots.
        dialog.p_PasswordShown = dialog.p_Password.Label;
        // The visible label has to be saved in p_PasswordShown before this line replaces it; in
        // the other order both would be the hidden one and the dots would have no label. The
        // assignment yields the hidden label, which With then attaches to the field.
        dialog.p_Password.With(dialog.p_Password.Label = hidden);
        dialog.p_Name.Validators.Add(dialog.OnValidateName);
        dialog.p_Password.Validators.Add(dialog.OnValidatePassword);
        foreach (var input in (ReadOnlySpan<TextInput>)[dialog.p_Name, dialog.p_Password])
            input.Changed.Add(dialog.OnInput);
        (dialog.p_Name.Next, dialog.p_Password.Next) = (dialog.p_Password, dialog.p_Name);
        dialog.p_Name.Submitted.Add(dialog.OnNameSubmitted);
        // Goes through the button's click, so that the key and a tap both end in OnSubmit, which
        // the button gets when the window is built below.
        dialog.p_Password.Submitted.Add(dialog.p_Button.OnClick);

        return Screen(dialog, Depths.Wait + 50, Window(LocalisationEnum.SocialSignIn_Title, dialog.BackButton,
            Row(Icon("Icon_Facebook", 96), Paragraph(LocalisationEnum.SocialSignIn_Prompt, 26, maxWidth: 380)).Spaced(20),
            dialog.p_Name,
            dialog.p_Password,
            dialog.p_Error,
            dialog.p_Button.Calling(dialog.OnSubmit),
            dialog.p_Permissions).Announced()).InFront();
    }

    public static SceneObject Reward()
    {
        var screen = new FacebookReward
        {
            m_Popup = true,
            m_FaceBookRewardTop = RewardTile(photo: false),
            m_FaceBookRewardBottom = RewardTile(photo: true),
            m_GridTop = RewardGrid(),
            m_GridBottom = RewardGrid(),
            m_OutfitName = Heading("", 30),
        };
        // Passes no BackButton, unlike the other two windows; the action offered here is Collect,
        // which calls ApplyRewards.
        return Screen(screen, Window(LocalisationEnum.SocialReward_Title,
            Paragraph(LocalisationEnum.SocialReward_Prompt, 30, maxWidth: 560).Evenly(),
            screen.m_GridTop,
            Column(screen.m_GridBottom, screen.m_OutfitName).Spaced(2),
            PrimaryButton(LocalisationEnum.Collect, screen.ApplyRewards).OnKeysOnceSeen(Keys.Go)).Announced()).InFront();
    }

    public static SceneObject Upsell()
    {
        var popup = new FacebookUpsellPopup
        {
            m_Popup = true,
            m_GridTop = RewardGrid(),
            m_GridBottom = RewardGrid(),
            m_OutfitName = Heading("", 30),
        };
        return Screen(popup, Window(LocalisationEnum.SocialUpsell_Title, popup.BackButton,
            Paragraph(LocalisationEnum.SocialUpsell_Prompt, 30, maxWidth: 560).Evenly(),
            popup.m_GridTop,
            Column(popup.m_GridBottom, popup.m_OutfitName).Spaced(2),
            PrimaryButton(LocalisationEnum.Login, popup.Login, "Icon_Facebook")).Announced()).InFront();
    }

    /// <summary>A picture of oneself from the social network, over the given icon until there is one.</summary>
    public static Widget Avatar(string icon, int size, out FacebookPicture picture)
    {
        // Made first, so that the caller and the photo hold the same component.
        picture = new FacebookPicture();
        return Overlay(Icon(icon, size), Photo(size, size).Named("Avatar").With(picture));
    }

    // Its tiles are laid out only once code has put them there.
    private static SceneObject RewardGrid() =>
        Box().Named("Rewards").Sized(kTileWidth * 4 + kTileGap * 3, kTileHeight).Object
            .Add(new Grid { CellWidth = kTileWidth + kTileGap, Pivot = Pivot.Centre, Enabled = false }).Object;

    /// <summary>
    /// Both variants hold an icon and a hidden photo; the flag changes only the tile's name. The
    /// tile starts hidden, and its title may be 150 - 20 = 130 wide.
    /// </summary>
    private static SceneObject RewardTile(bool photo) =>
        Tile(Ink.Blue,
                Column(
                    Icon(Icons.Star, 80).Named("Sprite"),
                    Photo(80, 80).Named("Texture").Hidden(),
                    Heading("", 24).AtMost(kTileWidth - 20).Named("Title"),
                    Golden("", 30).Named("Value")).Named("Item").Spaced(4))
            .Sized(kTileWidth, kTileHeight).Named(photo ? "Outfit" : "Prize").Hidden().Object;
}
