using Quorvale.Engine.Resources;
using Quorvale.Engine.Style;
using SkiaSharp;
using Svg.Skia;

namespace Quorvale.Engine.Rendering;

/// <summary>
/// Sprites by resource name. An SVG is read once (by our own reader, or the full library for what ours does not
/// read) and rasterised on first use at the size it is drawn, rounded up to
/// a size step so that small changes of size reuse the image; PNGs are decoded once. Rasters are kept up to a
/// byte budget and the least recently drawn go first. On the CPU an upright picture is laid from an image of it as
/// drawn on the screen, kept in a budget of its own.
/// </summary>
public sealed class PictureCache(ResourceIndex resources, long budgetBytes = 96L << 20) : IDisposable
{
    private readonly Dictionary<string, SKPicture?> pictures = [];
    private readonly List<SKSvg> libraryReads = [];
    private readonly Dictionary<string, SKImage?> bitmaps = [];
    private readonly RasterStore rasters = new(budgetBytes);

    /// <summary>Pictures as drawn on the screen, in a budget of their own: those of a growing picture come and go.</summary>
    private readonly RasterStore placed = new(PlacedBudget);
    private readonly Dictionary<SKColor, SKColorFilter> tints = [];
    private readonly Dictionary<string, SKRect> painted = [];
    private readonly Dictionary<string, bool> opaque = [];

    /// <summary>Pictures up to this many units a side are looked through for their painted part.</summary>
    private const int LargestLookedThrough = 1024;
    private readonly SKPaint paint = new() { IsAntialias = true };

    /// <summary>Lays a picture already drawn as it is shown; its shape on the screen when it fills one.</summary>
    private readonly SKPaint laid = new() { IsAntialias = true };
    private readonly SKRoundRect shownShape = new();

    /// <summary>
    /// The shaders that fill shapes with pictures, by picture and place, so that a frame that stays put makes none;
    /// each holds its picture, so they are few.
    /// </summary>
    private readonly Dictionary<(SKImage, SKMatrix), SKShader> fills = [];

    private const int MostFills = 128;

    /// <summary>A picture is drawn in bands of at least this many rows, at most <see cref="MaxBands"/> at once.</summary>
    private const int BandRows = 256;

    private const int MaxBands = 4;

    /// <summary>Rows drawn beyond a band on either side: the rasteriser treats what lies near a clip edge otherwise.</summary>
    private const int BandMargin = 64;

    /// <summary>
    /// Past this many pixels a raster is made and kept in tiles, and only the tiles on screen are drawn: a picture
    /// as large as the town's ground, seen close, would not fit the budget whole.
    /// </summary>
    private const long LargestWhole = 2048L * 2048;

    /// <summary>Pixels along a tile's side; each tile is drawn with one more row and column of the picture around it.</summary>
    private const int TileSide = 512;

    /// <summary>
    /// A raster of a picture at a size, whole or one tile of it (counted from the top left), or an image of that
    /// raster as drawn on the screen.
    /// </summary>
    private readonly record struct RasterKey(
        string Name,
        int W,
        int H,
        int Column = -1,
        int Row = -1,
        PlacedLook Placed = default
    );

    /// <summary>How a raster was drawn on the screen: its size in <see cref="PlacedSteps"/> of a pixel, its flips and tint.</summary>
    private readonly record struct PlacedLook(int Width, int Height, bool FlipX, bool FlipY, SKColor Tint);

    private const int PlacedSteps = 8;

    private const long PlacedBudget = 32L << 20;

    /// <summary>
    /// Pixels of the largest picture laid from an image as drawn: larger ones, such as the buildings of a town seen
    /// close, are drawn once into the camera's picture of it, and would crowd out the many small ones.
    /// </summary>
    private const float LargestPlaced = 256 * 256;

    /// <summary>Rasters by key up to a byte budget; the least recently drawn go first.</summary>
    private sealed class RasterStore(long budget)
    {
        private readonly Dictionary<RasterKey, LinkedListNode<(RasterKey Key, SKImage Image)>> kept = [];
        private readonly LinkedList<(RasterKey Key, SKImage Image)> recent = new();

