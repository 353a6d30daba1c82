using Quorvale.Engine.Markup;
using Quorvale.Engine.Nodes;
using Quorvale.Engine.Style;
using Quorvale.Engine.Text;
using Quorvale.Engine.Ui;
using SkiaSharp;

namespace Quorvale.Engine.World;

/// <summary>
/// Text standing in the world, centred on its node, <see cref="Size"/> world units high. The node's rotation about
/// all three axes applies, so text can lie along an isometric face; the camera sees it flat.
/// </summary>
public sealed class WorldText : Component, IWorldDrawable, IMarkupConfigurable
{
    /// <summary>Text is shaped at this many font units per world unit, then scaled down, so glyphs keep their shape.</summary>
    private const float Detail = 100;

    private static readonly SKPaint Paint = new() { IsAntialias = true };
    private TextLayout? layout;
    private string shaped = "";

    public string Text { get; set; } = "";

    public float Size { get; set; } = 0.3f;

    public SKColor Color { get; set; } = new(0x62, 0x3C, 0x12);

    public int SortingOrder { get; set; }

    public void Configure(ElementReader attributes)
    {
        Text = attributes.Take("text") ?? "";
        Size = attributes.TakeFloat("size") ?? 0.3f;
        SortingOrder = attributes.TakeInt("order") ?? 0;
        if (attributes.Take("color") is { } color)
            Color = ValueReader.Color(color);
    }

    protected internal override void OnDestroyed() => layout?.Dispose();

    /// <summary>The laid-out lines, with room around them for glyphs that reach past their advance.</summary>
    public SKRect? Extent
    {
        get
        {
            if (Laid() is not { } laid)
                return Text.Length == 0 ? SKRect.Empty : null;
            var half = new SKSize(laid.Size.Width / 2 / Detail + Size / 2, laid.Size.Height / 2 / Detail + Size / 2);
            return new SKRect(-half.Width, -half.Height, half.Width, half.Height);
        }
    }

    public int Look => HashCode.Combine(Text, Size, Color, Node.Shown.Opacity);

    private TextLayout? Laid()
    {
        if (Text.Length == 0 || UiSystem.Current is not { } ui)
            return null;
        if (layout is null || shaped != Text)
        {
            layout?.Dispose();
            layout = TextShaper.Layout(ui.Fonts, [new TextSpan(Text, null)], Size * Detail, 1.2f, null);
            shaped = Text;
        }
        return layout;
    }

    public void Draw(SKCanvas canvas)
    {
        if (Laid() is not { } layout)
            return;
        canvas.Scale(1 / Detail, -1 / Detail);
        Paint.Color = Color.WithAlpha((byte)(Color.Alpha * Node.Shown.Opacity));
        var top = -layout.Size.Height / 2;
        for (var i = 0; i < layout.Lines.Count; i++)
        {
            var line = layout.Lines[i];
            foreach (var run in line.Runs)
                canvas.DrawText(run.Blob, -line.Width / 2, top + i * layout.LineHeight + layout.Ascent, Paint);
        }
    }
}
