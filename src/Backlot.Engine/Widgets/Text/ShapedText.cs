namespace Backlot.Engine;

/// <summary>
/// A text as the fonts' own tables lay it out: the glyphs that the shaper picks for each run of one typeface, by glyph id,
/// and where each goes, as fractions of the font size. That is what a label draws and measures, so Thai tone marks stand
/// above the vowels under them and stacked marks sit where the font puts them. Outlines are unhinted, so one shaping
/// serves every size. Colour tags become steps of their own, and each line ends at a line feed.
/// </summary>
internal sealed class ShapedText
{
    private const int kCachedTexts = 4096;

    // The texts that wrapping and measuring meet, by font and whether tags count; emptied once it holds too many.
    private static readonly Dictionary<(Font, bool), Dictionary<string, ShapedText>> s_Cache = [];

    [ThreadStatic] private static HarfBuzzSharp.Buffer? t_Buffer;

    private Step[] m_Steps = new Step[16];
    private Line[] m_Lines = new Line[2];

    /// <summary>The glyphs and tags in order; a line's steps run from its start to the next line's.</summary>
    internal ReadOnlySpan<Step> Steps => m_Steps.AsSpan(0, StepCount);

    internal ReadOnlySpan<Line> Lines => m_Lines.AsSpan(0, LineCount);

    internal int StepCount { get; private set; }

    internal int LineCount { get; private set; }

    /// <summary>The text shaped, from the cache of those already met.</summary>
    internal static ShapedText Of(ReadOnlySpan<char> text, Font font, bool markup)
    {
        font = font.Resolved;
        if (!s_Cache.TryGetValue((font, markup), out var texts))
            s_Cache[(font, markup)] = texts = [];
        var lookup = texts.GetAlternateLookup<ReadOnlySpan<char>>();
        if (lookup.TryGetValue(text, out var shaped))
            return shaped;
        if (texts.Count >= kCachedTexts)
            texts.Clear();
        shaped = new ShapedText();
        shaped.Shape(text, font, markup);
        lookup[text] = shaped;
        return shaped;
    }

    /// <summary>Drops what was shaped with the font, whose fallbacks have changed.</summary>
    internal static void Forget(Font font)
    {
        foreach (var texts in s_Cache.Where(pair => pair.Key.Item1 == font).Select(pair => pair.Value))
            texts.Clear();
    }

    /// <summary>The widest line in widget units, with the extra room after each character, and how many lines there are.</summary>
    internal (float Width, int Lines) Measure(float size, float spacing)
    {
        float widest = 0;
        foreach (var line in Lines)
            widest = Math.Max(widest, line.Width(size, spacing));
        return (widest, LineCount);
    }

    /// <summary>Lays the text out anew, reusing this one's room.</summary>
    internal void Shape(ReadOnlySpan<char> text, Font font, bool markup)
    {
        font = font.Resolved;
        (StepCount, LineCount) = (0, 0);
        var buffer = t_Buffer ??= new HarfBuzzSharp.Buffer();
        int lineStart = 0;
        for (int position = 0; ; position++)
        {
            if (position < text.Length && text[position] != '\n')
                continue;
            AddLine(text[lineStart..position], font, markup, buffer);
            if (position >= text.Length)
                return;
            lineStart = position + 1;
        }
    }

    private void AddLine(ReadOnlySpan<char> line, Font font, bool markup, HarfBuzzSharp.Buffer buffer)
    {
        int first = StepCount;
        (float advance, int characters) = (0, 0);
        int start = 0;
        for (int i = 0; i <= line.Length; i++)
        {
            int tag = i < line.Length && markup ? Markup.TagLength(line[i..]) : 0;
            if (i < line.Length && tag == 0)
                continue;
            AddSegment(line[start..i], font, buffer, ref advance, ref characters);
            if (i == line.Length)
                break;
            Add(new Step(null, 0, 0, 0, 0, 0, Markup.ColourOf(line.Slice(i, tag)), IsTag: true));
            (i, start) = (i + tag - 1, i + tag);
        }
        if (LineCount == m_Lines.Length)
            Array.Resize(ref m_Lines, LineCount * 2);
        m_Lines[LineCount++] = new Line(first, StepCount, advance, characters);
    }

