using NVorbis;
using Quorvale.Engine.Audio;
using Quorvale.Engine.Resources;

namespace Quorvale.Engine.Tests.Audio;

public class SoundClipTests
{
    private static readonly string Assets = Path.Combine(Harness.RepositoryRoot, "assets");

    public static TheoryData<string> Clips() =>
        [
            .. Directory
                .EnumerateFiles(Path.Combine(Assets, "Sound"), "*.ogg", SearchOption.AllDirectories)
                .Select(f => Path.ChangeExtension(Path.GetRelativePath(Assets, f), null).Replace('\\', '/'))
                .Order(),
        ];

    /// <summary>A clip reads its rate, channels and length from the file's pages as the decoder finds them.</summary>
    [Theory]
    [MemberData(nameof(Clips))]
    public void AClipKnowsWhatTheDecoderFinds(string name)
    {
        var clip = SoundClip.Load(new ResourceIndex(Assets), name);
        using var reader = new VorbisReader(clip.File);
        Assert.Equal(
            (reader.SampleRate, reader.Channels, reader.TotalSamples),
            (clip.SampleRate, clip.Channels, (long)Math.Round(clip.Length * clip.SampleRate))
        );
    }

    [Theory]
    [InlineData("")]
    [InlineData("OggS but nothing after it")]
    [InlineData("RIFF....WAVEfmt ")]
    public void AFileThatIsNoVorbisStreamIsRefused(string content)
    {
        var folder = Directory.CreateTempSubdirectory();
        try
        {
            File.WriteAllText(Path.Combine(folder.FullName, "Broken.ogg"), content);
            Assert.Throws<InvalidDataException>(() => SoundClip.Load(new ResourceIndex(folder.FullName), "Broken"));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
