using SkiaSharp;

namespace Quorvale.Engine.Hosting;

/// <summary>
/// Everything the engine needs from the machine it runs on. Two implementations exist: the desktop window
/// and the headless host that tests, scripts and the gallery drive with a hand-stepped clock.
/// </summary>
public interface IHost
{
    /// <summary>Drawable size in pixels; changes only between frames.</summary>
    SKSizeI PixelSize { get; }

    /// <summary>Monotonic real seconds since the host started. The headless host advances it only when told.</summary>
    double RealSeconds { get; }

    /// <summary>True while the window is minimised: the loop keeps time but draws nothing.</summary>
    bool IsMinimized { get; }

    /// <summary>Appends the input that arrived since the last call, oldest first.</summary>
    void PollInput(List<InputEvent> into);

    /// <summary>Starts a frame. Returns null when nothing can be drawn (minimised, or the surface is lost).</summary>
    SKCanvas? BeginFrame();

    /// <summary>Presents what was drawn since <see cref="BeginFrame"/>.</summary>
    void EndFrame();

    IAudioOutput Audio { get; }

    IClipboard Clipboard { get; }

    /// <summary>Text entry with composition (IME) on or off; the area is where the candidate window may appear, in pixels.</summary>
    void SetTextInput(bool enabled, SKRectI area);

    /// <summary>A native message box for errors that the game can no longer show itself.</summary>
    void ShowErrorBox(string title, string message);
}

public interface IClipboard
{
    string? GetText();

    void SetText(string text);
}

/// <summary>Audio voices that the host mixes. With no device, voices accept and discard samples.</summary>
public interface IAudioOutput
{
    bool HasDevice { get; }

    IAudioVoice OpenVoice(int sampleRate, int channels);
}

public interface IAudioVoice : IDisposable
{
    /// <summary>Interleaved samples still waiting to be played.</summary>
    int QueuedSamples { get; }

    float Gain { get; set; }

    void Queue(ReadOnlySpan<float> interleaved);

    void Clear();
}
