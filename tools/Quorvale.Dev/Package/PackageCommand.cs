/*
 * Offers the packager on the command line and reports the size of each archive. RunAsync finds the
 * repository, awaits Packager.BuildAsync for one runtime at a time, and prints a line as each is
 * done. An exception from a build ends the loop, so later runtimes are not built.
 */
using System.CommandLine;
using System.Globalization;
using Quorvale.Engine.Resources;

namespace Quorvale.Dev.Package;

/// <summary><c>package [--runtime RID]</c>: the game as a self-contained archive for each runtime, one after another.</summary>
public static class PackageCommand
{
    public static Command Create()
    {
        var runtime = new Option<string?>("--runtime")
        {
            Description = $"one of {string.Join(", ", Packager.Runtimes)}; all of them when left out",
        };
        // The parser refuses other names, so RunAsync gets one of these or null, which means all.
        runtime.AcceptOnlyFromAmong([.. Packager.Runtimes]);
        var command = new Command("package", "self-contained archives of the game with its fonts and licences")
        {
            runtime,
        };
        command.SetAction((result, cancel) => RunAsync(result.GetValue(runtime), Console.Out, cancel));
        return command;
    }

    private static async Task<int> RunAsync(string? runtime, TextWriter output, CancellationToken cancel)
    {
        // The repository is the folder above the assets, so the output path does not hang on the
        // working directory.
        var repository = Path.GetDirectoryName(ResourceIndex.LocateAssets())!;
        var folder = Path.Combine(repository, "out", "package");
        foreach (var each in runtime is null ? Packager.Runtimes : [runtime])
        {
            var archive = await Packager.BuildAsync(repository, each, folder, cancel);
            // Binary megabytes: 52,428,800 bytes print as 50.0, with a point in every culture.
            var megabytes = new FileInfo(archive).Length / 1024.0 / 1024.0;
            output.WriteLine(
                string.Create(
                    CultureInfo.InvariantCulture,
                    $"{Path.GetRelativePath(repository, archive)} {megabytes:F1} MiB"
                )
            );
        }
        return 0;
    }
}