        public long Bytes { get; private set; }

        public int Count => kept.Count;

        /// <summary>A kept raster, now the most recently drawn; null when there is none.</summary>
        public SKImage? Find(RasterKey key)
        {
            if (!kept.TryGetValue(key, out var hit))
                return null;
            recent.Remove(hit);
            recent.AddFirst(hit);
            return hit.Value.Image;
        }

        /// <summary>Keeps a new raster, letting the least recently drawn go while past the budget.</summary>
        public SKImage Keep(RasterKey key, SKImage image)
        {
            kept[key] = recent.AddFirst((key, image));
            Bytes += BytesOf(image);
            while (Bytes > budget && recent.Count > 1)
                Evict(recent.Last!);
            return image;
        }

        public void Clear()
        {
            while (recent.Last is { } last)
                Evict(last);
        }

        private void Evict(LinkedListNode<(RasterKey Key, SKImage Image)> node)
        {
            recent.Remove(node);
            kept.Remove(node.Value.Key);
            Bytes -= BytesOf(node.Value.Image);
            node.Value.Image.Dispose();
        }

        private static long BytesOf(SKImage image) => (long)image.Width * image.Height * 4;
    }

    public long Bytes => rasters.Bytes;

    public int Count => rasters.Count;

    /// <summary>
    /// Reads the named SVG pictures on the calling thread, touching no cache, for a cache on another thread to
    /// <see cref="Adopt"/>. What only the full library reads is left for the cache to read when it is drawn.
    /// </summary>
    public static IReadOnlyDictionary<string, SKPicture> ReadAhead(ResourceIndex resources, IEnumerable<string> names)
    {
        var read = new Dictionary<string, SKPicture>();
        foreach (var name in names)
            if (
                !read.ContainsKey(name)
                && resources.TryPath(name, ".svg") is { } path
                && SvgReader.TryRead(path) is { } picture
            )
                read[name] = picture;
        return read;
    }

    /// <summary>Takes pictures read ahead (<see cref="ReadAhead"/>) as if it had read them itself; it disposes them.</summary>
    public void Adopt(IReadOnlyDictionary<string, SKPicture> read)
    {
        foreach (var (name, picture) in read)
            if (!pictures.TryAdd(name, picture))
                picture.Dispose();
    }

    public bool Exists(string name) => resources.Contains(name, ".svg") || resources.Contains(name, ".png");

    /// <summary>The picture's own size in its units (the SVG's view box), or empty when it does not exist.</summary>
    public SKSize NaturalSize(string name)
    {
        if (Picture(name) is { } picture)
            return picture.CullRect.Size;
        return Bitmap(name) is { } image ? new SKSize(image.Width, image.Height) : SKSize.Empty;
    }

    /// <summary>
    /// The part of the picture that is not clear, in its own units (top left 0, 0), found once on a raster at its
    /// own size and widened by one unit for filtering; the whole picture when it is too large to look through.
    /// </summary>
    public SKRect PaintedBounds(string name)
    {
        if (painted.TryGetValue(name, out var known))
            return known;
        var size = NaturalSize(name);
        var whole = SKRect.Create(size);
        var (width, height) = ((int)MathF.Ceiling(size.Width), (int)MathF.Ceiling(size.Height));
        var found = whole;
        if (width is > 0 and <= LargestLookedThrough && height is > 0 and <= LargestLookedThrough)
        {
            using var image =
                Bitmap(name) is null && Picture(name) is { } picture ? Draw(picture, width, height) : null;
            if ((image ?? Bitmap(name)) is { } raster && Opaque(raster) is { } within)
                found = SKRect.Intersect(within, whole);
        }
        painted[name] = found;
        return found;
    }

