using System.Text.RegularExpressions;
using SkiaSharp;
using Svg.Skia;

namespace Quorvale.Game.Tests.Content;

/// <summary>Every committed sprite is plain SVG that our renderer draws, and draws something.</summary>
public sealed partial class SpriteTests
{
    private static readonly string SpriteRoot = Path.Combine(FindRepositoryRoot(), "assets", "Sprites");

    public static TheoryData<string> Sprites() => new(SpritePaths());

    private static IEnumerable<string> SpritePaths() =>
        Directory
            .EnumerateFiles(SpriteRoot, "*.svg", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(SpriteRoot, file))
            .Order(StringComparer.Ordinal);

    [Theory]
    [MemberData(nameof(Sprites))]
    public void Sprite_renders_with_visible_ink_and_colour(string relative)
    {
        using var svg = new SKSvg();
        var picture = svg.Load(Path.Combine(SpriteRoot, relative));
        Assert.NotNull(picture);
        Assert.True(picture.CullRect.Width > 0 && picture.CullRect.Height > 0, "empty view box");

        const int Size = 64;
        using var bitmap = new SKBitmap(new SKImageInfo(Size, Size, SKColorType.Bgra8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            var scale = Math.Min(Size / picture.CullRect.Width, Size / picture.CullRect.Height);
            canvas.Scale(scale);
            canvas.DrawPicture(picture);
        }

        var covered = 0;
        var colours = new HashSet<uint>();
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var pixel = bitmap.GetPixel(x, y);
                if (pixel.Alpha > 200)
                {
                    covered++;
                    colours.Add((uint)pixel >> 4 & 0x0F0F0F);
                }
            }
        }
        Assert.True(covered > Size * Size / 20, $"only {covered} opaque pixels");
        Assert.True(colours.Count > 3, $"only {colours.Count} colours");
    }

    // The renderer does not clip a picture to its view box, so anything drawn outside it would spill over its
    // neighbours on screen.
    [Theory]
    [MemberData(nameof(Sprites))]
    public void Sprite_stays_inside_its_view_box(string relative)
    {
        using var svg = new SKSvg();
        var picture = svg.Load(Path.Combine(SpriteRoot, relative));
        Assert.NotNull(picture);
        const int Size = 96;
        const int Margin = 16;
        var scale = Size / Math.Max(picture.CullRect.Width, picture.CullRect.Height);
        using var bitmap = new SKBitmap(
            new SKImageInfo(Size + 2 * Margin, Size + 2 * Margin, SKColorType.Bgra8888, SKAlphaType.Premul)
        );
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Translate(Margin, Margin);
            canvas.Scale(scale);
            canvas.DrawPicture(picture);
        }
        var inside = new SKRectI(
            Margin - 1,
            Margin - 1,
            Margin + (int)Math.Ceiling(picture.CullRect.Width * scale) + 1,
            Margin + (int)Math.Ceiling(picture.CullRect.Height * scale) + 1
        );
        var outside = 0;
        for (var y = 0; y < bitmap.Height; y++)
        {
            for (var x = 0; x < bitmap.Width; x++)
            {
                if (!inside.Contains(x, y) && bitmap.GetPixel(x, y).Alpha > 60)
                {
                    outside++;
                }
            }
        }
        Assert.True(outside == 0, $"{outside} pixels outside the view box");
    }

    public static TheoryData<string> Buildings() =>
        new(
            SpritePaths()
                .Where(p =>
                    p.StartsWith("Store", StringComparison.Ordinal)
                    || p.StartsWith("Landscape", StringComparison.Ordinal)
                )
        );

    // A building stands on its cell's anchor (160, 236) and may rise at most 215 above it, so that rows behind it
    // stay readable.
    [Theory]
    [MemberData(nameof(Buildings))]
    public void Building_stays_under_its_height_limit(string relative)
    {
        using var svg = new SKSvg();
        var picture = svg.Load(Path.Combine(SpriteRoot, relative));
        Assert.NotNull(picture);
        Assert.Equal(new SKRect(0, 0, 320, 320), picture.CullRect);
        using var bitmap = new SKBitmap(new SKImageInfo(320, 320, SKColorType.Bgra8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.DrawPicture(picture);
        }
        const int Top = 236 - 215;
        var highest = Enumerable
            .Range(0, 320)
            .FirstOrDefault(y => Enumerable.Range(0, 320).Any(x => bitmap.GetPixel(x, y).Alpha > 40), 320);
        Assert.True(highest >= Top - 2, $"drawn from row {highest}, limit {Top}");
    }

    [Theory]
    [MemberData(nameof(Sprites))]
    public void Sprite_uses_plain_shapes_only(string relative)
    {
        var text = File.ReadAllText(Path.Combine(SpriteRoot, relative));
        Assert.DoesNotMatch(ForbiddenElement(), text);
        Assert.StartsWith("<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 ", text, StringComparison.Ordinal);
    }

    [Fact]
    public void Every_listed_sprite_exists_and_every_sprite_is_listed()
    {
        var listed = ListedPath()
            .Matches(File.ReadAllText(Path.Combine(SpriteRoot, "README.md")))
            .Select(m => m.Groups[1].Value.Replace('/', Path.DirectorySeparatorChar) + ".svg")
            .ToHashSet();
        var present = SpritePaths().ToHashSet();
        Assert.Empty(present.Except(listed));
        Assert.Empty(listed.Except(present));
    }

    [GeneratedRegex("<(text|filter|style|image|foreignObject|script)\\b|style=")]
    private static partial Regex ForbiddenElement();

    [GeneratedRegex("^\\| `([^`]+)` \\|", RegexOptions.Multiline)]
    private static partial Regex ListedPath();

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
