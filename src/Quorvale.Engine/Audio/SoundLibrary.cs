using Quorvale.Engine.Resources;

namespace Quorvale.Engine.Audio;

/// <summary>Sound clips by resource name, each read once; the loop's thread and a pool thread may both ask.</summary>
public sealed class SoundLibrary
{
    private readonly Dictionary<string, SoundClip> clips = [];
    private readonly ResourceIndex resources;
    private readonly double heldSeconds;

    public SoundLibrary(ResourceIndex resources)
        : this(resources, SoundClip.HeldSeconds) { }

    /// <summary>A library whose clips are held when they last at most <paramref name="heldSeconds"/>.</summary>
    internal SoundLibrary(ResourceIndex resources, double heldSeconds)
    {
        this.resources = resources;
        this.heldSeconds = heldSeconds;
    }

    public bool Exists(string name) => resources.Contains(name, ".ogg");

    public SoundClip Get(string name)
    {
        lock (clips)
        {
            if (!clips.TryGetValue(name, out var clip))
                clips[name] = clip = SoundClip.Load(resources, name, heldSeconds);
            return clip;
        }
    }

    /// <summary>
    /// Loads clips on a pool thread and decodes the samples each keeps, so that nothing that plays them later waits; the task
    /// ends when all are done. A clip that cannot be read is left out: asked for later, it throws on the thread that
    /// asks.
    /// </summary>
    public Task LoadAhead(IEnumerable<string> names)
    {
        var list = names.ToList();
        return Task.Run(() =>
        {
            foreach (var name in list)
            {
                try
                {
                    _ = Get(name).Samples;
                }
                catch (Exception)
                {
                    // Left for the thread that plays it to meet.
                }
            }
        });
    }
}
