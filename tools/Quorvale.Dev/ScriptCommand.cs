using System.CommandLine;
using System.Globalization;
using Quorvale.Engine.Hosting;
using Quorvale.Engine.Resources;
using Quorvale.Engine.Scripting;

namespace Quorvale.Dev;

/// <summary>
/// <c>script FILE</c> (<c>-</c> reads standard input): plays a script headless, one step a line, through the real
/// hit test; the first failing step prints why and what is on screen, and the exit code is 1.
/// </summary>
public static class ScriptCommand
{
    public static Command Create()
    {
        var file = new Argument<string>("FILE") { Description = "the script, or - for standard input" };
        var size = new Option<string>("--size")
        {
            Description = "window size in pixels, WxH",
            DefaultValueFactory = _ => "540x1170",
        };
        var scene = new Option<string>("--scene")
        {
            Description = "the scene to start in",
            DefaultValueFactory = _ => Quorvale.Game.Session.SceneNames.Main,
        };
        var command = new Command("script", "plays a script headless") { file, size, scene };
        command.SetAction(result =>
            Run(result.GetValue(file)!, result.GetValue(size)!, result.GetValue(scene)!, Console.Out, Console.Error)
        );
        return command;
    }

    public static int Run(string file, string size, string scene, TextWriter output, TextWriter errors)
    {
        if (!TryParseSize(size, out var width, out var height))
        {
            errors.WriteLine($"--size must be like 540x1170, not \"{size}\"");
            return 2;
        }
        if (file != "-" && !File.Exists(file))
        {
            errors.WriteLine($"no script at {file}");
            return 2;
        }
        using var session = new HeadlessSession(ResourceIndex.LocateAssets(), width, height);
        if (!session.Layouts.Contains(scene))
        {
            errors.WriteLine($"no scene \"{scene}\" among the layouts");
            return 2;
        }
        session.Loop.Scenes.Load(scene);
        session.Frames(1);
        using var reader = file == "-" ? Console.In : new StreamReader(file);
        var runner = new ScriptRunner(session.Host, session.Loop, session.Ui)
        {
            Output = output,
            ShotFolder = file == "-" ? "." : Path.GetDirectoryName(Path.GetFullPath(file))!,
        };
        return runner.Run(reader, errors);
    }

    internal static bool TryParseSize(string text, out int width, out int height)
    {
        width = height = 0;
        var parts = text.Split('x');
        return parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out width)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out height)
            && width is > 0 and <= 8192
            && height is > 0 and <= 8192;
    }
}
