using Quorvale.Engine.Nodes;
using SkiaSharp;

namespace Quorvale.Engine.Ui;

/// <summary>Something drawn over the whole screen area in a sort order: a UI canvas or a world camera.</summary>
public interface IScreenLayer
{
    /// <summary>Higher is drawn later, in front, and is asked first about input.</summary>
    int SortOrder { get; }

    bool IsShown { get; }

    void Draw(SKCanvas canvas, SKRect area);

    /// <summary>Whether it paints every pixel of the area opaquely, so that no layer beneath it shows.</summary>
    bool Hides(SKRect area);

    /// <summary>The front-most node that takes the pointer at a pixel of the window, or null.</summary>
    Node? HitTest(SKPoint pixel, SKRect area);
}
