using NVorbis;
using Quorvale.Engine.Resources;

namespace Quorvale.Engine.Audio;

/// <summary>
/// An Ogg Vorbis sound by resource name ("Sound/SoundEffect/BaseButton"). A short clip (an effect) is held: it is
/// decoded once, on a pool thread from the moment it is loaded, and its samples are kept, so that playing it opens no
/// decoder. A longer one (music) is decoded while it plays; only its first <see cref="HeadSeconds"/> are kept, decoded
/// the same way, so that the frame that starts it queues them while a pool thread opens its decoder.
/// </summary>
public sealed class SoundClip
{
    /// <summary>Seconds up to which a clip is held: at most 1.9 MB of samples at 48 kHz in stereo.</summary>
    public const double HeldSeconds = 5;

    /// <summary>Seconds kept from the start of a clip that is not held: 192 KB at 48 kHz in stereo.</summary>
    public const double HeadSeconds = 0.5;

    private readonly Lazy<float[]> samples;

    private SoundClip(string name, string file, VorbisHeader header, bool held)
    {
        Name = name;
        File = file;
        SampleRate = header.SampleRate;
        Channels = header.Channels;
        Length = header.Frames / (double)header.SampleRate;
        IsHeld = held;
        Open = () => System.IO.File.OpenRead(file);
        var kept = held ? header.Frames : Math.Min(header.Frames, (long)(HeadSeconds * header.SampleRate));
        samples = new Lazy<float[]>(() => Decode(file, header.Channels, kept));
        ThreadPool.UnsafeQueueUserWorkItem(static clip => clip.DecodeAhead(), this, preferLocal: false);
    }

    public string Name { get; }

    public string File { get; }

    public int SampleRate { get; }

    public int Channels { get; }

    /// <summary>Seconds.</summary>
    public double Length { get; }

    /// <summary>True when the clip's samples are kept rather than decoded at every playing.</summary>
    public bool IsHeld { get; }

    /// <summary>
    /// A held clip's interleaved samples, or the first <see cref="HeadSeconds"/> of one that is not; waits for the
    /// decoding begun at load and throws what it threw.
    /// </summary>
    internal float[] Samples => samples.Value;

    /// <summary>True once the kept samples were decoded, so that <see cref="Samples"/> waits for nothing.</summary>
    internal bool IsDecoded => samples.IsValueCreated;

    /// <summary>Opens the file for a decoder that streams the clip; a test hands in a slow one.</summary>
    internal Func<Stream> Open { get; set; }

    public static SoundClip Load(ResourceIndex resources, string name) => Load(resources, name, HeldSeconds);

    /// <summary>Loads a clip that is held when it lasts at most <paramref name="heldSeconds"/>.</summary>
    internal static SoundClip Load(ResourceIndex resources, string name, double heldSeconds)
    {
        var file = resources.PathOf(name, ".ogg");
        var header = VorbisHeader.Read(file);
        return new SoundClip(name, file, header, header.Frames <= heldSeconds * header.SampleRate);
    }

    public override string ToString() => Name;

    private void DecodeAhead()
    {
        try
        {
            _ = samples.Value;
        }
        catch (Exception)
        {
            // The lazy value keeps the failure; the loop's thread throws it when it plays the clip.
        }
    }

    private static float[] Decode(string file, int channels, long frames)
    {
        using var reader = new VorbisReader(file);
        var all = new float[frames * channels];
        var read = 0;
        while (read < all.Length && reader.ReadSamples(all, read, all.Length - read) is > 0 and var n)
            read += n;
        return read == all.Length ? all : all[..read];
    }
}
