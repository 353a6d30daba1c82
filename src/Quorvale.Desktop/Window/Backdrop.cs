using System.Diagnostics.CodeAnalysis;
using SkiaSharp;

namespace Quorvale.Desktop.Window;

/// <summary>
/// Paints the sides of a window wider than the game's screen: warm sand with a soft lattice of town plots.
/// </summary>
public sealed class Backdrop : IDisposable
{
    private static readonly SKColor Sand = new(0xF5, 0xE3, 0xBC);
    private static readonly SKColor Tan = new(0xDD, 0xBC, 0x85);

    /// <summary>Plot diamonds are this many pixels wide per unit of pixel density, and half as high.</summary>
    private const float PlotWidth = 160;

    private readonly SKPaint line = new()
    {
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        Color = Tan.WithAlpha(110),
    };
    private SKPath? lattice;
    private SKSizeI latticeSize;
    private float latticeScale;

    public void Paint(SKCanvas canvas, SKSizeI window, SKRectI gameArea, float density)
    {
        if (gameArea.Width >= window.Width)
            return;
        canvas.Clear(Sand);
        if (lattice is null || latticeSize != window || latticeScale != density)
            BuildLattice(window, density);
        line.StrokeWidth = 3 * density;
        canvas.DrawPath(lattice, line);
    }

    [MemberNotNull(nameof(lattice))]
    private void BuildLattice(SKSizeI window, float density)
    {
        latticeSize = window;
        latticeScale = density;
        using var path = new SKPathBuilder();
        var w = PlotWidth * density;
        var centre = window.Width / 2f;
        // Lines of slope +-1/2 through points spaced one plot apart along the top edge, centred on the window.
        var reach = window.Height * 2 + window.Width;
        for (var x = centre - MathF.Ceiling(reach / w) * w; x < centre + reach; x += w)
        {
            path.MoveTo(x, 0);
            path.LineTo(x + window.Height * 2, window.Height);
            path.MoveTo(x, 0);
            path.LineTo(x - window.Height * 2, window.Height);
        }
        lattice?.Dispose();
        lattice = path.Detach();
    }

    public void Dispose()
    {
        line.Dispose();
        lattice?.Dispose();
    }
}