    // Splits a piece without tags into runs that one typeface draws, and shapes each with that face's tables. A mark goes
    // with the letter before it where that letter's face has it, so that the shaper can place it.
    private void AddSegment(ReadOnlySpan<char> segment, Font font, HarfBuzzSharp.Buffer buffer, ref float advance,
        ref int characters)
    {
        for (int start = 0; start < segment.Length;)
        {
            var owner = font.OwnerOrSelf(segment[start]);
            int end = start + 1;
            while (end < segment.Length && (font.OwnerOrSelf(segment[end]) == owner
                || (IsMark(segment[end]) && owner.HasGlyph(segment[end]))))
                end++;
            AddRun(segment[start..end], owner, buffer, ref advance);
            characters += end - start;
            start = end;
        }
    }

    private void AddRun(ReadOnlySpan<char> run, Font owner, HarfBuzzSharp.Buffer buffer, ref float advance)
    {
        buffer.ClearContents();
        // A lone half of a surrogate pair is drawn as the replacement character, as any character no face has.
        var characters = run.Length <= 256 ? stackalloc char[run.Length] : new char[run.Length];
        for (int i = 0; i < run.Length; i++)
            characters[i] = char.IsSurrogate(run[i]) ? '\uFFFD' : run[i];
        buffer.AddUtf16(characters);
        buffer.ClusterLevel = HarfBuzzSharp.ClusterLevel.MonotoneCharacters;
        buffer.GuessSegmentProperties();
        owner.Shape(buffer);

        var infos = buffer.GetGlyphInfoSpan();
        var positions = buffer.GetGlyphPositionSpan();
        float scale = 1f / owner.UnitsPerEm;
        for (int i = 0; i < infos.Length; i++)
        {
            char source = run[(int)infos[i].Cluster];
            // Control characters and the zero-width space take no room and leave no mark.
            if (Font.IsInvisible(source))
                continue;
            // The extra room after each character goes after the last glyph that it makes.
            int ending = i + 1 < infos.Length ? (int)(infos[i + 1].Cluster - infos[i].Cluster) : run.Length - (int)infos[i].Cluster;
            float width = positions[i].XAdvance * scale;
            Add(new Step(owner, (ushort)infos[i].Codepoint, advance + positions[i].XOffset * scale,
                positions[i].YOffset * scale, width, Math.Max(ending, 0), null, IsTag: false));
            advance += width;
        }
    }

    private void Add(Step step)
    {
        if (StepCount == m_Steps.Length)
            Array.Resize(ref m_Steps, StepCount * 2);
        m_Steps[StepCount++] = step;
    }

    private static bool IsMark(char character) =>
        CharUnicodeInfo.GetUnicodeCategory(character) is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark
            or UnicodeCategory.SpacingCombiningMark;

    /// <summary>
    /// A glyph of a face, at a place from the line's start as a fraction of the size, with the characters before it that
    /// the extra room between characters counts; or a colour tag, whose colour is none for the one that closes.
    /// </summary>
    internal readonly record struct Step(Font? Face, ushort Glyph, float X, float Y, float Advance, int Characters,
        Colour? Colour, bool IsTag)
    {
        internal float Left(float size, float spacing, int charactersBefore) => X * size + spacing * charactersBefore;
    }

    /// <summary>A line's steps, its advance as a fraction of the size, and how many characters take extra room.</summary>
    internal readonly record struct Line(int Start, int End, float Advance, int Characters)
    {
        internal float Width(float size, float spacing) => Advance * size + Characters * spacing;
    }
}
