using System.CommandLine;
using System.Diagnostics;
using Quorvale.Engine.Resources;
using Quorvale.Engine.Style;
using Quorvale.Engine.Text;
using Quorvale.Game.Ui.Texts;

namespace Quorvale.Dev.Gallery;

/// <summary>
/// <c>gallery [--language NAME|all] [--out DIR] [--size WxH] [SCREEN...]</c>: every staged screen as a PNG, with
/// contact sheets, failing on any screen a person would call broken. Each screen is shown alone at the size asked
/// for, live, over the town, at the phone's size and in the smallest window (folders live and live-smallest),
/// opened there by the taps of its way in from the town (staged.txt says which screens no tap opens, and why), and
/// live at the phone's size with every text button carrying the language's longest word (folder longest-word).
/// All languages run side by side, each in a process of its own.
/// </summary>
public static class GalleryCommand
{
    /// <summary>The live views of each screen: its folder under the language's, and the window.</summary>
    public static readonly IReadOnlyList<(string Folder, int W, int H, bool Live)> LiveViews =
    [
        ("live", 540, 1170, true),
        ("live-smallest", 480, 640, true),
    ];

    /// <summary>The longest-word state's folder and window: live, in the phone's shape.</summary>
    public static readonly (string Folder, int W, int H) WordsView = ("longest-word", 540, 1170);

    public static Command Create()
    {
        var language = new Option<string>("--language")
        {
            Description = "the language to show, or all",
            HelpName = "NAME",
            DefaultValueFactory = _ => Languages.English,
        };
        language.AcceptOnlyFromAmong([.. Languages.AvailableLanguages, "all"]);
        var output = new Option<DirectoryInfo>("--out")
        {
            Description = "where the pictures go",
            HelpName = "DIR",
            DefaultValueFactory = _ => new DirectoryInfo(Path.Combine("out", "gallery")),
        };
        var size = new Option<string>("--size")
        {
            Description = "the window in pixels",
            HelpName = "WxH",
            DefaultValueFactory = _ => "655x1420",
        };
        size.Validators.Add(r =>
        {
            if (ParseSize(r.GetValueOrDefault<string>()) is null)
                r.AddError($"--size '{r.GetValueOrDefault<string>()}' is not WIDTHxHEIGHT");
        });
        var screens = new Argument<string[]>("SCREEN") { Arity = ArgumentArity.ZeroOrMore, Description = "only these" };
        var command = new Command("gallery", "every screen as a PNG, with contact sheets")
        {
            language,
            output,
            size,
            screens,
        };
        command.SetAction(r =>
        {
            var only = r.GetValue(screens) ?? [];
            return r.GetValue(language) is "all"
                ? RunSideBySide(Languages.AvailableLanguages, r.GetValue(output)!, r.GetValue(size)!, only, Console.Out)
                : Run(
                    [r.GetValue(language)!],
                    r.GetValue(output)!,
                    ParseSize(r.GetValue(size))!.Value,
                    only,
                    Console.Out,
                    everyView: true
                );
        });
        return command;
    }

    /// <param name="everyView">Whether the live views and the longest-word state are shown too.</param>
    public static int Run(
        IReadOnlyList<string> languages,
        DirectoryInfo output,
        (int W, int H) size,
        string[] only,
        TextWriter log,
        bool everyView = false
    )
    {
        if (Unknown(only, log))
            return 2;
        var scenes = GalleryScenes.All.Where(s => only.Length == 0 || only.Contains(s.Name)).ToList();
        var resources = new ResourceIndex(ResourceIndex.LocateAssets());
        var styles = StyleSet.Load(resources);
        using var fonts = FontChain.FromResources(resources);
        var (shown, failures) = (0, 0);
        foreach (var language in languages)
        {
            var views = (everyView ? LiveViews : [])
                .Select(v => (v.Folder, v.W, v.H, v.Live, Word: (string?)null))
                .Prepend(("", size.W, size.H, false, null))
                .ToList();
            if (everyView)
                views.Add(
                    (
                        WordsView.Folder,
                        WordsView.W,
                        WordsView.H,
                        true,
                        ButtonWords.Longest(resources, styles, fonts, language)
                    )
                );
            foreach (var (name, w, h, live, word) in views)
            {
                var folder = Directory.CreateDirectory(Path.Combine(output.FullName, language, name)).FullName;
                var shots = new List<(string, string)>();
                foreach (var scene in scenes)
                {
                    var png = Path.Combine(folder, scene.Name + ".png");
                    File.Delete(png);
                    var problems = Shoot(scene, resources, styles, fonts, (w, h), live, language, word, png);
                    if (File.Exists(png))
                        shots.Add((scene.Name, png));
                    foreach (var problem in problems)
                        log.WriteLine($"{language} {Path.Join(name, scene.Name)}: {problem}");
                    shown++;
                    failures += problems.Count > 0 ? 1 : 0;
                }
                foreach (var sheet in ContactSheet.Write(shots, folder, "contact"))
                    log.WriteLine(sheet);
            }
        }
        if (everyView)
        {
            // The screens the live views stage rather than open by taps, and why.
            var staged = Path.Combine(output.FullName, "staged.txt");
            File.WriteAllLines(
                staged,
                scenes
                    .Where(s => GalleryScenes.Staged.ContainsKey(s.Name))
                    .Select(s => $"{s.Name}: {GalleryScenes.Staged[s.Name]}")
            );
            log.WriteLine(staged);
        }
        log.WriteLine(Tally(shown - failures, failures));
        return failures == 0 ? 0 : 1;
    }

