using Quorvale.Model;

namespace Quorvale.Dev.Gallery;

/// <summary>What a game screen needs on the stage beyond its texts: a company, and the layers it opens in.</summary>
public static class GameOnStage
{
    public static Company Prepare(GalleryStage stage)
    {
        var company = Company.CreateInstance(null, new OfflineModelHost(TimeProvider.System));
        stage.ShowLayers();
        return company;
    }
}
