using System.Runtime.ExceptionServices;
using NVorbis;
using Quorvale.Engine.Hosting;

namespace Quorvale.Engine.Audio;

/// <summary>
/// A clip that is not held, decoded as it plays. A paused stream drops what it had decoded ahead and holds its frame;
/// resumed, it decodes on from that frame.
/// <para>
/// A clip whose first samples were kept starts from them, so that the frame that starts it waits for no decoder; the
/// decoder opens on a pool thread at the frame after them. A pause drops them: from then on the decoder gives all.
/// </para>
/// <para>
/// The decoder opens and runs on a pool thread, filling a ring ahead of what was queued, so that a frame only copies
/// from the ring: decoding is slow and allocates at every packet. The loop's thread decodes itself only when the
/// ring has run dry (as it starts, after a pause or a stall), so the voice is always as far ahead as the clock asks.
/// </para>
/// </summary>
internal sealed class SoundStream : Playback, IThreadPoolWorkItem
{
    /// <summary>Seconds the ring holds; the pool thread fills it again once half of it was queued.</summary>
    private const double RingSeconds = 0.25;

    /// <summary>Frames decoded under one hold of the gate, so that the loop's thread never waits long for it.</summary>
    private const int Chunk = 2048;

    private readonly float[] ring;
    private readonly int ringFrames;

    /// <summary>The clip's kept first samples while they are still the ones to queue (loop's thread only).</summary>
    private float[] head;
    private long headFrames;

    // The decoder and everything it writes are held under the gate, by whichever thread decodes.
    private readonly object gate = new();
    private VorbisReader? reader;
    private Exception? failure;
    private bool disposed;
    private bool rewound;

    // Frames decoded into the ring and frames taken out of it, both counted from the last seek. Only the decoding
    // thread writes decoded (under the gate), only the loop's thread writes taken; each reads the other's volatile.
    private long decoded;
    private long taken;

    /// <summary>A clip that does not loop was decoded to its end (written under the gate).</summary>
    private bool ended;

    /// <summary>1 while the pool thread has been asked to fill the ring and has not finished.</summary>
    private int filling;

    private bool drained;

    public SoundStream(SoundClip clip, IAudioOutput output, double now, float gain, bool loop)
        : base(clip, output, now, gain, loop)
    {
        var clipFrames = Math.Ceiling(clip.Length * clip.SampleRate);
        ringFrames = (int)Math.Max(Chunk, Math.Min(clipFrames, RingSeconds * clip.SampleRate));
        ring = new float[ringFrames * clip.Channels];
        head = clip.IsDecoded ? clip.Samples : [];
        headFrames = head.Length / clip.Channels;
        filling = 1;
        ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
    }

    protected override void HoldAt(long frame)
    {
        lock (gate)
        {
            if (Opened() is { } decoder)
            {
                var clipFrames = decoder.TotalSamples;
                Seek(decoder, Looping && clipFrames > 0 ? frame % clipFrames : Math.Min(frame, clipFrames));
            }
            Volatile.Write(ref decoded, 0);
            Volatile.Write(ref taken, 0);
            ended = false;
            rewound = false;
        }
        head = [];
        headFrames = 0;
        drained = false;
    }

    /// <summary>Queues what the clock asks for from the ring, and wakes the pool thread once the ring runs low.</summary>
    public override void Pump(double now)
    {
        if (pausedFrame is not null || drained)
            return;
        var target = TargetFrame(now);
        while (queuedFrames < headFrames && queuedFrames < target)
        {
            var count = (int)Math.Min(headFrames - queuedFrames, target - queuedFrames);
            voice.Queue(head.AsSpan((int)queuedFrames * Channels, count * Channels));
            queuedFrames += count;
        }
        while (queuedFrames < target)
        {
            var ready = (int)Math.Min(Volatile.Read(ref decoded) - taken, target - queuedFrames);
            if (ready == 0)
            {
                if (!DecodeHere(target - queuedFrames))
                {
                    drained = true;
                    return;
                }
                continue;
            }
            var at = (int)(taken % ringFrames);
            var frames = Math.Min(ready, ringFrames - at);
            voice.Queue(ring.AsSpan(at * Channels, frames * Channels));
            Volatile.Write(ref taken, taken + frames);
            queuedFrames += frames;
        }
        if (
            !Volatile.Read(ref ended)
            && Volatile.Read(ref decoded) - taken <= ringFrames / 2
            && Interlocked.CompareExchange(ref filling, 1, 0) == 0
        )
            ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
    }

