using Quorvale.Engine.Resources;

namespace Quorvale.Engine.Audio;

/// <summary>An Ogg Vorbis sound by resource name ("Sound/SoundEffect/BaseButton"); decoded while it plays.</summary>
public sealed class SoundClip
{
    private SoundClip(string name, string file, int sampleRate, int channels, double length)
    {
        Name = name;
        File = file;
        SampleRate = sampleRate;
        Channels = channels;
        Length = length;
    }

    public string Name { get; }

    public string File { get; }

    public int SampleRate { get; }

    public int Channels { get; }

    /// <summary>Seconds.</summary>
    public double Length { get; }

    public static SoundClip Load(ResourceIndex resources, string name)
    {
        var file = resources.PathOf(name, ".ogg");
        var header = VorbisHeader.Read(file);
        return new SoundClip(name, file, header.SampleRate, header.Channels, header.Frames / (double)header.SampleRate);
    }

    public override string ToString() => Name;
}
