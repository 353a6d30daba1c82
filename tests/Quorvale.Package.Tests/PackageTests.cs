/*
 * Builds the linux-x64 archive, unpacks it into a temporary directory and checks which files it
 * ships. It then starts the unpacked program, waits for its title, sends SIGTERM and requires exit
 * code 0. The nested finally blocks stop the game before its directory is deleted, whatever step
 * failed.
 */
using System.Diagnostics;
using System.Formats.Tar;
using System.IO.Compression;
using Quorvale.Dev.Package;
using Quorvale.Engine.Resources;
using Quorvale.Tests;

namespace Quorvale.Dev.Tests;

/// <summary>The Linux package as a player gets it: unpacked far from the repository and started from there.</summary>
public sealed class PackageTests
{
    private const string Profile = "player";
    /// <summary>
    /// Applied twice, once to the title and once to the exit, so the two waits together can take
    /// 240 seconds.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(120);

    [Fact]
    public async Task TheLinuxArchiveUnpacksDrawsItsTitleAndEndsCleanlyOnSigterm()
    {
        DisplayRequirement.Check();
        var cancel = TestContext.Current.CancellationToken;
        var work = Directory.CreateTempSubdirectory("quorvale-package-").FullName;
        try
        {
            var repository = Path.GetDirectoryName(ResourceIndex.LocateAssets())!;
            var archive = await Packager.BuildAsync(repository, "linux-x64", Path.Combine(work, "out"), cancel);
            var unpacked = Directory.CreateDirectory(Path.Combine(work, "unpacked")).FullName;
            await using (var file = File.OpenRead(archive))
            await using (var gzip = new GZipStream(file, CompressionMode.Decompress))
                await TarFile.ExtractToDirectoryAsync(gzip, unpacked, overwriteFiles: false, cancel);

            var program = Path.Combine(unpacked, "quorvale");
            // Paths are taken relative to the program's folder, so the temporary directory's own
            // name cannot affect the checks. The list is fixed before the game starts.
            var shipped = Directory
                .EnumerateFiles(program, "*", SearchOption.AllDirectories)
                .Select(path => Path.GetRelativePath(program, path))
                .ToList();
            Assert.Contains("assets/Fonts/Nunito_700Bold.ttf", shipped);
            Assert.Contains("licences/fonts/Nunito_700Bold.txt", shipped);
            Assert.Contains("licences/SkiaSharp.txt", shipped);
            Assert.DoesNotContain(shipped, path => path.Contains("node_modules") || path.EndsWith("package.json"));

            var data = Path.Combine(work, "data");
            using var game = PublishedGame.Start(Path.Combine(program, "quorvale"), data, Profile);
            try
            {
                Assert.True(
                    await PublishedGame.WaitForTitleAsync(game, data, Profile, Patience, cancel),
                    "no title was drawn: " + LogOf(data)
                );
                // Process.Kill would send SIGKILL, which a program cannot handle, so the kill
                // command delivers SIGTERM. This waits for that command to end, not for the game.
                using (var term = Process.Start("kill", ["-TERM", game.Id.ToString()]))
                    await term.WaitForExitAsync(cancel);
                // Ends the wait when the test is cancelled or the time runs out, whichever comes
                // first; the finally block below then kills the game.
                using var limit = CancellationTokenSource.CreateLinkedTokenSource(cancel);
                limit.CancelAfter(Patience);
                await game.WaitForExitAsync(limit.Token);
                Assert.Equal(0, game.ExitCode);
            }
            finally
            {
                if (!game.HasExited)
                    game.Kill(entireProcessTree: true);
            }
        }
        finally
        {
            Directory.Delete(work, recursive: true);
        }
    }

    /// <summary>
    /// The caller builds its failure message even when the title was drawn, so a missing log must
    /// give a text here and not throw.
    /// </summary>
    private static string LogOf(string data)
    {
        var log = PublishedGame.LogOf(data, Profile);
        return File.Exists(log) ? File.ReadAllText(log) : "(no log)";
    }
}
