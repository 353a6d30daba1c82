using System.Diagnostics;
using Quorvale.Engine.Controls;
using Quorvale.Engine.Hosting;
using Quorvale.Engine.Loop;
using Quorvale.Engine.Scripting;
using Quorvale.Game.Session;
using Quorvale.Game.Shell;
using Quorvale.Game.Ui.Layers;
using Quorvale.Model;
using SkiaSharp;

namespace Quorvale.Dev.Monkey;

/// <summary>
/// What one seed found: how it started, its first fault (none when clean), the screens it reached, and how often the
/// game restarted and lost its server.
/// </summary>
public sealed record MonkeyReport(
    string Start,
    string? Fault,
    IReadOnlyCollection<string> Screens,
    int Restarts,
    int Outages
);

/// <summary>
/// One seed of random play. Each step is one action, drawn by weight; after each the game must have logged no
/// error. Now and then the back key must lead out of whatever is open, and the server goes away for a while: the
/// game waits for it without an error and loses nothing. At the end the company the server holds must read the
/// statement the game shows, and that company saved and loaded again the same. Every seed restarts the game and
/// loses its server at least once.
/// </summary>
public sealed class MonkeyRun
{
    private const int Width = 540;
    private const int Height = 1170;
    private const int LeaveEvery = 250;
    private const int LeaveTries = 12;
    private const int FramesAfterAction = 6;
    private const int ShortestOutage = 10;
    private const int LongestOutage = 150;

    /// <summary>Past the HTTP client's own time-out of 100 s, which fails the call.</summary>
    private static readonly TimeSpan LongestCall = TimeSpan.FromSeconds(120);

    private static readonly string[] Typed =
    [
        "Maple",
        "한글 상점",
        "ふじ",
        "🦊 Fox & Co.",
        "x",
        "<b>bold</b>",
        "1234567890",
    ];

    private readonly ScriptGame script;
    private readonly HeadlessGame game;
    private readonly HeadlessSession session;
    private readonly Random random;
    private readonly HashSet<string> screens = new(StringComparer.Ordinal);
    private int errorsSeen;
    private int outageStepsLeft;
    private int outages;
    private int restarts;

    private MonkeyRun(ScriptGame script, int seed)
    {
        this.script = script;
        game = script.Game;
        session = game.Session;
        random = new Random(seed);
    }

    /// <summary>The actions with their weights, out of their sum.</summary>
    private (int Weight, string Name, Action Act)[] Actions =>
        [
            (40, "tap a button", TapButton),
            (25, "tap anywhere", () => Tap(RandomPoint())),
            (6, "drag", Drag),
            (4, "wheel", Wheel),
            (10, "back key", () => Key(Engine.Hosting.Key.Escape)),
            (4, "type", Type),
            (2, "move the clock", MoveClock),
            (1, "restart", Restart),
            (1, "lose the server", LoseServer),
        ];

    public static async Task<MonkeyReport> RunAsync(int seed, int steps)
    {
        var start = MonkeyStart.ForSeed(seed);
        var save = start.Prepare is null ? null : Path.GetTempFileName();
        try
        {
            if (save is not null)
                await File.WriteAllTextAsync(save, start.Prepare!().Write());
            string? fault;
            string? record = null;
            string? statement = null;
            MonkeyRun run;
            await using (var script = await ScriptGame.StartAsync(start.Setup(save), Width, Height))
            {
                run = new MonkeyRun(script, seed);
                fault = run.Play(steps);
                if (fault is null && Company.Instance is { } company)
                {
                    fault = await run.SavedFaultAsync(company);
                    (record, statement) = (company.Write(), StatementCommand.Line(company));
                }
            }
            if (fault is null && record is not null)
                fault = StatementFault(record, statement!);
            return new MonkeyReport(start.Name, fault, run.screens, run.restarts, run.outages);
        }
        finally
        {
            if (save is not null)
                File.Delete(save);
        }
    }

    /// <summary>The company saved at the end, loaded again, must read the same statement.</summary>
    private static string? StatementFault(string record, string statement)
    {
        var loaded = Company.CreateInstance(Company.Read(record), new OfflineModelHost(TimeProvider.System));
        var again = StatementCommand.Line(loaded);
        return again == statement ? null : $"the statement changed on save and load: {statement} became {again}";
    }

