/*
 * Tests the desktop window in two ways: as a DesktopHost inside the test process, and as the whole
 * game in a child process with each renderer. In both, xdotool finds the window by its title, and
 * the id it prints addresses the later commands and the close request. The in-process host has no
 * loop of its own, so Pump polls and draws while xdotool works and gathers the input events in a
 * list. The child game runs its own loop, so Run simply waits for xdotool.
 */
using System.Diagnostics;
using Quorvale.Desktop.Window;
using Quorvale.Engine.Hosting;
using Quorvale.Tests;
using SkiaSharp;

namespace Quorvale.Desktop.Tests;

/// <summary>
/// The real window under X, driven from outside. One class, so its tests never share the display with each other.
/// </summary>
[Collection(SdlCollection.Name)]
public sealed class WindowTests
{
    /// <summary>
    /// Limits each xdotool command and the game's exit, so a hang becomes a failure; nothing waits
    /// this long when all goes well.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    [Fact]
    public void TheWindowDeliversTheFingerWheelBackKeyHangulResizeAndClose()
    {
        DisplayRequirement.Check();
        using var host = DesktopHost.Open("Quorvale window test", null, _ => { });
        var seen = new List<InputEvent>();
        // The pattern is anchored at both ends, so a window whose title merely contains these
        // words does not match.
        var id = WindowId(Pump(host, seen, "search", "--sync", "--onlyvisible", "--name", "^Quorvale window test$"));
        // 9:16, as the window opens on any display (608 x 1080 under the test's 1600 x 1200 one).
        Assert.InRange(host.PixelSize.Width * 16 - host.PixelSize.Height * 9, -16, 16);

        // Focus comes first so that the keys sent later reach this window. With --window the
        // pointer position counts from the window's corner; button 1 is the left button and button
        // 4 is one wheel step up.
        Pump(
            host,
            seen,
            "windowfocus",
            "--sync",
            id,
            "mousemove",
            "--window",
            id,
            "100",
            "200",
            "click",
            "1",
            "click",
            "4"
        );
        Pump(host, seen, "key", "Escape");
        // SDL reports typed text only while text input is on, so this must precede the typing.
        host.SetTextInput(true, new SKRectI(40, 300, 560, 420));
        Pump(host, seen, "type", "--delay", "150", "한글");

        // At 9:16 the window is narrower than 3:4, so the game fills it and window coordinates
        // equal game coordinates.
        Assert.Contains(new InputEvent(InputKind.PointerDown, new SKPoint(100, 200)), seen);
        Assert.Contains(new InputEvent(InputKind.PointerUp, new SKPoint(100, 200)), seen);
        Assert.Contains(
            seen,
            e => e.Kind == InputKind.Wheel && e.WheelDelta > 0 && e.Position == new SKPoint(100, 200)
        );
        Assert.Contains(seen, e => e.Kind == InputKind.KeyDown && e.Key == Key.Escape);
        // The text may arrive split over several events, so the pieces are joined before
        // comparing.
        Assert.Equal("한글", string.Concat(seen.Where(e => e.Kind == InputKind.TextInput).Select(e => e.Text)));

        // Without this, events from the first half could satisfy the checks below.
        seen.Clear();
        Pump(host, seen, "windowsize", "--sync", id, "1400", "900");
        Assert.Contains(seen, e => e.Kind == InputKind.Resized);
        // The game is at most 3/4 as wide as it is high: 900 * 3 / 4 = 675. The left margin is
        // (1400 - 675) / 2, cut to 362.
        Assert.Equal(new SKSizeI(675, 900), host.PixelSize);
        // The screen is centred in the wider window: window x 400 is screen x 400 - 362.
        Pump(host, seen, "mousemove", "--window", id, "400", "100", "click", "1");
        Assert.Contains(new InputEvent(InputKind.PointerDown, new SKPoint(38, 100)), seen);

        Display.RequestClose(ulong.Parse(id, System.Globalization.CultureInfo.InvariantCulture));
        // The close request travels through the X server, so frames go on until it arrives or five
        // seconds pass.
        var until = host.RealSeconds + 5;
        while (!seen.Exists(e => e.Kind == InputKind.QuitRequested) && host.RealSeconds < until)
            Frame(host, seen);
        Assert.Contains(seen, e => e.Kind == InputKind.QuitRequested);
    }

