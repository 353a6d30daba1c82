using Quorvale.Model;
using Quorvale.Model.Contents.Achievements;
using Quorvale.Model.Contents.Quests;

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
        // Past the tutorial, as a player who finds the screens by the town's buttons is; the tutorial's own screens
        // are staged over it.
        company.SetTutorialStage(-1);
        // The town's quest and achievement buttons read these, as they do in play before any screen opens.
        QuestManager.CreateInstance().InitializeQuests([]);
        AchievementManager.CreateInstance().InitializeAchievements([]);
        stage.ShowLayers();
        return company;
    }
}
