namespace Backlot.Game;

/// <summary>A text input whose first text is a hint: it goes on selection, and returns if nothing was typed.</summary>
public sealed class TBAutoClearInput : TBValidatedInput
{
    private string m_ClearText = "";

    public override void OnSelect(bool selected)
    {
        base.OnSelect(selected);
        if (Text == (selected ? m_ClearText : ""))
            Text = selected ? "" : m_ClearText;
    }

    protected override void OnStart()
    {
        base.OnStart();
        m_ClearText = Text;
    }
}
