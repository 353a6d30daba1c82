/*
 * Decodes the game's music and sound effects and holds them to limits on length, loudness, peak
 * and ending. The name lists feed the theories and also define the complete set of sound files, so
 * a new sound must be added to a list before the last test accepts it. All measurements come from
 * one pass over the decoded samples, gathered in a private record.
 */
using NVorbis;

namespace Quorvale.Game.Tests.Content;

public sealed class SoundTests
{
    private const int MusicMinimumSeconds = 45;
    private const double EffectMaximumSeconds = 2.5;
    /// <summary>
    /// Buttons get a tighter limit than the other effects.
    /// </summary>
    private const double ButtonMaximumSeconds = 0.7;

    private static readonly string[] Music =
    [
        "MainBGM1",
        "MainBGM2",
        "PlazaBGM",
        "ShopBGM",
        "FishingBGM",
        "MineBGM",
        "MiniGameBGM",
    ];

    /// <summary>
    /// Must stay above the effects list, which spreads it: static fields are initialised in the
    /// order they are written, and a null array would break that spread.
    /// </summary>
    private static readonly string[] Buttons = ["BaseButton", "CloseButton", "GoBackButton"];

    private static readonly string[] Effects =
    [
        .. Buttons,
        "LevelUp",
        "PurchaseOrBuild",
        "OpenReport",
        "Rewarded",
        "Education",
        "CurrencyIncreased",
        "EducationFailure",
        "EducationSuccess",
        "Trade",
        "AchievementStar",
        "BibberBuild",
        "MineSuccess",
        "OxygenUpdate",
        "MineFailure",
        "QuestFulfilled",
        "GachaResult",
        "Unlocked",
        "Bingo",
    ];

    private static IEnumerable<string> MusicPaths => Music.Select(name => "Sound/BGM/" + name);

    private static IEnumerable<string> EffectPaths => Effects.Select(name => "Sound/SoundEffect/" + name);

    public static TheoryData<string> MusicNames => [.. MusicPaths];

    public static TheoryData<string> EffectNames => [.. EffectPaths];

    [Theory]
    [MemberData(nameof(MusicNames))]
    public void Music_is_a_long_seamless_loop_at_even_loudness(string name)
    {
        var sound = Decoded.Of(name);

        Assert.True(sound.Seconds >= MusicMinimumSeconds, $"{name} lasts {sound.Seconds:F1} s");
        // Loudness is in decibels below full scale, so the band keeps tracks within 4 dB of each
        // other.
        Assert.InRange(sound.RmsDecibels, -23.0, -19.0);
        Assert.True(sound.Peak < 0.95f, $"{name} peaks at {sound.Peak:F3}");
        // The wrap from the last frame to the first must be no bigger a step than the music takes anyway.
        Assert.True(sound.SeamStep <= 4 * sound.MeanStep, $"{name} jumps {sound.SeamStep:F4} at the loop");
    }

    [Theory]
    [MemberData(nameof(EffectNames))]
    public void Effects_are_short_unclipped_and_as_loud_as_each_other(string name)
    {
        var sound = Decoded.Of(name);
        // The slash makes the whole last part of the path match, so a longer name that merely ends
        // in a button's name keeps the longer limit.
        var limit = Buttons.Any(button => name.EndsWith("/" + button, StringComparison.Ordinal))
            ? ButtonMaximumSeconds
            : EffectMaximumSeconds;

        Assert.InRange(sound.Seconds, 0.1, limit);
        Assert.InRange(sound.RmsDecibels, -23.0, -17.0);
        Assert.True(sound.Peak < 0.95f, $"{name} peaks at {sound.Peak:F3}");
        // An effect that stops at a high sample value would click.
        Assert.True(sound.Tail < 0.01f, $"{name} ends at {sound.Tail:F3} instead of fading out");
    }

    [Fact]
    public void Every_sound_is_known_and_all_fit_in_eight_megabytes()
    {
        var names = Assets.Index.NamesUnder("Sound").ToArray();
        // The comparison is ordered, so the expected names are sorted by ordinal value to match
        // the index. Unlisted files and listed names without a file both fail.
        var known = MusicPaths.Concat(EffectPaths).Order(StringComparer.Ordinal);

        Assert.Equal(known, names);
        Assert.True(names.Sum(name => new FileInfo(Assets.Index.PathOf(name)).Length) <= 8 * 1024 * 1024);
    }

    /// <summary>
    /// Peak and loudness cover all channels, while the steps, the seam and the tail follow the
    /// first channel only.
    /// </summary>
    private sealed record Decoded(
        double Seconds,
        float Peak,
        double RmsDecibels,
        float MeanStep,
        float SeamStep,
        float Tail
    )
    {
        public static Decoded Of(string name)
        {
            using var reader = new VorbisReader(Assets.Index.Open(name, ".ogg"), closeOnDispose: true);
            var channels = reader.Channels;
            // Samples of the channels are interleaved, so a length that is a multiple of the
            // channel count holds whole frames, 4096 of them.
            var buffer = new float[4096 * channels];
            var peak = 0f;
            var squares = 0.0;
            var steps = 0.0;
            long frames = 0;
            float first = 0,
                last = 0,
                tail = 0;
            int read;
            while ((read = reader.ReadSamples(buffer, 0, buffer.Length)) > 0)
            {
                for (var i = 0; i < read; i++)
                {
                    var sample = buffer[i];
                    peak = Math.Max(peak, Math.Abs(sample));
                    squares += sample * sample;
                }
                // Advancing by the channel count visits the first sample of each frame.
                for (var i = 0; i < read; i += channels)
                {
                    var left = buffer[i];
                    // The first frame has no predecessor, so n frames give n - 1 steps. The
                    // previous sample is kept across reads, so steps between two buffers count
                    // too.
                    if (frames == 0)
                        first = left;
                    else
                        steps += Math.Abs(left - last);
                    last = left;
                    // Overwritten for each frame, so the level of the final one remains.
                    tail = Math.Abs(left);
                    frames++;
                }
            }
            // Guards the divisions below against an empty file.
            Assert.True(frames > 0, $"{name} holds no sound");
            var rms = Math.Sqrt(squares / (frames * channels));
            // Full scale is 0 dB: a root mean square of 0.1 gives 20 * log10(0.1) = -20 dB. The
            // mean step divides by at least 1, so a single frame does not divide by zero.
            return new Decoded(
                (double)frames / reader.SampleRate,
                peak,
                20 * Math.Log10(rms),
                (float)(steps / Math.Max(1, frames - 1)),
                Math.Abs(first - last),
                tail
            );
        }
    }
}