    /// <summary>
    /// Whether every pixel of the picture is opaque, found once on a raster at its own size, or scaled down to
    /// <see cref="LargestLookedThrough"/> a side: the layers beneath a screen filled with it need not be drawn.
    /// </summary>
    public bool IsOpaque(string name)
    {
        if (opaque.TryGetValue(name, out var known))
            return known;
        var size = NaturalSize(name);
        var found = false;
        if (!size.IsEmpty)
        {
            var shrink = Math.Min(1, LargestLookedThrough / Math.Max(size.Width, size.Height));
            var (width, height) = ((int)MathF.Ceiling(size.Width * shrink), (int)MathF.Ceiling(size.Height * shrink));
            using var drawn =
                Bitmap(name) is null && Picture(name) is { } picture ? Draw(picture, width, height) : null;
            found = (drawn ?? Bitmap(name)) is { } raster && AllOpaque(raster);
        }
        opaque[name] = found;
        return found;
    }

    private static bool AllOpaque(SKImage raster)
    {
        if (raster.AlphaType == SKAlphaType.Opaque)
            return true;
        using var pixels = raster.PeekPixels();
        if (pixels is null || pixels.ColorType != SKColorType.Bgra8888 && pixels.ColorType != SKColorType.Rgba8888)
            return false;
        foreach (var pixel in pixels.GetPixelSpan<uint>())
            if (pixel >> 24 != 0xFF)
                return false;
        return true;
    }

    /// <summary>The box around the pixels that are not clear, widened by one; empty when all are clear.</summary>
    private static SKRect? Opaque(SKImage raster)
    {
        using var pixels = raster.PeekPixels();
        if (pixels is null || pixels.ColorType != SKColorType.Bgra8888 && pixels.ColorType != SKColorType.Rgba8888)
            return null;
        var span = pixels.GetPixelSpan<uint>();
        var (left, top, right, bottom) = (raster.Width, raster.Height, -1, -1);
        for (var y = 0; y < raster.Height; y++)
        for (var x = 0; x < raster.Width; x++)
            if (span[y * raster.Width + x] >> 24 != 0)
                (left, top, right, bottom) = (
                    Math.Min(left, x),
                    Math.Min(top, y),
                    Math.Max(right, x),
                    Math.Max(bottom, y)
                );
        return right < 0 ? SKRect.Empty : new SKRect(left - 1, top - 1, right + 2, bottom + 2);
    }

    /// <summary>Draws a sprite into a box of the canvas, fitted, multiplied by the tint.</summary>
    public void Draw(SKCanvas canvas, string name, SKRect box, ObjectFit fit, SKColor tint)
    {
        if (Prepare(canvas, name, box, fit, tint) is not var (image, target, width, height))
            return;
        canvas.Save();
        if (fit == ObjectFit.Cover)
            canvas.ClipRect(box);
        if (image is null)
            DrawTiles(canvas, name, target, width, height);
        else if (Placed(canvas, new RasterKey(name, image.Width, image.Height), image, target, tint) is var (on, at))
        {
            canvas.ResetMatrix();
            canvas.DrawImage(on, at.X, at.Y, SKSamplingOptions.Default);
        }
        else
            canvas.DrawImage(image, target, Sampling, paint);
        canvas.Restore();
    }

    /// <summary>
    /// Draws a sprite fitted into a box as drawing it into the box does, seen only through a rounded shape, by
    /// filling the shape with it: as a clip to the shape would show it, without the clip, which slows every draw
    /// under it. False, drawing nothing, when the sprite is cut to its box (cover) or kept in tiles.
    /// </summary>
    public bool TryFill(SKCanvas canvas, string name, SKRect box, ObjectFit fit, SKColor tint, SKRoundRect shape)
    {
        if (fit == ObjectFit.Cover)
            return false;
        if (Prepare(canvas, name, box, fit, tint) is not var (image, target, _, _))
            return true;
        if (image is null)
            return false;
        if (Placed(canvas, new RasterKey(name, image.Width, image.Height), image, target, tint) is var (on, at))
        {
            var m = canvas.TotalMatrix;
            var radii = shape.Radii[0];
            shownShape.SetRect(m.MapRect(shape.Rect), radii.X * Math.Abs(m.ScaleX), radii.Y * Math.Abs(m.ScaleY));
            canvas.Save();
            canvas.ResetMatrix();
            Fill(canvas, on, SKMatrix.CreateTranslation(at.X, at.Y), shownShape, laid);
            canvas.Restore();
        }
        else
            Fill(
                canvas,
                image,
                SKMatrix.CreateScaleTranslation(
                    target.Width / image.Width,
                    target.Height / image.Height,
                    target.Left,
                    target.Top
                ),
                shape,
                paint
            );
        return true;
    }

