/*
 * Plays clips through AudioSource into a recording output, so a test can compare what reached each
 * voice, sample for sample, with the clip decoded separately by NVorbis. Setup builds a headless
 * host, a frame loop with an empty scene and a sound library whose limit decides whether clips are
 * held decoded or streamed. Time passes only as a test runs frames, while streamed clips are
 * decoded on a pool thread, so some tests pause or wait for that thread. OpenHandles reads the
 * process's file links to see whether decoders have closed their files.
 */
using NVorbis;
using Quorvale.Engine.Audio;
using Quorvale.Engine.Hosting;
using Quorvale.Engine.Loop;
using Quorvale.Engine.Nodes;
using Quorvale.Engine.Resources;

namespace Quorvale.Engine.Tests.Audio;

public class AudioSourceTests
{
    private sealed class Recording : IAudioOutput
    {
        /// <summary>
        /// Voices are kept in the order in which they were opened, and tests pick them by index, so
        /// the order of the Play calls in a test matters.
        /// </summary>
        public List<Voice> Voices { get; } = [];

        public bool HasDevice => true;

        public IAudioVoice OpenVoice(int sampleRate, int channels)
        {
            var voice = new Voice(sampleRate, channels);
            Voices.Add(voice);
            return voice;
        }
    }

    private sealed class Voice(int rate, int channels) : IAudioVoice
    {
        public int Rate { get; } = rate;
        public int Channels { get; } = channels;
        public long Received { get; private set; }
        public bool Closed { get; private set; }
        /// <summary>
        /// The queue always reads as empty, as if everything had been played at once, so the
        /// source's pace has to come from the loop's clock and not from this voice.
        /// </summary>
        public int QueuedSamples => 0;
        public float Gain { get; set; } = 1;

        /// <summary>Every sample queued, in order; a clear does not take them back.</summary>
        public List<float> Samples { get; } = [];

        /// <summary>
        /// Counts single interleaved samples, not frames: 0.25 seconds of stereo at 48,000 Hz would
        /// add 24,000. The span is copied into the list, as it is only valid during the call.
        /// </summary>
        public void Queue(ReadOnlySpan<float> interleaved)
        {
            Received += interleaved.Length;
            Samples.AddRange(interleaved);
        }

        /// <summary>
        /// Keeps the record whole, so Received never falls and a position in Samples stays valid
        /// after a pause or a stop.
        /// </summary>
        public void Clear() { }

        public void Dispose() => Closed = true;
    }

    /// <summary>A library holding none of its clips, so that every one streams as music does.</summary>
    private const double StreamAll = 0;

    private static (HeadlessHost, FrameLoop, Recording, SoundLibrary) Setup(double heldSeconds = SoundClip.HeldSeconds)
    {
        var audio = new Recording();
        var host = new HeadlessHost(audio: audio);
        var loop = new FrameLoop(host);
        // The scene is a bare node, and frames are run after loading it so that Scenes.Active is
        // there when a test adds its sources.
        loop.Scenes.Builder = name => new Node(name);
        loop.Scenes.Load("Test");
        loop.Frames(host);
        var resources = new ResourceIndex(Path.Combine(Harness.RepositoryRoot, "assets"));
        return (host, loop, audio, new SoundLibrary(resources, heldSeconds));
    }

    [Theory]
    [InlineData(SoundClip.HeldSeconds)]
    [InlineData(StreamAll)]
    public void AClipIsQueuedAtThePaceOfTheClockAndEndsAtItsLength(double heldSeconds)
    {
        var (host, loop, audio, sounds) = Setup(heldSeconds);
        using var _ = loop;
        var clip = sounds.Get("Sound/SoundEffect/BaseButton");
        var source = loop
            .Scenes.Active!.AddChild(new Node("Sound"))
            .AddComponent(new AudioSource { Clip = clip, Volume = 0.5f });
        source.Play();
        loop.Seconds(host, 0.1);
        var voice = audio.Voices.Single();
        Assert.Equal(0.5f, voice.Gain);
        // After 0.1 seconds of clock between 0.2 and 0.3 seconds have been queued: the source
        // keeps a lead over the clock so that a late frame leaves no gap. Dividing by rate times
        // channels turns samples into seconds.
        Assert.InRange(voice.Received / (double)(voice.Rate * voice.Channels), 0.2, 0.3);
        Assert.True(source.IsPlaying);
        loop.Seconds(host, clip.Length + 0.1);
        Assert.False(source.IsPlaying);
        // The lead must not run past the end: the total is the clip's own length, within 0.02
        // seconds.
        Assert.InRange(voice.Received / (double)(voice.Rate * voice.Channels), clip.Length - 0.02, clip.Length + 0.02);
    }