    /// <summary>
    /// On the pool thread: opens the decoder the first time, at the frame after the kept ones, then fills the ring a
    /// chunk at a time.
    /// </summary>
    void IThreadPoolWorkItem.Execute()
    {
        bool unopened;
        lock (gate)
            unopened = reader is null && failure is null && !disposed;
        if (unopened)
            OpenDecoder();
        while (true)
            lock (gate)
            {
                var upTo = Volatile.Read(ref taken) + ringFrames;
                if (disposed || reader is null || failure is not null || ended || decoded >= upTo)
                    break;
                try
                {
                    DecodeChunk(upTo);
                }
                catch (Exception e)
                {
                    // The loop's thread throws it when it next needs samples.
                    failure = e;
                }
            }
        Volatile.Write(ref filling, 0);
    }

    /// <summary>
    /// Opens the decoder outside the gate, so that a slow file holds up no frame that stops the stream, and seeks it
    /// past the kept samples; the ring is free for that while nothing was decoded into it.
    /// </summary>
    private void OpenDecoder()
    {
        VorbisReader? opened = null;
        Exception? error = null;
        var over = false;
        try
        {
            opened = new VorbisReader(Clip.Open(), closeOnDispose: true);
            var frames = opened.TotalSamples;
            var frame = Volatile.Read(ref headFrames);
            over = !Looping && frame >= frames;
            if (frame > 0 && !over)
                Seek(opened, Looping && frames > 0 ? frame % frames : frame);
        }
        catch (Exception e)
        {
            error = e;
        }
        lock (gate)
        {
            if (disposed)
                opened?.Dispose();
            else
            {
                reader = opened;
                failure = error;
                ended = over;
            }
            Monitor.PulseAll(gate);
        }
    }

    /// <summary>
    /// On the loop's thread, with the ring dry: decodes up to <paramref name="wanted"/> frames itself (or takes what the
    /// pool thread decoded meanwhile); false once a clip that does not loop has nothing more.
    /// </summary>
    private bool DecodeHere(long wanted)
    {
        lock (gate)
        {
            var decoder = Opened();
            if (failure is { } e)
            {
                // Thrown on the thread that plays; the stream stays silent after it.
                drained = true;
                ExceptionDispatchInfo.Throw(e);
            }
            if (decoder is null)
                return false;
            var upTo = taken + Math.Min(wanted, ringFrames);
            while (decoded < upTo && !ended)
                DecodeChunk(upTo);
            return decoded > taken;
        }
    }

    /// <summary>The decoder once the pool thread opened it, or null when it could not; call under the gate.</summary>
    private VorbisReader? Opened()
    {
        while (reader is null && failure is null && !disposed)
            Monitor.Wait(gate);
        return reader;
    }

    /// <summary>Decodes at most one chunk towards <paramref name="upTo"/> frames decoded; call under the gate.</summary>
    private void DecodeChunk(long upTo)
    {
        var at = (int)(decoded % ringFrames);
        var frames = (int)Math.Min(Math.Min(upTo - decoded, ringFrames - at), Chunk);
        var read = reader!.ReadSamples(ring, at * Channels, frames * Channels) / Channels;
        if (read > 0)
        {
            rewound = false;
            Volatile.Write(ref decoded, decoded + read);
        }
        else if (Looping && !rewound)
        {
            reader.SamplePosition = 0;
            rewound = true;
        }
        else
            Volatile.Write(ref ended, true);
    }

    /// <summary>
    /// The decoder cannot seek into the last page of some files; there it seeks a second earlier at a time and
    /// decodes forward to the frame, through the ring, which is emptied after.
    /// </summary>
    private void Seek(VorbisReader decoder, long frame)
    {
        var at = frame;
        while (true)
        {
            try
            {
                decoder.SamplePosition = at;
                break;
            }
            catch (InvalidDataException) when (at > 0)
            {
                at = Math.Max(0, at - Clip.SampleRate);
            }
        }
        while (at < frame)
        {
            var frames = (int)Math.Min(frame - at, ringFrames);
            var read = decoder.ReadSamples(ring, 0, frames * Channels) / Channels;
            if (read == 0)
                break;
            at += read;
        }
    }

    public override void Dispose()
    {
        base.Dispose();
        lock (gate)
        {
            disposed = true;
            reader?.Dispose();
            reader = null;
        }
    }
}
