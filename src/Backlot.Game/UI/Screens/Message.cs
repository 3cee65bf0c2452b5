namespace Backlot.Game;

/// <summary>The modal message box. It holds one message: a second replaces the first, whose callbacks never run.</summary>
public sealed class Message : UISingletonScreen<Message>
{
    private const string kTestTitle = "Test Message";
    private const string kTestText = "This is a big long test message. Check it all out";

    /// <summary>The group with a single OK button.</summary>
    public required SceneObject m_SimpleGroup;

    /// <summary>The group with Yes and No buttons.</summary>
    public required SceneObject m_YesNoGroup;

    /// <summary>The group with a social sign-in button and Cancel.</summary>
    public required SceneObject m_FacebookOrCancelGroup;

    /// <summary>The message's icon; hidden when a message has none.</summary>
    public Sprite? m_MessageIcon;

    /// <summary>The title; the hub's "ManagedLabel MessageTitle" when not set.</summary>
    public Label? m_TitleLabel;

    /// <summary>The text; the hub's "ManagedLabel MessageMessage" when not set.</summary>
    public Label? m_MessageLabel;

    /// <summary>Sound of an ordinary message opening.</summary>
    public AudioPoolClip? m_MessageShow;

    /// <summary>Sound of an error message opening.</summary>
    public AudioPoolClip? m_MessageError;

    private Action? m_TickCallback;
    private Action? m_CancelCallback;
    private Action? m_BackButtonAction;

    protected override string m_ScreenName => Panels.kMessage;

    /// <param name="names">Names that the text holds, which its lines keep whole.</param>
    public void DisplaySimpleMessage(string title, string text, Action? callback = null, string? icon = null, bool error = false,
        IReadOnlyList<string>? names = null)
    {
        (error ? m_MessageError : m_MessageShow)?.PlayClip();
        Display(m_SimpleGroup, title, text, icon, names);
        (m_TickCallback, m_BackButtonAction) = (callback, OnTickPressed);
    }

    /// <summary>Shows a simple message whose title and text need no arguments.</summary>
    public void DisplaySimpleMessage(LocalisationEnum title, LocalisationEnum text, Action? callback = null,
        bool error = false) =>
        DisplaySimpleMessage(Texts.Get(title), Texts.Get(text), callback, null, error);

    /// <param name="names">Names that the text holds, which its lines keep whole.</param>
    public void DisplayYesNoMessage(string title, string text, Action? yes, Action? no, string? icon = null, bool error = false,
        IReadOnlyList<string>? names = null)
    {
        (error ? m_MessageError : m_MessageShow)?.PlayClip();
        Display(m_YesNoGroup, title, text, icon, names);
        (m_TickCallback, m_CancelCallback, m_BackButtonAction) = (yes, no, OnCrossPressed);
    }

    public void DisplayFacebookOrCancelMessage(string title, string text, Action? signIn, Action? no, string? icon = null)
    {
        Display(m_FacebookOrCancelGroup, title, text, icon);
        (m_TickCallback, m_CancelCallback, m_BackButtonAction) = (signIn, no, OnCrossPressed);
    }

    /// <summary>This message never shows an icon.</summary>
    public void DisplayConnectionRequired(Action? callback = null, string? icon = null) =>
        DisplaySimpleMessage(LocalisationEnum.OfflineMsgTitle, LocalisationEnum.NeedConnection, callback);

    public void OnTickPressed() => HideThen(m_TickCallback);

    public void OnCrossPressed() => HideThen(m_CancelCallback);

    /// <summary>Answers No to the question on show whose No is <paramref name="no"/>, once what it asked is settled.</summary>
    public void Withdraw(Action no)
    {
        if (IsScreenActive && m_YesNoGroup.ActiveSelf && m_CancelCallback == no)
            OnCrossPressed();
    }

    public void OnClosePressed() => BackButton();

    public override void BackButton() => m_BackButtonAction?.Invoke();

    public void TestSimpleMessage() => DisplaySimpleMessage(kTestTitle, kTestText, LogTestYes);

    public void TestYesNoMessage() => DisplayYesNoMessage(kTestTitle, kTestText, LogTestYes, LogTestNo);

    public void TestFacebookMessage() => DisplayFacebookOrCancelMessage(kTestTitle, kTestText, LogTestYes, LogTestNo);

    protected override void OnStart()
    {
        base.OnStart();
        m_TitleLabel ??= GetLabel("ManagedLabel MessageTitle");
        m_MessageLabel ??= GetLabel("ManagedLabel MessageMessage");
    }

    private static void LogTestYes() => Log.Info("[Message] Test Result: You selected Yes");

    private static void LogTestNo() => Log.Info("[Message] Test Result: You selected No");

    private void Display(SceneObject buttons, string title, string text, string? icon, IReadOnlyList<string>? names = null)
    {
        ShowMenu();
        foreach (var group in (ReadOnlySpan<SceneObject>)[m_SimpleGroup, m_YesNoGroup, m_FacebookOrCancelGroup])
            group.SetActive(group == buttons);
        m_TitleLabel?.Text = title;
        if (m_MessageLabel is { } message)
            (message.Text, message.Names) = (text, names ?? []);
        UiInstance.SetSprite(m_MessageIcon, icon);
        m_MessageIcon?.Object.SetActive(!string.IsNullOrEmpty(icon));
    }

    private void HideThen(Action? callback)
    {
        HideMenu();
        callback?.Invoke();
    }
}