    [Theory]
    [InlineData(SoundClip.HeldSeconds)]
    [InlineData(StreamAll)]
    public void ALoopGoesOnAndOneShotsOverlapUntilTheyEnd(double heldSeconds)
    {
        var (host, loop, audio, sounds) = Setup(heldSeconds);
        using var _ = loop;
        var music = sounds.Get("Sound/SoundEffect/BaseButton");
        var source = loop
            .Scenes.Active!.AddChild(new Node("Music"))
            .AddComponent(new AudioSource { Clip = music, Looping = true });
        // Play opens the first voice and the one-shots the second and third, which gives the
        // indexes used below.
        source.Play();
        source.PlayOneShot(music);
        source.PlayOneShot(music);
        // Two and a half lengths end in the middle of the third pass, so the loop has wrapped
        // twice while both one-shots have long run out.
        loop.Seconds(host, music.Length * 2.5);
        Assert.True(source.IsPlaying);
        Assert.Equal(3, audio.Voices.Count);
        Assert.True(audio.Voices[1].Closed && audio.Voices[2].Closed);
        Assert.InRange(
            audio.Voices[0].Received / (double)(music.SampleRate * music.Channels),
            music.Length * 2.5,
            music.Length * 2.5 + 0.2
        );
        // Disabling the source must close its voice even though a loop has no end of its own.
        source.Enabled = false;
        Assert.True(audio.Voices[0].Closed);
    }

    /// <summary>Music streams and pauses by seeking its decoder; a held effect pauses in its kept samples.</summary>
    [Theory]
    [InlineData("Sound/BGM/MainBGM1", 1.0)]
    [InlineData("Sound/SoundEffect/Unlocked", 0.5)]
    public void APausedClipQueuesNothingAndResumesFromTheSampleWhereItStopped(string name, double pauseAt)
    {
        var (host, loop, audio, sounds) = Setup();
        using var _ = loop;
        var clip = sounds.Get(name);
        var scene = loop.Scenes.Active!;
        var paused = scene.AddChild(new Node("Paused")).AddComponent(new AudioSource { Clip = clip });
        // The reference starts together with the paused source and is never stopped, so its record
        // is the unbroken clip to compare with.
        var reference = scene.AddChild(new Node("Reference")).AddComponent(new AudioSource { Clip = clip });
        paused.Play();
        reference.Play();
        loop.Seconds(host, pauseAt);

        paused.Pause();
        // The played position trails what has been queued, because the source works ahead.
        // Resuming has to start from this position and not from the end of the queue.
        var heldAt = paused.PlayedSeconds;
        var queuedBeforePause = audio.Voices[0].Received;
        loop.Seconds(host, 2.0);
        Assert.Equal(queuedBeforePause, audio.Voices[0].Received);
        Assert.Equal(heldAt, paused.PlayedSeconds);
        Assert.True(paused.IsPaused);
        Assert.False(paused.IsPlaying);

        paused.UnPause();
        loop.Seconds(host, 0.5);
        Assert.True(paused.IsPlaying);
        Assert.InRange(paused.PlayedSeconds, heldAt + 0.45, heldAt + 0.55);
        // Everything after the count taken at the pause was queued on resuming. The part queued
        // ahead before the pause is still in the record, so it is skipped here.
        var resumed = audio.Voices[0].Samples.Skip((int)queuedBeforePause).Take(2000).ToArray();
        // Rounds to a whole frame before multiplying by the channels, so the index lands on the
        // first channel. One second of stereo at 48,000 Hz would give 96,000.
        var from = (int)Math.Round(heldAt * clip.SampleRate) * clip.Channels;
        Assert.Equal(audio.Voices[1].Samples.Skip(from).Take(2000).ToArray(), resumed);
    }

    /// <summary>The decoder cannot seek into the last page of the mine's music; a looping pause there holds all the same.</summary>
    [Fact]
    public void ALoopPausedInItsLastPageResumesFromTheSampleWhereItStopped()
    {
        var (host, loop, audio, sounds) = Setup();
        using var _ = loop;
        var clip = sounds.Get("Sound/BGM/MineBGM");
        var scene = loop.Scenes.Active!;
        var paused = scene.AddChild(new Node("Paused")).AddComponent(new AudioSource { Clip = clip, Looping = true });
        var reference = scene
            .AddChild(new Node("Reference"))
            .AddComponent(new AudioSource { Clip = clip, Looping = true });
        paused.Play();
        reference.Play();
        // Stops 0.15 seconds before the end. The 0.05 seconds played after resuming stay within
        // the first pass, so the position does not wrap and can be compared directly.
        loop.Seconds(host, clip.Length - 0.15);

        paused.Pause();
        var heldAt = paused.PlayedSeconds;
        var queuedBeforePause = audio.Voices[0].Received;
        loop.Seconds(host, 1.0);
        paused.UnPause();
        loop.Seconds(host, 0.05);

        Assert.InRange(paused.PlayedSeconds, heldAt + 0.03, heldAt + 0.07);
        var resumed = audio.Voices[0].Samples.Skip((int)queuedBeforePause).Take(2000).ToArray();
        var from = (int)Math.Round(heldAt * clip.SampleRate) * clip.Channels;
        Assert.Equal(audio.Voices[1].Samples.Skip(from).Take(2000).ToArray(), resumed);
    }

