/*
 * Prepares a fixed picture of the benchmark town, with a panel over it, and redraws it on an
 * off-screen CPU surface. The constructor does the slow work: it loads and rasterises the SVGs,
 * shapes the texts and computes positions in pixels, leaving lists that are already in drawing
 * order. Draw then only walks those lists, so it can be called repeatedly and repaints the whole
 * surface each time. One paint is shared by the drawing steps, which makes their order matter,
 * since each inherits the colour and style left by the last. Dispose releases the images, blobs
 * and surface, so it must come after the final Draw.
 */
using SkiaSharp;
using SkiaSharp.HarfBuzz;
using Svg.Skia;

namespace Quorvale.Dev.EngineBench;

/// <summary>
/// The floor of the frame benchmark: the town frame's draws made straight on a canvas, with every sprite rasterised
/// beforehand at its drawn size and every text shaped beforehand. Nothing is looked up, laid out or sorted.
/// </summary>
internal sealed class BareFrame : IDisposable
{
    private readonly SKSurface surface;
    private readonly List<(SKImage Image, SKRect Rect)> sprites = [];
    /// <summary>
    /// Keyed by pixel width too, because an image is rasterised for one size; sprites of the same
    /// kind and size share one image.
    /// </summary>
    private readonly Dictionary<(string Sprite, int Width), SKImage> images = [];
    private readonly List<(SKTextBlob Blob, SKPoint At, SKColor Color)> texts = [];
    private readonly SKPaint paint = new() { IsAntialias = true };
    private readonly SKSamplingOptions sampling = new(SKFilterMode.Linear, SKMipmapMode.None);
    private readonly SKImage icon;
    private readonly SKRect iconRect;
    private readonly float scale;
    private readonly SKRect panel;
    private readonly SKRect button;

