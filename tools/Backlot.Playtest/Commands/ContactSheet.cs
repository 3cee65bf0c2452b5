/*
 * Draws pictures into one bitmap whose size the constructor fixes from the expected count. Each
 * Add fills the next cell, left to right and then down, so it should be called no more often than
 * that count. ToTexture gives the sheet and has to come before Dispose, which frees the bitmap and
 * the font.
 */
using SkiaSharp;

namespace Backlot.Playtest;

/// <summary>Pictures in a grid, each with two lines of text under it.</summary>
internal sealed class ContactSheet : IDisposable
{
    private const int kWidth = 1800;
    private const int kLargestCell = 900;
    private const int kCaptionHeight = 38;

    private readonly SKFont m_Font =
        new(SKTypeface.FromFile(Path.Combine(Application.AssetsFolder, "fonts", "OpenSans-SemiBold.ttf")), 13);
    private readonly SKBitmap m_Bitmap;
    private readonly int m_Columns;
    private int m_Count;

    public ContactSheet(int count, int? columns)
    {
        // Ten pictures give 4 columns, as the root of 14 rounds up, with cells of 450 by 360 and 3
        // rows. The count and the columns must be above zero, because the width is divided by the
        // columns.
        m_Columns = columns ?? Math.Min(count, Math.Min(8, (int)Math.Ceiling(Math.Sqrt(count * 1.4))));
        CellWidth = Math.Min(kLargestCell, kWidth / m_Columns);
        CellHeight = m_Columns < 6 ? CellWidth * 4 / 5 : CellWidth;
        m_Bitmap = new SKBitmap(m_Columns * CellWidth, (count + m_Columns - 1) / m_Columns * (CellHeight + kCaptionHeight));
        m_Bitmap.Erase(new SKColor(0xFF12284B));
    }

    public int CellWidth { get; }
    public int CellHeight { get; }

    public void Add(Texture picture, string title, string caption)
    {
        using var canvas = new SKCanvas(m_Bitmap);
        using var bitmap = picture.ToBitmap();
        using var image = SKImage.FromBitmap(bitmap);
        using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
        canvas.Translate(m_Count % m_Columns * CellWidth, m_Count / m_Columns * (CellHeight + kCaptionHeight));
        // Cuts off a long title or caption at the cell's edge, so that it can't run into its
        // neighbour.
        canvas.ClipRect(new SKRect(1, 0, CellWidth - 1, CellHeight + kCaptionHeight));
        canvas.DrawImage(image, 0, 0, SKSamplingOptions.Default);
        canvas.DrawText(title, 6, CellHeight + 15, SKTextAlign.Left, m_Font, ink);
        canvas.DrawText(caption, 6, CellHeight + 31, SKTextAlign.Left, m_Font, ink);
        m_Count++;
    }

    public Texture ToTexture() => Texture.FromBitmap(m_Bitmap);

    public void Dispose()
    {
        m_Bitmap.Dispose();
        m_Font.Dispose();
    }
}
