/*
 * Reads the SVG sprites from the repository, draws them into small bitmaps and inspects the pixels
 * for visible content, spill over the view box and building height. Further tests check the markup
 * itself and compare the files with the list in the sprite folder's README. The theories take
 * their cases from the files on disk, so a new sprite is tested without a change here. Each
 * drawing test opens the picture, picks a scale, draws it on a transparent bitmap and counts or
 * filters its pixels.
 */
using System.Text.RegularExpressions;
using SkiaSharp;
using Svg.Skia;

namespace Quorvale.Game.Tests.Content;

/// <summary>Every committed sprite is plain SVG that our renderer draws, and draws something.</summary>
public sealed partial class SpriteTests
{
    private static readonly string SpriteRoot = Path.Combine(FindRepositoryRoot(), "assets", "Sprites");

    public static TheoryData<string> Sprites() => new(SpritePaths());

    /// <summary>
    /// Buildings are recognised by path alone: whatever starts with one of these two prefixes must
    /// meet the height limit.
    /// </summary>
    public static TheoryData<string> Buildings() =>
        new(
            SpritePaths()
                .Where(p =>
                    p.StartsWith("Store", StringComparison.Ordinal)
                    || p.StartsWith("Landscape", StringComparison.Ordinal)
                )
        );

    [Theory]
    [MemberData(nameof(Sprites))]
    public void Sprite_renders_with_visible_ink_and_colour(string relative)
    {
        const int Size = 64;
        using var svg = Open(relative);
        var picture = svg.Picture!;
        Assert.True(picture.CullRect.Width > 0 && picture.CullRect.Height > 0, "empty view box");
        // Scaling by the longer side fits the whole picture: a 320 by 160 view box is drawn at 0.2
        // and covers 64 by 32 pixels.
        using var bitmap = Draw(picture, Size, Size / Math.Max(picture.CullRect.Width, picture.CullRect.Height), 0);

        var opaque = Pixels(bitmap).Where(p => p.Pixel.Alpha > 200).ToList();
        // The shift and mask keep the upper four bits of red, green and blue and drop alpha, so
        // close shades count as one colour: 0xFF123456 becomes 0x010305.
        var colours = opaque.Select(p => (uint)p.Pixel >> 4 & 0x0F0F0F).Distinct().Count();
        // Integer division gives 4096 / 20 = 204, so at least 205 nearly opaque pixels are needed.
        Assert.True(opaque.Count > Size * Size / 20, $"only {opaque.Count} opaque pixels");
        Assert.True(colours > 3, $"only {colours} colours");
    }

    // The renderer does not clip a picture to its view box, so anything drawn outside it would spill over its
    // neighbours on screen.
    [Theory]
    [MemberData(nameof(Sprites))]
    public void Sprite_stays_inside_its_view_box(string relative)
    {
        const int Size = 96;
        const int Margin = 16;
        using var svg = Open(relative);
        var picture = svg.Picture!;
        var scale = Size / Math.Max(picture.CullRect.Width, picture.CullRect.Height);
        // The margin on all sides gives spilled drawing a place to show; without it the bitmap's
        // edge would cut it off.
        using var bitmap = Draw(picture, Size + 2 * Margin, scale, Margin);
        // One pixel of slack on each side allows for smoothed edges. For a square picture the
        // rectangle runs from 15 to 113, with the right and bottom ends excluded.
        var inside = new SKRectI(
            Margin - 1,
            Margin - 1,
            Margin + (int)Math.Ceiling(picture.CullRect.Width * scale) + 1,
            Margin + (int)Math.Ceiling(picture.CullRect.Height * scale) + 1
        );

        var outside = Pixels(bitmap).Count(p => !inside.Contains(p.X, p.Y) && p.Pixel.Alpha > 60);
        Assert.True(outside == 0, $"{outside} pixels outside the view box");
    }

