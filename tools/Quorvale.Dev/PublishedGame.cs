using System.Diagnostics;

namespace Quorvale.Dev;

/// <summary>
/// Publishing a program of the repository, and starting a published game on a fresh profile: the game's log says
/// when the title has been drawn. The start benchmark and the packages both go this way.
/// </summary>
public static class PublishedGame
{
    private const string TitleDrawn = "Drew scene LoginScene";

    /// <summary>Runs <c>dotnet publish</c> in Release into <paramref name="output"/>; throws with its output when it fails.</summary>
    public static async Task PublishAsync(
        string repository,
        string project,
        string output,
        IEnumerable<string> options,
        CancellationToken cancel = default
    )
    {
        var info = new ProcessStartInfo("dotnet")
        {
            WorkingDirectory = repository,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var argument in (string[])["publish", project, "-c", "Release", "-o", output, "--nologo", "-v", "q"])
            info.ArgumentList.Add(argument);
        foreach (var option in options)
            info.ArgumentList.Add(option);
        using var publish = Process.Start(info)!;
        var said = publish.StandardOutput.ReadToEndAsync(cancel);
        var complained = publish.StandardError.ReadToEndAsync(cancel);
        await publish.WaitForExitAsync(cancel);
        if (publish.ExitCode != 0)
            throw new InvalidOperationException($"publishing {project} failed:\n{await said}{await complained}");
    }

    /// <summary>The program file a publish wrote, with the extension of this system.</summary>
    public static string ProgramIn(string folder, string name) =>
        Path.Combine(folder, OperatingSystem.IsWindows() ? name + ".exe" : name);

    /// <summary>Starts a published game on its own profile under <paramref name="data"/>, drawing on the processor.</summary>
    public static Process Start(string program, string data, string profile)
    {
        var info = new ProcessStartInfo(program, ["--data", data, "--profile", profile]);
        info.Environment["QUORVALE_RENDERER"] = "cpu";
        return Process.Start(info)!;
    }

    public static string LogOf(string data, string profile) => Path.Combine(data, profile, "quorvale.log");

    /// <summary>True once the game's log says the title was drawn; false when the game ends first or time runs out.</summary>
    public static async Task<bool> WaitForTitleAsync(
        Process game,
        string data,
        string profile,
        TimeSpan giveUp,
        CancellationToken cancel = default
    )
    {
        var log = LogOf(data, profile);
        var start = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(start) < giveUp && !game.HasExited)
        {
            if (Drawn(log))
                return true;
            await Task.Delay(2, cancel);
        }
        return Drawn(log);
    }

    private static bool Drawn(string log)
    {
        try
        {
            using var file = new FileStream(
                log,
                FileMode.Open,
                FileAccess.Read,
                FileShare.ReadWrite | FileShare.Delete
            );
            using var reader = new StreamReader(file);
            return reader.ReadToEnd().Contains(TitleDrawn, StringComparison.Ordinal);
        }
        catch (IOException)
        {
            return false;
        }
    }
}
