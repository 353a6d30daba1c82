using System.Text.RegularExpressions;
using Quorvale.Engine.Resources;
using Quorvale.Game.Ui.Sound;

namespace Quorvale.Dev.Tests;

public sealed partial class NamedThingsTests
{
    private static readonly ResourceIndex Resources = new(ResourceIndex.LocateAssets());

    /// <summary>Every effect type and every clip the code or a layout names by its resource name is a file of the assets.</summary>
    [Fact]
    public void EverySoundNamedExists()
    {
        var root = Path.GetDirectoryName(Resources.PathOf("Data/XML/TextData", ".xml"))!;
        var repository = Path.GetFullPath(Path.Combine(root, "..", "..", ".."));
        var files = Directory
            .EnumerateFiles(Path.Combine(repository, "src"), "*.cs", SearchOption.AllDirectories)
            .Concat(
                Directory.EnumerateFiles(
                    Path.Combine(repository, "assets", "Layouts"),
                    "*.xml",
                    SearchOption.AllDirectories
                )
            );
        var named = files.SelectMany(f =>
            SoundName().Matches(File.ReadAllText(f)).Select(m => (File: f, Name: m.Groups[1].Value))
        );
        var problems = Enum.GetValues<SoundEffectType>()
            .Select(e => (File: nameof(SoundEffectType), Name: SoundClips.Of(e)))
            .Concat(named)
            .Where(n => !Resources.Contains(n.Name, ".ogg") && !Resources.Contains(n.Name, ".wav"))
            .Select(n => $"{n.File}: no sound '{n.Name}'")
            .ToList();
        Assert.True(problems.Count == 0, string.Join(Environment.NewLine, problems));
    }

    [GeneratedRegex("\"(Sound/(?:BGM|SoundEffect)/[A-Za-z0-9_]+)\"")]
    private static partial Regex SoundName();
}
