using Quorvale.Engine.Resources;

namespace Quorvale.Game.Tests.Content;

/// <summary>The repository's assets, indexed once for the content tests.</summary>
internal static class Assets
{
    public static ResourceIndex Index { get; } = new(ResourceIndex.LocateAssets());
}
