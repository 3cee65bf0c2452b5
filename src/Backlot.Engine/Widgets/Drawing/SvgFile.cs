using System.Runtime.CompilerServices;
using System.Xml;
using SkiaSharp;
using Svg.Skia;

namespace Backlot.Engine;

/// <summary>
/// An SVG file read as people edit it: its header, and its drawing recorded by the parser. A game reads the drawings that
/// were recorded ahead (<see cref="SpriteRecording"/>) and comes here only for a file that changed since.
/// </summary>
internal static class SvgFile
{
    // Files are read one at a time, since the parser makes no promises about threads.
    private static readonly Lock s_Parser = new();

    // Not inlined, so that compiling a caller never loads the parser's assemblies.
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static SKPicture? Record(string path)
    {
        lock (s_Parser)
            return new SKSvg().Load(path);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    public static SpriteShape ReadShape(string path)
    {
        using var reader = XmlReader.Create(path, new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore });
        reader.MoveToContent();
        var size = (Numbers("viewBox"), Numbers("width"), Numbers("height")) switch
        {
            ([_, _, var width, var height], _, _) => new Vector2(width, height),
            (_, [var width], [var height]) => new Vector2(width, height),
            _ => throw new InvalidDataException($"{Path.GetFileName(path)} has no view box."),
        };
        return new SpriteShape(size, Edges("data-slice"), Edges("data-bleed"),
            Numbers("data-finest") is [var finest] ? finest : float.MaxValue);

        float[] Numbers(string attribute) => Array.ConvertAll(
            (reader.GetAttribute(attribute) ?? "").Split([" ", ",", "px", "%"], StringSplitOptions.RemoveEmptyEntries),
            number => float.Parse(number, CultureInfo.InvariantCulture));

        Insets Edges(string attribute) => Numbers(attribute) switch
        {
            [var all] => (int)all,
            [var left, var top, var right, var bottom] => new Insets((int)left, (int)top, (int)right, (int)bottom),
            _ => default,
        };
    }
}
