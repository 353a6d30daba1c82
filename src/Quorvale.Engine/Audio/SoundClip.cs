using NVorbis;
using Quorvale.Engine.Resources;

namespace Quorvale.Engine.Audio;

/// <summary>
/// An Ogg Vorbis sound by resource name ("Sound/SoundEffect/BaseButton"). A short clip (an effect) is held: it is
/// decoded once, on a pool thread from the moment it is loaded, and its samples are kept, so that playing it opens no
/// decoder. A longer one (music) is decoded while it plays.
/// </summary>
public sealed class SoundClip
{
    /// <summary>Seconds up to which a clip is held: at most 1.9 MB of samples at 48 kHz in stereo.</summary>
    public const double HeldSeconds = 5;

    private readonly Lazy<float[]>? samples;

    private SoundClip(string name, string file, VorbisHeader header, bool held)
    {
        Name = name;
        File = file;
        SampleRate = header.SampleRate;
        Channels = header.Channels;
        Length = header.Frames / (double)header.SampleRate;
        if (!held)
            return;
        samples = new Lazy<float[]>(() => Decode(file, header));
        ThreadPool.UnsafeQueueUserWorkItem(static clip => clip.DecodeAhead(), this, preferLocal: false);
    }

    public string Name { get; }

    public string File { get; }

    public int SampleRate { get; }

    public int Channels { get; }

    /// <summary>Seconds.</summary>
    public double Length { get; }

    /// <summary>True when the clip's samples are kept rather than decoded at every playing.</summary>
    public bool IsHeld => samples is not null;

    /// <summary>A held clip's interleaved samples; waits for the decoding begun at load and throws what it threw.</summary>
    internal float[] Samples => samples!.Value;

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
            _ = samples!.Value;
        }
        catch (Exception)
        {
            // The lazy value keeps the failure; the loop's thread throws it when it plays the clip.
        }
    }

    private static float[] Decode(string file, VorbisHeader header)
    {
        using var reader = new VorbisReader(file);
        var all = new float[header.Frames * header.Channels];
        var read = 0;
        while (read < all.Length && reader.ReadSamples(all, read, all.Length - read) is > 0 and var n)
            read += n;
        return read == all.Length ? all : all[..read];
    }
}
