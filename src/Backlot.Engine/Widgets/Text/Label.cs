namespace Backlot.Engine;

[Flags]
public enum LabelEffect { None = 0, Shadow = 1, Outline = 2, OutlineAndShadow = 3 }

/// <summary>
/// Text. Without a size it is as large as its text; in a smaller box it wraps if it may, then shrinks, but a name that it
/// shows or holds shrinks to a readable size before a line breaks inside it.
/// </summary>
public sealed partial class Label : Widget
{
    /// <summary>The height of a line over the font size.</summary>
    public const float kLineHeight = 1.25f;

    private const float kSmallestScale = 0.45f;

    /// <summary>What of its size a label squeezed into its box keeps at least, to read as well as its neighbours.</summary>
    public const float kReadableShare = 0.6f;

    /// <summary>The height in widget units below which squeezed text is hard to read at any window.</summary>
    public const int kSmallestReadable = 14;

    /// <summary>The typeface; a language may swap it for one that has its letters.</summary>
    public Font Font = Font.Default;

    /// <summary>Height of the type in widget units, before any shrinking to fit.</summary>
    public int FontSize = 28;

    /// <summary>One never wraps; zero is any number.</summary>
    public int MaxLines = 1;

    /// <summary>The width at which a label that follows its text stops growing; zero for none.</summary>
    public int MaxWidth;

    /// <summary>Of the lines within the box; none follows the column that holds it, or else the pivot.</summary>
    public Align? Alignment;

    /// <summary>Extra room after each glyph.</summary>
    public float Spacing;

    /// <summary>Off for text that players typed, whose square brackets mean nothing.</summary>
    public bool UseMarkup = true;

    /// <summary>The text is a name, such as a team's, which stays on one line wherever it fits at a readable size.</summary>
    public bool IsName;

    /// <summary>
    /// Names within the text, such as the team's in "Every goal counts for Backlot Rovers": each stays whole on a line
    /// wherever the text fits at a readable size, and only then breaks between its words.
    /// </summary>
    public IReadOnlyList<string> Names = [];

    /// <summary>
    /// How the text breaks into lines; empty breaks as late as possible, a named style evens the lines.
    /// </summary>
    public string WrapStyle = "";

    /// <summary>
    /// Colours the letters from the top colour to the bottom one instead of with the widget's colour.
    /// </summary>
    public bool UseGradient;

    /// <summary>Colour of the top of the letters when the gradient is on.</summary>
    public Colour GradientTop = Colour.White;

    /// <summary>Colour of the bottom of the letters when the gradient is on.</summary>
    public Colour GradientBottom = Colour.Grey;

    /// <summary>A drop shadow, an outline, both, or neither behind the letters.</summary>
    public LabelEffect Effect;

    /// <summary>Colour of the shadow or outline.</summary>
    public Colour EffectColour = Colour.Black;

    /// <summary>The outline's thickness and the shadow's drop, as a fraction of the font size.</summary>
    public float EffectSize = 0.07f;

    // None after a number was set, until somebody asks for the text.
    [Authored] private string? m_Text = "";
    [Authored] private char[] m_Characters = [];
    [Authored] private int m_Length;
    private int m_TextVersion;

    // The text as the fonts shape it, kept with what it was shaped for, and the wrapped text's likewise.
    private readonly ShapedText m_Shaped = new();
    private (int Text, Font? Font, bool Markup) m_ShapedFor = (-1, null, false);
    private (string? Text, ShapedText? Shaped) m_ShapedWrap;

    private Settings m_MeasuredFor;
    private (float Width, int Lines) m_Unwrapped;
    private (Settings, int Width, int Height) m_FittedFor;
    private Fit m_Fit;

    [AllowNull]
    public string Text
    {
        get => m_Text ??= new string(Characters);
        set
        {
            SetText(value);
            m_Text = value ?? "";
        }
    }

    /// <summary>The text overflows its box even at the smallest size.</summary>
    public bool IsClipped => !Fitted.Fits;

    /// <summary>The font size after shrinking to fit.</summary>
    public int PrintedFontSize => Fitted.FontSize;

    /// <summary>The text with the line breaks that wrapping added.</summary>
    public string PrintedText => Fitted.Wrapped ?? Text;

    /// <summary>The glyphs as drawn at the size that fits, and where they go as fractions of that size.</summary>
    internal ShapedText PrintedShape => Printed(Fitted);

    private ReadOnlySpan<char> Characters => m_Characters.AsSpan(0, m_Length);

    private Settings Current =>
        new(m_TextVersion, Font.Resolved, FontSize, MaxLines, Spacing, UseMarkup, WrapStyle, IsName, Names);

    private IReadOnlyList<string> KeptNames => IsName ? [Text] : Names;

    private (float Width, int Lines) Unwrapped
    {
        get
        {
            if (m_MeasuredFor != Current)
            {
                (m_MeasuredFor, m_Unwrapped) = (Current, Shaped.Measure(FontSize, Spacing));
            }
            return m_Unwrapped;
        }
    }

    /// <summary>The text shaped, anew only once it or its font has changed, in room of its own: a changing number costs nothing.</summary>
    private ShapedText Shaped
    {
        get
        {
            if (m_ShapedFor != (m_TextVersion, Font.Resolved, UseMarkup))
            {
                m_Shaped.Shape(Characters, Font, UseMarkup);
                m_ShapedFor = (m_TextVersion, Font.Resolved, UseMarkup);
            }
            return m_Shaped;
        }
    }

