using System.Formats.Tar;
using System.IO.Compression;

namespace Quorvale.Dev.Package;

/// <summary>
/// One runtime's package: a self-contained Release publish of the game in <c>RID/quorvale/</c> with the assets it
/// reads and a <c>licences/</c> folder, archived beside as <c>quorvale-RID.tar.gz</c> (a zip for Windows).
/// </summary>
public static class Packager
{
    public static readonly IReadOnlyList<string> Runtimes = ["linux-x64", "win-x64", "osx-arm64"];

    private const string Program = "quorvale";

    /// <summary>Builds the package of <paramref name="runtime"/> under <paramref name="output"/>; returns the archive.</summary>
    public static async Task<string> BuildAsync(
        string repository,
        string runtime,
        string output,
        CancellationToken cancel = default
    )
    {
        var folder = Path.Combine(output, runtime, Program);
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
        await PublishedGame.PublishAsync(
            repository,
            "src/Quorvale.Desktop",
            folder,
            ["-r", runtime, "--self-contained"],
            cancel
        );
        // Debug symbols and API documentation are for developers; a player's copy carries neither.
        foreach (var pattern in (string[])["*.pdb", "*.xml"])
        foreach (var file in Directory.EnumerateFiles(folder, pattern))
            File.Delete(file);
        var assets = Path.Combine(repository, "assets");
        PackagedAssets.Copy(assets, Path.Combine(folder, "assets"));
        Licences.Write(folder, Program, Path.Combine(assets, "Fonts"));
        return await ArchiveAsync(folder, output, runtime, cancel);
    }

    private static async Task<string> ArchiveAsync(
        string folder,
        string output,
        string runtime,
        CancellationToken cancel
    )
    {
        var windows = runtime.StartsWith("win-", StringComparison.Ordinal);
        var archive = Path.Combine(output, $"{Program}-{runtime}{(windows ? ".zip" : ".tar.gz")}");
        File.Delete(archive);
        if (windows)
        {
            ZipFile.CreateFromDirectory(folder, archive, CompressionLevel.Optimal, includeBaseDirectory: true);
            return archive;
        }
        // Tar keeps the file modes, so the program stays executable when unpacked.
        await using var file = File.Create(archive);
        await using var gzip = new GZipStream(file, CompressionLevel.Optimal);
        await TarFile.CreateFromDirectoryAsync(folder, gzip, includeBaseDirectory: true, cancel);
        return archive;
    }
}