    public BareFrame(string assets, int width, int height, string fontFile)
    {
        surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul));
        // Pixels per world unit: the camera size is half the visible height, so twice that size
        // spans the full height.
        var ppu = height / (2 * BenchTown.CameraSize);
        var centre = new SKPoint(width / 2f, height / 2f);
        var cells = new List<(int Order, string Sprite, System.Numerics.Vector2 At)>();
        for (var x = 1; x <= 9; x++)
        for (var y = 1; y <= 9; y++)
            cells.Add(
                (BenchTown.Order(x, y), BenchTown.Stores[(x + y) % BenchTown.Stores.Length], BenchTown.Cell(x, y))
            );
        // Sorted here once, so that Draw can paint back to front by list order alone.
        foreach (var (_, sprite, at) in cells.OrderBy(c => c.Order))
            Add(assets, sprite, centre, at, 1.75f * ppu, new SKPoint(0.5f, 236 / 320f), ppu);
        // Added after the stores, so walkers are drawn on top of all 81 of them.
        for (var i = 0; i < BenchTown.Walkers; i++)
            Add(
                assets,
                BenchTown.Ducks[i % 2],
                centre,
                BenchTown.Walker(i),
                0.38f * ppu,
                new SKPoint(66 / 128f, 116 / 128f),
                ppu
            );
        // Panel measures are in units of a 1310-wide screen. At a width of 655 the scale is 0.5,
        // so the panel is 550 pixels wide with 52.5 left on either side.
        scale = width / 1310f;
        panel = SKRect.Create((width - 1100 * scale) / 2, height / 2f - 300 * scale, 1100 * scale, 600 * scale);
        button = SKRect.Create(width / 2f - 210 * scale, panel.Bottom - 184 * scale, 420 * scale, 140 * scale);
        iconRect = SKRect.Create(width / 2f - 64 * scale, panel.MidY - 40 * scale, 128 * scale, 128 * scale);
        icon = Rasterise(
            Path.Combine(assets, "Sprites/Cash.svg"),
            (int)MathF.Ceiling(iconRect.Width),
            (int)MathF.Ceiling(iconRect.Height)
        );
        using var face = SKTypeface.FromFile(fontFile) ?? SKTypeface.Default;
        using var shaper = new SKShaper(face);
        Text(
            shaper,
            face,
            BenchTown.Title,
            62 * scale,
            new SKPoint(panel.MidX - 150 * scale, panel.Top + 100 * scale),
            new SKColor(0x62, 0x3C, 0x12)
        );
        Text(
            shaper,
            face,
            BenchTown.Body,
            46 * scale,
            new SKPoint(panel.Left + 60 * scale, panel.Top + 190 * scale),
            new SKColor(0x62, 0x3C, 0x12)
        );
        Text(
            shaper,
            face,
            BenchTown.ButtonText,
            56 * scale,
            new SKPoint(button.MidX - 60 * scale, button.MidY + 20 * scale),
            SKColors.White
        );
    }

    public void Draw()
    {
        var canvas = surface.Canvas;
        canvas.Clear(new SKColor(0xFF, 0xF6, 0xE0));
        paint.Style = SKPaintStyle.Fill;
        paint.Color = new SKColor(0xA9, 0xDD, 0x6E);
        canvas.DrawRect(SKRect.Create(surface.Canvas.DeviceClipBounds.Size), paint);
        // The paint's alpha also applies to images, so its colour must be opaque at this point.
        foreach (var (image, rect) in sprites)
            canvas.DrawImage(image, rect, sampling, paint);
        // A veil of alpha 163 out of 255, about 64%, darkens the town but not the panel drawn
        // after it.
        paint.Color = new SKColor(0x17, 0x30, 0x7F, 0xA3);
        canvas.DrawRect(SKRect.Create(surface.Canvas.DeviceClipBounds.Size), paint);
        Slab(canvas, panel, 56 * scale, new SKColor(0xFF, 0xF6, 0xE0), 12 * scale);
        canvas.DrawImage(icon, iconRect, sampling, paint);
        Slab(canvas, button, 40 * scale, new SKColor(0x72, 0xC8, 0x3E), 8 * scale);
        foreach (var (blob, at, color) in texts)
        {
            // Slab leaves the paint set to stroke, which would outline the glyphs instead of
            // filling them.
            paint.Style = SKPaintStyle.Fill;
            paint.Color = color;
            canvas.DrawText(blob, at.X, at.Y, paint);
        }
        canvas.Flush();
    }

    private void Slab(SKCanvas canvas, SKRect rect, float radius, SKColor fill, float drop)
    {
        paint.Style = SKPaintStyle.Fill;
        paint.Color = new SKColor(0x62, 0x3C, 0x12, 0x38);
        var shadow = rect;
        shadow.Offset(0, drop);
        canvas.DrawRoundRect(shadow, radius, radius, paint);
        paint.Color = fill;
        canvas.DrawRoundRect(rect, radius, radius, paint);
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = 6 * scale;
        paint.Color = new SKColor(0x62, 0x3C, 0x12);
        var inset = rect;
        // Half the stroke's width, so the outline's outer edge meets the slab's edge instead of
        // spilling over it.
        inset.Inflate(-3 * scale, -3 * scale);
        canvas.DrawRoundRect(inset, radius, radius, paint);
    }

    private void Add(
        string assets,
        string sprite,
        SKPoint centre,
        System.Numerics.Vector2 at,
        float widthPx,
        SKPoint pivot,
        float ppu
    )
    {
        // Rounded up to whole pixels for the raster only: a width of 70.3 gives a 71-pixel image,
        // drawn into a 70.3-pixel square.
        var size = (int)MathF.Ceiling(widthPx);
        if (!images.TryGetValue((sprite, size), out var image))
            images[(sprite, size)] = image = Rasterise(Path.Combine(assets, sprite + ".svg"), size, size);
        var x = centre.X + at.X * ppu;
        // World y grows upwards and canvas y downwards, hence the minus. The pivot is a fraction
        // from the image's top left, and that point lands on the world position.
        var y = centre.Y - at.Y * ppu;
        sprites.Add((image, SKRect.Create(x - pivot.X * widthPx, y - pivot.Y * widthPx, widthPx, widthPx)));
    }

    private void Text(SKShaper shaper, SKTypeface face, string text, float size, SKPoint at, SKColor color)
    {
        using var font = new SKFont(face, size);
        var shaped = shaper.Shape(text, font);
        using var builder = new SKTextBlobBuilder();
        var run = builder.AllocatePositionedRun(font, shaped.Codepoints.Length);
        for (var i = 0; i < shaped.Codepoints.Length; i++)
        {
            run.Glyphs[i] = (ushort)shaped.Codepoints[i];
            // Relative to the blob's origin, which Draw places at the text's point on the
            // baseline.
            run.Positions[i] = shaped.Points[i];
        }
        texts.Add((builder.Build()!, at, color));
    }

    private static SKImage Rasterise(string file, int width, int height)
    {
        using var svg = new SKSvg();
        var picture = svg.Load(file)!;
        using var raster = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul));
        // Each axis is scaled on its own, so the drawing is stretched to the requested size: a
        // 320-wide picture at 80 pixels is scaled by 0.25.
        raster.Canvas.Scale(width / picture.CullRect.Width, height / picture.CullRect.Height);
        raster.Canvas.DrawPicture(picture);
        return raster.Snapshot();
    }

    public void Dispose()
    {
        // Goes through the cache, not the sprite list, where a shared image appears many times;
        // the icon is outside the cache and is released separately.
        foreach (var image in images.Values)
            image.Dispose();
        foreach (var (blob, _, _) in texts)
            blob.Dispose();
        icon.Dispose();
        paint.Dispose();
        surface.Dispose();
    }
}
