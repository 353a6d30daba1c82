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

    /// <summary>
    /// Effects loaded ahead are decoded whole before anything plays them, so their samples are all there once their
    /// file is gone; a name that names nothing throws only when it is asked for, on the thread that asks.
    /// </summary>
    [Fact]
    public async Task EffectsLoadedAheadAreDecodedWholeAndAMissingOneThrowsWhenAskedFor()
    {
        var folder = Directory.CreateTempSubdirectory();
        try
        {
            var effect = Path.Combine(folder.FullName, "Click.ogg");
            File.Copy(Path.Combine(Assets, "Sound", "SoundEffect", "BaseButton.ogg"), effect);
            var sounds = new SoundLibrary(new ResourceIndex(folder.FullName));

            await sounds.LoadAhead(["Missing", "Click"]);
            File.Delete(effect);

            var clip = sounds.Get("Click");
            Assert.True(clip.IsHeld);
            Assert.Equal((long)Math.Round(clip.Length * clip.SampleRate) * clip.Channels, clip.Samples.Length);
            Assert.Throws<ResourceNotFoundException>(() => sounds.Get("Missing"));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
