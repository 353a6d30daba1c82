namespace Quorvale.Dev.Package;

/// <summary>
/// The files of assets/ that a player's copy needs: the font installer's own files, notes for developers and the
/// gallery's sheets stay behind.
/// </summary>
internal static class PackagedAssets
{
    private static readonly Func<string, bool>[] LeftBehind =
    [
        path => path.Split('/').Any(part => part.StartsWith('.') || part == "node_modules"),
        path => path.EndsWith(".md", StringComparison.OrdinalIgnoreCase),
        path => path.StartsWith("Fonts/", StringComparison.Ordinal) && !IsFont(path),
        path => path.StartsWith("Layouts/Gallery/", StringComparison.Ordinal) || path == "Styles/Gallery.css",
    ];

    public static bool IsFont(string path) =>
        path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase)
        || path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase);

    /// <summary>Paths under <paramref name="assets"/>, with '/' between folders, of the files a package carries.</summary>
    public static IEnumerable<string> Of(string assets) =>
        Directory
            .EnumerateFiles(assets, "*", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(assets, file).Replace('\\', '/'))
            .Where(path => !LeftBehind.Any(rule => rule(path)));

    public static void Copy(string assets, string target)
    {
        var paths = Of(assets).ToList();
        if (!paths.Any(path => path.StartsWith("Fonts/", StringComparison.Ordinal)))
            throw new InvalidOperationException("no fonts in assets/Fonts; scripts/setup.sh installs them");
        foreach (var path in paths)
        {
            var copy = Path.Combine(target, path);
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(Path.Combine(assets, path), copy);
        }
    }
}
