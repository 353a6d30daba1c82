/*
 * Supplies the scene names that GameScenes looks up among its registered builders first, then
 * among the layouts.
 */
namespace Quorvale.Game.Session;

/// <summary>The game's six scenes.</summary>
public static class SceneNames
{
    public const string Login = "LoginScene";
    public const string Loading = "LoadingScene";
    public const string Tutorial = "TutorialScene";
    public const string Main = "MainScene";
    public const string Tour = "TourScene";
    public const string Plaza = "PlazaScene";
}
