using Quorvale.Engine.Hosting;
using Quorvale.Engine.Loop;
using Quorvale.Engine.Scripting;
using Quorvale.Engine.Ui;
using Quorvale.Game.Tutorial;
using SkiaSharp;

namespace Quorvale.Game.Tests.Tutorial;

/// <summary>
/// What a player of the tutorial sees and does on a headless host: script steps, taps at pixels, the back key, and
/// which mask leads. The tutorial's own stage and the whole game both offer one.
/// </summary>
internal sealed class TutorialScreen(
    HeadlessHost host,
    FrameLoop loop,
    UiSystem ui,
    ScriptRunner runner,
    List<Exception> errors
)
{
    public FrameLoop Loop => loop;

    public UiSystem Ui => ui;

    /// <summary>Plays script steps, one a line.</summary>
    public void Play(string steps)
    {
        try
        {
            runner.RunAll(new StringReader(steps));
        }
        finally
        {
            if (errors.Count > 0)
                throw new AggregateException(errors);
        }
    }

    public void Seconds(double seconds) =>
        Play($"wait {seconds.ToString(System.Globalization.CultureInfo.InvariantCulture)}");

    /// <summary>A press and release at a window pixel, whatever lies there.</summary>
    public void TapAt(SKPoint at)
    {
        host.Send(new InputEvent(InputKind.PointerDown, at));
        host.Send(new InputEvent(InputKind.PointerUp, at));
        Seconds(0.1);
    }

    public void PressBack()
    {
        host.Send(new InputEvent(InputKind.KeyDown, Key: Key.Escape));
        host.Send(new InputEvent(InputKind.KeyUp, Key: Key.Escape));
        Seconds(0.1);
    }

    /// <summary>Whether a node of that name is shown now.</summary>
    public bool Shows(string name) => ScreenTree.Find(ui, name) is { Shown: true };

    public string? ShownMask =>
        TutorialAnimationUIManager.Instance?.IsEmpty() == false
            ? TutorialMaskBackgroundUIManager.Instance!.Node.Children.Single(child => child.ActiveSelf).Name
            : null;

    /// <summary>Draws one frame for the picture; the host stays minimized after, as walks need no pixels.</summary>
    public void SavePng(string name)
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "renders");
        Directory.CreateDirectory(folder);
        host.IsMinimized = false;
        loop.Frames(host, 1);
        host.SavePng(Path.Combine(folder, name));
        host.IsMinimized = true;
    }
}
