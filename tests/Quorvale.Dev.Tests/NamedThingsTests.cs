using System.Text.RegularExpressions;
using Quorvale.Engine.Resources;
using Quorvale.Engine.Style;
using Quorvale.Game.Ui.Sound;

namespace Quorvale.Dev.Tests;

public sealed partial class NamedThingsTests
{
    private static readonly ResourceIndex Resources = new(ResourceIndex.LocateAssets());

    /// <summary>Every effect type and every clip the code or a layout names by its resource name is a file of the assets.</summary>
    [Fact]
    public void EverySoundNamedExists()
    {
        var repository = RepositoryRoot();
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

    /// <summary>
    /// Every class a layout or the game's code puts on a node is one that some style sheet selects: a class nothing
    /// styles is a typo or a leftover. A class built at run time from a prefix ("grade-" + grade) needs a styled
    /// class with that prefix; one built from a layout parameter ("{tone}") is left out, and so are the gallery's "shown-" markers, which ask the gallery for a state rather than a look.
    /// </summary>
    [Fact]
    public void EveryStyleClassNamedIsStyled()
    {
        var repository = RepositoryRoot();
        var styled = Directory
            .EnumerateFiles(Path.Combine(repository, "assets", "Styles"), "*.css", SearchOption.AllDirectories)
            .SelectMany(f => StyleSheet.Parse(File.ReadAllText(f), f).Rules)
            .SelectMany(r => r.Selector.Parts)
            .SelectMany(p => p.Classes)
            .ToHashSet();
        var fromLayouts = Directory
            .EnumerateFiles(Path.Combine(repository, "assets", "Layouts"), "*.xml", SearchOption.AllDirectories)
            .SelectMany(f =>
                ClassAttribute()
                    .Matches(File.ReadAllText(f))
                    .SelectMany(m => m.Groups[1].Value.Split(' ', StringSplitOptions.RemoveEmptyEntries))
                    .Select(c => (File: f, Name: c))
            );
        var fromCode = Directory
            .EnumerateFiles(Path.Combine(repository, "src"), "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}"))
            .SelectMany(f =>
                ClassCall()
                    .Matches(File.ReadAllText(f))
                    .SelectMany(m => QuotedName().Matches(m.Groups[1].Value))
                    .Select(m => (File: f, Name: m.Groups[1].Value))
            );
        var problems = fromLayouts
            .Concat(fromCode)
            .Where(c => !c.Name.Contains('{') && !c.Name.StartsWith("shown-", StringComparison.Ordinal))
            .Where(c =>
                c.Name.EndsWith('-')
                    ? !styled.Any(s => s.StartsWith(c.Name, StringComparison.Ordinal))
                    : !styled.Contains(c.Name)
            )
            .Select(c => $"{Path.GetRelativePath(repository, c.File)}: no style selects '.{c.Name}'")
            .Distinct()
            .ToList();
        Assert.True(problems.Count == 0, string.Join(Environment.NewLine, problems));
    }

    private static string RepositoryRoot()
    {
        var data = Path.GetDirectoryName(Resources.PathOf("Data/XML/TextData", ".xml"))!;
        return Path.GetFullPath(Path.Combine(data, "..", "..", ".."));
    }

    [GeneratedRegex("\\bclass=\"([^\"]*)\"")]
    private static partial Regex ClassAttribute();

    [GeneratedRegex("Classes\\.(?:Add|Toggle|Remove)\\(([^;]*?)\\);")]
    private static partial Regex ClassCall();

    [GeneratedRegex("\"([A-Za-z][\\w-]*)\"")]
    private static partial Regex QuotedName();

    [GeneratedRegex("\"(Sound/(?:BGM|SoundEffect)/[A-Za-z0-9_]+)\"")]
    private static partial Regex SoundName();
}