    private Fit Fitted
    {
        get
        {
            var wanted = (Current, Width, FixedSize(Axis.Y));
            if (m_FittedFor != wanted)
                (m_FittedFor, m_Fit) = (wanted, FitInto(Width, FixedSize(Axis.Y)));
            return m_Fit;
        }
    }

    /// <summary>Sets the text without making a string.</summary>
    public void SetText(ReadOnlySpan<char> text)
    {
        if (text.SequenceEqual(Characters))
            return;
        if (m_Characters.Length < text.Length)
            m_Characters = new char[Math.Max(text.Length, 24)];
        text.CopyTo(m_Characters);
        (m_Length, m_Text) = (text.Length, null);
        m_TextVersion++;
    }

    /// <summary>
    /// Shows a number in the player's culture without allocating, its digits grouped as the language writes figures unless
    /// another format is given.
    /// </summary>
    public void SetNumber(long value, string format = "N0")
    {
        Span<char> digits = stackalloc char[64];
        value.TryFormat(digits, out int length, format, CultureInfo.CurrentCulture);
        SetText(digits[..length]);
    }

    private protected override int ContentSlack =>
        MaxLines == 1 ? ContentSize(Axis.X) - (int)(Unwrapped.Width * (kSmallestScale + 0.05f)) is > 0 and var slack ? slack : 0
        : Math.Max(ContentSize(Axis.X) - FontSize * 4, 0);

    private protected override int ContentSize(Axis axis) => axis == Axis.X
        ? Math.Min((int)MathF.Ceiling(Unwrapped.Width), MaxWidth > 0 ? MaxWidth : int.MaxValue)
        : (int)MathF.Ceiling(Math.Max(Fitted.Lines * Fitted.FontSize, FontSize) * kLineHeight);

    private Fit FitInto(int width, int height)
    {
        if (MaxLines != 1 && KeptNames is { Count: > 0 } names)
        {
            int readable = Math.Max((int)MathF.Ceiling(FontSize * kReadableShare), Math.Min(kSmallestReadable, FontSize));
            for (int size = Math.Max(FontSize, 1); size >= readable; size--)
            {
                var fit = TrySize(size, width, height, names);
                if (fit.Fits && (fit.Wrapped is null || names.All(name => Count(fit.Wrapped, name) == Count(Text, name))))
                    return fit;
            }
        }
        int smallest = Math.Max((int)(FontSize * kSmallestScale), 1);
        for (int size = Math.Max(FontSize, 1); ; size--)
        {
            var fit = TrySize(size, width, height, []);
            if (fit.Fits || size <= smallest)
                return fit;
        }
    }

    private static int Count(string text, string name)
    {
        int count = 0;
        for (int at = name.Length > 0 ? text.IndexOf(name, StringComparison.Ordinal) : -1; at >= 0;
            at = text.IndexOf(name, at + name.Length, StringComparison.Ordinal))
        {
            count++;
        }
        return count;
    }

    /// <param name="names">Names that a line keeps whole, unless one alone is longer than a line.</param>
    private Fit TrySize(int size, int width, int height, IReadOnlyList<string> names)
    {
        // The last line may lose its leading, so that a box as high as the font size holds a line.
        int linesInBox = height > 0 ? (int)((height - size) / (size * kLineHeight) + 1) : int.MaxValue;
        UseSettings(size);
        var (printedWidth, lines) = Shaped.Measure(size, Spacing);
        string? wrapped = null;
        if (MaxLines != 1 && (printedWidth > width || WrapStyle.Length > 0))
        {
            int limit = Math.Min(MaxLines > 0 ? MaxLines : int.MaxValue, Math.Max(linesInBox, 1));
            wrapped = Wrap(width, limit == int.MaxValue ? 0 : limit, names);
            (printedWidth, lines) = TextPrinter.Measure(wrapped);
        }
        bool fits = printedWidth <= width && lines <= linesInBox && (wrapped is null || MaxLines == 0 || lines <= MaxLines);
        return new Fit(size, wrapped, lines, fits || m_Length == 0);
    }

    private string Wrap(int width, int maxLines, IReadOnlyList<string> names)
    {
        (TextPrinter.RegionWidth, TextPrinter.Names) = (width, names);
        string wrapped;
        _ = TextPrinter.Wrapper is { } wrapper
            ? wrapper(WrapStyle, Text, out wrapped, maxLines)
            : TextPrinter.WrapDefault(Text, out wrapped, maxLines);
        TextPrinter.Names = [];
        return wrapped;
    }

    /// <summary>What the label draws at the size that fits: its text, or the wrapped text, shaped.</summary>
    private ShapedText Printed(Fit fit)
    {
        if (fit.Wrapped is not { } wrapped)
            return Shaped;
        if (!ReferenceEquals(m_ShapedWrap.Text, wrapped))
            m_ShapedWrap = (wrapped, ShapedText.Of(wrapped, Font, UseMarkup));
        return m_ShapedWrap.Shaped!;
    }

    private void UseSettings(int size) =>
        (TextPrinter.Font, TextPrinter.FontSize, TextPrinter.Spacing, TextPrinter.UseMarkup) = (Font, size, Spacing, UseMarkup);

    private readonly record struct Settings(int Text, Font Font, int Size, int MaxLines, float Spacing, bool Markup,
        string Style, bool IsName, IReadOnlyList<string> Names);

    private readonly record struct Fit(int FontSize, string? Wrapped, int Lines, bool Fits);
}