    // A building stands on its cell's anchor (160, 236) and may rise at most 215 above it, so that rows behind it
    // stay readable.
    [Theory]
    [MemberData(nameof(Buildings))]
    public void Building_stays_under_its_height_limit(string relative)
    {
        // Rows count downwards, so the limit is row 21, and a lower number means a taller
        // building.
        const int Top = 236 - 215;
        using var svg = Open(relative);
        var picture = svg.Picture!;
        // The fixed view box lets the picture be drawn at scale 1, so that bitmap rows equal
        // drawing units.
        Assert.Equal(new SKRect(0, 0, 320, 320), picture.CullRect);
        using var bitmap = Draw(picture, 320, 1, 0);

        // Faint pixels are ignored. A drawing without visible pixels yields 320 and passes here;
        // the ink test is the one that rejects it.
        var highest = Pixels(bitmap).Where(p => p.Pixel.Alpha > 40).Select(p => p.Y).DefaultIfEmpty(320).Min();
        Assert.True(highest >= Top - 2, $"drawn from row {highest}, limit {Top}");
    }

    [Theory]
    [MemberData(nameof(Sprites))]
    public void Sprite_uses_plain_shapes_only(string relative)
    {
        var text = File.ReadAllText(Path.Combine(SpriteRoot, relative));
        Assert.DoesNotMatch(ForbiddenElement(), text);
        // The text must begin with exactly this tag, so neither an XML declaration nor a comment
        // may stand before it, and the view box must start at 0 0.
        Assert.StartsWith("<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 ", text, StringComparison.Ordinal);
    }

    [Fact]
    public void Every_listed_sprite_exists_and_every_sprite_is_listed()
    {
        // Reads the first cell of each README table row when it is in backticks, so a row starting
        // with | `Store/Name` | stands for Store/Name.svg, with the platform's separator.
        var listed = ListedPath()
            .Matches(File.ReadAllText(Path.Combine(SpriteRoot, "README.md")))
            .Select(m => m.Groups[1].Value.Replace('/', Path.DirectorySeparatorChar) + ".svg")
            .ToHashSet();
        var present = SpritePaths().ToHashSet();
        // Checking each direction separately makes the failure show which side lacks the entry.
        Assert.Empty(present.Except(listed));
        Assert.Empty(listed.Except(present));
    }

    private static IEnumerable<string> SpritePaths() =>
        Directory
            .EnumerateFiles(SpriteRoot, "*.svg", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(SpriteRoot, file))
            .Order(StringComparer.Ordinal);

    /// <summary>
    /// Fails the test if the file yields no picture. The caller disposes the result.
    /// </summary>
    private static SKSvg Open(string relative)
    {
        var svg = new SKSvg();
        Assert.NotNull(svg.Load(Path.Combine(SpriteRoot, relative)));
        return svg;
    }

    /// <summary>The picture on a transparent square of the given side, scaled and moved in by the offset.</summary>
    private static SKBitmap Draw(SKPicture picture, int side, float scale, float offset)
    {
        var bitmap = new SKBitmap(new SKImageInfo(side, side, SKColorType.Bgra8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        // Moving before scaling keeps the offset in bitmap pixels; the other way round it would be
        // scaled too.
        canvas.Translate(offset, offset);
        canvas.Scale(scale);
        canvas.DrawPicture(picture);
        return bitmap;
    }

    /// <summary>
    /// Pixels are produced lazily, so the sequence must be used up before the bitmap is disposed.
    /// </summary>
    private static IEnumerable<(int X, int Y, SKColor Pixel)> Pixels(SKBitmap bitmap)
    {
        for (var y = 0; y < bitmap.Height; y++)
        {
            for (var x = 0; x < bitmap.Width; x++)
            {
                yield return (x, y, bitmap.GetPixel(x, y));
            }
        }
    }

    [GeneratedRegex("<(text|filter|style|image|foreignObject|script)\\b|style=")]
    private static partial Regex ForbiddenElement();

    [GeneratedRegex("^\\| `([^`]+)` \\|", RegexOptions.Multiline)]
    private static partial Regex ListedPath();

    /// <summary>
    /// Climbs from the folder of the test binaries until a folder holds the solution file, and
    /// throws when it passes the root without finding one.
    /// </summary>
    private static string FindRepositoryRoot()
    {
        var directory = new DirectoryInfo(AppContext.BaseDirectory);
        while (directory is not null && !File.Exists(Path.Combine(directory.FullName, "Quorvale.slnx")))
        {
            directory = directory.Parent;
        }
        return directory?.FullName ?? throw new InvalidOperationException("repository root not found");
    }
}
