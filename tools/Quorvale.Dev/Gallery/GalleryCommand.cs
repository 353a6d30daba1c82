using System.CommandLine;
using Quorvale.Engine.Resources;
using Quorvale.Engine.Style;
using Quorvale.Engine.Text;
using Quorvale.Game.Ui.Texts;

namespace Quorvale.Dev.Gallery;

/// <summary>
/// <c>gallery [--language NAME|all] [--out DIR] [--size WxH] [SCREEN...]</c>: every staged screen as a PNG, with
/// contact sheets, failing on any screen a person would call broken. Each screen is shown alone at the size asked
/// for, and live, over the town, at the phone's size and in the smallest window (folders live and live-smallest),
/// opened there by the taps of its way in from the town; staged.txt says which screens no tap opens, and why.
/// </summary>
public static class GalleryCommand
{
    /// <summary>The live views of each screen: its folder under the language's, and the window.</summary>
    public static readonly IReadOnlyList<(string Folder, int W, int H, bool Live)> LiveViews =
    [
        ("live", 540, 1170, true),
        ("live-smallest", 480, 640, true),
    ];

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
            Run(
                r.GetValue(language) == "all" ? Languages.AvailableLanguages : [r.GetValue(language)!],
                r.GetValue(output)!,
                ParseSize(r.GetValue(size))!.Value,
                r.GetValue(screens) ?? [],
                Console.Out,
                withLive: true
            )
        );
        return command;
    }

    public static int Run(
        IReadOnlyList<string> languages,
        DirectoryInfo output,
        (int W, int H) size,
        string[] only,
        TextWriter log,
        bool withLive = false
    )
    {
        var unknown = only.Where(name => GalleryScenes.All.All(s => s.Name != name)).ToList();
        if (unknown.Count > 0)
        {
            log.WriteLine($"gallery: no screen named {string.Join(", ", unknown)}");
            return 2;
        }
        var scenes = GalleryScenes.All.Where(s => only.Length == 0 || only.Contains(s.Name)).ToList();
        var resources = new ResourceIndex(ResourceIndex.LocateAssets());
        var styles = StyleSet.Load(resources);
        using var fonts = FontChain.FromResources(resources);
        var failures = 0;
        var views = (withLive ? LiveViews : []).Prepend(("", size.W, size.H, false)).ToList();
        foreach (var language in languages)
        foreach (var (name, w, h, live) in views)
        {
            var folder = Directory.CreateDirectory(Path.Combine(output.FullName, language, name)).FullName;
            var shots = new List<(string, string)>();
            foreach (var scene in scenes)
            {
                var png = Path.Combine(folder, scene.Name + ".png");
                File.Delete(png);
                var problems = Shoot(scene, resources, styles, fonts, (w, h), live, language, png);
                if (File.Exists(png))
                    shots.Add((scene.Name, png));
                foreach (var problem in problems)
                    log.WriteLine($"{language} {Path.Join(name, scene.Name)}: {problem}");
                failures += problems.Count > 0 ? 1 : 0;
            }
            foreach (var sheet in ContactSheet.Write(shots, folder, "contact"))
                log.WriteLine(sheet);
        }
        if (withLive)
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
        log.WriteLine($"{scenes.Count * languages.Count * views.Count - failures} passed, {failures} failed");
        return failures == 0 ? 0 : 1;
    }

    private static List<string> Shoot(
        GalleryScene scene,
        ResourceIndex resources,
        StyleSet styles,
        FontChain fonts,
        (int W, int H) size,
        bool live,
        string language,
        string png
    )
    {
        using var stage = new GalleryStage(resources, styles, fonts, size.W, size.H, language, live);
        try
        {
            stage.Stage(scene);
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
