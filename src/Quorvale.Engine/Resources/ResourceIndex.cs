namespace Quorvale.Engine.Resources;

/// <summary>
/// Every file under assets/, found by name: the path under assets/ without its extension, with '/' between folders,
/// e.g. "Sprites/Employees/Character1". A name is looked up, never joined into a path, so it cannot leave the folder.
/// </summary>
public sealed class ResourceIndex
{
    private readonly Dictionary<string, List<string>> files = new(StringComparer.Ordinal);

    public ResourceIndex(string assetsFolder)
    {
        Folder = Path.GetFullPath(assetsFolder);
        if (!Directory.Exists(Folder))
            throw new DirectoryNotFoundException($"No assets folder at {Folder}.");
        foreach (var file in Directory.EnumerateFiles(Folder, "*", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(Folder, file).Replace('\\', '/');
            if (relative.Split('/').Any(part => part.StartsWith('.') || part == "node_modules"))
                continue;
            var dot = relative.LastIndexOf('.');
            var name = dot > relative.LastIndexOf('/') + 1 ? relative[..dot] : relative;
            if (!files.TryGetValue(name, out var list))
                files[name] = list = [];
            list.Add(file);
        }
    }

    public string Folder { get; }

    public IEnumerable<string> Names => files.Keys;

    public bool Contains(string name, string? extension = null) => TryPath(name, extension) is not null;

    /// <summary>The file of a name; with several files of one name (a sprite as .svg and .png) the extension picks.</summary>
    public string PathOf(string name, string? extension = null) =>
        TryPath(name, extension)
        ?? throw new ResourceNotFoundException(
            $"No resource '{name}'{(extension is null ? "" : $" ({extension})")} under {Folder}."
        );

    public string? TryPath(string name, string? extension = null)
    {
        if (!files.TryGetValue(name, out var list))
            return null;
        if (extension is null)
            return list.Count == 1
                ? list[0]
                : throw new ResourceNotFoundException(
                    $"'{name}' names {list.Count} files; say which kind: {string.Join(", ", list.Select(Path.GetExtension))}."
                );
        return list.Find(file => file.EndsWith(extension, StringComparison.OrdinalIgnoreCase));
    }

    public Stream Open(string name, string? extension = null) => File.OpenRead(PathOf(name, extension));

    public string ReadText(string name, string? extension = null) => File.ReadAllText(PathOf(name, extension));

    /// <summary>The names directly or indirectly under a folder, e.g. "Fonts"; in ordinal order.</summary>
    public IEnumerable<string> NamesUnder(string folder)
    {
        var prefix = folder.TrimEnd('/') + "/";
        return files
            .Keys.Where(name => name.StartsWith(prefix, StringComparison.Ordinal))
            .Order(StringComparer.Ordinal);
    }

    /// <summary>Finds assets/ beside the program, or else in the repository above the working folder.</summary>
    public static string LocateAssets()
    {
        var beside = Path.Combine(AppContext.BaseDirectory, "assets");
        if (Directory.Exists(beside))
            return beside;
        foreach (var start in new[] { AppContext.BaseDirectory, Directory.GetCurrentDirectory() })
            for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, "Quorvale.slnx")))
                    return Path.Combine(dir.FullName, "assets");
        throw new DirectoryNotFoundException("No assets folder beside the program or in a repository above it.");
    }
}
