using System.Globalization;
using Quorvale.Engine.Controls;
using Quorvale.Engine.Hosting;
using Quorvale.Engine.Loop;
using Quorvale.Engine.Nodes;
using Quorvale.Engine.Style;
using Quorvale.Engine.Ui;
using SkiaSharp;

namespace Quorvale.Engine.Scripting;

/// <summary>
/// Plays a script, one step a line, on a headless host. Taps go through the real hit test at the centre of the
/// named node, so a node that is hidden, covered or disabled fails the step. "#" starts a comment. The first
/// failing step throws <see cref="ScriptException"/>; <see cref="Run"/> prints it with what is on screen.
/// </summary>
public sealed class ScriptRunner(HeadlessHost host, FrameLoop loop, UiSystem ui, ScriptHooks? hooks = null)
{
    /// <summary>The longest an "until" waits, in seconds of game time.</summary>
    public const double UntilLimit = 30;

    private readonly ScriptHooks hooks = hooks ?? new ScriptHooks();

    /// <summary>Where "tree" and "say" write, and what a relative "shot" file is relative to.</summary>
    public TextWriter Output { get; init; } = TextWriter.Null;

    public string ShotFolder { get; init; } = ".";

    /// <summary>
    /// True moves the pointer onto a node a frame before pressing it, as a mouse does; false presses where the
    /// pointer is not, as a finger does.
    /// </summary>
    public bool MovesBeforePress { get; init; } = true;

    /// <summary>Runs every step; returns 0, or prints the failure and the screen and returns 1.</summary>
    public int Run(TextReader script, TextWriter errors)
    {
        try
        {
            RunAll(script);
            return 0;
        }
        catch (ScriptException e)
        {
            errors.WriteLine(e.Message);
            errors.WriteLine("On screen:");
            errors.Write(ScreenTree.Dump(ui));
            return 1;
        }
    }

    public void RunAll(TextReader script)
    {
        var number = 0;
        while (script.ReadLine() is { } line)
        {
            number++;
            var trimmed = line.Trim();
            if (trimmed.Length == 0 || trimmed.StartsWith('#'))
                continue;
            try
            {
                Step(ScriptWords.Split(trimmed));
            }
            catch (Exception e) when (e is FormatException or InvalidOperationException or ArgumentException)
            {
                throw new ScriptException(number, e.Message);
            }
        }
    }

    private void Step(List<string> words)
    {
        var verb = words[0];
        var args = words.Skip(1).ToList();
        switch (verb, args.Count)
        {
            case ("tap", 1):
                Tap(args[0], 0);
                break;
            case ("hold", 2):
                Tap(args[0], Seconds(args[1]));
                break;
            case ("type", 1):
                if (ui.Focused is null)
                    throw new InvalidOperationException("nothing takes text: tap a text field first");
                host.Send(new InputEvent(InputKind.TextInput, Text: args[0]));
                Frames(1);
                break;
            case ("key", 1):
                var (key, modifiers) = KeyOf(args[0]);
                host.Send(new InputEvent(InputKind.KeyDown, Key: key, Modifiers: modifiers));
                host.Send(new InputEvent(InputKind.KeyUp, Key: key, Modifiers: modifiers));
                Frames(1);
                break;
            case ("wait", 1):
                Play(Seconds(args[0]));
                break;
            case ("until", 1):
                Until(args[0], null);
                break;
            case ("until", 2):
                Until(args[0], args[1]);
                break;
            case ("expect", 2):
                Expect(args[0], args[1]);
                break;
            case ("clock", 1):
                (hooks.AdvanceClock ?? throw new InvalidOperationException("this game has no clock to move"))(
                    Offset(args[0])
                );
                Frames(1);
                break;
            case ("restart", 0):
                (hooks.Restart ?? throw new InvalidOperationException("this game cannot restart"))();
                Frames(1);
                break;
            case ("tree", 0):
                Frames(1);
                Output.Write(ScreenTree.Dump(ui));
                break;
            case ("say", 1):
                Output.WriteLine(args[0]);
                Output.Flush();
                break;
            case ("shot", 1):
                Frames(1);
                host.SavePng(Path.Combine(ShotFolder, args[0]));
                break;
            default:
                throw new FormatException(
                    $"'{string.Join(' ', words)}' is not a step (tap, hold, type, key, wait, until, expect, clock, restart, tree, say, shot)"
                );
        }
    }