    private void Fill(SKCanvas canvas, SKImage image, SKMatrix place, SKRoundRect shape, SKPaint with)
    {
        if (!fills.TryGetValue((image, place), out var shader))
        {
            if (fills.Count >= MostFills)
                ForgetFills();
            fills[(image, place)] = shader = SKShader.CreateImage(
                image,
                SKShaderTileMode.Decal,
                SKShaderTileMode.Decal,
                Sampling,
                place
            );
        }
        with.Shader = shader;
        canvas.DrawRoundRect(shape, with);
        with.Shader = null;
    }

    private void ForgetFills()
    {
        foreach (var shader in fills.Values)
            shader.Dispose();
        fills.Clear();
    }

    /// <summary>
    /// The raster to draw a sprite from (null when it is kept in tiles), where it goes and the pixel size it is
    /// drawn at, with the paint set to the tint; null when there is nothing to draw.
    /// </summary>
    private (SKImage? Image, SKRect Target, int Width, int Height)? Prepare(
        SKCanvas canvas,
        string name,
        SKRect box,
        ObjectFit fit,
        SKColor tint
    )
    {
        var natural = NaturalSize(name);
        if (natural.IsEmpty || box.Width <= 0 || box.Height <= 0)
            return null;
        var target = Fit(natural, box, fit);
        // The length of the drawn x axis, so that a picture turned a quarter is rasterised as large as upright.
        var m = canvas.TotalMatrix;
        var scale = MathF.Sqrt(m.ScaleX * m.ScaleX + m.SkewY * m.SkewY) is var length and > 0 ? length : 1;
        var (width, height) = (Step(target.Width * scale), Step(target.Height * scale));
        var bitmap = Bitmap(name);
        var tiled = bitmap is null && (long)width * height > LargestWhole;
        var image = tiled ? null : bitmap ?? Rasterise(new RasterKey(name, width, height));
        if (!tiled && image is null)
            return null;
        paint.ColorFilter = tint == SKColors.White ? null : Tint(tint);
        return (image, target, width, height);
    }

    /// <summary>
    /// On the CPU, a picture drawn upright comes from an image of it as drawn at that size, in whole pixels, laid in
    /// one copy at the nearest whole pixel: filtering it into place every time costs several times as much.
    /// </summary>
    private (SKImage Image, SKPointI At)? Placed(
        SKCanvas canvas,
        RasterKey source,
        SKImage image,
        SKRect target,
        SKColor tint
    )
    {
        var m = canvas.TotalMatrix;
        if (canvas.Context is not null || m.SkewX != 0 || m.SkewY != 0 || m.Persp0 != 0 || m.Persp1 != 0)
            return null;
        var shown = m.MapRect(target);
        if (shown.Width * shown.Height > LargestPlaced)
            return null;
        var look = new PlacedLook(
            (int)MathF.Round(shown.Width * PlacedSteps),
            (int)MathF.Round(shown.Height * PlacedSteps),
            m.ScaleX < 0,
            m.ScaleY < 0,
            tint
        );
        var key = source with { Placed = look };
        // Halves round up wherever the picture stands, so that it lands alike on the screen and on a part of it.
        var at = new SKPointI((int)MathF.Floor(shown.Left + 0.5f), (int)MathF.Floor(shown.Top + 0.5f));
        if (placed.Find(key) is { } kept)
            return (kept, at);
        var info = new SKImageInfo(
            Math.Max(1, (int)MathF.Ceiling(shown.Width)),
            Math.Max(1, (int)MathF.Ceiling(shown.Height)),
            SKColorType.Bgra8888,
            SKAlphaType.Premul
        );
        using var surface = SKSurface.Create(info);
        surface.Canvas.Clear(SKColors.Transparent);
        surface.Canvas.SetMatrix(SKMatrix.CreateTranslation(-shown.Left, -shown.Top).PreConcat(m));
        surface.Canvas.DrawImage(image, target, Sampling, paint);
        return (placed.Keep(key, surface.Snapshot()), at);
    }

