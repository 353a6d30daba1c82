using Quorvale.Engine.Resources;

namespace Quorvale.Engine.Audio;

/// <summary>Sound clips by resource name, each read once.</summary>
public sealed class SoundLibrary(ResourceIndex resources)
{
    private readonly Dictionary<string, SoundClip> clips = [];

    public bool Exists(string name) => resources.Contains(name, ".ogg");

    public SoundClip Get(string name)
    {
        if (!clips.TryGetValue(name, out var clip))
            clips[name] = clip = SoundClip.Load(resources, name);
        return clip;
    }
}
