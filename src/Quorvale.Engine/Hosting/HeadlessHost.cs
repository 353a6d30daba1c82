/*
 * Drives the engine without a window: time passes only through Advance, and input waits in a queue
 * from Send until PollInput drains it. BeginFrame makes the raster surface on first use and keeps
 * it until PixelSize changes, so Snapshot and SavePng can read the last picture between frames.
 * EndFrame flushes that surface and counts the frame.
 */
using SkiaSharp;

namespace Quorvale.Engine.Hosting;

/// <summary>
/// A host without a window: CPU raster surface, in-memory clipboard, silent audio and a clock that moves only when
/// told. Tests, scripts, the gallery and the benchmarks drive the real loop through it.
/// </summary>
public sealed class HeadlessHost : IHost, IDisposable
{
    private readonly Queue<InputEvent> input = new();
    private SKSurface? surface;

    public HeadlessHost(int width = 540, int height = 1170, IAudioOutput? audio = null)
    {
        PixelSize = new SKSizeI(width, height);
        Audio = audio ?? new SilentAudio();
    }

    public SKSizeI PixelSize { get; private set; }

    public double RealSeconds { get; private set; }

    public bool IsMinimized { get; set; }

    /// <summary>Silent unless a test listens in.</summary>
    public IAudioOutput Audio { get; }

    public IClipboard Clipboard { get; } = new MemoryClipboard();

    public bool TextInputEnabled { get; private set; }

    public SKRectI TextInputArea { get; private set; }

    /// <summary>Error boxes that would have been shown, as (title, message).</summary>
    public List<(string Title, string Message)> ErrorBoxes { get; } = [];

    public int FramesDrawn { get; private set; }

    public void Advance(double seconds)
    {
        // Keeps RealSeconds from running backwards, as IHost promises. Zero is allowed: once
        // started, FrameLoop then runs no step but still dispatches input.
        ArgumentOutOfRangeException.ThrowIfNegative(seconds);
        RealSeconds += seconds;
    }

    public void Send(InputEvent e) => input.Enqueue(e);

    public void Resize(int width, int height)
    {
        // The size changes at once, but the surface is replaced only by the next BeginFrame, and
        // the loop hears of it at its next poll.
        PixelSize = new SKSizeI(width, height);
        Send(new InputEvent(InputKind.Resized));
    }

    public void PollInput(List<InputEvent> into)
    {
        // Appends without clearing the list, so the caller empties it first, as FrameLoop.RunFrame
        // does.
        while (input.TryDequeue(out var e))
            into.Add(e);
    }

    public SKCanvas? BeginFrame()
    {
        if (IsMinimized)
            return null;
        // The clip bounds of a canvas with no clip left on it equal the surface size, so a
        // mismatch after Resize forces a new surface.
        if (surface is null || surface.Canvas.DeviceClipBounds.Size != PixelSize)
        {
            surface?.Dispose();
            var info = new SKImageInfo(PixelSize.Width, PixelSize.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
            surface = SKSurface.Create(info);
        }
        // The canvas outlives the frame, so a transform left by the last drawing would carry over.
        // Pixels are not cleared here.
        surface.Canvas.ResetMatrix();
        return surface.Canvas;
    }

    public void EndFrame()
    {
        surface?.Canvas.Flush();
        FramesDrawn++;
    }

    /// <summary>What the last frame drew; null before the first.</summary>
    public SKImage? Snapshot() => surface?.Snapshot();

    public void SavePng(string path)
    {
        // Throws before File.Create runs, so a call made before any surface exists leaves no empty
        // file behind.
        using var image = Snapshot() ?? throw new InvalidOperationException("Nothing has been drawn yet.");
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        data.SaveTo(file);
    }

    public void SetTextInput(bool enabled, SKRectI area)
    {
        TextInputEnabled = enabled;
        TextInputArea = area;
    }

    public void ShowErrorBox(string title, string message) => ErrorBoxes.Add((title, message));

    public void Dispose() => surface?.Dispose();

    private sealed class MemoryClipboard : IClipboard
    {
        private string? text;

        public string? GetText() => text;

        public void SetText(string text) => this.text = text;
    }

    private sealed class SilentAudio : IAudioOutput
    {
        public bool HasDevice => false;

        public IAudioVoice OpenVoice(int sampleRate, int channels) => new SilentVoice();
    }

    private sealed class SilentVoice : IAudioVoice
    {
        /// <summary>
        /// Zero because Queue drops its samples at once, so nothing ever waits.
        /// </summary>
        public int QueuedSamples => 0;

        public float Gain { get; set; } = 1;

        public void Queue(ReadOnlySpan<float> interleaved) { }

        public void Clear() { }

        public void Dispose() { }
    }
}