    [Theory]
    [InlineData("cpu")]
    [InlineData("gl")]
    public async Task TheGameOpensTakesInputResizesAndClosesWithExitZero(string renderer)
    {
        DisplayRequirement.Check();
        var data = Directory.CreateTempSubdirectory("quorvale-window-");
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { [DesktopGame.RendererVariable] = renderer },
        };
        foreach (var arg in new[] { Path.Combine(AppContext.BaseDirectory, "quorvale.dll"), "--data", data.FullName })
            start.ArgumentList.Add(arg);
        using var game = Process.Start(start)!;
        // Both pipes are read from the start, since a full pipe would block the game; the results
        // are awaited only after it has exited.
        var output = game.StandardOutput.ReadToEndAsync(TestContext.Current.CancellationToken);
        var errors = game.StandardError.ReadToEndAsync(TestContext.Current.CancellationToken);
        try
        {
            // The search waits for the window to appear, which also covers the game's start-up
            // time.
            var id = WindowId(Run("search", "--sync", "--onlyvisible", "--name", "^Quorvale$"));
            Run("windowfocus", "--sync", id, "mousemove", "--window", id, "120", "300", "click", "1", "click", "5");
            Run("key", "Escape", "type", "한글");
            Run("windowsize", "--sync", id, "1200", "800");
            Run("mousemove", "--window", id, "600", "400", "click", "1");
            Display.RequestClose(ulong.Parse(id, System.Globalization.CultureInfo.InvariantCulture));
            Assert.True(game.WaitForExit(Patience), "the game did not close");
            Assert.Equal(0, game.ExitCode);
            var log = await File.ReadAllTextAsync(
                Path.Combine(data.FullName, LaunchOptions.DefaultProfile, DesktopGame.LogFileName),
                TestContext.Current.CancellationToken
            );
            // The log names the renderer really used, so a fallback from GL to the processor fails
            // the "gl" case.
            Assert.Contains(renderer == "gl" ? "drawing with GL" : "drawing on the processor", log);
            Assert.DoesNotContain("Critical", log);
            Assert.DoesNotContain("quorvale:", await errors);
        }
        finally
        {
            // Still running here means a step above failed; the game is stopped before its data
            // folder is deleted.
            if (!game.HasExited)
                game.Kill();
            data.Delete(recursive: true);
        }
        await output;
    }

    /// <summary>Runs xdotool while the host keeps drawing, then a few frames more for the events to arrive.</summary>
    private static string Pump(DesktopHost host, List<InputEvent> seen, params string[] args)
    {
        using var tool = Display.Xdotool(args);
        var output = tool.StandardOutput.ReadToEndAsync(TestContext.Current.CancellationToken);
        var until = host.RealSeconds + Patience.TotalSeconds;
        while (!tool.HasExited && host.RealSeconds < until)
            Frame(host, seen);
        Assert.True(tool.HasExited, "xdotool " + string.Join(' ', args) + " did not finish");
        Assert.True(tool.ExitCode == 0, "xdotool " + string.Join(' ', args) + ": " + tool.StandardError.ReadToEnd());
        for (var i = 0; i < 15; i++)
            Frame(host, seen);
        return output.GetAwaiter().GetResult();
    }

    /// <summary>
    /// One turn of the host's loop: new events are appended to the list, then a blank frame is
    /// drawn, with every BeginFrame matched by an EndFrame.
    /// </summary>
    private static void Frame(DesktopHost host, List<InputEvent> seen)
    {
        host.PollInput(seen);
        var canvas = host.BeginFrame();
        Assert.NotNull(canvas);
        canvas.Clear(SKColors.White);
        host.EndFrame();
    }

    /// <summary>
    /// Blocks the calling thread, so it suits only a window drawn by another process; the
    /// in-process host would stand still meanwhile and needs Pump.
    /// </summary>
    private static string Run(params string[] args)
    {
        using var tool = Display.Xdotool(args);
        var output = tool.StandardOutput.ReadToEndAsync(TestContext.Current.CancellationToken);
        if (!tool.WaitForExit(Patience))
            tool.Kill();
        Assert.True(tool.HasExited && tool.ExitCode == 0, "xdotool " + string.Join(' ', args) + " failed");
        return output.GetAwaiter().GetResult();
    }

    /// <summary>
    /// A search prints one id a line; the first match is taken, and empty output throws.
    /// </summary>
    private static string WindowId(string searchOutput) =>
        searchOutput.Split('\n', StringSplitOptions.RemoveEmptyEntries)[0].Trim();
}
