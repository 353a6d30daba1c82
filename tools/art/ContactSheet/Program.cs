/*
 * Draws the SVG files into a grid, left to right and then down, and saves the sheet as one PNG.
 * Exit code 2 means too few arguments, 1 that some file gave no picture, and 0 that all were
 * drawn.
 */
using SkiaSharp;
using Svg.Skia;

// Lays sprites out on a cream sheet at the size the game shows them, so a family can be judged side by side.
// Usage: ContactSheet OUT.png CELL COLUMNS FILE.svg...
if (args.Length < 4)
{
    Console.Error.WriteLine("usage: ContactSheet OUT.png CELL COLUMNS FILE.svg...");
    return 2;
}

var output = args[0];
var cell = int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture);
var columns = int.Parse(args[2], System.Globalization.CultureInfo.InvariantCulture);
var files = args[3..];
const int Gap = 10;
const int Label = 16;
// Rounds up so a part-filled last row still gets space: 7 files in 3 columns give (7 + 2) / 3 = 3
// rows.
var rows = (files.Length + columns - 1) / columns;
var info = new SKImageInfo(
    columns * (cell + Gap) + Gap,
    rows * (cell + Gap + Label) + Gap,
    SKColorType.Bgra8888,
    SKAlphaType.Premul
);
using var surface = SKSurface.Create(info);
var canvas = surface.Canvas;
canvas.Clear(new SKColor(0xFF, 0xF6, 0xE0));
using var font = new SKFont(SKTypeface.Default, 11);
using var ink = new SKPaint { Color = new SKColor(0x62, 0x3C, 0x12), IsAntialias = true };
using var well = new SKPaint { Color = new SKColor(0xF5, 0xE3, 0xBC) };
var failures = 0;
for (var i = 0; i < files.Length; i++)
{
    // With a cell of 64 and 3 columns, file 4 lands in column 1, row 1, at x = 10 + 74 = 84 and y
    // = 10 + 90 = 100.
    var x = Gap + i % columns * (cell + Gap);
    var y = Gap + i / columns * (cell + Gap + Label);
    canvas.DrawRect(x, y, cell, cell, well);
    using var svg = new SKSvg();
    var picture = svg.Load(files[i]);
    if (picture is null)
    {
        Console.Error.WriteLine($"cannot read {files[i]}");
        failures++;
        // The empty well stays in place, so later sprites keep their positions and the sheet is
        // still saved.
        continue;
    }
    var bounds = picture.CullRect;
    // The smaller ratio fits the whole picture: 100 by 50 in a cell of 64 scales by 0.64 to 64 by
    // 32, centred with 16 above and below.
    var scale = Math.Min(cell / bounds.Width, cell / bounds.Height);
    canvas.Save();
    // Translating before scaling keeps the offset in sheet pixels.
    canvas.Translate(x + (cell - bounds.Width * scale) / 2, y + (cell - bounds.Height * scale) / 2);
    canvas.Scale(scale);
    canvas.DrawPicture(picture);
    // Drops the sprite's transform, which would otherwise distort the label and the following
    // cells.
    canvas.Restore();
    var name = Path.GetFileNameWithoutExtension(files[i]);
    canvas.DrawText(name.Length > 22 ? name[..22] : name, x, y + cell + 12, SKTextAlign.Left, font, ink);
}

using var image = surface.Snapshot();
using var data = image.Encode(SKEncodedImageFormat.Png, 90);
using var stream = File.Create(output);
data.SaveTo(stream);
return failures == 0 ? 0 : 1;
