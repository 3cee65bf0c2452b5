namespace Backlot.Engine;

/// <summary>One line of text that takes typing, backspace and paste while its hit area is selected.</summary>
public class TextInput : Behaviour, IPointerHandler
{
    /// <summary>Answers the character to add at a position of the text, or '\0' to refuse it.</summary>
    public delegate char Validator(string text, int position, char added);

    private const float kRepeatDelay = 0.4f;
    private const float kRepeatInterval = 0.04f;

    /// <summary>The label that shows the text being typed.</summary>
    public required Label Label;

    /// <summary>Shown while the text is empty and nobody is typing.</summary>
    public SceneObject? Placeholder;

    /// <summary>Blinks after the text while typing.</summary>
    public Widget? Caret;

    /// <summary>Zero for no limit.</summary>
    public int CharacterLimit;

    /// <summary>Called after each change of the text.</summary>
    public EventList Changed = new();

    /// <summary>Called when Enter is pressed.</summary>
    public EventList Submitted = new();

    /// <summary>Where Tab moves the keyboard: the form's next field. Shift+Tab goes back along the same links.</summary>
    public TextInput? Next;

    // The most fields that Shift+Tab looks through for the one before.
    private const int kFormSize = 16;

    private static TextInput? s_Current;
    [Authored] private string m_Text = "";
    private float m_NextRepeat;
    private int m_TakenOnFrame = -1;

    /// <summary>The input whose event is being handled.</summary>
    public static TextInput? Current => s_Current;

    /// <summary>Whether keys are going to a text input, so that shortcuts should keep still.</summary>
    public static bool IsTyping => Pointer.Selected?.Get<TextInput>() is not null;

    public List<Validator> Validators { get; } = [];

    public string Text
    {
        get => m_Text;
        set
        {
            if (m_Text == value)
                return;
            m_Text = value;
            Changed.Invoke(ref s_Current, this);
        }
    }

    public bool IsSelected
    {
        get => Pointer.Selected == Object;
        set
        {
            if (value != IsSelected)
                Pointer.Select(value ? Object : null);
        }
    }

    public virtual void OnSelect(bool selected)
    {
    }

    /// <summary>
    /// Gives this field the keyboard from the next frame's keys on, so that the key that moved it here, Tab or Enter,
    /// acts only once.
    /// </summary>
    public void Take()
    {
        IsSelected = true;
        m_TakenOnFrame = Time.FrameCount;
    }

    protected override void OnDeactivated() => IsSelected = false;

    protected override void Tick()
    {
        if (!IsSelected || m_TakenOnFrame == Time.FrameCount)
            return;
        bool command = Input.IsHeld(Key.Control);
        Append(command && Input.WasPressed(Key.V) ? Device.ReadClipboard() : Input.TypedText);
        if (BackspaceIsDue() && m_Text.Length > 0)
            Text = m_Text[..^(m_Text.Length > 1 && char.IsLowSurrogate(m_Text[^1]) ? 2 : 1)];
        if (Input.WasPressed(Key.Tab) && (Input.IsHeld(Key.Shift) ? Previous() : Next) is { IsActiveAndEnabled: true } field)
            field.Take();
        else if (Input.WasPressed(Key.Enter))
        {
            IsSelected = false;
            Submitted.Invoke(ref s_Current, this);
        }
    }

    private TextInput? Previous()
    {
        var field = Next;
        for (int i = 0; field is not null && i < kFormSize; i++, field = field.Next)
        {
            if (field.Next == this)
                return field;
        }
        return null;
    }

    protected override void LateTick()
    {
        (Label.UseMarkup, Label.Text) = (false, m_Text);
        Placeholder?.SetActive(m_Text.Length == 0 && !IsSelected);
        Caret?.Alpha = IsSelected && Time.RealSinceStart % 1 < 0.6f ? 1 : 0;
    }

    private bool BackspaceIsDue()
    {
        bool first = Input.WasPressed(Key.Backspace);
        if (!first && !(Input.IsHeld(Key.Backspace) && Time.RealSinceStart >= m_NextRepeat))
            return false;
        m_NextRepeat = Time.RealSinceStart + (first ? kRepeatDelay : kRepeatInterval);
        return true;
    }

    private void Append(string typed)
    {
        string text = m_Text;
        foreach (char key in typed)
        {
            if (CharacterLimit > 0 && text.Length >= CharacterLimit)
                break;
            char added = char.IsControl(key) ? '\0' : key;
            for (int i = 0; i < Validators.Count && added != '\0'; i++)
                added = Validators[i](text, text.Length, added);
            if (added != '\0')
                text += added;
        }
        Text = text;
    }
}