    private void Tap(string name, double holdSeconds)
    {
        Frames(1);
        var (node, shown, layer) =
            ScreenTree.Find(ui, name) ?? throw new InvalidOperationException($"nothing named '{name}' is on screen");
        if (!shown)
            throw new InvalidOperationException($"'{node.Path}' is hidden");
        if (
            node.TryGet<Button>() is { } button && (!button.IsActiveAndEnabled || !button.Interactable)
            || node.States.HasFlag(UiState.Disabled)
        )
            throw new InvalidOperationException($"'{node.Path}' is disabled");
        var rect = ScreenTree.PixelRect(ui, node, layer);
        var centre = new SKPoint(rect.MidX, rect.MidY);
        var hit = ui.HitTest(centre);
        if (hit is null || !IsWithin(hit, node))
            throw new InvalidOperationException(
                $"'{node.Path}' is covered by {(hit is null ? "nothing that takes taps (it does not take them itself)" : $"'{hit.Path}'")}"
            );
        if (MovesBeforePress)
        {
            host.Send(new InputEvent(InputKind.PointerMove, centre));
            Frames(1);
        }
        host.Send(new InputEvent(InputKind.PointerDown, centre));
        Frames(1);
        if (holdSeconds > 0)
            Play(holdSeconds);
        host.Send(new InputEvent(InputKind.PointerUp, centre));
        Frames(1);
    }

    /// <summary>Waits for the node to be shown and, with a text, to show that text (another player's arrival).</summary>
    private void Until(string name, string? text)
    {
        for (var waited = 0.0; waited <= UntilLimit; waited += FrameLoop.StepSeconds)
        {
            if (
                ScreenTree.Find(ui, name) is { Shown: true } found
                && (text is null || ScreenTree.TextOf(found.Node) == text)
            )
                return;
            Frames(1);
        }
        var what = text is null ? $"'{name}'" : $"'{name}' showing \"{text}\"";
        throw new InvalidOperationException($"{what} did not appear within {UntilLimit} s");
    }

    private void Expect(string name, string text)
    {
        Frames(1);
        var (node, shown, _) =
            ScreenTree.Find(ui, name) ?? throw new InvalidOperationException($"nothing named '{name}' is on screen");
        var actual = ScreenTree.TextOf(node);
        if (!shown)
            throw new InvalidOperationException($"'{node.Path}' is hidden");
        if (actual != text)
            throw new InvalidOperationException($"'{node.Path}' shows \"{actual}\", not \"{text}\"");
    }

    /// <summary>Runs frames for seconds of game time; the frame clock holds while the game waits on a reply.</summary>
    private void Play(double seconds) => Frames((int)Math.Ceiling(seconds * FrameLoop.StepsPerSecond - 1e-6));

    private void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            while (hooks.IsBusy?.Invoke() == true)
            {
                loop.RunFrame();
                Thread.Yield();
            }
            host.Advance(FrameLoop.StepSeconds);
            loop.RunFrame();
        }
    }

    private static double Seconds(string word) =>
        double.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) && s >= 0
            ? s
            : throw new FormatException($"'{word}' is not a number of seconds");

    /// <summary>"Enter", or with held keys before it: "Control+V", "Control+Shift+Left".</summary>
    private static (Key Key, KeyModifiers Modifiers) KeyOf(string word)
    {
        var parts = word.Split('+');
        var modifiers = KeyModifiers.None;
        foreach (var held in parts[..^1])
            modifiers |=
                Enum.TryParse<KeyModifiers>(held, out var m) && m != KeyModifiers.None && Enum.IsDefined(m)
                    ? m
                    : throw new FormatException($"no held key '{held}'; they are Shift, Control and Alt");
        return Enum.TryParse<Key>(parts[^1], out var k) && Enum.IsDefined(k)
            ? (k, modifiers)
            : throw new FormatException($"no key '{parts[^1]}'; keys are {string.Join(", ", Enum.GetNames<Key>())}");
    }

    /// <summary>"+2h", "+30m", "+45s", "+1d".</summary>
    internal static TimeSpan Offset(string word)
    {
        if (
            word.Length < 3
            || word[0] != '+'
            || !double.TryParse(word[1..^1], NumberStyles.Float, CultureInfo.InvariantCulture, out var n)
            || n < 0
        )
            throw new FormatException($"'{word}' is not like +2h");
        return word[^1] switch
        {
            'd' => TimeSpan.FromDays(n),
            'h' => TimeSpan.FromHours(n),
            'm' => TimeSpan.FromMinutes(n),
            's' => TimeSpan.FromSeconds(n),
            _ => throw new FormatException($"'{word}' must end in d, h, m or s"),
        };
    }

    private static bool IsWithin(Node node, Node ancestor)
    {
        for (var n = node; n is not null; n = n.Parent)
            if (n == ancestor)
                return true;
        return false;
    }
}
