namespace Backlot.Game;

/// <summary>Gives the label on its object a text by key, the language's font and size, and one of the shared styles.</summary>
public sealed class UILocalisation : Behaviour
{
    [UILocalisation] public string m_Id = "";

    /// <summary>Leaves the text alone; only font, size and style apply.</summary>
    public bool m_notLocalised;

    /// <summary>The index of the style in the style manager's list, or -1 for none.</summary>
    public int m_StyleIndex = -1;

    // Cloned, so that a copy of a label that is already scaled is not scaled twice.
    [Authored] private int m_OriginalSize;

    public Label? GetLabel() => Object.Get<Label>();

    public void SetID(string key)
    {
        m_Id = key;
        if (GetLabel() is { } label && LocalisationManager.HasInstance)
            label.Text = LocalisationManager.Instance.GetLocalisationComponent(key, label);
    }

    public void ResizeCheck()
    {
        if (LocalisationManager.HasInstance
            && LocalisationManager.Instance.GetScaledFontSize(m_OriginalSize) is var size and not 0)
            GetLabel()?.FontSize = size;
    }

    public void ApplyStyle()
    {
        if (m_StyleIndex < 0 || !UIStyleManager.HasInstance || GetLabel() is not { } label)
            return;
        var style = UIStyleManager.Instance.m_LabelStylesList[m_StyleIndex];
        var debug = UIStyleManager.Instance.m_Debug;
        label.UseGradient = style.m_Gradient;
        label.GradientTop = debug ? Colour.Magenta : style.m_GradientTop;
        label.GradientBottom = debug ? Colour.Magenta : style.m_GradientBottom;
        label.Colour = (debug ? Colour.Magenta : style.m_Tint) with { A = label.Alpha };
        label.EffectColour = style.m_EffectColor;
    }

    protected override void OnCreate()
    {
        if (GetLabel() is not { } label)
            return;
        if (LocalisationManager.HasInstance && LocalisationManager.Instance is { referenceFont: { } font } manager
            && !manager.doNotOverride.Contains(label.Font))
            label.Font = font;
        if (m_OriginalSize == 0)
            m_OriginalSize = label.FontSize;
        ResizeCheck();
    }

    protected override void OnActivated()
    {
        if (!m_notLocalised)
            SetID(m_Id);
        ApplyStyle();
    }
}