    /// <summary>
    /// The ring is filled on a pool thread while the frames take from it: with time for that thread between frames,
    /// what reaches the voice is still the clip sample for sample, pass after pass.
    /// </summary>
    [Fact]
    public async Task ALoopDecodedBesideTheFramesReachesTheVoiceSampleForSample()
    {
        var (host, loop, audio, sounds) = Setup(StreamAll);
        using var _ = loop;
        var clip = sounds.Get("Sound/SoundEffect/BaseButton");
        var source = loop
            .Scenes.Active!.AddChild(new Node("Music"))
            .AddComponent(new AudioSource { Clip = clip, Looping = true });
        source.Play();
        // Enough frames for three and a half passes. The short delay after each gives the pool
        // thread real time to refill the ring, since the frames themselves run faster than the
        // clock they simulate.
        for (var frame = 0; frame < clip.Length * 3.5 * FrameLoop.StepsPerSecond; frame++)
        {
            loop.Frames(host);
            await Task.Delay(1, TestContext.Current.CancellationToken);
        }
        var once = DecodedWhole(clip);
        var heard = audio.Voices.Single().Samples;
        // More than three passes must have arrived, so that the comparison below covers several
        // wraps and cannot succeed on a short or empty record.
        Assert.True(heard.Count > 3 * once.Length, $"{heard.Count} samples of {once.Length}");
        // Each sample is held against its place in a single pass: with a clip of 1,000 samples,
        // number 2,500 is compared with 500. The default of -1 means no mismatch, and a failure
        // reports the index of the first wrong sample.
        var wrong = Enumerable.Range(0, heard.Count).FirstOrDefault(i => heard[i] != once[i % once.Length], -1);
        Assert.Equal(-1, wrong);
    }

    /// <summary>
    /// Streams stopped before the pool thread opened their decoder, or while it decodes, end without an error and
    /// leave no file open.
    /// </summary>
    [Fact]
    public void StreamsStoppedWhileThePoolThreadWorksEndQuietlyAndCloseTheirFile()
    {
        var (host, loop, audio, sounds) = Setup(StreamAll);
        using var _ = loop;
        var clip = sounds.Get("Sound/SoundEffect/Bingo");
        var source = loop.Scenes.Active!.AddChild(new Node("Sound")).AddComponent(new AudioSource { Clip = clip });
        // Even rounds run a frame between start and stop, odd rounds stop at once, so streams are
        // cut off at different stages of their opening. Every fourth round also disables and
        // enables the source.
        for (var i = 0; i < 40; i++)
        {
            source.Play();
            source.PlayOneShot(clip);
            if (i % 2 == 0)
                loop.Frames(host);
            source.Stop();
            if (i % 4 == 3)
            {
                source.Enabled = false;
                source.Enabled = true;
            }
        }
        source.Enabled = false;
        Assert.All(audio.Voices, v => Assert.True(v.Closed));
        // The links under /proc hold absolute paths, so the clip's path has to be made absolute
        // before it can match.
        var file = Path.GetFullPath(clip.File);
        // The pool thread may close its file a little after the source has stopped, so the count
        // gets up to five seconds to reach zero.
        var open = SpinWait.SpinUntil(() => OpenHandles(file) == 0, TimeSpan.FromSeconds(5));
        Assert.True(open, $"{OpenHandles(file)} handles to {file} stay open");
        Assert.Equal(0, loop.ErrorCount);
    }

    /// <summary>
    /// An effect is decoded once, from its loading: a frame that plays it, again and again and over itself, opens no
    /// file and no decoder, and every playing is the clip sample for sample.
    /// </summary>
    [Fact]
    public void AnEffectPlaysFromSamplesDecodedOnceAndOpensNoFileWhenItPlays()
    {
        var (host, loop, audio, sounds) = Setup();
        using var _ = loop;
        var clip = sounds.Get("Sound/SoundEffect/Bingo");
        var file = Path.GetFullPath(clip.File);
        // Waits until the decoding begun by loading has closed the file; otherwise its handle
        // could be mistaken for one opened by playing.
        Assert.True(SpinWait.SpinUntil(() => OpenHandles(file) == 0, TimeSpan.FromSeconds(5)), "decoded at load");
        var source = loop.Scenes.Active!.AddChild(new Node("Sound")).AddComponent(new AudioSource { Clip = clip });

        for (var i = 0; i < 3; i++)
        {
            source.Play();
            source.PlayOneShot(clip);
            loop.Frames(host);
            Assert.Equal(0, OpenHandles(file));
        }
        loop.Seconds(host, clip.Length + 0.1);

        var once = DecodedWhole(clip);
        // No later round cuts off the last two voices, so each must hold the clip exactly once,
        // from its first sample to its last.
        Assert.All(audio.Voices.TakeLast(2), v => Assert.Equal(once, v.Samples));
        Assert.Equal(0, loop.ErrorCount);
    }

