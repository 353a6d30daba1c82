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

    /// <summary>A drag's moves, one a frame: a quick swipe of a sixth of a second.</summary>
    public const int DragFrames = 10;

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
            case ("drag", 2):
                Drag(args[0], args[1]);
                break;
            case ("wheel", 1 or 2):
                Wheel(Number(args[0]), args.Count == 2 ? Place(args[1]) : Middle(ui.Area));
                break;
            case ("slide", 2):
                Slide(args[0], Number(args[1]));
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
                    $"'{string.Join(' ', words)}' is not a step (tap, hold, drag, wheel, slide, type, key, wait, until, expect, clock, restart, tree, say, shot)"
                );
        }
    }

    private void Tap(string name, double holdSeconds)
    {
        var at = Reachable(name, Middle);
        Press(at);
        if (holdSeconds > 0)
            Play(holdSeconds);
        Release(at);
    }

    /// <summary>Presses at the start, moves to the end a frame at a time, and lets go there.</summary>
    private void Drag(string from, string to)
    {
        var start = TryPoint(from, out var point) ? point : Reachable(from, Middle);
        var end = Place(to);
        Press(start);
        for (var i = 1; i <= DragFrames; i++)
        {
            host.Send(
                new InputEvent(
                    InputKind.PointerMove,
                    start + new SKPoint((end.X - start.X) * i / DragFrames, (end.Y - start.Y) * i / DragFrames)
                )
            );
            Frames(1);
        }
        Release(end);
    }

    private void Wheel(float notches, SKPoint at)
    {
        Arrive(at);
        host.Send(new InputEvent(InputKind.Wheel, at, WheelDelta: notches));
        Frames(1);
    }

    /// <summary>Presses a slider where the value lies along it, as a finger picks a volume.</summary>
    private void Slide(string name, float value)
    {
        Frames(1);
        var found = Shown(name);
        var slider =
            found.Node.TryGet<Slider>() ?? throw new InvalidOperationException($"'{found.Node.Path}' is not a slider");
        var (low, high) = (Math.Min(slider.Min, slider.Max), Math.Max(slider.Min, slider.Max));
        if (value < low || value > high)
            throw new InvalidOperationException(
                $"'{slider.Node.Path}' goes from {slider.Min} to {slider.Max}, not to {value}"
            );
        var share = slider.Max == slider.Min ? 0 : (value - slider.Min) / (slider.Max - slider.Min);
        // The far edge itself lies outside the node, so the press stays a hair inside it.
        var at = Reachable(found, r => new SKPoint(Math.Min(r.Left + share * r.Width, r.Right - 0.01f), r.MidY));
        Press(at);
        Release(at);
    }

    /// <summary>
    /// The pixel of a node, chosen within its rectangle, that a press would reach now: the node must be shown,
    /// enabled and not covered there.
    /// </summary>
    private SKPoint Reachable(string name, Func<SKRect, SKPoint> within)
    {
        Frames(1);
        return Reachable(Shown(name), within);
    }

    private SKPoint Reachable((Node Node, bool Shown, IScreenLayer Layer) found, Func<SKRect, SKPoint> within)
    {
        var (node, _, layer) = found;
        if (
            node.TryGet<Button>() is { } button && (!button.IsActiveAndEnabled || !button.Interactable)
            || node.States.HasFlag(UiState.Disabled)
        )
            throw new InvalidOperationException($"'{node.Path}' is disabled");
        var at = within(ScreenTree.PixelRect(ui, node, layer));
        var hit = ui.HitTest(at);
        if (hit is null || !IsWithin(hit, node))
            throw new InvalidOperationException(
                $"'{node.Path}' is covered by {(hit is null ? "nothing that takes taps (it does not take them itself)" : $"'{hit.Path}'")}"
            );
        return at;
    }

    private (Node Node, bool Shown, IScreenLayer Layer) Shown(string name)
    {
        var found =
            ScreenTree.Find(ui, name) ?? throw new InvalidOperationException($"nothing named '{name}' is on screen");
        if (!found.Shown)
            throw new InvalidOperationException($"'{found.Node.Path}' is hidden");
        return found;
    }

    /// <summary>A window pixel "x,y", or the centre of a node on screen, shown or not.</summary>
    private SKPoint Place(string word)
    {
        if (TryPoint(word, out var point))
            return point;
        var (node, _, layer) =
            ScreenTree.Find(ui, word) ?? throw new InvalidOperationException($"nothing named '{word}' is on screen");
        return Middle(ScreenTree.PixelRect(ui, node, layer));
    }

    /// <summary>A press where the pointer is not, as a finger does, unless a mouse moves it there first.</summary>
    private void Press(SKPoint at)
    {
        Arrive(at);
        host.Send(new InputEvent(InputKind.PointerDown, at));
        Frames(1);
    }

    private void Arrive(SKPoint at)
    {
        if (!MovesBeforePress)
            return;
        host.Send(new InputEvent(InputKind.PointerMove, at));
        Frames(1);
    }

    private void Release(SKPoint at)
    {
        host.Send(new InputEvent(InputKind.PointerUp, at));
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
        var node = Shown(name).Node;
        var actual = ScreenTree.TextOf(node);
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

    private static SKPoint Middle(SKRect rect) => new(rect.MidX, rect.MidY);

    private static bool TryPoint(string word, out SKPoint point)
    {
        var parts = word.Split(',');
        point = default;
        if (
            parts.Length != 2
            || !float.TryParse(parts[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var x)
            || !float.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var y)
        )
            return false;
        point = new SKPoint(x, y);
        return true;
    }

    private static float Number(string word) =>
        float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out var n) && float.IsFinite(n)
            ? n
            : throw new FormatException($"'{word}' is not a number");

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
