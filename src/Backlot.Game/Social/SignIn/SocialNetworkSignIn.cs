using System.Text;

namespace Backlot.Game;

/// <summary>
/// The social network's own sign-in dialog, over the game's wait panel: a name and a password, which the network checks.
/// A new name makes a new account. It answers the social user id and a one-time token joined by a colon.
/// </summary>
public sealed class SocialNetworkSignIn : UISingletonScreen<SocialNetworkSignIn>
{
    private const char kHiddenLetter = '\u2022';

    /// <summary>The field for the account's name.</summary>
    public required TextInput p_Name;

    /// <summary>The field for the password, which is never kept.</summary>
    public required TextInput p_Password;

    /// <summary>Shows the password as dots.</summary>
    public required Label p_PasswordShown;

    /// <summary>Tells what the game may see of the account.</summary>
    public required Label p_Permissions;

    /// <summary>Tells why the sign-in failed; hidden until it does.</summary>
    public required Label p_Error;

    /// <summary>Signs in; enabled once the name and password are long enough.</summary>
    public required Button p_Button;

    private Action<string>? m_Answered;
    private Action? m_Cancelled;
    private WebTransfer? m_Asking;

    protected override string m_ScreenName => Panels.kSocialNetworkSignIn;

    /// <summary>Where the backend plays the social network, without a slash at the end; none while the game is offline.</summary>
    public static string? NetworkAddress =>
        GameController.HasInstance && GameController.Instance.wispNetter?.endPointUrls.FirstOrDefault() is { } node
            && node != WispNetWWWSpool.kNowhere
            ? WispNetWWWSpool.SanitiseEndpointUrl(node).TrimEnd('/')
            : null;

    /// <summary>Opens the dialog. Without one in the scene, the sign-in is cancelled at once.</summary>
    public static void Ask(IReadOnlyList<string> permissions, Action<string> answered, Action cancelled)
    {
        if (!HasInstance)
        {
            cancelled();
            return;
        }
        var dialog = Instance;
        (dialog.m_Answered, dialog.m_Cancelled) = (answered, cancelled);
        string[] shared = [.. permissions.Select(permission => Texts.Get($"SocialPermission_{permission}"))];
        dialog.p_Permissions.Text = Texts.Get(LocalisationEnum.SocialSignIn_Shares, shared.Length < 2 ? string.Concat(shared)
            : Texts.Get(LocalisationEnum.SocialSignIn_And, Texts.Listed(shared[..^1]), shared[^1]));
        dialog.ShowMenu();
    }

    /// <summary>Closes the dialog without an answer, when the sign-in is abandoned elsewhere.</summary>
    public static void Close()
    {
        if (HasInstance && Instance is { IsScreenActive: true } dialog)
            dialog.Leave();
    }

    public override void ShowMenu()
    {
        p_Name.Text = FacebookLoginManager.Singleton.facebookUsername;
        p_Password.Text = "";
        p_Error.Object.SetActive(false);
        OnInput();
        base.ShowMenu();
    }

    public override void ShowMenu_InvokeNextFrame() => (p_Name.Text == "" ? p_Name : p_Password).IsSelected = true;

    /// <summary>The close button and the back key give up the sign-in.</summary>
    public override void BackButton()
    {
        var cancelled = m_Cancelled;
        Leave();
        cancelled?.Invoke();
    }

    public char OnValidateName(string text, int position, char added) =>
        text.Length < SocialNetworkPaths.kMaxNameLength && (added == ' ' || SocialNetworkPaths.IsNameLetter(added))
            ? added
            : '\0';

    public char OnValidatePassword(string text, int position, char added) =>
        text.Length < SocialNetworkPaths.kMaxPasswordLength && !char.IsControl(added) ? added : '\0';

    public void OnInput()
    {
        p_PasswordShown.Text = new string(kHiddenLetter, p_Password.Text.Length);
        p_Button.IsEnabled = m_Asking is null && p_Name.Text.Trim().Length >= SocialNetworkPaths.kMinNameLength
            && p_Password.Text.Length >= SocialNetworkPaths.kMinPasswordLength;
    }

    /// <summary>Enter on the name goes on to the password, as Tab does.</summary>
    public void OnNameSubmitted() => p_Password.Take();

    public void OnSubmit()
    {
        if (!p_Button.IsEnabled)
        {
            Tell(p_Name.Text.Trim().Length < SocialNetworkPaths.kMinNameLength ? LocalisationEnum.SocialSignIn_BadName
                : LocalisationEnum.SocialSignIn_BadPassword);
            return;
        }
        if (NetworkAddress is not { } address)
        {
            Tell(LocalisationEnum.SocialSignIn_Unreachable);
            return;
        }

        string body = Json.Write(new JsonMap
        {
            [SocialNetworkPaths.kNameKey] = p_Name.Text,
            [SocialNetworkPaths.kPasswordKey] = p_Password.Text,
        });
        m_Asking = new WebTransfer(
            address + SocialNetworkPaths.kSignIn, Encoding.UTF8.GetBytes(body), maxBytes: WispNetWWWSpool.kMaxReplyBytes);
        OnInput();
        StartRoutine(AwaitAnswer(m_Asking));
    }

    private IEnumerator AwaitAnswer(WebTransfer asking)
    {
        yield return asking;
        if (m_Asking != asking)
            yield break;
        m_Asking = null;
        OnInput();
        if (asking.Error is null)
        {
            var answered = m_Answered;
            Leave();
            answered?.Invoke(asking.Text);
            yield break;
        }

        Log.Info($"[Facebook] The social network refused the sign-in: {asking.Error}");
        Tell(asking.Error switch
        {
            ['4', '0', '0', ..] => LocalisationEnum.SocialSignIn_BadName,
            ['4', '0', '3', ..] => LocalisationEnum.SocialSignIn_WrongPassword,
            ['4', '0', '9', ..] => LocalisationEnum.SocialSignIn_NameTaken,
            _ => LocalisationEnum.SocialSignIn_Unreachable,
        });
    }

    private void Tell(LocalisationEnum text)
    {
        p_Error.Text = Texts.Get(text);
        p_Error.Object.SetActive(true);
    }

    private void Leave()
    {
        m_Asking?.Abort();
        (m_Asking, m_Answered, m_Cancelled) = (null, null, null);
        p_Password.Text = "";
        HideMenu();
    }
}