    /// <summary>With the server back and the game quit as the window quits it, the server holds what the game shows.</summary>
    private async Task<string?> SavedFaultAsync(Company company)
    {
        if (!script.ServerIsUp)
            await script.StartServerAsync();
        game.Quit();
        var shown = StatementCommand.Line(company);
        var saved = await script.ReadSavedCompanyAsync();
        if (saved is null)
            return "the server holds no company at the end";
        var held = StatementCommand.Line(
            Company.CreateInstance(Company.Read(saved), new OfflineModelHost(TimeProvider.System))
        );
        return held == shown
            ? null
            : $"the server lost part of the save: the game shows {shown}, the server holds {held}";
    }

    private string? Play(int steps)
    {
        var actions = Actions;
        var total = actions.Sum(a => a.Weight);
        for (var step = 1; step <= steps; step++)
        {
            var draw = random.Next(total);
            var (_, name, act) = actions.First(a => (draw -= a.Weight) < 0);
            if (outages == 0 && step >= steps / 3)
                (name, act) = ("lose the server", LoseServer);
            else if (restarts == 0 && step >= steps * 2 / 3)
                (name, act) = ("restart", Restart);
            try
            {
                act();
                Frames(FramesAfterAction);
                if (outageStepsLeft > 0 && --outageStepsLeft == 0)
                    script.StartServerAsync().GetAwaiter().GetResult();
            }
            catch (Exception e) when (e is InvalidOperationException or TimeoutException)
            {
                return $"step {step}, {name}: {e.Message}";
            }
            Note();
            if (NewError() is { } error)
                return $"step {step}, after {name}: {error}";
            if ((step % LeaveEvery == 0 || step == steps) && !CanLeave())
                return $"step {step}: the back key does not lead out of {session.Loop.Scenes.ActiveName}: "
                    + string.Join(", ", OpenScreens());
        }
        return null;
    }

    private string? NewError()
    {
        if (game.Errors.Count <= errorsSeen)
            return null;
        var error = game.Errors[errorsSeen];
        errorsSeen = game.Errors.Count;
        return $"{error.GetType().Name}: {error.Message} at {Where(error)}";
    }

    /// <summary>The game's own methods on the error's road, innermost first, without file paths.</summary>
    private static string Where(Exception error) =>
        string.Join(
            " < ",
            (error.StackTrace ?? "")
                .Split('\n')
                .Select(line => line.Trim())
                .Where(line => line.StartsWith("at Quorvale.", StringComparison.Ordinal))
                .Select(line => line[3..].Split(" in ")[0])
                .Distinct()
                .Take(6)
        );

    /// <summary>
    /// In the town or the plaza, with no guide holding the back key, a few presses of it uncover the square again
    /// (the plaza is left by its own button); in a side business's own scene they lead back to the town. The title
    /// (a session that ran out returns there) and the tutorial lead on by taps, and while the server is away the
    /// network alert rightly stays.
    /// </summary>
    private bool CanLeave()
    {
        if (UiLayers.BackKeyIsHeld() || !script.ServerIsUp)
            return true;
        for (var i = 0; i < LeaveTries && !Uncovered(); i++)
        {
            Key(Engine.Hosting.Key.Escape);
            Frames(30);
        }
        return Uncovered();
    }

    /// <summary>The square uncovered, or the title or tutorial, which lead on by their own taps.</summary>
    private bool Uncovered() =>
        session.Loop.Scenes.ActiveName switch
        {
            SceneNames.Login or SceneNames.Tutorial => true,
            SceneNames.Main or SceneNames.Plaza => UiLayers.TownIsUncovered(),
            _ => false,
        };

    private void Note()
    {
        if (session.Loop.Scenes.ActiveName is { } scene)
            screens.Add(scene);
        foreach (var open in OpenScreens())
            screens.Add(open);
    }

