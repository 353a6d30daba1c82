using Quorvale.Engine.Audio;
using Quorvale.Engine.Resources;

namespace Quorvale.Game.Session;

/// <summary>The game's assets, indexed once at start-up, and the sound clips among them.</summary>
public static class GameResources
{
    private static ResourceIndex index = null!;
    private static SoundLibrary? sounds;

    public static ResourceIndex Index
    {
        get => index;
        set
        {
            index = value;
            sounds = null;
        }
    }

    /// <summary>The music and effect clips of the assets, each read once.</summary>
    public static SoundLibrary Sounds => sounds ??= new SoundLibrary(index);
}
