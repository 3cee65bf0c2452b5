using System.Security.Cryptography;
using System.Xml;
using SkiaSharp;

namespace Backlot.Engine;

/// <summary>
/// The drawings of a folder of SVG files, recorded once ahead with what their headers say, so that a game draws them
/// without parsing a file. Each one is known by its file's path in the folder and used only while that file's bytes are
/// the ones that it was recorded from.
/// </summary>
internal static class SpriteRecording
{
    // Raised whenever the layout below changes.
    private const int kFormat = 1;

    /// <summary>One recorded file, whose drawing is read at most once. A drawing that this Skia can't read is null.</summary>
    public sealed class Entry(byte[] sourceHash, SpriteShape shape, ReadOnlyMemory<byte> drawing)
    {
        public SpriteShape Shape => shape;

        public bool IsOf(string file) => MD5.HashData(File.ReadAllBytes(file)).AsSpan().SequenceEqual(sourceHash);

        public SKPicture? Drawing() => SKPicture.Deserialize(drawing.Span);
    }

    /// <summary>Every file's entry, by its path in the folder. A missing or damaged recording has none.</summary>
    public static Dictionary<string, Entry> Read(string file)
    {
        Dictionary<string, Entry> entries = new(StringComparer.Ordinal);
        if (!File.Exists(file))
            return entries;
        byte[] bytes = File.ReadAllBytes(file);
        try
        {
            using var reader = new BinaryReader(new MemoryStream(bytes, writable: false));
            if (reader.ReadInt32() != kFormat)
                return entries;
            for (int count = reader.ReadInt32(); count > 0; count--)
            {
                string name = reader.ReadString();
                byte[] hash = reader.ReadBytes(MD5.HashSizeInBytes);
                var shape = new SpriteShape(new Vector2(reader.ReadSingle(), reader.ReadSingle()), ReadInsets(reader),
                    ReadInsets(reader), reader.ReadSingle());
                int length = reader.ReadInt32();
                var drawing = new ReadOnlyMemory<byte>(bytes, checked((int)reader.BaseStream.Position), length);
                reader.BaseStream.Seek(length, SeekOrigin.Current);
                entries[name] = new Entry(hash, shape, drawing);
            }
        }
        catch (Exception damaged) when (damaged is EndOfStreamException or ArgumentException or OverflowException or FormatException)
        {
            Log.Warning($"{Path.GetFileName(file)} is damaged, so the sprites are read from their files.");
            entries.Clear();
        }
        return entries;
    }

    /// <summary>Parses each file and writes what it says, replacing the recording whole. A file that can't be read is left out.</summary>
    public static void Write(string file, string folder, IEnumerable<string> sources)
    {
        using var content = new MemoryStream();
        using var writer = new BinaryWriter(content);
        int recorded = 0;
        writer.Write(kFormat);
        writer.Write(0);
        foreach (string source in sources)
        {
            if (Recorded(source) is not var (shape, drawing))
                continue;
            recorded++;
            writer.Write(NameIn(folder, source));
            writer.Write(MD5.HashData(File.ReadAllBytes(source)));
            writer.Write(shape.Size.X);
            writer.Write(shape.Size.Y);
            WriteInsets(writer, shape.Slice);
            WriteInsets(writer, shape.Bleed);
            writer.Write(shape.Finest);
            writer.Write(drawing.Length);
            writer.Write(drawing);
        }
        writer.Seek(sizeof(int), SeekOrigin.Begin);
        writer.Write(recorded);
        writer.Flush();
        // Shipped with the game like the bundles, so anyone who plays it may read it; a draft keeps a reader from a part.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        File.WriteAllBytes(file + ".new", content.ToArray());
        File.Move(file + ".new", file, overwrite: true);
    }

    private static (SpriteShape, byte[])? Recorded(string source)
    {
        try
        {
            using var drawing = new MemoryStream();
            var shape = SvgFile.ReadShape(source);
            SvgFile.Record(source)?.Serialize(drawing);
            return (shape, drawing.ToArray());
        }
        catch (Exception unreadable) when (unreadable is InvalidDataException or XmlException or FormatException)
        {
            Log.Warning($"{Path.GetFileName(source)} can't be recorded: {unreadable.Message}");
            return null;
        }
    }

    public static string NameIn(string folder, string file) => Path.GetRelativePath(folder, file).Replace('\\', '/');

    private static Insets ReadInsets(BinaryReader reader) =>
        new(reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32());

    private static void WriteInsets(BinaryWriter writer, Insets insets)
    {
        writer.Write(insets.Left);
        writer.Write(insets.Top);
        writer.Write(insets.Right);
        writer.Write(insets.Bottom);
    }
}
