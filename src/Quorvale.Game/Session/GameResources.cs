using Quorvale.Engine.Resources;

namespace Quorvale.Game.Session;

/// <summary>The game's assets, indexed once at start-up.</summary>
public static class GameResources
{
    public static ResourceIndex Index { get; set; } = null!;
}
