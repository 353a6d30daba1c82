using Quorvale.Game.Session;

namespace Quorvale.Game.Ui.Sound;

/// <summary>Names of the music and effect clips.</summary>
public static class SoundClips
{
    /// <summary>The folder of the effects, which are short clips the player hears at a tap.</summary>
    public const string EffectFolder = "Sound/SoundEffect";

    /// <summary>The folder of the music, which is long and streamed from the file as it plays.</summary>
    public const string MusicFolder = "Sound/BGM";

    public const string Unlocked = EffectFolder + "/Unlocked";
    public const string Bingo = EffectFolder + "/Bingo";

    private const string MainTheme = MusicFolder + "/MainBGM1";
    private const string SecondTheme = MusicFolder + "/MainBGM2";
    private const string PlazaTheme = MusicFolder + "/PlazaBGM";

    public static string Of(SoundEffectType effect) => EffectFolder + "/" + effect;

    /// <summary>The scene's music in playing order; in the town each track plays twice before the other.</summary>
    public static string[] PlaylistOf(string sceneName) =>
        sceneName switch
        {
            SceneNames.Login or SceneNames.Tutorial => [MainTheme],
            SceneNames.Plaza => [PlazaTheme],
            _ => [MainTheme, MainTheme, SecondTheme, SecondTheme],
        };
}
