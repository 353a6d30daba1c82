using System.Reflection;
using Quorvale.Dev.Gallery;
using Quorvale.Engine.Resources;
using Quorvale.Engine.Style;
using Quorvale.Engine.Text;

namespace Quorvale.Dev.Tests;

/// <summary>
/// Every gallery scene at one window size, which the test project names ("GalleryWindow"): one project a size, so
/// that the sizes run side by side. A project that also names "GalleryLive" opens each screen over the town, as in
/// play; one that names "GalleryWords" shows it in that language with every text button carrying the language's
/// longest word.
/// </summary>
public sealed class WholeScreenTests : IDisposable
{
    private static readonly ResourceIndex Resources = new(ResourceIndex.LocateAssets());
    private readonly FontChain fonts = FontChain.FromResources(Resources);

    private static readonly IEnumerable<AssemblyMetadataAttribute> Metadata =
        typeof(WholeScreenTests).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>();

    private static readonly bool Live = Metadata.Any(a => a.Key == "GalleryLive");

    private static readonly string? WordsIn = Metadata.SingleOrDefault(a => a.Key == "GalleryWords")?.Value;

    /// <summary>Found once a process, from every screen: the widest word on any of its text buttons.</summary>
    private static readonly Lazy<string> LongestWord = new(() =>
    {
        using var fonts = FontChain.FromResources(Resources);
        return ButtonWords.Longest(Resources, StyleSet.Load(Resources), fonts, WordsIn!);
    });

    public static TheoryData<string, int, int> ScenesAndSizes()
    {
        var window = Metadata.Single(a => a.Key == "GalleryWindow").Value!.Split('x').Select(int.Parse).ToArray();
        var data = new TheoryData<string, int, int>();
        foreach (var scene in GalleryScenes.All)
            data.Add(scene.Name, window[0], window[1]);
        return data;
    }

    [Theory]
    [MemberData(nameof(ScenesAndSizes))]
    public void EveryScreenIsWhole(string name, int width, int height)
    {
        var word = WordsIn is null ? null : LongestWord.Value;
        using var stage = new GalleryStage(
            Resources,
            StyleSet.Load(Resources),
            fonts,
            width,
            height,
            WordsIn ?? "English",
            Live
        );
        stage.Stage(GalleryScenes.All.Single(s => s.Name == name), word);
        var problems = stage.Problems();
        Assert.True(problems.Count == 0, string.Join(Environment.NewLine, problems));
        Assert.True(stage.Errors.Count == 0, string.Join(Environment.NewLine, stage.Errors));
    }

    public void Dispose() => fonts.Dispose();
}