    /// <summary>The layouts shown as screens: each built root that is not a part of another layout.</summary>
    private IEnumerable<string> OpenScreens() =>
        ScreenTree
            .All(session.Ui)
            .Where(n => n.Shown && n.Node.Source is { } source && n.Node.Parent?.Source is null)
            .Select(n => n.Node.Source!)
            .Distinct();

    private void TapButton()
    {
        var buttons = ScreenTree
            .All(session.Ui)
            .Where(n => n.Shown && n.Node.TryGet<Button>() is { CanBeTapped: true })
            .Select(n => ScreenTree.PixelRect(session.Ui, n.Node, n.Layer))
            .Where(r => r.Width > 0 && r.Height > 0)
            .ToList();
        if (buttons.Count == 0)
            Tap(RandomPoint());
        else
        {
            var r = buttons[random.Next(buttons.Count)];
            Tap(new SKPoint(r.MidX, r.MidY));
        }
    }

    private void Tap(SKPoint at)
    {
        session.Host.Send(new InputEvent(InputKind.PointerDown, at));
        Frames(1);
        session.Host.Send(new InputEvent(InputKind.PointerUp, at));
    }

    private void Drag()
    {
        var from = RandomPoint();
        var to = RandomPoint();
        session.Host.Send(new InputEvent(InputKind.PointerDown, from));
        for (var i = 1; i <= 8; i++)
        {
            Frames(1);
            var t = i / 8f;
            session.Host.Send(
                new InputEvent(
                    InputKind.PointerMove,
                    new SKPoint(from.X + (to.X - from.X) * t, from.Y + (to.Y - from.Y) * t)
                )
            );
        }
        session.Host.Send(new InputEvent(InputKind.PointerUp, to));
    }

    private void Wheel() =>
        session.Host.Send(new InputEvent(InputKind.Wheel, RandomPoint(), WheelDelta: random.Next(-3, 4)));

    private void Key(Key key)
    {
        session.Host.Send(new InputEvent(InputKind.KeyDown, Key: key));
        session.Host.Send(new InputEvent(InputKind.KeyUp, Key: key));
    }

    private void Type()
    {
        if (session.Ui.Focused is not null)
            session.Host.Send(new InputEvent(InputKind.TextInput, Text: Typed[random.Next(Typed.Length)]));
        else
            Key(Engine.Hosting.Key.Enter);
    }

    /// <summary>From a minute to a day and a half ahead, once the town is running.</summary>
    private void MoveClock()
    {
        if (GameManager.Instance is { IsStarted: true })
            game.Hooks.AdvanceClock!(TimeSpan.FromMinutes(random.Next(1, 36 * 60)));
    }

    /// <summary>The window closed and opened again, once the town is running and its server is there.</summary>
    private void Restart()
    {
        if (
            GameManager.Instance is { IsStarted: true }
            && session.Loop.Scenes.ActiveName == SceneNames.Main
            && script.ServerIsUp
        )
        {
            game.Hooks.Restart!();
            restarts++;
        }
    }

    /// <summary>The server stops for a while, whatever the game is doing, and starts again on the same database.</summary>
    private void LoseServer()
    {
        if (!script.ServerIsUp)
            return;
        script.StopServerAsync().GetAwaiter().GetResult();
        outageStepsLeft = random.Next(ShortestOutage, LongestOutage + 1);
        outages++;
    }

    private SKPoint RandomPoint() => new(random.Next(Width), random.Next(Height));

    /// <summary>
    /// Frames at the game's pace, only the last of them drawn; while it waits on its server, frames run without
    /// moving the clock, for no longer than the game's calls wait for an answer.
    /// </summary>
    private void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            session.Host.IsMinimized = i < count - 1;
            var waiting = Stopwatch.StartNew();
            while (game.Hooks.IsBusy?.Invoke() == true)
            {
                if (waiting.Elapsed > LongestCall)
                    throw new TimeoutException($"a call to the server got no answer in {LongestCall.TotalSeconds} s");
                session.Loop.RunFrame();
                Thread.Yield();
            }
            session.Host.IsMinimized = i < count - 1;
            session.Host.Advance(FrameLoop.StepSeconds);
            session.Loop.RunFrame();
        }
        session.Host.IsMinimized = false;
    }
}
