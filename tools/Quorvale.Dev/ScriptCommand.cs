using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using Quorvale.Engine.Loop;
using Quorvale.Engine.Scripting;
using Quorvale.Game.Shell;
using Quorvale.Game.Ui.Texts;

namespace Quorvale.Dev;

/// <summary>
/// <c>script FILE</c> (<c>-</c> reads standard input): plays the real game headless on its own server, one step a
/// line, through the real hit test; the first failing step prints why and what is on screen, and the exit code is 1.
/// It starts at the title of a fresh profile, or with <c>--save</c> in that company's town.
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
        var save = new Option<string?>("--save") { Description = "a saved \"Company\" record to start in the town of" };
        var items = new Option<string?>("--items")
        {
            Description = "inventory to start with, like crystal=500,gift_box=1",
        };
        var profile = new Option<string>("--profile")
        {
            Description = "the profile's name",
            DefaultValueFactory = _ => "script",
        };
        var language = new Option<string>("--language")
        {
            Description = "the language to play in",
            DefaultValueFactory = _ => Languages.English,
        };
        var server = new Option<string?>("--server") { Description = "play on this server instead of a fresh one" };
        var name = new Option<string?>("--name")
        {
            Description = "the account's company name, set before the game starts",
        };
        var avatar = new Option<string?>("--avatar") { Description = "the account's avatar, like Character7" };
        var link = new Option<string?>("--link") { Description = "the invite link the game is opened with" };
        var command = new Command("script", "plays a script headless")
        {
            file,
            size,
            save,
            items,
            profile,
            language,
            server,
            name,
            avatar,
            link,
        };
        command.SetAction(result =>
            Run(
                result.GetValue(file)!,
                result.GetValue(size)!,
                result.GetValue(save),
                result.GetValue(items),
                result.GetValue(profile)!,
                result.GetValue(language)!,
                result.GetValue(server),
                Console.Out,
                Console.Error,
                result.GetValue(name),
                result.GetValue(avatar),
                result.GetValue(link)
            )
        );
        return command;
    }

    public static int Run(
        string file,
        string size,
        string? save,
        string? items,
        string profile,
        string language,
        string? server,
        TextWriter output,
        TextWriter errors,
        string? name = null,
        string? avatar = null,
        string? link = null
    )
    {
        if (!TryParseSize(size, out var width, out var height))
            return Refuse(errors, $"--size must be like 540x1170, not \"{size}\"");
        if (file != "-" && !File.Exists(file))
            return Refuse(errors, $"no script at {file}");
        if (save is not null && !File.Exists(save))
            return Refuse(errors, $"no saved company at {save}");
        if (!Languages.AvailableLanguages.Contains(language))
            return Refuse(errors, $"--language is one of {string.Join(", ", Languages.AvailableLanguages)}");
        Dictionary<string, int> inventory;
        try
        {
            inventory = ScriptSetup.ParseItems(items);
        }
        catch (FormatException e)
        {
            return Refuse(errors, e.Message);
        }
        if (inventory.Count > 0 && server is not null)
            return Refuse(errors, "--items fills the game's own server, so it cannot go with --server");
        if (avatar is not null && !Protocol.AvatarNames.IsValid(avatar))
            return Refuse(errors, $"--avatar is one of the characters, like Character7, not \"{avatar}\"");
        Uri? invite = null;
        if (link is not null && !Uri.TryCreate(link, UriKind.Absolute, out invite))
            return Refuse(errors, $"--link must be an address, not \"{link}\"");
        var setup = new ScriptSetup(profile, language, save, inventory, server, name, avatar, invite);
        return Play(file, setup, width, height, output, errors).GetAwaiter().GetResult();
    }

    private static async Task<int> Play(
        string file,
        ScriptSetup setup,
        int width,
        int height,
        TextWriter output,
        TextWriter errors
    )
    {
        await using var game = await ScriptGame.StartAsync(setup, width, height);
        using var reader = file == "-" ? Console.In : new StreamReader(file);
        var shots = file == "-" ? "." : Path.GetDirectoryName(Path.GetFullPath(file))!;
        var clock = Stopwatch.StartNew();
        var code = setup.Server is null
            ? game.Game.Runner(output, shots).Run(reader, errors)
            : RealTimeRunner(game.Game, clock, output, shots)
                .Run(new PacedInput(reader, Idle(game.Game, clock)), errors);
        // What went wrong out of sight, in a routine or a handler, is said too.
        foreach (var error in game.Game.Errors)
            errors.WriteLine("The game reported: " + error);
        return code;
    }

    /// <summary>
    /// On a shared server the game keeps to real time, never running ahead of it, so that other players' games
    /// meet it as they would on other desks.
    /// </summary>
    private static ScriptRunner RealTimeRunner(HeadlessGame game, Stopwatch clock, TextWriter output, string shots)
    {
        var session = game.Session;
        var busy = game.Hooks.IsBusy;
        var hooks = new ScriptHooks
        {
            AdvanceClock = game.Hooks.AdvanceClock,
            Restart = game.Hooks.Restart,
            IsBusy = () => busy?.Invoke() == true || session.Host.RealSeconds > clock.Elapsed.TotalSeconds,
        };
        return new ScriptRunner(session.Host, session.Loop, session.Ui, hooks) { Output = output, ShotFolder = shots };
    }

    /// <summary>While the next step has not come, the game plays on in real time, as a window left alone does.</summary>
    private static Action Idle(HeadlessGame game, Stopwatch clock)
    {
        var session = game.Session;
        var busy = game.Hooks.IsBusy;
        return () =>
        {
            // A reply awaited holds the frame clock, as in a step. Otherwise the clock catches up with real time at
            // once, so a game that fell behind on a slow machine still shows other games the time theirs do.
            if (busy?.Invoke() != true)
            {
                var behind = clock.Elapsed.TotalSeconds - session.Host.RealSeconds;
                if (behind < 0)
                    return;
                session.Host.Advance(Math.Max(behind, FrameLoop.StepSeconds));
            }
            session.Loop.RunFrame();
        };
    }

    private static int Refuse(TextWriter errors, string why)
    {
        errors.WriteLine(why);
        return 2;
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
