using Quorvale.Desktop.Window;
using Quorvale.Engine.Hosting;
using SkiaSharp;

namespace Quorvale.Desktop;

/// <summary>Runs the game in a window until the player closes it.</summary>
public static class DesktopGame
{
    public const string Title = "Quorvale";

    /// <summary>The renderer to insist on: "gl" or "cpu"; unset lets the host choose.</summary>
    public const string RendererVariable = "QUORVALE_RENDERER";

    private static readonly SKColor Cream = new(0xFF, 0xF6, 0xE0);

    public static int Run(LaunchOptions options)
    {
        DesktopHost? host = null;
        AppDomain.CurrentDomain.UnhandledException += (_, e) =>
            Report(options, e.ExceptionObject as Exception ?? new InvalidOperationException("unknown error"), host);
        try
        {
            host = DesktopHost.Open(Title, Environment.GetEnvironmentVariable(RendererVariable), Console.Out.WriteLine);
            using (host)
                RunEmptyScene(host);
            return 0;
        }
        catch (Exception error)
        {
            Report(options, error, host);
            return 1;
        }
    }

    private static void RunEmptyScene(IHost host)
    {
        var input = new List<InputEvent>();
        while (true)
        {
            input.Clear();
            host.PollInput(input);
            if (input.Exists(e => e.Kind == InputKind.QuitRequested))
                return;
            var canvas = host.BeginFrame();
            if (canvas is null)
                continue;
            canvas.Clear(Cream);
            host.EndFrame();
        }
    }

    private static void Report(LaunchOptions options, Exception error, DesktopHost? host)
    {
        var log = CrashReport.Write(options.ProfileDirectory, error, TimeProvider.System);
        var message = CrashReport.Message(error, log);
        if (host is null)
            DesktopHost.ShowErrorBoxWithoutWindow(Title, message);
        else
            host.ShowErrorBox(Title, message);
    }
}
