using SkiaSharp;

namespace Quorvale.Engine.Rendering;

/// <summary>
/// A box with rounded corners, filled, or outlined inside its edge by a stroke along the middle of the outline's
/// width. A stroked round rectangle costs 15-80 us on the CPU and a filled one 6-25 us (the rasteriser sets up a
/// path and scans it over the box's whole height), so a box that stays where it is, on a canvas that is only moved
/// and scaled alike, is drawn in pixels instead: straight bands filled directly, and the corners, which meet them
/// on whole pixels, each laid from a kept picture of the shape there (in the screen's format, which is copied; a
/// coloured mask costs as much as the path). A corner gets its picture the second time it is drawn at the same
/// place, so that moving boxes (a list being scrolled) are drawn as before and do not fill the store. The pixels
/// are the shape's to a few levels: the bands' top and bottom edges fall on the quarter-pixel rows the rasteriser
/// scans a path at.
/// </summary>
public static class RoundBox
{
    private static readonly Lock Gate = new();
    private static readonly SKPaint Stroke = new() { IsAntialias = true, Style = SKPaintStyle.Stroke };
    private static readonly SKPaint Filling = new() { IsAntialias = true, Style = SKPaintStyle.Fill };
    private static readonly SKPaint Band = new() { IsAntialias = true, Style = SKPaintStyle.Fill };
    private static readonly SKPaint Lay = new();
    private static readonly Dictionary<PieceKey, SKImage> Kept = [];
    private static readonly HashSet<PieceKey> Seen = [];
    private static readonly SKImage?[] Pieces = new SKImage?[4];
    private static readonly SKPoint[] Places = new SKPoint[4];

    /// <summary>Pieces kept (and seen once) at most; past it the store starts again.</summary>
    private const int MostPieces = 4096;

    /// <summary>
    /// One piece of an outline in its colour, in pixels: along each axis the piece lies at the box's start (1), at
    /// its end (-1) or across it (0, the box's extent then given); X and Y are where the box's edge on that side (the
    /// start, when across) falls in the piece; then the corners' radius and the outline's width (0 for a fill).
    /// </summary>
    private readonly record struct PieceKey(
        SKColor Color,
        int Column,
        int Row,
        float X,
        float Y,
        float ExtentX,
        float ExtentY,
        float R,
        float W
    );

    /// <param name="box">The outer edge of the outline, in the canvas's units.</param>
    /// <param name="radius">The radius of the outer edge's corners.</param>
    /// <param name="width">The outline's width, inward from the edge.</param>
    public static void DrawOutline(SKCanvas canvas, SKRect box, float radius, float width, SKColor color)
    {
        bool drawn;
        lock (Gate)
            drawn = radius >= width && width > 0 && TryDrawInPixels(canvas, box, radius, width, color);
        if (!drawn)
            DrawStroked(canvas, box, radius, width, color);
    }

    /// <param name="box">The box, in the canvas's units.</param>
    /// <param name="radius">The radius of its corners.</param>
    public static void DrawFill(SKCanvas canvas, SKRect box, float radius, SKColor color)
    {
        bool drawn;
        lock (Gate)
            drawn = radius > 0 && TryDrawInPixels(canvas, box, radius, Filled, color);
        if (!drawn)
            DrawFilled(canvas, box, radius, color);
    }

    /// <summary>The box as one filled round rectangle.</summary>
    public static void DrawFilled(SKCanvas canvas, SKRect box, float radius, SKColor color)
    {
        Filling.Color = color;
        canvas.DrawRoundRect(box, radius, radius, Filling);
    }

    /// <summary>The width that stands for a filled box.</summary>
    private const float Filled = 0;

    /// <summary>The outline as one stroke along the middle of its width.</summary>
    public static void DrawStroked(SKCanvas canvas, SKRect box, float radius, float width, SKColor color)
    {
        Stroke.Color = color;
        Stroke.StrokeWidth = width;
        var inset = box;
        inset.Inflate(-width / 2, -width / 2);
        var r = Math.Max(0, radius - width / 2);
        canvas.DrawRoundRect(inset, r, r, Stroke);
    }

