/*
 * Lays finished screenshots out as captioned thumbnails on numbered PNG sheets. Write cuts the
 * list into runs of at most 24 and passes each to WriteOne, which scales the pictures to one
 * width, sizes the grid from the tallest of them and draws row by row. The order of the list is
 * the order on the sheets.
 */
using SkiaSharp;

namespace Quorvale.Dev.Gallery;

/// <summary>Screens side by side, each captioned with its name, so a whole language can be looked over at once.</summary>
public static class ContactSheet
{
    private const int Columns = 6;
    private const int PerSheet = 24;
    private const int ThumbWidth = 300;
    private const int Gap = 16;
    private const int Caption = 40;
    private const float CaptionSize = 22;
    private static readonly SKColor Ground = new(0xF5, 0xE3, 0xBC);
    private static readonly SKColor Ink = new(0x62, 0x3C, 0x12);

    /// <summary>Writes sheets "contact-N.png" (N from 1) into the folder; returns their paths.</summary>
    public static List<string> Write(IReadOnlyList<(string Name, string Png)> shots, string folder, string prefix)
    {
        // An empty list writes nothing and returns no paths, so WriteOne is never called without a
        // picture, which its Max could not take.
        var written = new List<string>();
        for (var first = 0; first < shots.Count; first += PerSheet)
        {
            // With first at 24 the number is 2. The name starts with the caller's prefix.
            var path = Path.Combine(folder, $"{prefix}-{first / PerSheet + 1}.png");
            WriteOne(shots.Skip(first).Take(PerSheet).ToList(), path);
            written.Add(path);
        }
        return written;
    }

    private static void WriteOne(List<(string Name, string Png)> shots, string path)
    {
        var images = shots.Select(s => SKImage.FromEncodedData(s.Png)).ToList();
        // Whole-number scaling: a 655 x 1420 picture becomes 300 x 650, and its cell 316 x 706
        // with caption and gap.
        var thumbHeight = images.Max(i => i.Height * ThumbWidth / i.Width);
        var columns = Math.Min(Columns, shots.Count);
        // Rounds up, so 7 shots take 2 rows. Fewer than 6 shots narrow the sheet instead: 3 give 3
        // * 316 + 16 = 964.
        var rows = (shots.Count + Columns - 1) / Columns;
        var cell = new SKSizeI(ThumbWidth + Gap, thumbHeight + Caption + Gap);
        using var surface = SKSurface.Create(new SKImageInfo(columns * cell.Width + Gap, rows * cell.Height + Gap));
        var canvas = surface.Canvas;
        canvas.Clear(Ground);
        using var font = new SKFont(SKTypeface.FromFamilyName(null, SKFontStyle.Bold), CaptionSize);
        using var paint = new SKPaint { Color = Ink, IsAntialias = true };
        var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
        for (var i = 0; i < shots.Count; i++)
        {
            var x = Gap + i % Columns * cell.Width;
            var y = Gap + i / Columns * cell.Height;
            var image = images[i];
            var height = image.Height * ThumbWidth / image.Width;
            canvas.DrawImage(image, SKRect.Create(x, y, ThumbWidth, height), sampling);
            // A long name shrinks to its picture's width rather than run into the next one.
            font.Size = CaptionSize;
            var width = font.MeasureText(shots[i].Name);
            // A name 400 wide is set at 22 * 300 / 400 = 16.5.
            if (width > ThumbWidth)
                font.Size = CaptionSize * ThumbWidth / width;
            canvas.DrawText(shots[i].Name, x, y + height + Caption - 12, SKTextAlign.Left, font, paint);
        }
        foreach (var image in images)
            image.Dispose();
        using var png = surface.Snapshot().Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        png.SaveTo(file);
    }
}
