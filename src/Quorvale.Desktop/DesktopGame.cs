using System.Runtime;
using System.Runtime.InteropServices;
using Microsoft.Extensions.Logging;
using Quorvale.Desktop.Window;
using Quorvale.Engine.Logging;
using Quorvale.Engine.Loop;
using Quorvale.Engine.Resources;
using Quorvale.Game.Session;
using Quorvale.Game.Shell;
using Quorvale.Game.Ui.Sound;
using SkiaSharp;
using Svg.Skia;

namespace Quorvale.Desktop;

/// <summary>Runs the game in a window until the player closes it.</summary>
public static class DesktopGame
{
    public const string Title = "Quorvale";

    public const string LogFileName = "quorvale.log";

    private const string IconSprite = "Sprites/Icon/Window";
    private const int IconSize = 256;

    /// <summary>The renderer to insist on: "gl" or "cpu"; unset lets the host choose.</summary>
    public const string RendererVariable = "QUORVALE_RENDERER";

    /// <summary>What start-up may allocate before the title is drawn: all it needs, with room to spare.</summary>
    private const long StartAllowance = 96L << 20;

    /// <summary>
    /// Called first: until the title has been drawn nothing is collected, since a collection would stop every thread
    /// that is reading the game's resources. Past the allowance the collector simply takes over again.
    /// </summary>
    public static void HoldCollectionsUntilTitle() => GC.TryStartNoGCRegion(StartAllowance);

    /// <summary>Plays until the window closes, on what <paramref name="reading"/> reads (begun before the options were known).</summary>
    public static int Run(LaunchOptions options, GameEngine.Reading reading)
    {
        var logPath = Path.Combine(options.ProfileDirectory, LogFileName);
        FileLoggerProvider logs;
        try
        {
            logs = new FileLoggerProvider(logPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine(
                $"quorvale: cannot write in the profile folder {options.ProfileDirectory}: {e.Message}"
            );
            return 1;
        }
        using var owned = logs;
        var log = logs.CreateLogger("Desktop");
        DesktopHost? host = null;
        AppDomain.CurrentDomain.UnhandledException += (_, e) =>
            Report(
                e.ExceptionObject as Exception ?? new InvalidOperationException("unknown error"),
                log,
                logPath,
                host
            );
        // A termination signal ends the run as closing the window does, so that what is unsaved is written first.
        using var terminated = new CancellationTokenSource();
        using var terminate = PosixSignalRegistration.Create(
            PosixSignal.SIGTERM,
            signal =>
            {
                signal.Cancel = true;
                terminated.Cancel();
            }
        );
        try
        {
            // The reading goes on while the window opens and the server starts.
            host = DesktopHost.Open(
                Title,
                Environment.GetEnvironmentVariable(RendererVariable),
                line => log.LogInformation("{Line}", line)
            );
            var server = EmbeddedServer.Start(options, logs.CreateLogger("Server"));
            using (host)
            using (var loop = new FrameLoop(host, logs.CreateLogger("Engine")))
            {
                // The settings, texts and the game's element kinds while the style sheets are still being read.
                GameShell.Prepare(
                    loop,
                    reading.Kinds,
                    reading.Resources,
                    new GameLaunch
                    {
                        ProfileFolder = options.ProfileDirectory,
                        Server = server.Address,
                        Link = options.Link,
                    }
                );
                using var engine = reading.Open(loop);
                GameShell.Enter(loop);
                loop.RunFrame();
                if (GCSettings.LatencyMode == GCLatencyMode.NoGCRegion)
                    GC.EndNoGCRegion();
                // Decoded beside the frames from now on, so that neither the first tap of each effect nor a screen that
                // starts its own music waits for a decoder.
                _ = GameResources.Sounds.LoadAhead(
                    reading
                        .Resources.NamesUnder(SoundClips.EffectFolder)
                        .Concat(reading.Resources.NamesUnder(SoundClips.MusicFolder))
                );
                // The icon is drawn once the title shows, so that the player waits for the title alone.
                using (var icon = WindowIcon(reading.Resources))
                    if (icon is not null)
                        host.SetIcon(icon);
                while (!loop.QuitRequested && !terminated.IsCancellationRequested)
                    loop.RunFrame();
                GameShell.WritePendingBeforeQuit(loop);
            }
            server.Stop();
            return 0;
        }
        catch (Exception error)
        {
            Report(error, log, logPath, host);
            return 1;
        }
    }

    /// <summary>The window's icon, drawn from its sprite; none if the sprite is missing.</summary>
    private static SKBitmap? WindowIcon(ResourceIndex resources)
    {
        if (resources.TryPath(IconSprite, ".svg") is not { } file)
            return null;
        using var svg = new SKSvg();
        if (svg.Load(file) is not { } picture || picture.CullRect.IsEmpty)
            return null;
        var bitmap = new SKBitmap(IconSize, IconSize);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        canvas.Scale(IconSize / Math.Max(picture.CullRect.Width, picture.CullRect.Height));
        canvas.DrawPicture(picture);
        return bitmap;
    }

    private static void Report(Exception error, ILogger log, string logPath, DesktopHost? host)
    {
        log.LogCritical(error, "The game stopped");
        Console.Error.WriteLine("quorvale: " + error.Message);
        var message =
            $"Quorvale stopped because of an error it could not recover from.\n\n{error.Message}\n\nThe details are in {logPath}";
        if (host is null)
            DesktopHost.ShowErrorBoxWithoutWindow(Title, message);
        else
            host.ShowErrorBox(Title, message);
    }
}
