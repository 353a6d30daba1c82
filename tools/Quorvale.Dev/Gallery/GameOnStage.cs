using Quorvale.Model;

namespace Quorvale.Dev.Gallery;

/// <summary>What a game screen needs on the stage beyond its texts: a company, and the layers it opens in.</summary>
public static class GameOnStage
{
    /// <param name="items">The inventory the screen reads, by item name.</param>
    public static Company Prepare(GalleryStage stage, IReadOnlyDictionary<string, int>? items = null)
    {
        var host = new OfflineModelHost(TimeProvider.System);
        foreach (var (item, amount) in items ?? new Dictionary<string, int>())
            host.Items[item] = amount;
        var company = Company.CreateInstance(null, host);
        stage.ShowLayers();
        return company;
    }
}