    /// <summary>
    /// Music starts from its kept first samples: with its file slow to open, neither the frame that starts it, nor the
    /// frames that play what was kept, nor one that stops another playing, waits for the decoder; once it opens, what
    /// reaches the voice goes on from the kept samples sample for sample, and the stopped playing closes its file.
    /// </summary>
    [Fact]
    public void MusicStartsFromItsKeptSamplesWhileItsFileIsSlowToOpen()
    {
        var (host, loop, audio, sounds) = Setup();
        using var _ = loop;
        var clip = sounds.Get("Sound/BGM/ShopBGM");
        Assert.False(clip.IsHeld);
        // The kept head is counted in whole frames and then multiplied by the channels, since
        // Samples is interleaved.
        Assert.Equal((int)(SoundClip.HeadSeconds * clip.SampleRate) * clip.Channels, clip.Samples.Length);
        using var release = new ManualResetEventSlim();
        var waitedOut = false;
        clip.Open = () =>
        {
            // The file opens only once the test sets the event. That happens on the thread that
            // runs the frames, so a frame waiting for the decoder would block its own release
            // until the ten seconds run out, and waitedOut would record it.
            waitedOut |= !release.Wait(TimeSpan.FromSeconds(10), TestContext.Current.CancellationToken);
            return File.OpenRead(clip.File);
        };
        var scene = loop.Scenes.Active!;
        var music = scene.AddChild(new Node("Music")).AddComponent(new AudioSource { Clip = clip, Looping = true });
        var stopped = scene.AddChild(new Node("Stopped")).AddComponent(new AudioSource { Clip = clip });

        // Music opens the first voice and the stopped source the second, which is stopped before
        // any frame has run and while its file cannot open yet.
        music.Play();
        stopped.Play();
        stopped.Stop();
        loop.Seconds(host, SoundClip.HeadSeconds - 0.2);
        Assert.False(waitedOut, "a frame waited for the decoder");
        Assert.True(music.IsPlaying);
        var voice = audio.Voices[0];
        // Nothing beyond the kept head can have been queued while the file is held back, which
        // makes HeadSeconds the upper bound.
        Assert.InRange(voice.Received / (double)(clip.SampleRate * clip.Channels), 0.4, SoundClip.HeadSeconds);

        release.Set();
        loop.Seconds(host, 1.0);
        music.Stop();
        var once = DecodedWhole(clip);
        // More than twice the head proves that decoded samples followed the kept ones, so the
        // comparison below crosses the seam between them.
        Assert.True(voice.Samples.Count > clip.Samples.Length * 2);
        Assert.Equal(once.Take(voice.Samples.Count), voice.Samples);
        Assert.True(audio.Voices[1].Closed);
        var file = Path.GetFullPath(clip.File);
        Assert.True(SpinWait.SpinUntil(() => OpenHandles(file) == 0, TimeSpan.FromSeconds(5)), "a file stays open");
        Assert.False(waitedOut);
        Assert.Equal(0, loop.ErrorCount);
    }

    /// <summary>
    /// Decodes the file from start to end as the reference for comparisons. TotalSamples counts per
    /// channel, hence the multiplication. A read may return less than was asked for, so it repeats
    /// until nothing comes, and the result is cut to what was really read.
    /// </summary>
    private static float[] DecodedWhole(SoundClip clip)
    {
        using var reader = new VorbisReader(clip.File);
        var samples = new float[reader.TotalSamples * reader.Channels];
        var read = 0;
        while (reader.ReadSamples(samples, read, samples.Length - read) is > 0 and var n)
            read += n;
        return samples[..read];
    }

    /// <summary>
    /// Counts the process's open descriptors that link to the file, so it needs Linux's /proc and
    /// an absolute path. It sees handles opened anywhere in the process, not just by the source
    /// under test.
    /// </summary>
    private static int OpenHandles(string file) =>
        new DirectoryInfo("/proc/self/fd")
            .EnumerateFileSystemInfos()
            .Count(fd =>
            {
                try
                {
                    // A descriptor can be closed between being listed and being read; the
                    // exception from that counts as not open.
                    return fd.LinkTarget == file;
                }
                catch (IOException)
                {
                    return false;
                }
            });
}
