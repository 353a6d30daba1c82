using System.Xml;
using SkiaSharp;

namespace Quorvale.Engine.Rendering;

/// <summary>
/// Reads the plain SVG our art is made of straight into a picture: groups, paths, rectangles, circles and ellipses
/// with flat fills and strokes, transforms, opacity and clip paths. A file that uses anything else is not ours to
/// read, and <see cref="TryRead"/> returns null so that the full library reads it.
/// </summary>
public static class SvgReader
{
    private static readonly XmlReaderSettings Settings = new()
    {
        DtdProcessing = DtdProcessing.Prohibit,
        XmlResolver = null,
        IgnoreComments = true,
        IgnoreWhitespace = true,
    };

    public static SKPicture? TryRead(string path)
    {
        using var stream = File.OpenRead(path);
        using var xml = XmlReader.Create(stream, Settings);
        try
        {
            return Read(xml);
        }
        catch (Exception e) when (e is NotSupportedException or FormatException or XmlException)
        {
            return null;
        }
    }

    private static SKPicture Read(XmlReader xml)
    {
        if (!xml.ReadToFollowing("svg"))
            throw new NotSupportedException("no svg element");
        var attributes = Attributes(xml);
        var cull = ViewBox(attributes);
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(cull);
        using var drawing = new SvgDrawing(canvas);
        drawing.Open(attributes, isRoot: true);
        if (!xml.IsEmptyElement)
            ReadChildren(xml, drawing);
        drawing.Close();
        return recorder.EndRecording();
    }

    private static void ReadChildren(XmlReader xml, SvgDrawing drawing)
    {
        var depth = xml.Depth;
        while (xml.Read() && xml.Depth > depth)
        {
            if (xml.NodeType != XmlNodeType.Element)
            {
                if (xml.NodeType is XmlNodeType.Text or XmlNodeType.CDATA)
                    throw new NotSupportedException("text");
                continue;
            }
            var name = xml.LocalName;
            var attributes = Attributes(xml);
            var empty = xml.IsEmptyElement;
            switch (name)
            {
                case "g":
                    drawing.Open(attributes, isRoot: false);
                    if (!empty)
                        ReadChildren(xml, drawing);
                    drawing.Close();
                    break;
                case "defs":
                    if (!empty)
                        ReadDefinitions(xml, drawing);
                    break;
                default:
                    if (!empty)
                        throw new NotSupportedException($"children of <{name}>");
                    drawing.Shape(name, attributes);
                    break;
            }
        }
    }

    /// <summary>Only clip paths may be defined; each becomes one path for clip-path="url(#id)".</summary>
    private static void ReadDefinitions(XmlReader xml, SvgDrawing drawing)
    {
        var depth = xml.Depth;
        while (xml.Read() && xml.Depth > depth)
        {
            if (xml.NodeType != XmlNodeType.Element)
                continue;
            if (xml.LocalName != "clipPath" || xml.Depth != depth + 1)
                throw new NotSupportedException($"<{xml.LocalName}> in defs");
            var attributes = Attributes(xml);
            var id = attributes.GetValueOrDefault("id") ?? throw new NotSupportedException("clip path without id");
            using var clip = new SKPathBuilder();
            if (!xml.IsEmptyElement)
            {
                var inner = xml.Depth;
                while (xml.Read() && xml.Depth > inner)
                    if (xml.NodeType == XmlNodeType.Element)
                    {
                        var shape = Attributes(xml);
                        using var outline = SvgShapes.Outline(xml.LocalName, shape);
                        var place = shape.GetValueOrDefault("transform") is { } t
                            ? SvgShapes.Transform(t)
                            : SKMatrix.Identity;
                        clip.AddPath(outline, in place);
                    }
            }
            drawing.DefineClip(id, clip.Detach());
        }
    }

    private static Dictionary<string, string> Attributes(XmlReader xml)
    {
        var attributes = new Dictionary<string, string>(StringComparer.Ordinal);
        if (xml.MoveToFirstAttribute())
        {
            do if (xml.Prefix.Length == 0 && xml.LocalName != "xmlns")
                attributes[xml.LocalName] = xml.Value;
            while (xml.MoveToNextAttribute());
            xml.MoveToElement();
        }
        return attributes;
    }

    /// <summary>
    /// The view box, its size rounded to whole units as the full library reports it, so that a sprite's natural
    /// size does not depend on who read it. Width and height must say the same size: nothing here scales.
    /// </summary>
    private static SKRect ViewBox(Dictionary<string, string> attributes)
    {
        var width = attributes.GetValueOrDefault("width");
        var height = attributes.GetValueOrDefault("height");
        if (attributes.GetValueOrDefault("viewBox") is not { } box)
            return new SKRect(0, 0, MathF.Round(SvgShapes.Number(width)), MathF.Round(SvgShapes.Number(height)));
        var v = SvgShapes.Numbers(box);
        if (v.Length != 4 || v[2] <= 0 || v[3] <= 0)
            throw new FormatException("view box");
        if (
            (width is not null && Math.Abs(SvgShapes.Number(width) - v[2]) > 0.01f)
            || (height is not null && Math.Abs(SvgShapes.Number(height) - v[3]) > 0.01f)
        )
            throw new NotSupportedException("a view box scaled to another size");
        return SKRect.Create(v[0], v[1], MathF.Round(v[2]), MathF.Round(v[3]));
    }
}
