using SkiaSharp;

namespace Quorvale.Desktop.Window;

/// <summary>Turns what Skia drew into pixels on the window.</summary>
internal interface IPresenter : IDisposable
{
    /// <summary>True when presenting waits for the display's refresh, so the host need not pace frames itself.</summary>
    bool WaitsForRefresh { get; }

    /// <summary>A surface of the window's pixel size, or null when nothing can be drawn this frame.</summary>
    SKSurface? Begin(SKSizeI pixelSize);

    void Present();
}