    private static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear, SKMipmapMode.None);

    /// <summary>The tiles of a picture rastered at width x height that the canvas's clip shows, each in its place.</summary>
    private void DrawTiles(SKCanvas canvas, string name, SKRect target, int width, int height)
    {
        var shown = canvas.LocalClipBounds;
        if (!shown.IntersectsWith(target))
            return;
        shown.Intersect(target);
        var (perX, perY) = (width / target.Width, height / target.Height);
        int First(float at, float from, float per) => Math.Max(0, (int)((at - from) * per) / TileSide);
        int Last(float at, float from, float per, int size) =>
            Math.Min((size - 1) / TileSide, (int)MathF.Ceiling((at - from) * per) / TileSide);
        for (var row = First(shown.Top, target.Top, perY); row <= Last(shown.Bottom, target.Top, perY, height); row++)
        for (
            var column = First(shown.Left, target.Left, perX);
            column <= Last(shown.Right, target.Left, perX, width);
            column++
        )
        {
            if (Rasterise(new RasterKey(name, width, height, column, row)) is not { } tile)
                return;
            var source = SKRect.Create(1, 1, tile.Width - 2, tile.Height - 2);
            var place = SKRect.Create(
                target.Left + column * TileSide / perX,
                target.Top + row * TileSide / perY,
                source.Width / perX,
                source.Height / perY
            );
            canvas.DrawImage(tile, source, Seamless(canvas.TotalMatrix, place, target), Sampling, paint);
        }
    }

    /// <summary>
    /// A tile's place with its edges inside the picture moved onto whole pixels of the screen, so two tiles that meet
    /// share each pixel of the seam whole instead of each covering part of it over the canvas beneath. The picture's
    /// own edges keep their place and their soft edge. Only where the canvas is not turned; a turned picture keeps
    /// its places.
    /// </summary>
    private static SKRect Seamless(SKMatrix matrix, SKRect place, SKRect target)
    {
        if (matrix.SkewX != 0 || matrix.SkewY != 0 || matrix.Persp0 != 0 || matrix.Persp1 != 0)
            return place;
        if (!matrix.TryInvert(out var back))
            return place;
        var screen = matrix.MapRect(place);
        var edges = matrix.MapRect(target);
        float Snap(float at, float edge) => MathF.Abs(at - edge) < 0.01f ? at : MathF.Round(at);
        return back.MapRect(
            new SKRect(
                Snap(screen.Left, edges.Left),
                Snap(screen.Top, edges.Top),
                Snap(screen.Right, edges.Right),
                Snap(screen.Bottom, edges.Bottom)
            )
        );
    }

    /// <summary>Pixel sizes go up in steps of 1/16 of the next power of two, so a raster is at most 12.5% too big.</summary>
    internal static int Step(float pixels)
    {
        var n = Math.Max(8, (int)MathF.Ceiling(pixels));
        var step = Math.Max(1, (int)System.Numerics.BitOperations.RoundUpToPowerOf2((uint)n) / 16);
        return (n + step - 1) / step * step;
    }

    private static SKRect Fit(SKSize natural, SKRect box, ObjectFit fit)
    {
        if (fit == ObjectFit.Fill)
            return box;
        var sx = box.Width / natural.Width;
        var sy = box.Height / natural.Height;
        var s = fit == ObjectFit.Contain ? Math.Min(sx, sy) : Math.Max(sx, sy);
        var w = natural.Width * s;
        var h = natural.Height * s;
        return SKRect.Create(box.MidX - w / 2, box.MidY - h / 2, w, h);
    }

    private SKImage? Rasterise(RasterKey key)
    {
        if (rasters.Find(key) is { } kept)
            return kept;
        var picture = Picture(key.Name);
        if (picture is null)
            return null;
        return rasters.Keep(key, key.Column < 0 ? Draw(picture, key.W, key.H) : DrawTile(picture, key));
    }

    /// <summary>
    /// Draws a picture into an image of the given size. A large one is drawn in bands of rows side by side; each band
    /// is drawn with a margin of rows around it that is then left out, so that edges meet as if drawn whole.
    /// </summary>
    internal static unsafe SKImage Draw(SKPicture picture, int width, int height)
    {
        var info = new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        var bands = Math.Clamp(height / BandRows, 1, MaxBands);
        if (bands == 1)
            Paint(picture, bitmap, 0, width, height);
        else
        {
            var pixels = (byte*)bitmap.GetPixels();
            var rowBytes = bitmap.RowBytes;
            Parallel.For(
                0,
                bands,
                band =>
                {
                    var top = height * band / bands;
                    var bottom = height * (band + 1) / bands;
                    var from = Math.Max(0, top - BandMargin);
                    using var drawn = new SKBitmap(info with { Height = Math.Min(height, bottom + BandMargin) - from });
                    Paint(picture, drawn, from, width, height);
                    var length = (long)(bottom - top) * rowBytes;
                    var source = (byte*)drawn.GetPixels() + (long)(top - from) * drawn.RowBytes;
                    Buffer.MemoryCopy(source, pixels + (long)top * rowBytes, length, length);
                }
            );
        }
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }

    /// <summary>One tile of a picture rastered at the key's size, with a row and a column of the picture around it.</summary>
    private static SKImage DrawTile(SKPicture picture, RasterKey key)
    {
        var (left, top) = (key.Column * TileSide, key.Row * TileSide);
        var info = new SKImageInfo(
            Math.Min(TileSide, key.W - left) + 2,
            Math.Min(TileSide, key.H - top) + 2,
            SKColorType.Bgra8888,
            SKAlphaType.Premul
        );
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            var cull = picture.CullRect;
            canvas.Clear(SKColors.Transparent);
            canvas.Translate(1 - left, 1 - top);
            canvas.Scale(key.W / cull.Width, key.H / cull.Height);
            canvas.Translate(-cull.Left, -cull.Top);
            canvas.DrawPicture(picture);
        }
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }

    /// <summary>Paints the rows from <paramref name="from"/> on of the picture scaled to the whole size.</summary>
    private static void Paint(SKPicture picture, SKBitmap into, int from, int width, int height)
    {
        using var canvas = new SKCanvas(into);
        var cull = picture.CullRect;
        canvas.Clear(SKColors.Transparent);
        canvas.Translate(0, -from);
        canvas.Scale(width / cull.Width, height / cull.Height);
        canvas.Translate(-cull.Left, -cull.Top);
        canvas.DrawPicture(picture);
    }

    private SKPicture? Picture(string name)
    {
        if (pictures.TryGetValue(name, out var known))
            return known;
        var picture = resources.TryPath(name, ".svg") is { } path ? SvgReader.TryRead(path) ?? ReadFully(path) : null;
        pictures[name] = picture;
        return picture;
    }

    private SKPicture? ReadFully(string path)
    {
        var svg = new SKSvg();
        libraryReads.Add(svg);
        svg.Load(path);
        return svg.Picture;
    }

    private SKImage? Bitmap(string name)
    {
        if (bitmaps.TryGetValue(name, out var cached))
            return cached;
        var image = resources.TryPath(name, ".png") is { } path ? SKImage.FromEncodedData(path) : null;
        bitmaps[name] = image;
        return image;
    }

    private SKColorFilter Tint(SKColor tint)
    {
        if (!tints.TryGetValue(tint, out var filter))
            tints[tint] = filter = SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate);
        return filter;
    }

    public void Dispose()
    {
        rasters.Clear();
        placed.Clear();
        foreach (var image in bitmaps.Values)
            image?.Dispose();
        foreach (var svg in libraryReads)
            svg.Dispose();
        foreach (var picture in pictures.Values)
            if (libraryReads.All(svg => svg.Picture != picture))
                picture?.Dispose();
        paint.Dispose();
        laid.Dispose();
        shownShape.Dispose();
        ForgetFills();
    }
}
