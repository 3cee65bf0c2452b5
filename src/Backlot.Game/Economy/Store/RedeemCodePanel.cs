namespace Backlot.Game;

/// <summary>Takes a code of twelve letters and digits, and grants what the backend says that it is worth.</summary>
public sealed class RedeemCodePanel : UISingletonScreen<RedeemCodePanel>
{
    /// <summary>Letters and digits in a code.</summary>
    public const int kCodeLength = 12;

    private const int kGroupLength = 4;
    private const string kRedeemedKey = "RedeemCodes";

    /// <summary>The field that the code is typed into.</summary>
    public required TextInput p_Input;

    /// <summary>Shows the code in groups.</summary>
    public required Label p_Label;

    /// <summary>Sends the code; enabled only when it is whole.</summary>
    public required Button p_Button;

    // False once the player has stopped waiting. The answer still counts then, but silently.
    private bool p_Active = true;

    protected override string m_ScreenName => Panels.kRedeemCodeEntry;

    public override void ShowMenu()
    {
        p_Input.Text = "";
        OnInput();
        base.ShowMenu();
    }

    public override void ShowMenu_InvokeNextFrame() => p_Input.IsSelected = true;

    public char p_OnValidate(string text, int position, char added) =>
        text.Length < kCodeLength && char.IsAsciiLetterOrDigit(added) ? char.ToUpperInvariant(added) : '\0';

    public void OnInput()
    {
        p_Label.Text = string.Join('-', p_Input.Text.Chunk(kGroupLength).Select(group => new string(group)));
        p_Button.IsEnabled = p_Input.Text.Length == kCodeLength;
    }

    /// <summary>
    /// Enter sends a whole code, which opens a popup over the field; on part of one it sends nothing, and the keyboard stays
    /// in the field for the rest.
    /// </summary>
    public void OnInputSubmitted()
    {
        if (p_Input.Text.Length == kCodeLength)
            p_Button.OnClick();
        else
            p_Input.Take();
    }

    public void OnSubmit()
    {
        string code = p_Input.Text;
        if (code.Length != kCodeLength)
        {
            SkyMite.LogError("[Redeem Code] Allowed submission click on invalid code.");
            return;
        }
        SkyMite.Log("[Redeem Code] Sending redeem code for verification.");
        if (User.Instance.SettingOr(kRedeemedKey, "").Split(',').Contains(code))
        {
            Tell(LocalisationEnum.RedeemCode_AlreadyRedeemed);
            return;
        }
        if (GameController.Instance.wispNetter is not { } client)
        {
            Message.Instance.DisplayConnectionRequired();
            return;
        }

        p_Active = true;
        UiInstance.DisplayWaitPanelWithCancelButton(true);
        UiInstance.OnWaitBackButtonPressed += p_WaitBackPressed;
        client.Send(new RedeemRewardCode { RewardCode = code }, request => OnAnswer(code, request),
            BasicWispNetter.Options.ReportingNetworkErrors);
    }

    public void p_WaitBackPressed()
    {
        UiInstance.OnWaitBackButtonPressed -= p_WaitBackPressed;
        p_Active = false;
    }

    protected override void OnStart()
    {
        p_Input.Validators.Add(p_OnValidate);
        base.OnStart();
    }

    private static void Tell(LocalisationEnum text) => Message.Instance.DisplaySimpleMessage(LocalisationEnum.RedeemCode, text);

    private static void Report(WispNetError? error)
    {
        switch (error)
        {
            case NoSuchRewardCode:
                Tell(LocalisationEnum.RedeemCode_DoesNotExist);
                break;
            case WispnetNetworkAccessError:
                Message.Instance.DisplayConnectionRequired();
                break;
            default:
                Tell(LocalisationEnum.RedeemCode_Error);
                SkyMite.LogError($"[Redeem Code] Encountered an unexpected WispNetError: {error?.message}");
                break;
        }
    }

    private void OnAnswer(string code, WispNetRequest request)
    {
        UiInstance.DisplayWaitPanelWithCancelButton(false);
        UiInstance.OnWaitBackButtonPressed -= p_WaitBackPressed;
        if (request.wispnetResponse is not RedeemRewardCodeResponse reply)
        {
            if (p_Active)
                Report(request.wispnetError);
            return;
        }

        p_Input.Text = "";
        User.Instance.SetSetting(kRedeemedKey,
            User.Instance.GetSetting(kRedeemedKey, out string earlier) ? $"{earlier},{code}" : code);
        foreach (var item in reply.RewardItems?.Where(item => item is { Rewards: not null }) ?? [])
        {
            SkyMite.Log($"[Redeem Code] Awarding store item: {item.Name}");
            StoreManager.Instance.ProcessItemRewards(item);
        }
        if (p_Active)
            Tell(LocalisationEnum.RedeemCode_Accepted);
    }
}