    private static bool TryDrawInPixels(SKCanvas canvas, SKRect box, float radius, float width, SKColor color)
    {
        // A graphics card strokes a round rectangle at once.
        if (canvas.Context is not null)
            return false;
        var m = canvas.TotalMatrix;
        if (m.SkewX != 0 || m.SkewY != 0 || m.ScaleX <= 0 || m.ScaleX != m.ScaleY || m.Persp0 != 0 || m.Persp1 != 0)
            return false;
        var outer = m.MapRect(box);
        var (r, w) = (radius * m.ScaleX, width * m.ScaleX);
        // Where the corners end and the bands begin, on whole pixels; where the corners of a side leave no room
        // between them, one piece spans the side.
        var (left, right) = (MathF.Ceiling(outer.Left + r), MathF.Floor(outer.Right - r));
        var (top, bottom) = (MathF.Ceiling(outer.Top + r), MathF.Floor(outer.Bottom - r));
        var (acrossX, acrossY) = (left <= right, top <= bottom);
        var ready = true;
        var count = 0;
        foreach (var column in acrossX ? Split : Whole)
        foreach (var row in acrossY ? Split : Whole)
            ready &= Piece(
                count++,
                color,
                outer,
                column,
                row,
                acrossX ? (left, right) : default,
                acrossY ? (top, bottom) : default,
                r,
                w
            );
        if (!ready)
            return false;
        canvas.Save();
        canvas.ResetMatrix();
        Band.Color = color;
        if (w == Filled)
        {
            if (acrossX && right > left)
                canvas.DrawRect(new SKRect(left, Quarter(outer.Top), right, Quarter(outer.Bottom)), Band);
            if (acrossY && bottom > top && acrossX)
            {
                canvas.DrawRect(new SKRect(outer.Left, top, left, bottom), Band);
                canvas.DrawRect(new SKRect(right, top, outer.Right, bottom), Band);
            }
            else if (acrossY && bottom > top)
                canvas.DrawRect(new SKRect(outer.Left, top, outer.Right, bottom), Band);
        }
        else
        {
            if (acrossX && right > left)
            {
                canvas.DrawRect(new SKRect(left, Quarter(outer.Top), right, Quarter(outer.Top + w)), Band);
                canvas.DrawRect(new SKRect(left, Quarter(outer.Bottom - w), right, Quarter(outer.Bottom)), Band);
            }
            if (acrossY && bottom > top)
            {
                canvas.DrawRect(new SKRect(outer.Left, top, outer.Left + w, bottom), Band);
                canvas.DrawRect(new SKRect(outer.Right - w, top, outer.Right, bottom), Band);
            }
        }
        for (var i = 0; i < count; i++)
            canvas.DrawImage(Pieces[i], Places[i].X, Places[i].Y, SKSamplingOptions.Default, Lay);
        canvas.Restore();
        return true;
    }

    /// <summary>The sides of a box along one axis: its start and end, which the bands lie between.</summary>
    private static readonly int[] Split = [1, -1];

    /// <summary>One piece across the box along one axis.</summary>
    private static readonly int[] Whole = [0];

    /// <summary>The nearest quarter of a pixel: the rows a stroke's straight edges are scanned at.</summary>
    private static float Quarter(float at) => MathF.Floor(at * 4 + 0.5f) / 4;

    /// <summary>The whole pixels a piece spans along one axis, and where the box's edge falls in it.</summary>
    private static (float From, float To, float Edge, float Extent) Span(
        float start,
        float end,
        int side,
        (float Start, float End) bands
    ) =>
        side switch
        {
            > 0 => (MathF.Floor(start), bands.Start, start - MathF.Floor(start), 0),
            < 0 => (bands.End, MathF.Ceiling(end), end - bands.End, 0),
            _ => (MathF.Floor(start), MathF.Ceiling(end), start - MathF.Floor(start), end - start),
        };

    /// <summary>
    /// Finds the picture of one piece into <see cref="Pieces"/> and where it goes into <see cref="Places"/>;
    /// false when it has none yet.
    /// </summary>
    private static bool Piece(
        int slot,
        SKColor color,
        SKRect outer,
        int column,
        int row,
        (float, float) bandsX,
        (float, float) bandsY,
        float r,
        float w
    )
    {
        var x = Span(outer.Left, outer.Right, column, bandsX);
        var y = Span(outer.Top, outer.Bottom, row, bandsY);
        var key = new PieceKey(color, column, row, x.Edge, y.Edge, x.Extent, y.Extent, r, w);
        if (!Kept.TryGetValue(key, out var picture))
        {
            if (Kept.Count + Seen.Count >= MostPieces)
                Forget();
            if (Seen.Add(key))
                return false;
            Kept[key] = picture = Paint(key, (int)(x.To - x.From), (int)(y.To - y.From));
        }
        Pieces[slot] = picture;
        Places[slot] = new SKPoint(x.From, y.From);
        return true;
    }

    private static void Forget()
    {
        foreach (var picture in Kept.Values)
            picture.Dispose();
        Kept.Clear();
        Seen.Clear();
    }

    /// <summary>
    /// The piece stroked as the whole outline would be: a box with the same corners, reaching only as far past the
    /// piece as the stroke needs, stroked along the middle of its width.
    /// </summary>
    private static SKImage Paint(PieceKey key, int width, int height)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            var reach = 2 * key.R + 4;
            var (left, right) = Reach(key.Column, key.X, key.ExtentX, reach);
            var (top, bottom) = Reach(key.Row, key.Y, key.ExtentY, reach);
            if (key.W == Filled)
                DrawFilled(canvas, new SKRect(left, top, right, bottom), key.R, key.Color);
            else
                DrawStroked(canvas, new SKRect(left, top, right, bottom), key.R, key.W, key.Color);
        }
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }

    private static (float, float) Reach(int side, float edge, float extent, float reach) =>
        side switch
        {
            > 0 => (edge, edge + reach),
            < 0 => (edge - reach, edge),
            _ => (edge, edge + extent),
        };
}
