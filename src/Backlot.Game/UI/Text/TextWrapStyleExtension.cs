namespace Backlot.Game;

/// <summary>The wrap styles that a label can name.</summary>
public static class TextWrapStyleExtension
{
    /// <summary>Name of the widget kit's own greedy wrapping.</summary>
    public const string kDefault = "Default";

    /// <summary>The widget kit's own greedy wrapping.</summary>
    public sealed class DefaultTextWrapStyle : ITextWrapStyle
    {
        public string name => kDefault;

        public bool WrapText(string text, out string finalText, int maxLineCount, bool useEllipsis) =>
            TextPrinter.WrapDefault(text, out finalText, maxLineCount, useEllipsis);
    }

    private static readonly OrderedDictionary<string, ITextWrapStyle> mWrapTextStyles = [];
    private static string[] mTextWrapStyleNames = [];

    static TextWrapStyleExtension() => FindTextWrapInterfaces();

    public static void FindTextWrapInterfaces()
    {
        mWrapTextStyles.Clear();
        ITextWrapStyle[] styles =
            [new DefaultTextWrapStyle(), new TextWrapStyles.MinRaggedWrap(), new TextWrapStyles.MinRaggedOverrideLineBreaks()];
        foreach (var style in styles)
            mWrapTextStyles.Add(style.name, style);
        mTextWrapStyleNames = [.. mWrapTextStyles.Keys];
    }

    public static bool HasWrapTextStyle(string name) => mWrapTextStyles.ContainsKey(name);

    // A copy, so that the registry's own list can't be changed by whoever asks.
    public static string[] GetTextWrapStyleNames() => [.. mTextWrapStyleNames];

    public static ITextWrapStyle GetTextWrapStyle(string? name)
    {
        if (mWrapTextStyles.TryGetValue(string.IsNullOrEmpty(name) ? kDefault : name, out var style))
            return style;
        Log.Error($"Unknown Wrap Text style: {name}");
        return mWrapTextStyles[kDefault];
    }

    /// <summary>Lets labels wrap by these styles.</summary>
    public static void Install() => TextPrinter.Wrapper = (string style, string text, out string wrapped, int maxLines) =>
        GetTextWrapStyle(style).WrapText(text, out wrapped, maxLines);
}
