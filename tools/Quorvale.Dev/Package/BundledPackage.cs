/*
 * Finds out which packages a published program carries and under what terms. Of takes the ids and
 * versions from the program's .deps.json, and Read looks each one up in the local NuGet cache, so
 * the cache must still hold them. The records keep full paths into that cache, not file contents,
 * and Licences opens those files later.
 */
using System.Text.Json;
using System.Xml.Linq;

namespace Quorvale.Dev.Package;

/// <summary>
/// A NuGet package whose files a publish carries, with the licence its own metadata names and the licence and notice
/// files it ships.
/// </summary>
internal sealed record BundledPackage(
    string Id,
    string Version,
    string Licence,
    string Copyright,
    string Project,
    IReadOnlyList<string> Files
)
{
    /// <summary>
    /// Cut from the id before the cache lookup: "runtimepack.Some.Pack" is looked up as
    /// "Some.Pack".
    /// </summary>
    private const string RuntimePack = "runtimepack.";

    /// <summary>The packages the program's dependency file lists, the runtime itself among them, in name order.</summary>
    public static IReadOnlyList<BundledPackage> Of(string program, string name)
    {
        using var deps = JsonDocument.Parse(File.ReadAllText(Path.Combine(program, name + ".deps.json")));
        var cache =
            Environment.GetEnvironmentVariable("NUGET_PACKAGES")
            ?? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".nuget", "packages");
        // Each key reads "Id/Version", hence the split. Entries of other types, such as the
        // program's own project, are left out because they have no package folder.
        return
        [
            .. deps
                .RootElement.GetProperty("libraries")
                .EnumerateObject()
                .Where(library => library.Value.GetProperty("type").GetString() is "package" or "runtimepack")
                .Select(library => library.Name.Split('/'))
                .Select(key =>
                    Read(
                        cache,
                        key[0].StartsWith(RuntimePack, StringComparison.Ordinal)
                            ? key[0][RuntimePack.Length..]
                            : key[0],
                        key[1]
                    )
                )
                .OrderBy(package => package.Id, StringComparer.OrdinalIgnoreCase),
        ];
    }

    private static BundledPackage Read(string cache, string id, string version)
    {
        // The cache names its folders in lower case, so an id in mixed case would not be found on
        // a case-sensitive file system.
        var folder = Path.Combine(cache, id.ToLowerInvariant(), version.ToLowerInvariant());
        var nuspec = XDocument.Load(Path.Combine(folder, id.ToLowerInvariant() + ".nuspec"));
        // Matches by local name because the nuspec's XML namespace varies with its schema; a
        // missing element gives an empty string.
        string Meta(string element) =>
            nuspec.Descendants().FirstOrDefault(e => e.Name.LocalName == element)?.Value.Trim() ?? "";
        var licence = nuspec.Descendants().FirstOrDefault(e => e.Name.LocalName == "license");
        // Set only for a licence of type "file", where the element's text is a file name and not a
        // licence id.
        var named = licence?.Attribute("type")?.Value == "file" ? licence.Value.Trim() : null;
        var files = Directory
            .EnumerateFiles(folder)
            .Where(file => IsLicenceOrNotice(Path.GetFileName(file)) || Path.GetFileName(file) == named)
            .Order(StringComparer.Ordinal)
            .ToList();
        // An expression such as "MIT" is used as it stands. Without one, shipped files are pointed
        // to, and only a package with neither falls back to its licence URL.
        var expression = named is null ? licence?.Value.Trim() : null;
        return new BundledPackage(
            id,
            version,
            expression ?? (files.Count > 0 ? "see its licence file" : Meta("licenseUrl")),
            Meta("copyright"),
            Meta("projectUrl"),
            files
        );
    }

    private static bool IsLicenceOrNotice(string file)
    {
        // Upper case makes the test ignore case; "NOTICE" may stand anywhere, so
        // "ThirdPartyNotices.txt" counts too.
        var upper = file.ToUpperInvariant();
        return upper.StartsWith("LICENSE", StringComparison.Ordinal)
            || upper.StartsWith("LICENCE", StringComparison.Ordinal)
            || upper.Contains("NOTICE", StringComparison.Ordinal);
    }
}