    /// <summary>
    /// Each language in a gallery process of its own, as many at once as the machine has cores (a stage's texts,
    /// settings and managers are its process's), then one summary: each language's tally and time, every failure,
    /// and the whole tally and time.
    /// </summary>
    public static int RunSideBySide(
        IReadOnlyList<string> languages,
        DirectoryInfo output,
        string size,
        string[] only,
        TextWriter log
    )
    {
        if (Unknown(only, log))
            return 2;
        var clock = Stopwatch.StartNew();
        var runs = new (int Exit, string[] Lines)[languages.Count];
        Parallel.For(
            0,
            languages.Count,
            new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount },
            i =>
            {
                var start = SelfProcess.With([
                    "gallery",
                    "--language",
                    languages[i],
                    "--out",
                    output.FullName,
                    "--size",
                    size,
                    .. only,
                ]);
                start.RedirectStandardOutput = true;
                var took = Stopwatch.StartNew();
                using var child = Process.Start(start)!;
                var lines = child.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
                child.WaitForExit();
                runs[i] = (child.ExitCode, lines);
                var outcome = Outcome(child.ExitCode, lines) is var (p, f)
                    ? Tally(p, f)
                    : $"stopped with exit code {child.ExitCode}";
                lock (log)
                    log.WriteLine($"{languages[i]}: {outcome} in {took.Elapsed:h\\:mm\\:ss}");
            }
        );
        var (passed, failed) = (0, 0);
        for (var i = 0; i < languages.Count; i++)
        {
            var (exit, lines) = runs[i];
            foreach (var line in lines.Where(l => l.StartsWith(languages[i] + " ", StringComparison.Ordinal)))
                log.WriteLine(line);
            // A language whose gallery stopped short counts as one failure, its screens as not shown.
            var (p, f) = Outcome(exit, lines) ?? (0, 1);
            (passed, failed) = (passed + p, failed + f);
        }
        log.WriteLine($"{Tally(passed, failed)} in {clock.Elapsed:h\\:mm\\:ss}");
        return failed == 0 ? 0 : 1;
    }

    private static string Tally(int passed, int failed) => $"{passed} passed, {failed} failed";

    /// <summary>The counts of a gallery that ran to its end: its last line, "N passed, N failed".</summary>
    private static (int, int)? Outcome(int exit, string[] lines) =>
        exit is 0 or 1
        && lines.LastOrDefault()?.Split(' ') is [var p, "passed,", var f, "failed"]
        && int.TryParse(p, out var passed)
        && int.TryParse(f, out var failed)
            ? (passed, failed)
            : null;

    private static bool Unknown(string[] only, TextWriter log)
    {
        var unknown = only.Where(name => GalleryScenes.All.All(s => s.Name != name)).ToList();
        if (unknown.Count > 0)
            log.WriteLine($"gallery: no screen named {string.Join(", ", unknown)}");
        return unknown.Count > 0;
    }

    private static List<string> Shoot(
        GalleryScene scene,
        ResourceIndex resources,
        StyleSet styles,
        FontChain fonts,
        (int W, int H) size,
        bool live,
        string language,
        string? word,
        string png
    )
    {
        using var stage = new GalleryStage(resources, styles, fonts, size.W, size.H, language, live);
        try
        {
            stage.Stage(scene, word);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            return [$"could not be staged: {e.Message}"];
        }
        stage.Host.SavePng(png);
        var problems = stage.Problems();
        foreach (
            var message in stage
                .Errors.Select(e =>
                    e.GetType().Name
                    + ": "
                    + e.Message
                    + " "
                    + e.StackTrace?.Split(Environment.NewLine).FirstOrDefault()
                )
                .Distinct()
        )
            problems.Add("error while shown: " + message);
        return problems;
    }

    private static (int W, int H)? ParseSize(string? text) =>
        text?.Split('x') is [var w, var h]
        && int.TryParse(w, out var width)
        && int.TryParse(h, out var height)
        && width > 0
        && height > 0
            ? (width, height)
            : null;
}
