namespace Backlot.Authoring;

public static partial class Kit
{
    /// <summary>Slanted, outlined and loud: titles.</summary>
    public static Label Headline(Words words, int size = 48) => Written(words, new Label
    {
        Font = Fonts.Headline,
        FontSize = size,
        Effect = LabelEffect.OutlineAndShadow,
        UseGradient = true,
        GradientBottom = Colour.Hex(0xD5E6FF),
    });

    /// <summary>A headline in gold: scores and prizes.</summary>
    public static Label Golden(Words words, int size = 64)
    {
        var label = Headline(words, size);
        (label.GradientTop, label.GradientBottom) = (Colour.Hex(0xFFF3B0), Colour.Hex(0xFFB514));
        return label;
    }

    /// <summary>Upright and outlined, readable over anything: names, amounts, buttons, the HUD.</summary>
    public static Label Heading(Words words, int size = 32) =>
        Written(words,
            new Label { Font = Fonts.Strong, FontSize = size, Effect = LabelEffect.OutlineAndShadow, EffectSize = 0.06f });

    /// <summary>One plain line, on a dark surface.</summary>
    public static Label Text(Words words, int size = 28) => Written(words, new Label { Font = Fonts.Body, FontSize = size });

    /// <summary>Plain text that wraps.</summary>
    public static Label Paragraph(Words words, int size = 28, int maxWidth = 640) =>
        Written(words, new Label { Font = Fonts.Light, FontSize = size, MaxLines = 0, MaxWidth = maxWidth });

    /// <summary>Small, pale text that wraps: descriptions and footnotes.</summary>
    public static Label Note(Words words, int size = 22, int maxWidth = 640) => Paragraph(words, size, maxWidth).Tinted(Ink.Mist);

    /// <summary>A key of the keyboard, by its inscription.</summary>
    public static Sprite KeyCap(Words inscription) => KeyCapOf(Text(inscription, 26).Tinted(Ink.Navy));

    /// <summary>A key of the keyboard that bears a glyph, such as an arrow.</summary>
    public static Sprite GlyphKeyCap(string icon) => KeyCapOf(Icon(icon, 34).Tinted(Ink.Navy));

    /// <summary>A small key on the lower edge of the button that it presses.</summary>
    public static Sprite KeyTag(Words inscription) =>
        Surface(Chrome.Pill, Text(inscription, 18).Tinted(Ink.Navy)).Named("Key Tag").Padded((12, 1)).Pinned(Pivot.Bottom, -10);

    private static Sprite KeyCapOf(Widget face) => Surface("KeyCap", face).Padded(new Insets(15, 0, 15, 7)).High(64).AtLeast(64);

    private static Label Written(Words words, Label label)
    {
        if (words.Label is { } ready)
            return ready;
        (label.EffectColour, label.Text) = (Ink.Night, words.IsKey ? "" : words.Text);
        return On("Label", label, words.IsKey ? new UILocalisation { m_Id = words.Text } : null);
    }
}
